namespace Creakhouse.Desktop.Cli;

/// <summary>What the command line asked for. Paths are kept as given; the program resolves them.</summary>
public sealed class CliOptions
{
    public bool Headless;
    public string Scene = "Menu";
    public bool SceneGiven;
    public int? Seed;
    public string SettingsPath;
    public string ScriptPath;
    public int? Frames;
    public string ScreenshotPath;
    public string RecordAudioPath;
    public bool Stats;
    /// <summary>Every frame's input goes to this recording.</summary>
    public string RecordInputPath;
    /// <summary>A recording to play back; its seed, scene and settings replace the command line's.</summary>
    public string ReplayPath;
    /// <summary>A seeded bot plays whole games (the level stored in the settings).</summary>
    public bool Bot;
    public bool Help;
    public bool Version;
    /// <summary>Real seconds per frame for headless runs and scripts.</summary>
    public float FrameTime = 1f / 60f;
    /// <summary>Window size asked for (scripts run at 1280×720 unless told otherwise).</summary>
    public int Width = 1280, Height = 720;
    /// <summary>`--size` was given: the window opens at Width × Height and leaves the remembered size alone.</summary>
    public bool SizeGiven;
}
