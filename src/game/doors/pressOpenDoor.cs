using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>The open button: a touch lifted on it presses the door hand and starts a new press.</summary>
public class pressOpenDoor : ReleaseButton
{
    /// <summary>The object carrying the door hand.</summary>
    public GameObject doorScriptHolder;

    protected override void Act()
    {
        var hand = doorScriptHolder.GetComponentIfAlive<openDoors>();
        if (hand == null) return;
        hand.openTheDoor = true;
        hand.playSound = false;
    }
}
