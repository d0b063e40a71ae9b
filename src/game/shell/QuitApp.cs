using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The main menu's quit button: a click, and the game ends.</summary>
public class QuitApp : ReleaseButton
{
    public GameObject ljudHolder;

    protected override void Act()
    {
        MenuClick.Menu(ljudHolder);
        engine.Quit();
    }
}
