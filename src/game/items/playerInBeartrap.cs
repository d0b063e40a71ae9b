using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The bear traps' hold on the player and the blood overlay, on "GameController". The Hunter's
/// strike calls <see cref="playerHit"/>; the traps come with their own issue.
/// </summary>
public class playerInBeartrap : Behaviour
{
    /// <summary>How many strikes reached the player (the overlay follows with the traps).</summary>
    public int hits;

    /// <summary>The player is struck: released from any trap, the blood shows.</summary>
    public void playerHit() => hits++;
}
