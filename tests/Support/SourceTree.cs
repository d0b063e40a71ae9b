namespace Creakhouse.Tests.Support;

/// <summary>The project's own source files, for tests that scan the code itself.</summary>
public static class SourceTree
{
    /// <summary>The folder holding Creakhouse.sln, found from where the tests run.</summary>
    public static string Root()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Creakhouse.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("the tests should run inside the source tree");
        return root.FullName;
    }

    /// <summary>Every C# file under <paramref name="folder"/> (relative to the root), build output left out.</summary>
    public static IEnumerable<string> CSharpFiles(string root, string folder)
    {
        string obj = $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}";
        foreach (var file in Directory.GetFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            if (!file.Contains(obj)) yield return file;
    }
}
