using Creakhouse.Platform;

namespace Creakhouse.Desktop.Replay;

/// <summary>
/// A whole recorded game: how it started (game version, seed, scene, screen, the settings in
/// force, what played it) and its steps in order, each a frame's input or a script line done
/// between frames, then the state hash the game ended with.
/// </summary>
public sealed class Recording
{
    public readonly record struct Step(InputFrame frame, string scriptLine);

    /// <summary>The version and build that recorded it (<see cref="GameBuild.Id"/>).</summary>
    public string GameVersion;
    /// <summary>What played it: "window", "headless", "bot" or "script"; for people reading the file.</summary>
    public string PlayedBy;
    public int Seed;
    public string Scene;
    public int Width, Height;
    public SortedDictionary<string, int> Settings = new(StringComparer.Ordinal);
    public List<Step> Steps = new();
    public long FrameCount;
    public string FinalHash;
}

/// <summary>A recording that cannot be played: another version's, cut short, damaged, or naming what this game lacks.</summary>
public sealed class RecordingException : Exception
{
    public RecordingException(string message) : base(message) { }
}
