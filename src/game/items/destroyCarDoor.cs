using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The broken car door: once knocked off (<see cref="destroyBrokenCardorr"/>) it lies 20 s and is gone.</summary>
public class destroyCarDoor : Behaviour
{
    public float brokenCardoorTimer = 20f;
    public bool destroyBrokenCardorr;

    protected override void Update()
    {
        if (!destroyBrokenCardorr) return;
        brokenCardoorTimer -= Time.deltaTime;
        if (brokenCardoorTimer <= 0f) Destroy(gameObject);
    }
}
