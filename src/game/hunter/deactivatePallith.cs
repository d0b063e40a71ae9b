using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The volume in bedroom 2's doorway: the player passing it sends the ghost away, once.</summary>
public sealed class deactivatePallith : Behaviour
{
    public GameObject pallith;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Player)) return;
        pallith.SetActiveIfAlive(false);
        Destroy(gameObject);
    }
}
