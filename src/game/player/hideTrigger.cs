using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>Inside a crawl hole: the player is hiding, in a hole.</summary>
public class hideTrigger : HidingVolume
{
    /// <summary>The Hunter's eye; kept for the scene, not used.</summary>
    public GameObject vorlaEye;

    protected override void Mark(EnemyAIVorla brain, bool hidden)
    {
        brain.playerHiding = hidden;
        brain.playerInHole = hidden;
    }
}
