using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Menu.MenuUi;

namespace Creakhouse.Game.Content.Menu;

/// <summary>
/// The player's settings, the same on the main menu's options screen and the house's pause
/// screen: music, fog, the two extra locks, look sensitivity, and the desktop's field of view
/// and inverted look. Each control writes its key at once.
/// </summary>
public static class OptionsControls
{
    private static readonly Vector2 ToggleSize = new(300, 50);
    private static readonly Vector2 SliderSize = new(320, 26);

    /// <summary>Builds the controls round <paramref name="centre"/> (reference pixels) under the parent.</summary>
    public static void Build(GameObject parent, Vector2 centre, GameObject musicHolder, int sortOrder = 0)
    {
        Texture2D on = MenuPictures.Plate(lit: true), off = MenuPictures.Plate(lit: false);
        float lx = centre.X - 180f, rx = centre.X + 180f, y = centre.Y;

        var music = Toggle<ClickOnOffMusic>(parent, "musicButton", "Music", new Vector2(lx, y + 90), on, off, sortOrder);
        music.musicOnOffHolder = musicHolder;
        Toggle<FogOnOff>(parent, "fogButton", "Fog", new Vector2(lx, y + 30), on, off, sortOrder);
        Toggle<LocksOnOff>(parent, "locksButton", "Two extra locks", new Vector2(lx, y - 30), on, off, sortOrder);
        Toggle<PlayerOptionToggle>(parent, "invertLookButton", "Invert look", new Vector2(lx, y - 90), on, off, sortOrder).option = PlayerOptions.InvertY;

        var sens = Slider(parent, "sensitivitySlider", new Vector2(rx, y + 60), sortOrder, out var sensCaption);
        var s = sens.gameObject.AddComponent<SensitivitySlider>();
        s.gui = sens; s.caption = sensCaption;
        var fov = Slider(parent, "fovSlider", new Vector2(rx, y - 40), sortOrder, out var fovCaption);
        var f = fov.gameObject.AddComponent<PlayerOptionSlider>();
        f.gui = fov; f.caption = fovCaption; f.option = PlayerOptions.Fov; f.label = "Field of view"; f.unit = "°";
    }

    private static T Toggle<T>(GameObject parent, string name, string label, Vector2 at, Texture2D on, Texture2D off, int order) where T : OnOffToggle, new()
    {
        var go = Button(parent, name, label, at, off, ToggleSize, fontSize: 24f);
        var image = go.GetComponent<UIImage>();
        image.sortOrder = order;
        var caption = go.GetComponentInChildren<UIText>();
        caption.sortOrder = order + 1;
        caption.raycastTarget = false;
        var t = go.AddComponent<T>();
        t.OnOffButton = image; t.OnTexture = on; t.OffTexture = off; t.caption = caption; t.label = label;
        t.ShowFace();
        return t;
    }

    private static UISlider Slider(GameObject parent, string name, Vector2 at, int order, out UIText caption)
    {
        caption = Text(parent, name + "Caption", "", at + new Vector2(0, 32), 22f, Bone, width: 360f);
        caption.sortOrder = order;
        var slider = parent.CreateChild(name).AddComponent<UISlider>();
        slider.Place(Centre, at, SliderSize);
        slider.sortOrder = order;
        return slider;
    }
}
