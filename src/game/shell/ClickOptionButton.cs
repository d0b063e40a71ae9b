using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The options button of the main menu: let go after a press on it, it opens the options.</summary>
public class ClickOptionButton : PressReleaseButton
{
    public GameObject OptionsMenu;
    public GameObject MenuButtons;

    protected override void Act()
    {
        OptionsMenu.SetActiveIfAlive(true);
        MenuButtons.SetActiveIfAlive(false);
    }
}
