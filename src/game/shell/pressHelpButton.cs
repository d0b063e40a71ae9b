using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The help button: opens the how-to-play screen in place of the play, quit and help buttons.</summary>
public class pressHelpButton : HelpMenuButton
{

    protected override void Act()
    {
        MenuClick.Menu(ljudHolder);
        HelpMenu.SetActiveIfAlive(true);
        playButton.SetActiveIfAlive(false);
        quitButton.SetActiveIfAlive(false);
        helpButton.SetActiveIfAlive(false);
    }
}
