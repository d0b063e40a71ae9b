/*
 * Lays out the player's settings as three pages under one root, placed round a given centre with y
 * growing upwards. Build makes the first page itself, BuildMore the second and PictureOptions the
 * third, then hides the last two and wires them to the page buttons. Toggle, OptionSlider and
 * OptionButton build the rows: each makes the visible piece, then adds or returns what a setting
 * component needs to drive it. The sort order passed down keeps the controls at the caller's
 * drawing level.
 */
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
public static partial class OptionsControls
{
    /// <summary>
    /// Full-size toggles stand 60 apart in Build, so a height of 50 leaves a gap of 10.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(300, 50);
    private static readonly Vector2 SliderSize = new(320, 22);
    internal static readonly Vector2 PageButtonSize = new(300, 44);

    /// <summary>Builds the controls round <paramref name="centre"/> (reference pixels) under the parent.</summary>
    public static CosmeticMenu Build(GameObject root, Vector2 centre, GameObject musicHolder, int sortOrder = 0)
    {
        // Painted once per Build call and shared by all the pages, since each Plate call makes a
        // new texture.
        Texture2D on = MenuPictures.Plate(lit: true), off = MenuPictures.Plate(lit: false);
        float lx = centre.X - 180f, rx = centre.X + 180f, y = centre.Y;
        var parent = Group(root, "optionsGamePage");
        var more = Group(root, "optionsMorePage");
        BuildMore(more, centre, on, off, sortOrder);
        // Hidden only after its controls are built, so their components are added while the page
        // is active. The first page stays shown.
        more.SetActive(false);
        var picture = Group(root, "optionsPicturePage");
        PictureOptions.Build(picture, centre, on, off, sortOrder);
        picture.SetActive(false);
        // Hangs on the root and not on a page, so it stays in view whichever page is hidden.
        var (pagePlate, pageCaption) = OptionButton(root, "optionsPageButton", "SOUND AND VIEW", centre + new Vector2(-160, -130), off, sortOrder, PageButtonSize, 22f);
        var page = pagePlate.gameObject.AddComponent<OptionsPageButton>();
        page.first = parent; page.second = more; page.caption = pageCaption; page.further = new[] { picture };
        // Comes after the page button exists, because the link keeps a reference to it as well as
        // to the picture page.
        PictureOptions.Link(root, page, picture, centre + new Vector2(160, -130), off, sortOrder);

        var music = Toggle<ClickOnOffMusic>(parent, "musicButton", "Music", new Vector2(lx, y + 125), on, off, sortOrder);
        music.musicOnOffHolder = musicHolder;
        Toggle<FogOnOff>(parent, "fogButton", "Fog", new Vector2(lx, y + 65), on, off, sortOrder);
        Toggle<LocksOnOff>(parent, "locksButton", "Two extra locks", new Vector2(lx, y + 5), on, off, sortOrder);
        Toggle<PlayerOptionToggle>(parent, "invertLookButton", "Invert look", new Vector2(lx, y - 55), on, off, sortOrder).option = PlayerOptions.InvertY;

        var sens = Slider(parent, "sensitivitySlider", new Vector2(rx, y + 95), sortOrder, out var sensCaption);
        sens.keyStep = 10f;
        var s = sens.gameObject.AddComponent<SensitivitySlider>();
        s.gui = sens; s.caption = sensCaption;
        var fov = Slider(parent, "fovSlider", new Vector2(rx, y - 5), sortOrder, out var fovCaption);
        fov.keyStep = 5f;
        var f = fov.gameObject.AddComponent<PlayerOptionSlider>();
        f.gui = fov; f.caption = fovCaption; f.option = PlayerOptions.Fov; f.label = "Field of view"; f.unit = "°";
        KeysScreenBuilder.Build(root, parent, new Vector2(rx, y - 55), off, sortOrder);
        // The cosmetic menu is returned so the caller can finish it: the main menu sets its click
        // sounds.
        return CosmeticScreenBuilder.Build(root, parent, new Vector2(rx, y + 58), on, off, sortOrder);
    }

