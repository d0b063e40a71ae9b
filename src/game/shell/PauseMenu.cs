using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The house's pause screen behind the options button at the top right (keys P and Esc): the game
/// stops (time scale 0, game sound held), the walking controls hide, and a panel offers the
/// options, going on, the main menu and quitting to the desktop. Closing it stores the look
/// sensitivity ("slideData").
/// </summary>
public sealed class PauseMenu : ReleaseButton
{
    public GameObject panel;
    /// <summary>The scene flow's way back to the menu (on the game controller).</summary>
    public FetchAds fetchAds;
    /// <summary>The walking controls the screen covers: hidden while paused, each back as it was.</summary>
    public GameObject joystick, crouchButton, bedButtons, lookPad;
    private readonly Dictionary<GameObject, bool> _hidden = new();
    private bool _leaving;
    private int _changedFrame = -1;

    public bool paused { get; private set; }

    protected override void Act()
    {
        // Two bindings on one key (the pause key and the screen's own back) must not undo each other.
        if (_changedFrame == Time.frameCount) return;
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
        _changedFrame = Time.frameCount;
        Time.timeScale = 0f;
        _hidden.Clear();
        foreach (var go in new[] { joystick, crouchButton, bedButtons, lookPad })
            if (GameObject.Alive(go)) { _hidden[go] = go.activeSelf; go.SetActive(false); }
        engine.Audio.ListenerPause = true;
        panel.SetActiveIfAlive(true);
    }

    public void Resume()
    {
        paused = false;
        _changedFrame = Time.frameCount;
        Time.timeScale = 1f;
        foreach (var (go, was) in _hidden) if (GameObject.Alive(go)) go.SetActive(was);
        _hidden.Clear();
        StoreSensitivity();
        engine.Audio.ListenerPause = false;
        panel.SetActiveIfAlive(false);
    }

    private void StoreSensitivity() =>
        Settings.SetInt(Common.SettingsKeys.slideData, (int)MathF.Truncate(Common.saveSensitivityData.sliderValue));

    /// <summary>Leaves for the menu, once per visit of the house however often it is pressed.</summary>
    public void ToMenu()
    {
        if (_leaving) return;
        _leaving = true;
        Resume();
        if (Component.Alive(fetchAds)) fetchAds.toMainMenu();
    }
}

/// <summary>A button of the pause screen: it resumes the game, leaves for the menu or quits.</summary>
public sealed class PauseMenuButton : ReleaseButton
{
    public enum Choice { GoOn, ToMenu, Quit }
    public PauseMenu menu;
    public Choice choice;

    protected override void Act()
    {
        if (!Component.Alive(menu) || !menu.paused) return;
        switch (choice)
        {
            case Choice.ToMenu: menu.ToMenu(); break;
            case Choice.Quit: engine.Quit(); break;
            default: menu.Resume(); break;
        }
    }
}
