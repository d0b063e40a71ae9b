/*
 * Reads the C# sources of each listed desktop folder as plain text and fails when a line contains
 * the game's namespace.
 */
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Layering;

/// <summary>The desktop's device plumbing knows the engine only, never the game built on it.</summary>
public class DesktopLayerTests
{
    [Theory]
    [InlineData("src/desktop/Input")]
    [InlineData("src/desktop/Window")]
    [InlineData("src/desktop/Rendering")]
    [InlineData("src/desktop/Audio")]
    [InlineData("src/desktop/Headless")]
    [InlineData("src/desktop/Hosting")]
    [InlineData("src/desktop/Cli")]
    [InlineData("src/desktop/Logging")]
    public void Desktop_folder_names_no_game_namespace(string folder)
    {
        string root = SourceTree.Root();
        // The places are gathered before the assertion, so one failing run lists each file and
        // line of the folder. The match is on text alone, so a mention in a comment counts too.
        var found = new List<string>();
        foreach (var file in SourceTree.CSharpFiles(root, folder))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                if (lines[i].Contains("Creakhouse.Game", StringComparison.Ordinal))
                    found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}");
        }
        Assert.True(found.Count == 0, $"{folder} should use the engine's types only:\n" + string.Join("\n", found));
    }
}
