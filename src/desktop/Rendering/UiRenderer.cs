/*
 * Walks the scene once a frame, gathers the enabled UI elements of active objects, sorts them and
 * draws each by its type through Raylib. Rectangles come from the elements with y measured upwards
 * and are flipped by `RaylibSpace.ScreenY` before drawing; sizes given in design units are
 * multiplied by the element's `pixelScale`. Open drop-down lists and then the focus frame are left
 * until after the main pass, since later draws cover earlier ones. `SceneRenderer.Draw` clears the
 * screen, so this `Draw` has to come after it in a frame. The item lists and the wrapped-text
 * cache are reused between frames, which ties an instance to one drawing thread.
 */
using System.Numerics;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// Draws the screen UI over the scene in scene order, then by sort order: images (the overlay
/// colour rule, fill amounts), texts, sliders and drop-downs, with open lists on top.
/// </summary>
internal sealed class UiRenderer
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    /// <summary>
    /// `order` is the element's place in the walk over the scene, kept because the sort needs it to
    /// settle ties.
    /// </summary>
    private readonly List<(UIElement e, int order)> _items = new();
    private readonly List<UIDropdown> _open = new();

    private readonly Func<string, bool, string> _keyLabel;

    /// <param name="keyLabel">The key (or, given true, the pad's button) that presses a button of an action, written on buttons that ask for it.</param>
    public UiRenderer(TextureCache textures, FontCache fonts, Func<string, bool, string> keyLabel = null)
    {
        _textures = textures; _fonts = fonts; _keyLabel = keyLabel;
    }

    /// <summary>
    /// `List.Sort` is not stable, so equal sort orders are settled by the walk index; without it,
    /// overlapping elements could swap places between frames.
    /// </summary>
    private static readonly Comparison<(UIElement e, int order)> Order = static (a, b) =>
        a.e.sortOrder != b.e.sortOrder ? a.e.sortOrder.CompareTo(b.e.sortOrder) : a.order.CompareTo(b.order);

    public void Draw(Engine engine)
    {
        _items.Clear(); _open.Clear();
        var objects = engine.scene.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.activeInHierarchy) continue;
            var comps = o.Components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is UIElement u && u.enabled && !u.IsDestroyed) _items.Add((u, _items.Count));
        }
        _items.Sort(Order);
        float sh = engine.Screen.height;
        for (int i = 0; i < _items.Count; i++)
        {
            var e = _items[i].e;
            // Parts of the touch kit are passed over while `devicesDrive` is set; they stay in the
            // sorted list but draw nothing.
            if (e.touchKitPart && engine.Input.devicesDrive) continue;
            var r = e.GetScreenRect();
            // On a screen 720 high, a rectangle with y 10 and height 50 gets a top edge of 720 -
            // 10 - 50 = 660.
            var rect = new Rl.Rectangle(r.x, RaylibSpace.ScreenY(r.y, r.height, sh), r.width, r.height);
            float k2 = e.pixelScale;
            switch (e)
            {
                case UIImage img:
                    DrawImage(img, rect, k2);
                    // No key is written when the renderer was given no label function or when the
                    // function returns null for this action.
                    if (img.showKey && _keyLabel?.Invoke(img.inputAction, engine.Input.padDrives) is { } key) DrawKey(key, rect, k2);
                    break;
                case UIText txt: DrawText(txt.text, txt.fontSize * k2, txt.shownColor, txt.alignment, rect, txt.outline); break;
                case UISlider s: DrawSlider(s, rect); break;
                case UIDropdown d: DrawDropdown(d, rect, k2); if (d.isOpen) _open.Add(d); break;
            }
        }
        // A second pass, because an element later in the order would otherwise paint over an open
        // list.
        for (int i = 0; i < _open.Count; i++) DrawOptions(_open[i], sh, _open[i].pixelScale);
        if (engine.Input.navigation.focused is { } focus) DrawFocus(focus, sh, focus.pixelScale);
    }

    private static readonly Platform.Color FocusColour = new(1f, 0.86f, 0.55f, 1f);

    // The keyboard's and pad's focus: a warm frame just outside the control, over everything.
    private static void DrawFocus(UIElement e, float sh, float k)
    {
        var r = e.GetScreenRect();
        float gap = 4f * k, line = MathF.Max(2f, 3f * k);
        var rect = new Rl.Rectangle(r.x - gap, RaylibSpace.ScreenY(r.y, r.height, sh) - gap, r.width + gap * 2f, r.height + gap * 2f);
        // Raylib takes roundness as a share of half the shorter side, so dividing by that side
        // keeps the corner radius at 8 * k pixels whatever the control's size, until the clamp at
        // 1 makes the ends fully round.
        float round = Math.Clamp(16f * k / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
        Rl.Raylib.DrawRectangleRoundedLinesEx(rect, round, 8, line, RaylibSpace.Color(FocusColour));
    }

    // The key in the button's lower right corner, small and outlined so it reads over any face.
    private void DrawKey(string key, Rl.Rectangle rect, float k)
    {
        float size = 24f * k, pad = 6f * k;
        // The box is two text heights wide, but a wider label without spaces is not cut: right
        // alignment lets it grow to the left from the same corner.
        var corner = new Rl.Rectangle(rect.X + rect.Width - size * 2f - pad, rect.Y + rect.Height - size - pad, size * 2f, size);
        // A longer name ("Start", "Back") is written smaller, so it stays in the corner and off the button's figure.
        float px = key.Length > 2 ? size * 0.62f : size;
        DrawText(key, px, new Platform.Color(1f, 0.95f, 0.8f, 1f), TextAnchor.LowerRight, corner, true);
    }

    private void DrawImage(UIImage img, Rl.Rectangle rect, float k)
    {
        var color = img.shownColor;
        if (color.a <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        var c = RaylibSpace.Color(color);
        float fill = Math.Clamp(img.fillAmount, 0f, 1f);
        if (fill <= 0f) return;
        // A partial ring is a plain coloured sector that uses neither texture nor corner radius;
        // at fill 1 the image falls through to the ordinary drawing below. Raylib's angle 0 points
        // right, so a fill of 0.25 runs from -90 to 0 degrees, the upper right quarter.
        if (img.fillMethod == FillMethod.Radial360 && fill < 1f)
        {
            var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            // Clockwise from the top, as a countdown ring reads.
            Rl.Raylib.DrawCircleSector(centre, MathF.Min(rect.Width, rect.Height) / 2, -90f, -90f + 360f * fill, 48, c);
            return;
        }
        var dst = rect;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        // The picture is cropped along with its box, not squeezed into it. Horizontal fill keeps
        // the left part and vertical fill the bottom part: at 0.25 of a box 100 high, the top
        // moves down 75, the height becomes 25 and `v0` becomes 0.75.
        if (img.fillMethod == FillMethod.Horizontal) { dst.Width *= fill; u1 = fill; }
        else if (img.fillMethod == FillMethod.Vertical) { dst.Y += dst.Height * (1 - fill); dst.Height *= fill; v0 = 1 - fill; }
        if (img.texture != null)
        {
            var t = _textures.Get(img.texture);
            var src = new Rl.Rectangle(u0 * t.Width, v0 * t.Height, (u1 - u0) * t.Width, (v1 - v0) * t.Height);
            Rl.Raylib.DrawTexturePro(t, src, dst, Vector2.Zero, 0f, c);
        }
        else if (img.cornerRadius > 0f)
        {
            // The factor 2 turns a radius into Raylib's roundness: radius 10 at scale 1 on a 100 ×
            // 40 box gives 20 / 40 = 0.5, which Raylib draws as a 10 pixel corner.
            float rr = Math.Clamp(img.cornerRadius * k * 2f / MathF.Max(1f, MathF.Min(dst.Width, dst.Height)), 0f, 1f);
            Rl.Raylib.DrawRectangleRounded(dst, rr, 8, c);
        }
        else Rl.Raylib.DrawRectangleRec(dst, c);
    }

    private void DrawText(string text, float px, Platform.Color color, TextAnchor align, Rl.Rectangle rect, bool outline)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f || px < 1f) return;
        var size = _fonts.Measure(text, px);
        // Boxes no wider than the text's pixel size are left unwrapped, as they would get about
        // one word per line. After wrapping, the size is measured again because the alignment
        // below depends on both new dimensions.
        if (size.X > rect.Width && rect.Width > px && text.Contains(' '))
        {
            text = Wrapped(text, px, rect.Width);
            size = _fonts.Measure(text, px);
        }
        // The anchor's number is read as a 3 × 3 grid, row by row from the top left: 5 gives
        // column 2 and row 1, so right-aligned and centred vertically.
        int col = (int)align % 3, row = (int)align / 3;
        float x = col == 0 ? rect.X : col == 1 ? rect.X + (rect.Width - size.X) / 2 : rect.X + rect.Width - size.X;
        float y = row == 0 ? rect.Y : row == 1 ? rect.Y + (rect.Height - size.Y) / 2 : rect.Y + rect.Height - size.Y;
        var pos = new Vector2(MathF.Round(x), MathF.Round(y));
        if (outline)
        {
            // The outline is four shifted dark copies drawn before the text itself. Their alpha
            // follows the text's, so both fade together, and the shift grows with size: 1 pixel up
            // to size 24, 2 pixels at 48.
            var shadow = RaylibSpace.Color(new Platform.Color(0, 0, 0, color.a * 0.85f));
            float o = MathF.Max(1f, px / 24f);
            _fonts.Draw(text, pos + new Vector2(-o, 0), px, shadow); _fonts.Draw(text, pos + new Vector2(o, 0), px, shadow);
            _fonts.Draw(text, pos + new Vector2(0, -o), px, shadow); _fonts.Draw(text, pos + new Vector2(0, o), px, shadow);
        }
        _fonts.Draw(text, pos, px, RaylibSpace.Color(color));
    }

    private readonly Dictionary<(string, int, int), string> _wrapped = new();

    // A text too wide for its box breaks at spaces into lines that fit; kept, so steady frames allocate nothing.
    private string Wrapped(string text, float px, float width)
    {
        // Size and width are cut to whole pixels, so fractional differences share one entry. The
        // wrap depends on the font's measurements too, which the key does not hold.
        var key = (text, (int)px, (int)width);
        if (_wrapped.TryGetValue(key, out var done)) return done;
        // Changing texts, such as counters, would otherwise add entries without end; dropping them
        // all only costs wrapping the visible ones again.
        if (_wrapped.Count > 512) _wrapped.Clear();
        var sb = new System.Text.StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            if (sb.Length > 0) sb.Append('\n');
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                // A break needs a line that already has a word, so a single word wider than the
                // box is kept whole on its own line and sticks out.
                if (line.Length > 0 && _fonts.Measure(candidate, px).X > width) { sb.Append(line).Append('\n'); line = word; }
                else line = candidate;
            }
            sb.Append(line);
        }
        return _wrapped[key] = sb.ToString();
    }

    private static void DrawSlider(UISlider s, Rl.Rectangle rect)
    {
        // The bar is thinner than the control and centred in it: a height of 40 gives a bar of 12,
        // starting 14 below the top.
        float h = MathF.Max(4f, rect.Height * 0.3f), y = rect.Y + (rect.Height - h) / 2;
        Rl.Raylib.DrawRectangleRounded(new Rl.Rectangle(rect.X, y, rect.Width, h), 1f, 6, RaylibSpace.Color(s.trackColor));
        float f = Math.Clamp(s.normalizedValue, 0f, 1f);
        Rl.Raylib.DrawRectangleRounded(new Rl.Rectangle(rect.X, y, rect.Width * f, h), 1f, 6, RaylibSpace.Color(s.fillColor));
        // The handle's centre travels the full width, so at 0 and 1 half of it reaches past the
        // ends of the bar.
        Rl.Raylib.DrawCircleV(new Vector2(rect.X + rect.Width * f, rect.Y + rect.Height / 2), MathF.Max(6f, rect.Height * 0.45f), RaylibSpace.Color(s.handleColor));
    }

    private void DrawDropdown(UIDropdown d, Rl.Rectangle rect, float k)
    {
        Rl.Raylib.DrawRectangleRec(rect, RaylibSpace.Color(d.color));
        Rl.Raylib.DrawRectangleLinesEx(rect, MathF.Max(1f, k), RaylibSpace.Color(d.textColor * 0.6f));
        float pad = 10f * k;
        // The text starts one pad in and its box ends two pads before the right edge, leaving room
        // for the arrow centred 1.5 pads from that edge.
        DrawText(d.selectedText, d.fontSize * k, d.textColor, TextAnchor.MiddleLeft, new Rl.Rectangle(rect.X + pad, rect.Y, rect.Width - pad * 3, rect.Height), false);
        // A small arrow: pointing down while closed, up while open.
        float ax = rect.X + rect.Width - pad * 1.5f, ay = rect.Y + rect.Height / 2, s = MathF.Max(4f, rect.Height * 0.15f);
        var tc = RaylibSpace.Color(d.textColor);
        // Raylib wants triangle corners counter-clockwise as seen on screen; in the other order
        // back-face culling can drop the arrow.
        if (d.isOpen) Rl.Raylib.DrawTriangle(new Vector2(ax, ay - s), new Vector2(ax - s, ay + s * 0.6f), new Vector2(ax + s, ay + s * 0.6f), tc);
        else Rl.Raylib.DrawTriangle(new Vector2(ax - s, ay - s * 0.6f), new Vector2(ax, ay + s), new Vector2(ax + s, ay - s * 0.6f), tc);
    }

    private void DrawOptions(UIDropdown d, float sh, float k)
    {
        for (int i = 0; i < d.options.Count; i++)
        {
            var r = d.OptionRect(i);
            var rect = new Rl.Rectangle(r.x, RaylibSpace.ScreenY(r.y, r.height, sh), r.width, r.height);
            // The chosen option is shown by a brighter background. Channels pushed above 1 are
            // clamped when converted, and the alpha is put back so that the row is no more opaque
            // than its neighbours.
            var bg = i == d.value ? d.color * 1.6f : d.color;
            bg.a = d.color.a;
            Rl.Raylib.DrawRectangleRec(rect, RaylibSpace.Color(bg));
            Rl.Raylib.DrawRectangleLinesEx(rect, MathF.Max(1f, k), RaylibSpace.Color(d.textColor * 0.4f));
            float pad = 10f * k;
            DrawText(d.options[i], d.fontSize * k, d.textColor, TextAnchor.MiddleLeft, new Rl.Rectangle(rect.X + pad, rect.Y, rect.Width - pad, rect.Height), false);
        }
    }
}
