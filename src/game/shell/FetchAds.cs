using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The scene flow's way out of the house: back to the menu. The full-screen advert the game asks for at
/// these points has no service on the desktop, so asking for it does nothing.
/// </summary>
public class FetchAds : Behaviour
{
    public const string MenuScene = "Menu";

    /// <summary>How many full-screen adverts the game asked for (none is shown on the desktop).</summary>
    public int advertsAsked;

    public void showAd() => advertsAsked++;

    public void toMainMenu()
    {
        Time.timeScale = 1f;
        engine.LoadScene(MenuScene);
    }
}
