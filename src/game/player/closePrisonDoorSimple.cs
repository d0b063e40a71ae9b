using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>Inside the prison cell: the player is hiding while he is in it.</summary>
public class closePrisonDoorSimple : HidingVolume
{
    /// <summary>Kept with the cell's volume; the hiding rule does not use them.</summary>
    public GameObject prisonDoor;
    public bool doorClosed;

    protected override void Mark(EnemyAIVorla brain, bool hidden) => brain.playerHiding = hidden;
}
