/*
 * Checks the painted textures by comparing raw pixels: repeatable for a seed, and free of a hard
 * seam at the left and right edges.
 */
using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Rendering;

public class ProceduralTextureTests
{
    [Fact]
    public void TheSameSeedPaintsTheSamePictures()
    {
        var a = new ProceduralTextures(7, 64).All.ToArray();
        // Painted side by side on worker threads, as the house does.
        var b = new ProceduralTextures(7, 64).PaintAll().All.ToArray();
        // Seed 8 is the counter-check: without it, a painter that ignored its seed would pass.
        var c = new ProceduralTextures(8, 64).All.ToArray();
        for (int i = 0; i < a.Length; i++)
        {
            Assert.True(a[i].pixels.AsSpan().SequenceEqual(b[i].pixels), $"{a[i].name} should come out the same from the same seed");
            Assert.False(a[i].pixels.AsSpan().SequenceEqual(c[i].pixels), $"{a[i].name} should differ with another seed");
        }
    }

    [Fact]
    public void EveryPictureTilesWithoutAHardSeam()
    {
        foreach (var t in new ProceduralTextures(3, 128).All)
        {
            // Across the wrap (last column to first) the change should be like that between neighbours inside.
            double wrap = 0, inside = 0;
            for (int y = 0; y < t.height; y++)
            {
                wrap += Diff(t.GetPixel(t.width - 1, y), t.GetPixel(0, y));
                inside += Diff(t.GetPixel(t.width / 2 - 1, y), t.GetPixel(t.width / 2, y));
            }
            // Both sums run over the rows, so they compare directly. The second term is slack for
            // nearly flat pictures: at height 128 it allows 6.4 in all, or 0.05 a row, even when
            // the inside change is zero.
            Assert.True(wrap <= inside * 2.5 + t.height * 0.05, $"{t.name} should tile: change across the wrap {wrap:F1} against {inside:F1} inside");
        }
    }

    private static double Diff(Color a, Color b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);
}
