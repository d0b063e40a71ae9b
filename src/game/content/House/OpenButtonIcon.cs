using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>The open button's face: a door frame with its leaf swung ajar and the knob, drawn like the crouch button's figure.</summary>
public static class OpenButtonIcon
{
    private static readonly Vector2[][] Strokes =
    {
        new Vector2[] { new(36, 18), new(36, 108), new(92, 108), new(92, 18) },   // the frame
        new Vector2[] { new(36, 18), new(68, 28), new(68, 100), new(36, 108) },   // the leaf, ajar
        new Vector2[] { new(61, 62), new(61, 66) },                               // its knob
    };

    // The figure's head disc is kept off the picture: the door has none.
    public static Texture2D Paint() => CrouchIcons.Paint("openButton", Strokes, new Vector2(-100f, -100f));
}
