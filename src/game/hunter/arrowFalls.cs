using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A dropped crossbow bolt: as a dropped item, except that the player does not walk through it.</summary>
public sealed class arrowFalls : HandObjectFalls
{
    protected override void TouchedByPlayer(Collider player) { }
}
