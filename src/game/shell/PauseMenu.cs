using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The house's pause screen behind the options button at the top right (key P): the game stops
/// (time scale 0, game sound held) and a panel offers to go on or to leave for the main menu.
/// The full in-game options (music, look sensitivity) are not built yet; this keeps the button
/// from being a dead square until they are.
/// </summary>
public sealed class PauseMenu : ReleaseButton
{
    public GameObject panel;
    /// <summary>The scene flow's way back to the menu (on the game controller).</summary>
    public FetchAds fetchAds;

    public bool paused { get; private set; }

    protected override void Act()
    {
        if (paused) Resume(); else Pause();
    }

    // Hidden while paused (the button is switched off by a scene change of the day): never leave
    // the game frozen behind a screen nobody can reach.
    protected override void OnDisable()
    {
        if (paused) Resume();
    }

    public void Pause()
    {
        paused = true;
        Time.timeScale = 0f;
        engine.Audio.ListenerPause = true;
        panel.SetActiveIfAlive(true);
    }

    public void Resume()
    {
        paused = false;
        Time.timeScale = 1f;
        engine.Audio.ListenerPause = false;
        panel.SetActiveIfAlive(false);
    }

    public void ToMenu()
    {
        Resume();
        if (Component.Alive(fetchAds)) fetchAds.toMainMenu();
    }
}

/// <summary>A button of the pause screen: it resumes the game or leaves for the menu.</summary>
public sealed class PauseMenuButton : ReleaseButton
{
    public PauseMenu menu;
    public bool toMenu;

    protected override void Act()
    {
        if (!Component.Alive(menu) || !menu.paused) return;
        if (toMenu) menu.ToMenu(); else menu.Resume();
    }
}
