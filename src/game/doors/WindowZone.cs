using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>A zone by the window passage: while the player stands in it, the door hand may climb him through.</summary>
public abstract class WindowZone : PlayerVolume
{
    /// <summary>The object carrying the door hand.</summary>
    public GameObject player;

    protected abstract void Mark(openDoors hand, bool inside);

    protected override void PlayerInside(bool inside)
    {
        var hand = player.GetComponentIfAlive<openDoors>();
        if (hand != null) Mark(hand, inside);
    }
}

/// <summary>The zone outside the window: the player can climb in.</summary>
public class CanJumpIn : WindowZone
{
    protected override void Mark(openDoors hand, bool inside) => hand.canJumpIn = inside;
}

/// <summary>The zone inside the window: the player can climb out.</summary>
public class CanJumpOut : WindowZone
{
    protected override void Mark(openDoors hand, bool inside) => hand.canJumpOut = inside;
}
