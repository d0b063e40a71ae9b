/*
 * Fills a table once, in the constructor, with a tinted material and a texture scale for each
 * surface, and afterwards only reads it. The indexer and UvPerMetre look up the same entry, so a
 * mesh's material and its texture coordinates can be kept in step.
 */
using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>One material per surface of the house: the procedural textures tinted, so the house draws in few batches.</summary>
public sealed class HouseMaterials
{
    /// <summary>
    /// Keeps the scale beside its material because surfaces sharing a texture may need different
    /// scales: WoodBoards is used at 0.35, 0.7, 0.8 and 1.
    /// </summary>
    private readonly Dictionary<Surface, (Material material, float uvPerMetre)> _bySurface = new();

    public HouseMaterials(ProceduralTextures t)
    {
        // Taken as texture coordinates per metre, 0.7 makes one repeat span 1 / 0.7, about 1.43 m;
        // a smaller number stretches the pattern.
        Add(Surface.FloorBoards, t.WoodBoards, new Color(0.78f, 0.62f, 0.45f, 1f), 0.7f);
        Add(Surface.DarkBoards, t.WoodBoards, new Color(0.45f, 0.34f, 0.25f, 1f), 0.7f);
        Add(Surface.Wood, t.WoodBoards, new Color(0.62f, 0.45f, 0.3f, 1f), 0.8f);
        Add(Surface.DarkWood, t.WoodBoards, new Color(0.32f, 0.22f, 0.15f, 1f), 0.8f);
        Add(Surface.PaintedWood, t.WoodBoards, new Color(0.55f, 0.52f, 0.46f, 1f), 0.35f);
        Add(Surface.Wallpaper, t.Wallpaper, new Color(0.85f, 0.78f, 0.62f, 1f), 1.1f);
        Add(Surface.WallpaperGreen, t.Wallpaper, new Color(0.5f, 0.62f, 0.5f, 1f), 1.1f);
        Add(Surface.WallpaperRose, t.Wallpaper, new Color(0.78f, 0.58f, 0.56f, 1f), 1.1f);
        Add(Surface.Plaster, t.Plaster, new Color(0.8f, 0.78f, 0.72f, 1f), 0.3f);
        Add(Surface.Tiles, t.Tiles, new Color(0.8f, 0.82f, 0.8f, 1f), 0.6f);
        Add(Surface.Concrete, t.Concrete, new Color(0.6f, 0.6f, 0.58f, 1f), 0.3f);
        Add(Surface.Stone, t.Concrete, new Color(0.5f, 0.48f, 0.44f, 1f), 0.5f);
        Add(Surface.Metal, t.Concrete, new Color(0.45f, 0.48f, 0.52f, 1f), 1f);
        Add(Surface.Rust, t.Concrete, new Color(0.5f, 0.3f, 0.2f, 1f), 1f);
        Add(Surface.Fabric, t.Fabric, new Color(0.5f, 0.45f, 0.4f, 1f), 1f);
        Add(Surface.FabricRed, t.Fabric, new Color(0.55f, 0.2f, 0.18f, 1f), 1f);
        Add(Surface.Linen, t.Fabric, new Color(0.85f, 0.82f, 0.75f, 1f), 1f);
        Add(Surface.Porcelain, t.Plaster, new Color(0.92f, 0.92f, 0.9f, 1f), 1f);
        // No texture is passed, so the tint alone gives the colour.
        Add(Surface.Brass, null, new Color(0.7f, 0.55f, 0.25f, 1f), 1f);
        Add(Surface.Gravel, t.Gravel, new Color(0.55f, 0.55f, 0.55f, 1f), 0.6f);
        Add(Surface.Grass, t.Grass, new Color(0.35f, 0.45f, 0.3f, 1f), 0.3f);
        Add(Surface.Bark, t.WoodBoards, new Color(0.25f, 0.2f, 0.16f, 1f), 1f);
        Add(Surface.Leaves, t.Grass, new Color(0.16f, 0.24f, 0.16f, 1f), 0.5f);
        Add(Surface.RoofTiles, t.Tiles, new Color(0.32f, 0.2f, 0.18f, 1f), 0.5f);
        Add(Surface.Night, null, new Color(0.02f, 0.02f, 0.03f, 1f), 1f);
        // Glass and lamp glow bypass Add, which always makes an opaque material; the 0.35 alpha
        // here needs the transparent kind.
        _bySurface[Surface.Glass] = (new Material(Material.Transparent, new Color(0.15f, 0.2f, 0.3f, 0.35f), "glass"), 1f);
        _bySurface[Surface.LampGlow] = (new Material(Material.Unlit, new Color(1f, 0.78f, 0.45f, 1f), "lamp glow"), 1f);
    }

    /// <summary>
    /// Assigning through the indexer means a second Add for the same surface replaces the first
    /// without an error.
    /// </summary>
    private void Add(Surface s, Texture2D texture, Color color, float uvPerMetre) =>
        _bySurface[s] = (new Material(Material.Opaque, color, s.ToString()) { mainTexture = texture }, uvPerMetre);

    /// <summary>
    /// A surface missing from the constructor throws KeyNotFoundException here and in UvPerMetre,
    /// so a new Surface value needs its own entry above.
    /// </summary>
    public Material this[Surface s] => _bySurface[s].material;
    public float UvPerMetre(Surface s) => _bySurface[s].uvPerMetre;
}
