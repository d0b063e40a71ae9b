using System.Diagnostics;
using System.Numerics;
using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Game.Diagnostics;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// Whole-game speed without a window, phase by phase as a game goes: the house idle after the
/// morning's wake-up (the Hunter patrolling), the player walking, walking while a box is dropped
/// every three seconds, the house idle again after a capture and the reset, and the seeded bot
/// playing from the menu. Each phase runs rounds of game time and prints, per round and as the
/// median, simulated seconds per real second (wall clock and processor time), µs a frame and the
/// managed memory allocated per frame.
/// </summary>
public static class HouseSpeedRun
{
    private static readonly string[] PhaseNames = { "idle", "walk", "boxes", "later", "bot" };

    /// <summary>Arguments: house-speed [ROUNDS] [SECONDS] [SEED] [PHASES] (a comma list of idle, walk, boxes, later, bot; all by default).</summary>
    public static int Run(string[] args)
    {
        int rounds = HeadlessHouse.Arg(args, 1, 7), seconds = HeadlessHouse.Arg(args, 2, 60), seed = HeadlessHouse.Arg(args, 3, 0);
        var wanted = args.Length > 4 ? args[4].Split(',') : PhaseNames;
        var medians = new List<(string, double)>();
        var engine = HeadlessHouse.Load(seed);
        void Timed(string name, string what, Action frame)
        {
            if (!wanted.Contains(name)) return;
            Console.WriteLine($"{name}: {what}");
            HeadlessHouse.SettleCompiling(counting: true);
            medians.Add((name, Phase(rounds, seconds, frame)));
            // Long enough rounds let her end the game (the fifth capture): what follows is not the house.
            if (engine.scene?.name != GameContent.HouseScene)
                Console.WriteLine($"  {name}: the game left the house during this phase; the rounds after that timed the scene that followed");
            Console.WriteLine($"  end of {name}: state hash {StateHash.Of(engine)}");
        }

        Console.WriteLine($"house (seed {seed}): {rounds} rounds of {seconds} s of game time a phase");
        // The wake-up (about ten seconds), then a first round that lets the runtime finish compiling.
        HeadlessHouse.Frames(engine, 60 * 15);
        HeadlessHouse.WarmUp(n => HeadlessHouse.Frames(engine, n), 60 * seconds);
        Timed("idle", "the Hunter patrolling, the player standing where the wake-up leaves him", () => engine.Frame(HeadlessHouse.Frame));

        HeadlessHouse.Walk(engine, true);
        Timed("walk", "the player walking in circles", () => engine.Frame(HeadlessHouse.Frame));
        var box = engine.scene.FindAllByName("Kartong3").FirstOrDefault();
        long frame = 0;
        Timed("boxes", "walking, a cardboard box dropped in the garage every 3 s", () =>
        {
            if (frame++ % 180 == 0 && box != null)
            {
                box.transform.position = new Vector3(22.8f, 19.8f, -2.5f);
                box.transform.eulerAngles = new Vector3(0f, 0f, 80f);
            }
            engine.Frame(HeadlessHouse.Frame);
        });
        HeadlessHouse.Walk(engine, false);

        // The later phase of a game: a capture, the reset of the house and the next morning's wake-up,
        // then the same rounds again (doors swung, sounds made, the house put back).
        var days = engine.scene.FindFirst<startNewDay>();
        if (days == null)
        {
            if (wanted.Contains("later")) Console.WriteLine("later: skipped, the game left the house in the phases before (fewer or shorter rounds keep it there)");
        }
        else
        {
            float before = days.daysCounter;
            HeadlessHouse.Capture(engine);
            HeadlessHouse.Until(engine, () => days.daysCounter > before, 30f);
            HeadlessHouse.Until(engine, () => HeadlessHouse.HunterOn(engine), 60f);
            HeadlessHouse.Frames(engine, 60 * 15);
            Timed("later", $"after a capture and the reset, day {days.daysCounter:0}, the player standing", () => engine.Frame(HeadlessHouse.Frame));
        }

        if (wanted.Contains("bot"))
        {
            // The seeded bot from the menu in a new game of its own: menus, loads, captures and mornings
            // included; only the game's frame is timed, not the bot's own choosing and watching.
            var settings = SettingsStore.InMemory();
            var botEngine = new Engine(settings, seed);
            botEngine.Screen.Resize(1280, 720);
            botEngine.Log.Sink = static _ => { };
            GameContent.Register(botEngine);
            botEngine.LoadSceneNow(GameContent.MenuScene);
            var bot = new GameBot(botEngine, seed);
            Console.WriteLine($"bot: the seeded bot playing from the menu (seed {seed})");
            HeadlessHouse.SettleCompiling(counting: true);
            medians.Add(("bot", Phase(rounds, seconds, () => botEngine.Frame(HeadlessHouse.Frame), bot.BeforeFrame)));
            Console.WriteLine($"  {bot.Report()}");
            Console.WriteLine($"  end of bot: state hash {StateHash.Of(botEngine)}");
        }

        Console.WriteLine("medians (simulated seconds per real second, wall clock; us a frame): " +
                          string.Join(", ", medians.Select(m => $"{m.Item1} {m.Item2:0} ({1e6 / (60 * m.Item2):0.0})")));
        return 0;
    }

    // Rounds of game time, each printed; the median by wall clock.
    private static double Phase(int rounds, int seconds, Action frame, Action untimed = null)
    {
        var wall = new List<double>();
        var cpu = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var (w, c, bytes) = Round(60 * seconds, frame, untimed);
            wall.Add(seconds / w); cpu.Add(seconds / c);
            Console.WriteLine($"  round {i + 1}: {seconds / w,7:0} x real time (wall), {seconds / c,7:0} x (processor), {w / (60 * seconds) * 1e6,6:0.0} us a frame, {bytes / (60.0 * seconds):0} B allocated a frame");
        }
        double mw = HeadlessHouse.Median(wall), mc = HeadlessHouse.Median(cpu);
        Console.WriteLine($"  median: {mw:0} x (wall clock), {mc:0} x (processor time); {1e6 / (60 * mw):0.0} us a frame");
        return mw;
    }

    // Frames, with the untimed work before each kept out of the wall clock and the allocation count
    // (processor time is the whole process's, so it includes that work).
    private static (double wall, double cpu, long bytes) Round(int frames, Action frame, Action untimed)
    {
        var proc = Process.GetCurrentProcess();
        proc.Refresh();
        var cpu0 = proc.TotalProcessorTime;
        long bytes = 0, ticks = 0;
        for (int i = 0; i < frames; i++)
        {
            untimed?.Invoke();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            frame();
            ticks += Stopwatch.GetTimestamp() - t0;
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        proc.Refresh();
        return (ticks / (double)Stopwatch.Frequency, (proc.TotalProcessorTime - cpu0).TotalSeconds, bytes);
    }
}
