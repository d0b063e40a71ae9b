using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The consent dialog's answers. Accepting and declining do the same: the dialog closes, the
/// main buttons come back and the consent counts as answered. Which answer it was is not kept.
/// </summary>
public class CheckingGDPR : Behaviour
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
    public GameObject optionMenu;

    public void AcceptGdprButton() => Answered();
    public void RejectGdprButton() => Answered();

    private void Answered()
    {
        GDPRmenu.SetActiveIfAlive(false);
        menuButtons.SetActiveIfAlive(true);
        optionMenu.SetActiveIfAlive(true);
        Settings.SetInt(SettingsKeys.GDPRoption, 1);
    }
}
