using Creakhouse.Game.Hunter;

namespace Creakhouse.Game.Player;

/// <summary>Inside the wardrobe: the player is hiding.</summary>
public class gardeTrigger : HidingVolume
{
    protected override void Mark(EnemyAIVorla brain, bool hidden) => brain.playerHiding = hidden;
}
