using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The help screen's back button: the play, quit and help buttons return as they were.</summary>
public class pressBackButtonHelpmenu : HelpMenuButton
{

    protected override void Act()
    {
        MenuClick.Menu(ljudHolder);
        HelpMenu.SetActiveIfAlive(false);
        playButton.SetActiveIfAlive(true);
        quitButton.SetActiveIfAlive(true);
        helpButton.SetActiveIfAlive(true);
    }
}
