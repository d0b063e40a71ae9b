using System.Diagnostics;
using Creakhouse.Game.Content;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// A whole-game run without a window: the house with the Hunter patrolling, in rounds of game
/// time after the morning's wake-up has handed the player control. Prints, per round and as the
/// median, simulated seconds per real second (wall clock and processor time of this thread's
/// process) and the managed memory allocated per frame.
/// </summary>
public static class HouseSpeedRun
{
    private const float Frame = 1f / 60f;

    /// <summary>Arguments: house-speed [ROUNDS] [SECONDS] [SEED].</summary>
    public static int Run(string[] args)
    {
        int rounds = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 7;
        int seconds = args.Length > 2 && int.TryParse(args[2], out var s) ? s : 60;
        int seed = args.Length > 3 && int.TryParse(args[3], out var k) ? k : 0;
        var engine = new Engine(SettingsStore.InMemory(), seed);
        engine.Screen.Resize(1280, 720);
        engine.Log.Sink = static _ => { };
        GameContent.Register(engine);
        engine.LoadSceneNow(GameContent.HouseScene);
        // The wake-up (about ten seconds), then a first round that lets the runtime finish compiling.
        for (int i = 0; i < 60 * 15; i++) engine.Frame(Frame);
        Round(engine, 60 * seconds);

        var wall = new List<double>();
        var cpu = new List<double>();
        Console.WriteLine($"house, the Hunter patrolling (seed {seed}): {rounds} rounds of {seconds} s of game time");
        for (int i = 0; i < rounds; i++)
        {
            var (w, c, bytes) = Round(engine, 60 * seconds);
            wall.Add(seconds / w); cpu.Add(seconds / c);
            Console.WriteLine($"  round {i + 1}: {seconds / w,7:0} x real time (wall), {seconds / c,7:0} x (processor), {w / (60 * seconds) * 1e6,6:0.0} us a frame, {bytes / (60.0 * seconds):0} B allocated a frame");
        }
        double mw = Median(wall), mc = Median(cpu);
        Console.WriteLine($"median: {mw:0} simulated seconds per real second (wall clock), {mc:0} by processor time; {1e6 / (60 * mw):0.0} us a frame");
        return 0;
    }

    private static (double wall, double cpu, long bytes) Round(Engine engine, int frames)
    {
        var proc = Process.GetCurrentProcess();
        proc.Refresh();
        var cpu0 = proc.TotalProcessorTime;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) engine.Frame(Frame);
        double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        proc.Refresh();
        double cpu = (proc.TotalProcessorTime - cpu0).TotalSeconds;
        return (wall, cpu, bytes);
    }

    private static double Median(List<double> xs)
    {
        var a = xs.ToArray();
        Array.Sort(a);
        return a[a.Length / 2];
    }
}
