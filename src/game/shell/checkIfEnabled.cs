using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// Replays the play text's appearance whenever the main group comes back on screen (from the
/// difficulty screen, the options or the consent dialog), so its buttons return with it.
/// </summary>
public class checkIfEnabled : Behaviour
{
    public GameObject Menu;
    public GameObject playButton;

    private bool _menuWasShown;

    // Asked once per showing: asking every frame would restart the fade each frame and keep the
    // text dark for good.
    protected override void Start() => _menuWasShown = GameObject.Alive(Menu) && Menu.activeInHierarchy;

    protected override void Update()
    {
        bool shown = GameObject.Alive(Menu) && Menu.activeInHierarchy;
        if (shown && !_menuWasShown && GameObject.Alive(playButton))
        {
            var fade = playButton.GetComponent<fadeText>();
            if (fade != null) fade.scriptReady = true;
        }
        _menuWasShown = shown;
    }
}
