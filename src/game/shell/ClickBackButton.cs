using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The difficulty screen's back button: back to the main buttons.</summary>
public class ClickBackButton : ReleaseButton
{
    public GameObject Menu;
    public GameObject difficultyMenu;
    public GameObject ljudHolder;

    protected override void Act()
    {
        MenuClick.Menu(ljudHolder);
        difficultyMenu.SetActiveIfAlive(false);
        Menu.SetActiveIfAlive(true);
    }
}
