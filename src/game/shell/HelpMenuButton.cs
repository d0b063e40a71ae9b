using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The buttons that open and leave the help screen share what they switch.</summary>
public abstract class HelpMenuButton : ReleaseButton
{
    public GameObject HelpMenu;
    public GameObject playButton;
    public GameObject quitButton;
    public GameObject helpButton;
    public GameObject ljudHolder;
}
