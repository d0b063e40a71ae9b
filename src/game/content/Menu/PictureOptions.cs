using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Menu.MenuUi;

namespace Creakhouse.Game.Content.Menu;

/// <summary>
/// The options' picture and window page: the brightness with its calibration picture and the
/// interface size on the left; the window's mode and size, vsync and a frame cap on the right.
/// </summary>
internal static class PictureOptions
{
    private static readonly Vector2 ListSize = new(300, 38);

    public static void Build(GameObject page, Vector2 centre, Texture2D on, Texture2D off, int order)
    {
        float lx = centre.X - 180f, rx = centre.X + 180f, y = centre.Y;
        OptionsControls.OptionSlider(page, "brightnessSlider", "Brightness", "%", PlayerOptions.Brightness, new Vector2(lx, y + 137), order, 5f);
        var picture = page.CreateChild("brightnessPicture").AddComponent<UIImage>();
        picture.Place(Centre, new Vector2(lx, y + 48), new Vector2(288, 108));
        picture.raycastTarget = false;
        picture.sortOrder = order;
        picture.gameObject.AddComponent<BrightnessPicture>().picture = picture;
        var hint = Text(page, "brightnessHint", "Raise it until the figure in the dark shows", new Vector2(lx, y - 14), 16f, Dim, width: 330f);
        hint.sortOrder = order;
        OptionsControls.OptionSlider(page, "uiScaleSlider", "Interface size", "%", PlayerOptions.UiScale, new Vector2(lx, y - 58), order, 5f);

        // The lists open downwards, so the lowest list is built last and drawn over nothing of its own page.
        ChoiceList(page, "windowModeList", WindowOptions.Mode, WindowOptions.Modes, new Vector2(rx, y + 130), order + 6);
        var size = List(page, "resolutionList", new Vector2(rx, y + 80), order + 4);
        size.gameObject.AddComponent<ResolutionList>().gui = size;
        ChoiceList(page, "frameCapList", WindowOptions.FrameCap, WindowOptions.FrameCaps, new Vector2(rx, y + 30), order + 2);
        var vsync = OptionsControls.Toggle<PlayerOptionToggle>(page, "vsyncButton", "Vsync", new Vector2(rx, y - 40), on, off, order, small: true);
        vsync.option = WindowOptions.VsyncOff;
        vsync.inverted = true;
    }

    /// <summary>The button that opens the page, beside the page button.</summary>
    public static void Link(GameObject root, OptionsPageButton pages, GameObject page, Vector2 at, Texture2D off, int order)
    {
        var (plate, _) = OptionsControls.OptionButton(root, "optionsPictureButton", "PICTURE AND WINDOW", at, off, order, OptionsControls.PageButtonSize, 22f);
        var link = plate.gameObject.AddComponent<OptionsPageLink>();
        link.pages = pages; link.page = page;
    }

    private static void ChoiceList(GameObject page, string name, PlayerOption option, (int, string)[] choices, Vector2 at, int order)
    {
        var gui = List(page, name, at, order);
        var c = gui.gameObject.AddComponent<OptionChoiceList>();
        c.gui = gui; c.option = option; c.choices = choices;
    }

    private static UIDropdown List(GameObject page, string name, Vector2 at, int order)
    {
        var list = page.CreateChild(name).AddComponent<UIDropdown>();
        list.Place(Centre, at, ListSize);
        list.fontSize = 19f;
        list.sortOrder = order;
        return list;
    }
}
