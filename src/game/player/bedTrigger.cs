using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The volume beside a hiding place: while the player stands in it, the place's button shows.</summary>
public class bedTrigger : PlayerVolume
{
    /// <summary>The hiding button to show.</summary>
    public GameObject button;

    // A player who hides is switched off inside and reported as never leaving, so the button stays for getting out.
    protected override void PlayerInside(bool inside) => button.SetActiveIfAlive(inside);
}
