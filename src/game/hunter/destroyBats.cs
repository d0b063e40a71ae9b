using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>On the bats' holder: each time the bats are shown they fly for 2 s and are put away again.</summary>
public sealed class destroyBats : Behaviour
{
    public const float FlySeconds = 2f;

    public GameObject bats;
    public float timer;

    protected override void Start() => timer = FlySeconds;

    protected override void Update()
    {
        if (!GameObject.Alive(bats) || !bats.activeSelf) return;
        timer -= Time.deltaTime;
        if (timer >= 0f) return;
        timer = FlySeconds;
        bats.SetActive(false);
    }
}
