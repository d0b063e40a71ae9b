using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The ventilation duct's volume: a crawl hole that also closes the Hunter's eyes while the
/// player is inside, and opens them again when he leaves.
/// </summary>
public class crawlVentilTrumma : crawlHoleTrigger
{
    protected override void Entered()
    {
        base.Entered();
        vorlaEyes.SetActiveIfAlive(false);
    }

    protected override void Left()
    {
        base.Left();
        vorlaEyes.SetActiveIfAlive(true);
    }

    // Her eyes must not stay closed for the rest of the game.
    protected override void Lost()
    {
        base.Lost();
        vorlaEyes.SetActiveIfAlive(true);
    }
}
