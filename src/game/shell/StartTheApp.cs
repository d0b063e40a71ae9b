using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// Offers the consent dialog when the menu opens and the consent was never answered; otherwise
/// the menu opens on its main buttons.
/// </summary>
public class StartTheApp : Behaviour
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
    public GameObject optionMenu;

    protected override void Start()
    {
        bool ask = Settings.GetInt(SettingsKeys.GDPRoption) == 0;
        GDPRmenu.SetActiveIfAlive(ask);
        menuButtons.SetActiveIfAlive(!ask);
        optionMenu.SetActiveIfAlive(!ask);
    }
}
