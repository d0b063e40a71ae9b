using System.Diagnostics;
using Creakhouse.Desktop.Audio;
using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Hosting;
using Creakhouse.Desktop.Input;
using Creakhouse.Desktop.Logging;
using Creakhouse.Desktop.Rendering;
using Creakhouse.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Creakhouse.Desktop.Window;

/// <summary>
/// The desktop host: a resizable Raylib window with the game's icon, F11 for fullscreen and
/// Shift+F11 for a borderless window, vsync, and the window's size and mode kept in the settings
/// file. When the window loses focus or is minimised the game stops advancing (its own time
/// scale is left alone) and the mouse is released. Scripted runs use the fixed frame time at the
/// size asked for and leave the remembered window alone.
/// </summary>
public sealed class WindowHost : IGameHost
{
    public const string Title = "Creakhouse";

    public Engine Engine { get; }
    public bool ShouldClose => _closed || Engine.QuitWasRequested;
    public bool CanScreenshot => true;

    private readonly CliOptions _options;
    private readonly bool _scripted;
    // A replay puts the recorded input in place of the devices', so the devices are not read.
    private readonly bool _replaying;
    // The size came from the command line (a script or --size): it is not the player's to remember.
    private readonly bool _sized;
    private readonly WindowPreferences _prefs;
    // What of the stored window settings is in force, and the stored ones read again each frame.
    private readonly WindowPreferences _applied = new(), _stored = new();
    private readonly GameLogFile _log;
    private readonly TextureCache _textures = new();
    private readonly FontCache _fonts = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly DesktopInput _input;
    private readonly Stopwatch _clock = new();
    private readonly RaylibAudioOutput _audio;
    private bool _closed, _everFocused, _paused, _disposed;
    private int _lastW, _lastH;

    /// <summary>Figures of the last drawn frame.</summary>
    internal SceneRenderer SceneRenderer => _scene;
    public bool Paused => _paused;
    public string LogPath => _log.Path;

    public WindowHost(Engine engine, CliOptions options)
    {
        Engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _options = options ?? new CliOptions();
        _replaying = _options.ReplayPath != null;
        _scripted = _options.ScriptPath != null || _options.Frames != null || _replaying;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("no display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run");

        _log = new GameLogFile();
        // Until the log's header is written, Raylib's and the engine's lines wait in a list.
        var early = new List<string>();
        string glRenderer = null;
        void Emit(string line) { if (early != null) early.Add(line); else _log.Write(line); }
        RaylibLog.Route(line =>
        {
            if (glRenderer == null && line.Contains("> Renderer:")) glRenderer = line[(line.IndexOf("> Renderer:") + 11)..].Trim();
            Emit(line);
        });
        var previous = engine.Log.Sink;
        engine.Log.Sink = line => { previous?.Invoke(line); Emit(line); };

        _prefs = WindowPreferences.Read(engine.Settings);
        _sized = _scripted || _options.SizeGiven;
        int w = _sized ? _options.Width : _prefs.width, h = _sized ? _options.Height : _prefs.height;
        var flags = ConfigFlags.ResizableWindow;
        if (_prefs.vsync && !_scripted) flags |= ConfigFlags.VSyncHint;
        if (_prefs.msaa) flags |= ConfigFlags.Msaa4xHint;
        SystemLibraries.HoldOpen();
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(1, w), Math.Max(1, h), Title);
        if (!Raylib.IsWindowReady())
        {
            engine.Log.Sink = previous;
            foreach (var l in early) _log.Write(l);
            _log.Dispose();
            // The window library's own complaint says why (no display, no GL context of the version asked for).
            var why = early.LastOrDefault(l => l.Contains("[raylib warning]") || l.Contains("[raylib error]"));
            throw new WindowUnavailableException("the display did not open a window" + (why != null ? " (" + why + ")" : "") + "; see the log at " + _log.Path + ", or run with --headless");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var icon = WindowIcon.Make();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        if (!_sized) ApplyMode(_prefs.mode);
        // A scripted run goes as fast as it can; a player's run keeps the frame cap asked for.
        if (!_scripted && _prefs.frameCap > 0) Raylib.SetTargetFPS(_prefs.frameCap);
        _applied.Load(engine.Settings);
        // A recorded or replayed game mixes by its frames' time, as headless, so its sounds end on the same frames.
        _audio = RaylibAudioOutput.Open(engine, frameDriven: _replaying || _options.RecordInputPath != null);

        WriteHeader(glRenderer);
        var waiting = early;
        early = null;
        foreach (var l in waiting) _log.Write(l);

        _scene = new SceneRenderer(_textures);
        _ui = new UiRenderer(_textures, _fonts, (action, pad) => engine.Input.bindings?.Label(engine.Settings, action, pad));
        _input = new DesktopInput();
        UpdateScreenSize();
        engine.SceneLoading += ShowLoading;
        _clock.Start();
    }

