using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>A continue that only clears the screen for the loading picture.</summary>
public class ClickContinueButton2 : ReleaseButton
{
    public GameObject LoadingScreen;
    public GameObject allButtons;
    public GameObject ljudHolder;

    protected override void Act()
    {
        LoadingScreen.SetActiveIfAlive(true);
        allButtons.SetActiveIfAlive(false);
        MenuClick.ButtonClicks(ljudHolder);
    }
}