    /// <summary>The second page: the volumes, the look speeds of mouse and pad, and the view's comfort choices.</summary>
    private static void BuildMore(GameObject page, Vector2 centre, Texture2D on, Texture2D off, int order)
    {
        // Here y is the top row, 130 above the centre, unlike in Build, where it is the centre
        // itself.
        float lx = centre.X - 180f, rx = centre.X + 180f, y = centre.Y + 130f;
        (PlayerOption option, string name, string label)[] sliders =
        {
            (PlayerOptions.MasterVolume, "masterVolumeSlider", "Volume"),
            (PlayerOptions.MusicVolume, "musicVolumeSlider", "Music volume"),
            (PlayerOptions.EffectsVolume, "effectsVolumeSlider", "Effects volume"),
            (PlayerOptions.UiVolume, "uiVolumeSlider", "Buttons volume"),
        };
        // Rows step down by 56: from the centre they stand at +130, +74, +18 and -38.
        for (int i = 0; i < sliders.Length; i++)
            OptionSlider(page, sliders[i].name, sliders[i].label, "%", sliders[i].option, new Vector2(lx, y - 56f * i), order, 5f);
        OptionSlider(page, "mouseLookSlider", "Mouse look", "%", PlayerOptions.MouseSensitivity, new Vector2(rx, y), order, 10f);
        OptionSlider(page, "padLookSlider", "Pad look", "%", PlayerOptions.PadSensitivity, new Vector2(rx, y - 56f), order, 10f);
        (PlayerOption option, string name, string label)[] toggles =
        {
            (PlayerOptions.ReduceFlashing, "reduceFlashingButton", "Reduce flashing"),
            (PlayerOptions.CrouchHold, "crouchHoldButton", "Hold to crouch"),
            (PlayerOptions.Mono, "monoButton", "Mono sound"),
            (PlayerOptions.HeadBob, "headBobButton", "Head bob"),
        };
        // Small plates are 34 high and step by 38, so four stand at +26, -12, -50 and -88 from the
        // centre. The last ends at -105, just above the page buttons, whose top is at -108; a
        // fifth would run into them.
        for (int i = 0; i < toggles.Length; i++)
            Toggle<PlayerOptionToggle>(page, toggles[i].name, toggles[i].label, new Vector2(rx, y - 104f - 38f * i), on, off, order, small: true).option = toggles[i].option;
        // The row is worked out from the toggle count, which keeps this button level with the last
        // toggle, under the volume sliders.
        CaptionsChoice(page, new Vector2(lx, y - 104f - 38f * (toggles.Length - 1)), on, off, order);
    }

    internal static UISlider OptionSlider(GameObject page, string name, string label, string unit, PlayerOption option, Vector2 at, int order, float keyStep)
    {
        // The bar drops 12 and its caption stands 26 above the bar, so the pair sits round the
        // given point, at -12 and +14.
        var gui = Slider(page, name, at - new Vector2(0, 12), order, out var caption);
        gui.keyStep = keyStep;
        var c = gui.gameObject.AddComponent<PlayerOptionSlider>();
        c.gui = gui; c.caption = caption; c.option = option; c.label = label; c.unit = unit;
        return gui;
    }

    /// <summary>
    /// Adds T to the plate and fills in its faces and label before ShowFace runs. The component is
    /// returned so callers can set what only their type has, such as the option of a
    /// PlayerOptionToggle.
    /// </summary>
    internal static T Toggle<T>(GameObject parent, string name, string label, Vector2 at, Texture2D on, Texture2D off, int order, bool small = false) where T : OnOffToggle, new()
    {
        var (image, caption) = OptionButton(parent, name, label, at, off, order, small);
        var t = image.gameObject.AddComponent<T>();
        t.OnOffButton = image; t.OnTexture = on; t.OffTexture = off; t.caption = caption; t.label = label;
        t.ShowFace();
        return t;
    }

    /// <summary>An option's plate with its caption over it, the caption letting touches through.</summary>
    internal static (UIImage image, UIText caption) OptionButton(GameObject parent, string name, string label, Vector2 at, Texture2D face, int order, bool small)
        => OptionButton(parent, name, label, at, face, order, small ? new Vector2(300, 34) : ToggleSize, small ? 19f : 24f);

    internal static (UIImage image, UIText caption) OptionButton(GameObject parent, string name, string label, Vector2 at, Texture2D face, int order, Vector2 size, float fontSize)
    {
        var go = Button(parent, name, label, at, face, size, fontSize: fontSize);
        var image = go.GetComponent<UIImage>();
        image.sortOrder = order;
        var caption = go.GetComponentInChildren<UIText>();
        // One level above the plate, so the caption is drawn over its face.
        caption.sortOrder = order + 1;
        caption.raycastTarget = false;
        return (image, caption);
    }

    private static UISlider Slider(GameObject parent, string name, Vector2 at, int order, out UIText caption)
    {
        // Starts empty; callers hand it to the component that drives the slider. It is a sibling
        // of the bar, not its child, so moving the bar alone leaves it behind.
        caption = Text(parent, name + "Caption", "", at + new Vector2(0, 26), 20f, Bone, width: 360f);
        caption.sortOrder = order;
        var slider = parent.CreateChild(name).AddComponent<UISlider>();
        slider.Place(Centre, at, SliderSize);
        slider.sortOrder = order;
        return slider;
    }
}
