using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>A screen rectangle in pixels, origin bottom-left, y up.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}

/// <summary>
/// Base of the screen UI: a rectangle laid out like a stretchable box inside its parent UI
/// element (or the screen). Anchors are fractions of the parent; offsets and sizes are pixels at
/// the 720-pixel reference height, scaled to the real screen. Drawn in scene order, then by
/// <see cref="sortOrder"/>.
/// </summary>
public abstract class UIElement : Behaviour
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor point, reference pixels.</summary>
    public Vector2 anchoredPosition;
    /// <summary>Size beyond the anchors' span, reference pixels.</summary>
    public Vector2 sizeDelta = new(100, 100);
    public int sortOrder;
    /// <summary>Whether touches hit-test against this element.</summary>
    public bool raycastTarget = true;
    /// <summary>Whether a shown <see cref="UIScreen"/> lets the keyboard and pad focus it (it must also take touches).</summary>
    public bool focusable = true;
    /// <summary>A named action (key or gamepad button) that presses this element from the desktop.</summary>
    public string inputAction;
    /// <summary>Whether the desktop writes the key bound to <see cref="inputAction"/> on the element.</summary>
    public bool showKey;
    /// <summary>Part of the touch kit (the move stick): not drawn while keys, mouse or a pad drive the game.</summary>
    public bool touchKitPart;

    /// <summary>Makes the element fill its parent.</summary>
    public void Stretch() { anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero; }

    /// <summary>Places a fixed-size box at an anchor (e.g. (0,0) bottom-left) with the same pivot.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor; anchoredPosition = position; sizeDelta = size;
    }

    public ScreenRect GetScreenRect()
    {
        var screen = engine?.Screen;
        float sw = screen?.width ?? 1280, sh = screen?.height ?? 720;
        float k = sh / ScreenInfo.ReferenceHeight * layoutScale;
        ScreenRect parentRect = new(0, 0, sw, sh);
        var p = transform.parent?.gameObject.GetComponent<UIElement>();
        if (p != null) parentRect = p.GetScreenRect();
        float ax0 = parentRect.x + parentRect.width * anchorMin.X, ay0 = parentRect.y + parentRect.height * anchorMin.Y;
        float ax1 = parentRect.x + parentRect.width * anchorMax.X, ay1 = parentRect.y + parentRect.height * anchorMax.Y;
        float w = ax1 - ax0 + sizeDelta.X * k, h = ay1 - ay0 + sizeDelta.Y * k;
        float px = ax0 + (ax1 - ax0) * pivot.X + anchoredPosition.X * k;
        float py = ay0 + (ay1 - ay0) * pivot.Y + anchoredPosition.Y * k;
        return new ScreenRect(px - w * pivot.X, py - h * pivot.Y, MathF.Max(0, w), MathF.Max(0, h));
    }

    public Vector2 ScreenCenter() => GetScreenRect().center;

    /// <summary>The interface size this element lays out at: its nearest <see cref="UIScaled"/>'s, else the player's.</summary>
    public float layoutScale
    {
        get
        {
            var screen = engine?.Screen;
            if (screen == null) return 1f;
            for (var t = transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<UIScaled>() is { } scaled) return scaled.Factor(screen);
            return screen.uiScale;
        }
    }

    /// <summary>Screen pixels per reference pixel for this element: the screen's height scale times <see cref="layoutScale"/> (texts and corners size by it).</summary>
    public float pixelScale => (engine?.Screen.scale ?? 1f) * layoutScale;

    /// <summary>True when the element is shown and the screen point lies inside it.</summary>
    public bool HitTest(Vector2 screenPoint) =>
        isActiveAndEnabled && !IsDestroyed && GetScreenRect().Contains(screenPoint) && !UnderOpenList(screenPoint);

    // An open list is drawn over everything: what lies beneath its entries takes none of their taps.
    private bool UnderOpenList(Vector2 p) =>
        engine?.Input.openList is { } list && list != this && list.CoversPoint(p);

    /// <summary>True when any touch of this frame in this phase lies inside the element.</summary>
    public bool TouchedIn(TouchPhase phase)
    {
        var input = engine.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase == phase && HitTest(t.position)) return true;
        }
        return false;
    }

    /// <summary>The first shown element bound to a named action: what a key for that action presses.</summary>
    public static UIElement FindActionTarget(Scene scene, string action)
    {
        var all = scene.UIElements();
        for (int i = 0; i < all.Count; i++)
        {
            var u = all[i];
            if (u.gameObject.activeCached && u.inputAction == action && u.enabled && !u.destroyed) return u;
        }
        return null;
    }
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A screen image: a texture (or a flat colour) tinted by <see cref="color"/>. On the overlay
/// colour scale (<see cref="overlayScale"/>) alpha 0.5 is untinted and opaque: the colour drawn
/// is 2 × tint, clamped.
/// </summary>
public class UIImage : UIElement
{
    public Texture2D texture;
    public Color color = Color.white;
    public bool overlayScale;
    public float fillAmount = 1f;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Round the corners by this many reference pixels (buttons); 0 for sharp.</summary>
    public float cornerRadius;

    /// <summary>The colour actually drawn, after the overlay rule.</summary>
    public Color shownColor => overlayScale ? color.OverlayShown() : color;
}

/// <summary>Text on the screen, in the game's font, sized in reference pixels.</summary>
public class UIText : UIElement
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = Color.white;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool overlayScale;
    /// <summary>Draws a dark outline for legibility over the scene.</summary>
    public bool outline;
    public Color shownColor => overlayScale ? color.OverlayShown() : color;
    public UIText() { raycastTarget = false; }
}
