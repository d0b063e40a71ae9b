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

    private static readonly Vector2[][] ShootArrowStrokes =
    {
        new Vector2[] { new(20, 64), new(104, 64) },                              // the bolt's shaft
        new Vector2[] { new(88, 80), new(108, 64), new(88, 48) },                 // its point
        new Vector2[] { new(20, 64), new(10, 80) }, new Vector2[] { new(20, 64), new(10, 48) },   // the vanes
        new Vector2[] { new(34, 64), new(24, 80) }, new Vector2[] { new(34, 64), new(24, 48) },
    };

    private static readonly Vector2[][] ShootGunStrokes =
    {
        new Vector2[] { new(64, 20), new(64, 46) }, new Vector2[] { new(64, 82), new(64, 108) },  // a sight's cross
        new Vector2[] { new(20, 64), new(46, 64) }, new Vector2[] { new(82, 64), new(108, 64) },
        new Vector2[] { new(50, 50), new(78, 50), new(78, 78), new(50, 78), new(50, 50) },
    };

    private static readonly Vector2[][] RemoveTrapStrokes =
    {
        new Vector2[] { new(16, 40), new(112, 40) },                              // the plate
        new Vector2[] { new(28, 40), new(40, 96), new(50, 40) },                  // jaws pulled apart
        new Vector2[] { new(78, 40), new(88, 96), new(100, 40) },
        new Vector2[] { new(40, 96), new(20, 112) }, new Vector2[] { new(88, 96), new(108, 112) },
    };

    public static Texture2D ShootArrow() => CrouchIcons.Paint("handButton:shootArrow", ShootArrowStrokes, NoHead);
    public static Texture2D ShootGun() => CrouchIcons.Paint("handButton:shootGun", ShootGunStrokes, NoHead);
    public static Texture2D RemoveTrap() => CrouchIcons.Paint("handButton:removeTrap", RemoveTrapStrokes, NoHead);
    public static Texture2D Take() => CrouchIcons.Paint("handButton:take", TakeStrokes, NoHead);
    public static Texture2D Drop() => CrouchIcons.Paint("handButton:drop", DropStrokes, NoHead);
    public static Texture2D Place() => CrouchIcons.Paint("handButton:place", PlaceStrokes, NoHead);
}
