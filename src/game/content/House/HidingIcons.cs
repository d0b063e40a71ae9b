using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>The hiding buttons' two faces, drawn like the crouch button's figure: lying low under a cover to hide, up and out to leave.</summary>
public static class HidingIcons
{
    private static readonly Vector2[][] HideStrokes =
    {
        new Vector2[] { new(24, 40), new(24, 74), new(104, 74), new(104, 40) },  // the cover over him, on its legs
        new Vector2[] { new(46, 30), new(92, 30) },                               // his body, flat
        new Vector2[] { new(92, 30), new(104, 22) },                              // his feet
    };
    private static readonly Vector2 HideHead = new(36, 32);

    private static readonly Vector2[][] LeaveStrokes =
    {
        new Vector2[] { new(48, 84), new(48, 54) },                               // back
        new Vector2[] { new(48, 80), new(36, 62) },                               // arms
        new Vector2[] { new(48, 80), new(60, 62) },
        new Vector2[] { new(48, 54), new(40, 34), new(38, 16) },                  // legs
        new Vector2[] { new(48, 54), new(56, 34), new(58, 16) },
        new Vector2[] { new(92, 24), new(92, 96) },                               // the way out, up
        new Vector2[] { new(80, 84), new(92, 96), new(104, 84) },
    };
    private static readonly Vector2 LeaveHead = new(48, 100);

    public static Texture2D Hide() => CrouchIcons.Paint("hidingButton:hide", HideStrokes, HideHead);
    public static Texture2D Leave() => CrouchIcons.Paint("hidingButton:leave", LeaveStrokes, LeaveHead);
}
