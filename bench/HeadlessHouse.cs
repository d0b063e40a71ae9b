using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>What the whole-game runs share: their arguments and the house loaded headless.</summary>
internal static class HeadlessHouse
{
    public const float Frame = 1f / 60f;

    /// <summary>The whole number at position <paramref name="i"/> of the arguments, or the fallback.</summary>
    public static int Arg(string[] args, int i, int fallback) =>
        args.Length > i && int.TryParse(args[i], out var v) ? v : fallback;

    /// <summary>A quiet engine on an in-memory store, seeded, with the game's scenes and the house loaded.</summary>
    public static Engine Load(int seed)
    {
        var engine = new Engine(SettingsStore.InMemory(), seed);
        engine.Screen.Resize(1280, 720);
        engine.Log.Sink = static _ => { };
        GameContent.Register(engine);
        engine.LoadSceneNow(GameContent.HouseScene);
        // The house's sounds are made on worker threads during its first seconds of real time; here a
        // minute of play takes a fraction of a second, so the making would land inside the timed rounds.
        Creakhouse.Game.Content.Sounds.SoundLibrary.WaitForMaking();
        return engine;
    }

    /// <summary>One frame of the fixed frame time; the window's days run draws some of them.</summary>
    public static Action<Engine> Step = static e => e.Frame(Frame);

    /// <summary>Runs frames of the fixed frame time.</summary>
    public static void Frames(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) Step(engine);
    }

    /// <summary>The Hunter takes the player now, as if she had reached him.</summary>
    public static void Capture(Engine engine)
    {
        var caught = engine.scene.FindFirst<playerCaught>();
        caught.startFOV = true;
        caught.vorlaTakePlayer = true;
    }

    /// <summary>The player walks in wide circles (into the walls now and then), or stops.</summary>
    public static void Walk(Engine engine, bool on)
    {
        engine.Input.OverrideAxis(StickAxes.VerticalAxis, on ? 1f : null);
        engine.Input.OverrideAxis(LookPadAxes.LookXAxis, on ? 0.35f : null);
    }

    public static bool HunterOn(Engine engine) => engine.scene.FindFirst<EnemyAIVorla>(true) is { enabled: true };

    /// <summary>Runs frames until <paramref name="done"/> says so, at most <paramref name="limitSeconds"/> of game time.</summary>
    public static void Until(Engine engine, Func<bool> done, float limitSeconds)
    {
        for (int i = 0; i < limitSeconds / Frame && !done(); i++) Step(engine);
    }

    /// <summary>
    /// Lets the runtime's background recompiling of the hot code finish, in real time only (no game
    /// time passes). Hot methods start on their ahead-of-time code, which cannot inline across
    /// assemblies; the runtime counts their calls only after a quiet 0.1 s and then recompiles them in
    /// the background, and a headless minute of play lasts a fraction of a second, so without this the
    /// rounds time mostly the first code. Call it once with <paramref name="counting"/> (the quiet
    /// pause before the calls that get counted), and once after those calls to wait for the compiling.
    /// </summary>
    public static void SettleCompiling(bool counting)
    {
        if (counting) { Thread.Sleep(250); return; }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(), last = before;
        for (int quiet = 0; quiet < 3 && clock.Elapsed.TotalSeconds < 10;)
        {
            Thread.Sleep(100);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == last ? quiet + 1 : 0;
            last = now;
        }
        Console.WriteLine($"  (the runtime recompiled {last - before} methods in {clock.Elapsed.TotalSeconds:0.0} s before the rounds)");
    }

    /// <summary>
    /// The frames before the timed rounds, in two halves with the runtime's compiling let finish after
    /// each: hot code is recompiled in two steps (first with counters in it, then for good).
    /// </summary>
    public static void WarmUp(Action<int> runFrames, int frames)
    {
        for (int half = 0; half < 2; half++)
        {
            SettleCompiling(counting: true);
            runFrames(half == 0 ? frames / 2 : frames - frames / 2);
            SettleCompiling(counting: false);
        }
    }

    /// <summary>The middle one of the figures (the upper middle of an even count), 0 for none.</summary>
    public static double Median(IEnumerable<double> figures)
    {
        var a = figures.ToArray();
        Array.Sort(a);
        return a.Length == 0 ? 0 : a[a.Length / 2];
    }
}
