using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

/// <summary>Small builders for the menu's screen pieces, in pixels at the 720-pixel reference height.</summary>
public static class MenuUi
{
    public static readonly Color Bone = new(0.86f, 0.8f, 0.7f, 1f);
    public static readonly Color Blood = new(0.62f, 0.06f, 0.05f, 1f);
    public static readonly Color Dim = new(0.6f, 0.56f, 0.5f, 1f);
    public static readonly Color Live = new(0.42f, 0.3f, 0.2f, 0.95f);
    public static readonly Color Greyed = new(0.3f, 0.3f, 0.3f, 0.6f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>The room the menu's screens take, reference pixels: they fill the window's height.</summary>
    public static readonly Vector2 ScreenExtent = new(1040f, ScreenInfo.ReferenceHeight);

    /// <summary>An empty object that groups a screen; its children are laid out on the whole screen.</summary>
    public static GameObject Group(GameObject parent, string name, bool shown = true)
    {
        var go = parent.CreateChild(name);
        go.SetActive(shown);
        return go;
    }

    public static UIText Text(GameObject parent, string name, string text, Vector2 at, float size, Color color,
        float width = 800f, float lines = 1f, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = parent.CreateChild(name).AddComponent<UIText>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.Place(Centre, at, new Vector2(width, size * 1.4f * lines));
        return t;
    }

    /// <summary>A plate with a caption; returns the plate's object.</summary>
    public static GameObject Button(GameObject parent, string name, string caption, Vector2 at, Texture2D plate,
        Vector2? size = null, string action = null, float fontSize = 30f)
    {
        var go = parent.CreateChild(name);
        var image = go.AddComponent<UIImage>();
        image.texture = plate;
        image.Place(Centre, at, size ?? new Vector2(340, 68));
        image.inputAction = action;
        var t = go.CreateChild("Caption").AddComponent<UIText>();
        t.text = caption;
        t.fontSize = fontSize;
        t.color = Bone;
        t.outline = true;
        t.Stretch();
        return go;
    }

    /// <summary>A flat coloured box (the fog and two-locks option buttons, live or greyed).</summary>
    public static GameObject FlatButton(GameObject parent, string name, string caption, Vector2 at, Color color, Vector2 size)
    {
        var go = parent.CreateChild(name);
        var image = go.AddComponent<UIImage>();
        image.color = color;
        image.cornerRadius = 10f;
        image.Place(Centre, at, size);
        var t = go.CreateChild("Caption").AddComponent<UIText>();
        t.text = caption;
        t.fontSize = 24f;
        t.color = Bone;
        t.Stretch();
        return go;
    }

    /// <summary>Makes a group a screen that the keys and a pad move through, its focus starting on the given button (else the submit one, else the top left).</summary>
    public static UIScreen Navigable(GameObject group, GameObject firstFocus = null)
    {
        var screen = group.AddComponent<UIScreen>();
        screen.firstFocus = firstFocus?.GetComponent<UIElement>();
        return screen;
    }

    public static UIImage Panel(GameObject parent, string name, Vector2 at, Vector2 size, Texture2D picture)
    {
        var image = parent.CreateChild(name).AddComponent<UIImage>();
        image.texture = picture;
        image.raycastTarget = false;
        image.Place(Centre, at, size);
        return image;
    }
}
