using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Props;

/// <summary>Which picture hangs where: each painting of the house by its name, and its canvas material.</summary>
public static class PaintedPictures
{
    /// <summary>The torn painting of the upper hall (its pieces show parts of it).</summary>
    public const int Torn = 1;

    private static readonly Dictionary<string, int> ByName = new()
    {
        ["TavlaVR"] = 0, ["RumBVTavla"] = 2, ["TavlaKitchen"] = 3, ["TavlaSR1"] = 4, ["TavlaSR3"] = 1,
        ["LitenTavla1"] = 3, ["LitenTavla2"] = 1, ["LitenTavla3"] = 4, ["Tavla"] = Torn,
    };

    private static readonly Material[] Canvases = new Material[Paintings.Count];

    /// <summary>The picture of the painting of that name; one of the five for a painting not listed.</summary>
    public static int For(string name) => ByName.TryGetValue(name, out int i) ? i : Math.Abs(name.Length * 7) % Paintings.Count;

    public static Material Material(string paintingName)
    {
        int i = For(paintingName);
        lock (Canvases)
            return Canvases[i] ??= new Material(Platform.Material.Opaque, new Color(0.95f, 0.92f, 0.86f, 1f), "canvas " + i) { mainTexture = Paintings.Get(i) };
    }
}
