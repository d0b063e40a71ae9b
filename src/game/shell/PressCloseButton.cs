using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The help screen's close button: the play text comes back and plays its appearance again,
/// which brings the other buttons with it.
/// </summary>
public class PressCloseButton : HelpMenuButton
{
    public GameObject moreGamesButton;

    protected override void Act()
    {
        MenuClick.Menu(ljudHolder);
        HelpMenu.SetActiveIfAlive(false);
        var fade = playButton.GetComponentIfAlive<fadeText>();
        if (fade != null)
        {
            fade.buttonReady = false;
            fade.scriptReady = true;
        }
        playButton.SetActiveIfAlive(true);
    }
}
