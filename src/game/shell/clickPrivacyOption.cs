using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The privacy button of the options: opens the consent dialog again to be answered anew.</summary>
public class clickPrivacyOption : ReleaseButton
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
    public GameObject optionMenu;

    protected override void Act()
    {
        GDPRmenu.SetActiveIfAlive(true);
        menuButtons.SetActiveIfAlive(false);
        optionMenu.SetActiveIfAlive(false);
    }
}
