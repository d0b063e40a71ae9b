namespace Creakhouse.Game.Content.House;

/// <summary>What a piece of the house is made of; each surface gets one material, so the house draws in few batches.</summary>
public enum Surface
{
    FloorBoards, DarkBoards, Wallpaper, WallpaperGreen, WallpaperRose, Plaster, Tiles, Concrete, Stone,
    Wood, DarkWood, PaintedWood, Fabric, FabricRed, Linen, Metal, Rust, Glass, Gravel, Grass, Bark, Leaves,
    RoofTiles, Porcelain, Brass, LampGlow, Night,
}

/// <summary>How a piece takes part in physics.</summary>
public enum PieceBody
{
    /// <summary>Drawn only.</summary>
    None,
    /// <summary>A static solid box (walls, furniture, ceilings).</summary>
    Solid,
    /// <summary>A static floor the player and the Hunter walk on (named "Golv").</summary>
    Floor,
    /// <summary>A stair ramp (named "StairColliderC").</summary>
    Stair,
}
