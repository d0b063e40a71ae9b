using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>Turns the options between their two pages: the game's own and the desktop's sound and view.</summary>
public sealed class OptionsPageButton : ReleaseButton
{
    public GameObject first, second;
    public UIText caption;

    protected override void Act()
    {
        bool toSecond = GameObject.Alive(first) && first.activeSelf;
        first.SetActiveIfAlive(!toSecond);
        second.SetActiveIfAlive(toSecond);
        if (caption != null) caption.text = toSecond ? "GAME OPTIONS" : "SOUND AND VIEW";
        MenuClick.ButtonClicks(clicks);
    }

    public GameObject clicks;
}
