using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// Turns the options between their pages: from the game's own to the desktop's sound and view,
/// and from any other page back to the game's. Further pages are opened by their own buttons
/// (<see cref="OptionsPageLink"/>).
/// </summary>
public sealed class OptionsPageButton : ReleaseButton
{
    public GameObject first, second;
    /// <summary>The pages beyond the second, hidden whenever another page is shown.</summary>
    public GameObject[] further = System.Array.Empty<GameObject>();
    public UIText caption;

    protected override void Act()
    {
        ShowPage(GameObject.Alive(first) && first.activeSelf ? second : first);
        MenuClick.ButtonClicks(clicks);
    }

    /// <summary>Shows one page and hides the others; the caption names where this button leads next.</summary>
    public void ShowPage(GameObject page)
    {
        first.SetActiveIfAlive(page == first);
        second.SetActiveIfAlive(page == second);
        foreach (var p in further) p.SetActiveIfAlive(p == page);
        if (caption != null) caption.text = page == first ? "SOUND AND VIEW" : "GAME OPTIONS";
    }

    public GameObject clicks;
}

/// <summary>A button that opens one further page of the options.</summary>
public sealed class OptionsPageLink : ReleaseButton
{
    public OptionsPageButton pages;
    public GameObject page;
    public GameObject clicks;

    protected override void Act()
    {
        if (pages == null || !GameObject.Alive(page)) return;
        pages.ShowPage(page);
        MenuClick.ButtonClicks(clicks);
    }
}
