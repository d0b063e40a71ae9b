namespace Creakhouse.Game.Content.House;

/// <summary>Floor heights of the house's storeys (top of the floor) and the sizes every room shares.</summary>
public static class HouseLevels
{
    public const float Basement = 13.86f;
    public const float Ground = 18.46f;
    public const float Upper = 23.36f;
    public const float Attic = 28.26f;
    /// <summary>The gravel outside lies one porch step below the ground floor.</summary>
    public const float Yard = 18.16f;

    public const float Slab = 0.4f;
    public const float BasementClear = 4.2f;
    public const float StoreyClear = 4.5f;
    public const float WallThickness = 0.24f;

    public const float DoorWidth = 2.0f;
    public const float DoorHeight = 3.6f;
    public const float CrawlHeight = 2.1f;
    public const float WindowSill = 1.1f;
    public const float WindowHeight = 2.0f;

    /// <summary>The player's capsule standing and crouched.</summary>
    public const float PlayerHeight = 2.76f;
    public const float PlayerCrouchHeight = 1.8f;
    public const float PlayerRadius = 0.45f;

    /// <summary>The pressure-plate sliding door: its centre is at these heights closed and open.</summary>
    public const float SlideDoorClosedY = 20.607349f;
    public const float SlideDoorOpenY = 16.31f;
    public const float SlideDoorLeaf = SlideDoorClosedY - SlideDoorOpenY;

    /// <summary>The roof of the attic: ridge along x at z = 0, eaves at z = ±10; the attic is walkable for |z| ≤ 6.</summary>
    public const float RoofRidge = 34.26f;
    public const float RoofEaves = 29.06f;

    public static float ClearOf(float floor) => floor == Basement ? BasementClear : StoreyClear;
}
