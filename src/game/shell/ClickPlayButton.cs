using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The play button: let go after a press on it, it leaves the main buttons for the difficulty screen.</summary>
public class ClickPlayButton : PressReleaseButton
{
    public GameObject LoadingScreen;
    public GameObject allButtons;
    public GameObject background;
    public GameObject Optionbackground;

    protected override void Act()
    {
        LoadingScreen.SetActiveIfAlive(true);
        Optionbackground.SetActiveIfAlive(true);
        allButtons.SetActiveIfAlive(false);
        background.SetActiveIfAlive(false);
    }
}
