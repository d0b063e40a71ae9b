using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>Which on-screen button lies under a screen point.</summary>
public static class UIHitTest
{
    /// <summary>
    /// Elements that take touches and cover this share of the screen or more are zones (the look
    /// pad, fades), not buttons.
    /// </summary>
    public const float ButtonScreenShare = 0.25f;

    /// <summary>The topmost shown button at the point (pixels from the bottom-left), or null.</summary>
    public static UIElement ButtonAt(Scene scene, Vector2 point)
    {
        var screen = scene.engine.Screen;
        return ButtonAt(scene, point, ButtonScreenShare * screen.width * screen.height);
    }

    /// <summary>
    /// The topmost shown element that takes touches at the point and covers less than
    /// <paramref name="areaBelow"/> square pixels, or null. Topmost is as drawn: the highest
    /// sort order, then the latest in scene order.
    /// </summary>
    public static UIElement ButtonAt(Scene scene, Vector2 point, float areaBelow)
    {
        UIElement top = null;
        var objects = scene.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.activeInHierarchy) continue;
            var comps = o.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is not UIElement e || !e.raycastTarget || !e.HitTest(point)) continue;
                var r = e.GetScreenRect();
                if (r.width * r.height >= areaBelow) continue;
                if (top == null || e.sortOrder >= top.sortOrder) top = e;
            }
        }
        return top;
    }
}
