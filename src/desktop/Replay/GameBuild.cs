using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Replay;

/// <summary>
/// Which build of the simulation this is: the version with a digest of the engine's, the game's
/// and the physics library's module ids. Builds are deterministic, so the same source gives the
/// same id and any change to the game's code or content gives another; a recording replays only
/// on the build that made it.
/// </summary>
public static class GameBuild
{
    public static string Id { get; } = Make();

    private static string Make()
    {
        var modules = new[] { typeof(Engine).Assembly, Assembly.Load("Creakhouse.Game"), Assembly.Load("Jitter2") }
            .Select(a => a.ManifestModule.ModuleVersionId.ToString("N"));
        var digest = SHA256.HashData(Encoding.ASCII.GetBytes(string.Join(",", modules)));
        return Program.VersionText + "+" + Convert.ToHexString(digest, 0, 6).ToLowerInvariant();
    }
}
