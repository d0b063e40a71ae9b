using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

/// <summary>
/// The loading picture the menu shows after continue and the house keeps up until the first day's
/// title: black, the red line of words, and a thin bar under it that fills as the house wakes.
/// </summary>
public static class LoadingPicture
{
    public const string BarName = "LoadingBar";
    private static readonly Vector2 BarSize = new(420f, 8f);

    /// <summary>Builds the picture under <paramref name="parent"/> and returns its bar (its fill is the progress).</summary>
    public static UIImage Build(GameObject parent, int order = 0)
    {
        // Sized as the menu is, so the picture the house takes over from the menu does not jump.
        parent.AddComponent<UIScaled>().extent = MenuUi.ScreenExtent;
        var black = parent.AddComponent<UIImage>();
        black.Stretch();
        black.color = new Color(0f, 0f, 0f, 1f);
        black.raycastTarget = false;
        black.sortOrder = order;
        var t = MenuUi.Text(parent, "LoadingText", MenuTexts.LoadingText, new Vector2(0, 0), 34f, new Color(0.78f, 0.12f, 0.09f, 1f));
        t.outline = true;
        t.sortOrder = order + 1;
        Piece(parent, "LoadingTrack", new Color(0.22f, 0.05f, 0.04f, 1f), order + 1);
        var bar = Piece(parent, BarName, new Color(0.78f, 0.12f, 0.09f, 1f), order + 2);
        bar.fillAmount = 0f;
        return bar;
    }

    private static UIImage Piece(GameObject parent, string name, Color colour, int order)
    {
        var img = parent.CreateChild(name).AddComponent<UIImage>();
        img.Place(MenuUi.Centre, new Vector2(0f, -52f), BarSize);
        img.color = colour;
        img.cornerRadius = 3f;
        img.raycastTarget = false;
        img.sortOrder = order;
        return img;
    }
}
