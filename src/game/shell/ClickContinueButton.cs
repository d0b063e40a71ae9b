using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The difficulty screen's continue button: loads the house behind the loading screen.</summary>
public class ClickContinueButton : ReleaseButton
{
    public const string HouseScene = "Scene";

    public GameObject LoadingScreen;
    public GameObject ljudHolder;
    public GameObject button;

    protected override void Act()
    {
        engine.LoadScene(HouseScene);
        LoadingScreen.SetActiveIfAlive(true);
        MenuClick.ButtonClicks(ljudHolder);
        button.SetActiveIfAlive(false);
    }
}
