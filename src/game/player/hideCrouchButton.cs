using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// A volume where the player must not change his posture: while he is inside, the crouch button
/// is hidden. A player switched off inside (no leaving is reported then) gets the button back, so
/// it is not lost for the rest of the game; the Hunter's flags are the day's end to clear.
/// </summary>
public class hideCrouchButton : PlayerVolume
{
    public GameObject crouchButton;
    /// <summary>The player's collider while he is inside.</summary>
    protected Collider inside;

    protected override void OnPlayerEnter(Collider other)
    {
        inside = other;
        Entered();
    }

    protected override void OnPlayerExit(Collider other)
    {
        inside = null;
        Left();
    }

    protected override void Update()
    {
        if (inside == null || (Alive(inside) && inside.gameObject.activeInHierarchy)) return;
        inside = null;
        Lost();
    }

    /// <summary>The player came in.</summary>
    protected virtual void Entered() => crouchButton.SetActiveIfAlive(false);

    /// <summary>The player went out.</summary>
    protected virtual void Left() => crouchButton.SetActiveIfAlive(true);

    /// <summary>The player was switched off inside: what the volume hid comes back.</summary>
    protected virtual void Lost() => crouchButton.SetActiveIfAlive(true);
}
