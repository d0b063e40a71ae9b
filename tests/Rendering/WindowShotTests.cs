using Xunit;
using Rl = Raylib_cs;

namespace Creakhouse.Tests.Rendering;

/// <summary>
/// Checks the pictures that .ci/run's real-window scenario saved (the folder is given in
/// CREAKHOUSE_WINDOW_SHOTS): each must exist and show a picture, not one flat colour.
/// </summary>
// Raylib is one library state per process: its users run one at a time, with the window tests.
[Collection(Creakhouse.Tests.Rendering.WindowCollection.Name)]
public class WindowShotTests
{
    public static TheoryData<string> Shots => new() { "window-menu.png", "window-house.png" };

    [SkippableTheory]
    [MemberData(nameof(Shots))]
    public void TheWindowScenarioSavedAPictureThatIsNotBlank(string file)
    {
        string folder = Environment.GetEnvironmentVariable("CREAKHOUSE_WINDOW_SHOTS");
        Skip.If(string.IsNullOrEmpty(folder), "only after .ci/run's window scenario (CREAKHOUSE_WINDOW_SHOTS unset)");
        string path = Path.Combine(folder, file);
        Assert.True(File.Exists(path), $"the window scenario should have saved {path}");
        var img = Rl.Raylib.LoadImage(path);
        try
        {
            Assert.True(img.Width >= 320 && img.Height >= 180, $"{file} should be a window-sized picture, got {img.Width}×{img.Height}");
            // Count pixels away from the most common colour on a coarse grid.
            var counts = new Dictionary<int, int>();
            int samples = 0;
            for (int y = 0; y < img.Height; y += 4)
                for (int x = 0; x < img.Width; x += 4)
                {
                    var c = Rl.Raylib.GetImageColor(img, x, y);
                    int key = (c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3);
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    samples++;
                }
            int most = counts.Values.Max();
            double other = 1.0 - (double)most / samples;
            Assert.True(counts.Count >= 8 && other >= 0.02, $"{file} should show a picture, not a blank screen: {counts.Count} colours, {other:P1} of it away from the main colour");
        }
        finally { Rl.Raylib.UnloadImage(img); }
    }
}
