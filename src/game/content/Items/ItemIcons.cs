using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Items;

/// <summary>The hand's button faces, drawn like the crouch button's figure: a reaching hand to take, an arrow down to the floor to put down, a board over a gap to lay the plank.</summary>
public static class ItemIcons
{
    private static readonly Vector2 NoHead = new(-100f, -100f);

    private static readonly Vector2[][] TakeStrokes =
    {
        new Vector2[] { new(44, 62), new(44, 104) },                              // the fingers, open
        new Vector2[] { new(58, 66), new(58, 112) },
        new Vector2[] { new(72, 66), new(72, 110) },
        new Vector2[] { new(86, 62), new(86, 100) },
        new Vector2[] { new(44, 62), new(44, 40), new(56, 20), new(80, 20), new(90, 38), new(86, 62) }, // the palm
        new Vector2[] { new(44, 48), new(26, 70) },                               // the thumb
    };

    private static readonly Vector2[][] DropStrokes =
    {
        new Vector2[] { new(64, 108), new(64, 44) },                              // down
        new Vector2[] { new(42, 66), new(64, 44), new(86, 66) },
        new Vector2[] { new(26, 22), new(102, 22) },                              // the floor
    };

    private static readonly Vector2[][] PlaceStrokes =
    {
        new Vector2[] { new(14, 34), new(42, 34) },                               // the floor either side of the hole
        new Vector2[] { new(86, 34), new(114, 34) },
        new Vector2[] { new(32, 50), new(96, 50) },                               // the plank across it
        new Vector2[] { new(64, 110), new(64, 70) },                              // laid down
        new Vector2[] { new(50, 84), new(64, 70), new(78, 84) },
    };

    public static Texture2D Take() => CrouchIcons.Paint("handButton:take", TakeStrokes, NoHead);
    public static Texture2D Drop() => CrouchIcons.Paint("handButton:drop", DropStrokes, NoHead);
    public static Texture2D Place() => CrouchIcons.Paint("handButton:place", PlaceStrokes, NoHead);
}
