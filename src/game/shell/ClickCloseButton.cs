using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The options' close button: answers the touch as it lands, back to the main buttons.</summary>
public class ClickCloseButton : ReleaseButton
{
    public GameObject OptionsMenu;
    public GameObject MenuButtons;
    public GameObject ljudHolder;

    public ClickCloseButton() { phase = TouchPhase.Began; }

    protected override void Act()
    {
        OptionsMenu.SetActiveIfAlive(false);
        MenuButtons.SetActiveIfAlive(true);
        MenuClick.ButtonClicks(ljudHolder);
    }
}
