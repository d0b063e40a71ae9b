using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>Small makers of the screen pieces the day, capture and game-over sequences show and hide.</summary>
internal static class DaysUi
{
    /// <summary>Above the game's own buttons and below the debug view.</summary>
    public const int BlackOrder = 900, BloodOrder = 880, TitleOrder = 910, NoticeOrder = 920, LoadingOrder = 930;

    /// <summary>A full-screen overlay picture on the overlay colour scale (alpha 0.5 is fully opaque).</summary>
    public static UIImage Overlay(Scene scene, string name, Color tint, float alpha, int order, Transform parent = null, Texture2D texture = null)
    {
        var go = scene.CreateObject(name, parent);
        var img = go.AddComponent<UIImage>();
        img.Stretch();
        img.overlayScale = true;
        img.color = new Color(tint.r, tint.g, tint.b, alpha);
        img.texture = texture;
        img.sortOrder = order;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A title picture in the middle of the screen, drawn at its own size × <paramref name="scale"/>.</summary>
    public static UIImage Title(Scene scene, string name, Texture2D picture, Transform parent, float scale = 1.25f, float y = 40f)
    {
        var go = scene.CreateObject(name, parent);
        var img = go.AddComponent<UIImage>();
        img.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(picture.width, picture.height) * scale);
        img.texture = picture;
        img.overlayScale = true;
        img.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        img.sortOrder = TitleOrder;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A notice line in the lower third, in pale type with an outline.</summary>
    public static UIText Notice(Scene scene, string name, string text, float y = 170f)
    {
        var go = scene.CreateObject(name);
        var t = go.AddComponent<UIText>();
        t.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(1000f, 60f));
        t.text = text;
        t.fontSize = 34f;
        t.color = new Color(0.85f, 0.8f, 0.75f, 1f);
        t.outline = true;
        t.sortOrder = NoticeOrder;
        return t;
    }

    /// <summary>The bottom of a long notice, reference pixels up: above the centre dot and an item's name.</summary>
    public const float LongNoticeHeight = 490f;

    /// <summary>A notice too long for one line: two lines in a narrow box above the centre dot, clear of the buttons at the sides.</summary>
    public static UIText LongNotice(Scene scene, string name, string text)
    {
        var t = Notice(scene, name, text, LongNoticeHeight);
        t.sizeDelta = new Vector2(620f, 100f);
        return t;
    }

    /// <summary>An on-screen button: a rounded, faint square at an anchor.</summary>
    public static UIImage Button(Scene scene, string name, Vector2 anchor, Vector2 position, float size, Transform parent = null, string action = null)
    {
        var go = scene.CreateObject(name, parent);
        var img = go.AddComponent<UIImage>();
        img.Place(anchor, position, new Vector2(size, size));
        img.color = new Color(1f, 1f, 1f, 0.3f);
        img.cornerRadius = size * 0.25f;
        img.inputAction = action;
        // A button bound to a key shows it in its corner, so a desktop player learns the keys.
        img.showKey = action != null;
        return img;
    }
}
