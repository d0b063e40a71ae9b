using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The player's one-item hand, on the player's eye. The prison camera marks the player shut in
/// (<see cref="playerInPrison"/>); the capture marks him taken. The hand itself comes with the items.
/// </summary>
public class pickUp : Behaviour
{
    public bool playerInPrison;
    public bool playerTaken;
}