    // A scene is built in one go; the screen says so meanwhile instead of freezing on the old picture.
    private void ShowLoading(string sceneName)
    {
        if (_disposed || Raylib.IsWindowMinimized()) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float px = 30f * Engine.Screen.scale;
        var size = _fonts.Measure("Loading…", px);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(6, 5, 5, 255));
        _ui.Draw(Engine);   // the leaving scene's own screen (its loading picture or black) stays up
        _fonts.Draw("Loading…", new System.Numerics.Vector2(w - size.X - 40f * Engine.Screen.scale, h - size.Y - 30f * Engine.Screen.scale), px, new Color(200, 190, 170, 255));
        Raylib.EndDrawing();
    }

    private void WriteHeader(string glRenderer)
    {
        int mon = Raylib.GetCurrentMonitor();
        _log.Write($"Creakhouse {Program.VersionText}");
        _log.Write($"GL renderer: {glRenderer ?? "unknown"}");
        _log.Write($"display: monitor {Raylib.GetMonitorWidth(mon)}x{Raylib.GetMonitorHeight(mon)} at {Raylib.GetMonitorRefreshRate(mon)} Hz; window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} {ModeName()}, vsync {(_prefs.vsync && !_scripted ? "on" : "off")}, multisampling {(_prefs.msaa ? "4x" : "off")}");
        _log.Write(_audio.Description);
        _log.Write($"settings: {Engine.Settings.Path ?? "in memory"}");
        _log.Write($"font: {_fonts.Source}");
    }

    private string ModeName() => Raylib.IsWindowFullscreen() ? "fullscreen" : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "borderless" : "windowed";

    public void RunFrame(float? fixedDt = null)
    {
        if (_disposed) return;
        if (Raylib.WindowShouldClose()) { _closed = true; return; }
        if (fixedDt == null && _options.ScriptPath != null) fixedDt = _options.FrameTime;
        HandleWindowKeys();
        if (!_scripted) FollowWindowSettings();

        bool focused = Raylib.IsWindowFocused();
        if (focused) _everFocused = true;
        Engine.Screen.focused = focused;
        // Pause only after the window has had focus once: a virtual display may never give it.
        bool pause = !_scripted && (Raylib.IsWindowMinimized() || (_everFocused && !focused));
        if (pause && !_paused) { _input.Release(Engine.Input); Engine.Input.ReleaseAll(); }
        _paused = pause;

        UpdateScreenSize();
        float dt = fixedDt ?? (float)Math.Clamp(_clock.Elapsed.TotalSeconds, 0.0, 0.25);
        _clock.Restart();
        long t0 = Stopwatch.GetTimestamp();
        if (!_paused)
        {
            if (!_replaying) _input.Read(Engine, dt);
            Engine.Frame(dt);
        }
        _audio.Update();
        long t1 = Stopwatch.GetTimestamp();
        if (Raylib.IsWindowMinimized()) { Raylib.BeginDrawing(); Raylib.EndDrawing(); return; }
        Raylib.BeginDrawing();
        DrawFrame();
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var timings = Engine.HostTimings;
        timings.updateMs = (float)Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        timings.drawMs = (float)Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
        timings.frameMs = dt * 1000f;
        long t3 = Stopwatch.GetTimestamp();
        Timings = new FrameTimings(Ms(t0, t1), Ms(t1, t2), Ms(t2, t3));
        ReleaseLoadGarbage();
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            FirstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            _log.Write($"first frame of \"{Engine.scene.name}\" drawn {FirstFrameSeconds:F3} s after the process started");
        }
    }

    // A scene's load and its first drawn frame (the static merge, the light maps) leave much garbage behind, and
    // the collector keeps the memory it grew to for later; once both are done, the pictures of the scenes before
    // (not drawn since this one began) leave the GPU, and one full collection hands the unused memory back to the
    // system, so the window's resident memory stays near what the scene really holds, game after game; the C
    // heap's freed pages go back too.
    private void ReleaseLoadGarbage()
    {
        if (Engine.scene != _drawnScene) { _drawnScene = Engine.scene; _sceneFirstFrame = _textures.Frame; }
        if (_textures.Frame != _sceneFirstFrame + 1) return;
        _textures.ForgetUnusedSince(_sceneFirstFrame);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    private Scene _drawnScene;
    private long _sceneFirstFrame;

    private static double Ms(long a, long b) => (b - a) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Where the last frame's time went, in milliseconds: the game, the drawing calls, and the swap (where a software GL finishes its drawing).</summary>
    public readonly record struct FrameTimings(double game, double draw, double swap);
    public FrameTimings Timings { get; private set; }

    private bool _firstFrameLogged;
    /// <summary>Seconds from the process start to the first drawn frame (start-up time).</summary>
    public double FirstFrameSeconds { get; private set; }

    private void DrawFrame()
    {
        _textures.BeginFrame();
        _scene.Draw(Engine);
        _ui.Draw(Engine);
        if (_paused)
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Raylib.DrawRectangle(0, 0, w, h, new Color(0, 0, 0, 120));
            float px = 36f * Engine.Screen.scale;
            var size = _fonts.Measure("Paused", px);
            _fonts.Draw("Paused", new System.Numerics.Vector2((w - size.X) / 2, (h - size.Y) / 2), px, new Color(230, 220, 200, 255));
        }
    }

    private void HandleWindowKeys()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11)) return;
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var want = shift ? WindowPreferences.Mode.Borderless : WindowPreferences.Mode.Fullscreen;
        var now = Raylib.IsWindowFullscreen() ? WindowPreferences.Mode.Fullscreen
            : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowPreferences.Mode.Borderless : WindowPreferences.Mode.Windowed;
        ApplyMode(now == want ? WindowPreferences.Mode.Windowed : want);
        if (!_scripted) { _prefs.mode = now == want ? WindowPreferences.Mode.Windowed : want; _prefs.Write(Engine.Settings); _applied.Load(Engine.Settings); }
    }

    // The option screens write the window's keys while playing: each change takes effect at once.
    private void FollowWindowSettings()
    {
        _stored.Load(Engine.Settings);
        var changed = _applied.ChangedIn(_stored);
        if (!changed.any) return;
        if (changed.mode) { ApplyMode(_stored.mode); _prefs.mode = _stored.mode; }
        if (changed.size && _stored.mode == WindowPreferences.Mode.Windowed && !Raylib.IsWindowFullscreen())
        {
            Raylib.SetWindowSize(_stored.width, _stored.height);
            (_prefs.width, _prefs.height) = (_stored.width, _stored.height);
        }
        if (changed.vsync)
        {
            if (_stored.vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint); else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (changed.frameCap) Raylib.SetTargetFPS(_stored.frameCap);
        _applied.Load(Engine.Settings);
        _log.Write($"window settings changed: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} {ModeName()}, vsync {(_stored.vsync ? "on" : "off")}, frame cap {(_stored.frameCap > 0 ? _stored.frameCap.ToString() : "none")}");
    }

    private static void ApplyMode(WindowPreferences.Mode mode)
    {
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (mode == WindowPreferences.Mode.Fullscreen)
        {
            int mon = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(mon), Raylib.GetMonitorHeight(mon));
            Raylib.ToggleFullscreen();
        }
        else if (mode == WindowPreferences.Mode.Borderless) Raylib.ToggleBorderlessWindowed();
    }

    private void UpdateScreenSize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w <= 0 || h <= 0) return;   // minimised: keep the last size
        Engine.Screen.Resize(w, h);
        if (!_sized && (w != _lastW || h != _lastH) && !Raylib.IsWindowFullscreen() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _prefs.width = w; _prefs.height = h;
            // The resolution list shows the window's real size, and picking the old one again is a change.
            if (!_scripted && (w != _applied.width || h != _applied.height) && WindowPreferences.SizeFits(w, h))
            {
                Engine.Settings.SetInt(WindowKeys.Width, w); Engine.Settings.SetInt(WindowKeys.Height, h);
                _applied.width = w; _applied.height = h;
            }
        }
        _lastW = w; _lastH = h;
    }

    /// <summary>Draws the current state once more and saves that picture as PNG at the path.</summary>
    public void SaveScreenshot(string path)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(WindowHost));
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Raylib.BeginDrawing();
        DrawFrame();
        Rlgl.DrawRenderBatchActive();   // what is batched but not yet drawn must be in the picture
        var img = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            if (!Raylib.ExportImage(img, full)) throw new IOException($"the picture could not be written to '{full}'");
        }
        finally { Raylib.UnloadImage(img); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.SceneLoading -= ShowLoading;
        if (!_scripted) _prefs.Write(Engine.Settings);
        _scene.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _audio.Dispose();
        Raylib.CloseWindow();
        _log.Write("window closed");
        _log.Dispose();
    }
}
