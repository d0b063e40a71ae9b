using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The loading picture the house opens with, over its black: it stays until the first day's title
/// starts to fade in, its bar filling from where the menu's left off to full at that moment, so
/// the player never waits in front of a blank screen.
/// </summary>
public sealed class WakingUp : Behaviour
{
    /// <summary>The share of the bar the menu's picture shows while the house is built.</summary>
    public const float MenuShare = 0.15f;

    public UIImage bar;
    /// <summary>Seconds of game time from the house's start to the first title.</summary>
    public float untilTitle = startNewDay.FirstTitleWait;
    public float shownFor;

    protected override void OnEnable()
    {
        shownFor = 0f;
        Show();
    }

    protected override void Update()
    {
        shownFor += Time.deltaTime;
        Show();
    }

    private void Show()
    {
        if (bar == null) return;
        float part = untilTitle > 0f ? Math.Clamp(shownFor / untilTitle, 0f, 1f) : 1f;
        bar.fillAmount = MenuShare + (1f - MenuShare) * part;
    }
}
