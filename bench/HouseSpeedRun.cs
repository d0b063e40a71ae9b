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
    /// <summary>Arguments: house-speed [ROUNDS] [SECONDS] [SEED].</summary>
    public static int Run(string[] args)
    {
        int rounds = HeadlessHouse.Arg(args, 1, 7), seconds = HeadlessHouse.Arg(args, 2, 60), seed = HeadlessHouse.Arg(args, 3, 0);
        var engine = HeadlessHouse.Load(seed);
        // The wake-up (about ten seconds), then a first round that lets the runtime finish compiling.
        HeadlessHouse.Frames(engine, 60 * 15);
        Round(engine, 60 * seconds);

        Console.WriteLine($"house, the Hunter patrolling (seed {seed}): {rounds} rounds of {seconds} s of game time");
        double early = Phase(engine, rounds, seconds);
        // The later phase of a game: a capture, the reset of the house and the next morning's wake-up,
        // then the same rounds again (doors swung, sounds made, the house put back).
        var days = engine.scene.FindFirst<Creakhouse.Game.Days.startNewDay>();
        float before = days.daysCounter;
        HeadlessHouse.Capture(engine);
        HeadlessHouse.Until(engine, () => days.daysCounter > before, 30f);
        HeadlessHouse.Until(engine, () => HeadlessHouse.HunterOn(engine), 60f);
        HeadlessHouse.Frames(engine, 60 * 15);
        Console.WriteLine($"after a capture and the reset, day {days.daysCounter:0}:");
        double later = Phase(engine, rounds, seconds);
        Console.WriteLine($"median: {early:0} simulated seconds per real second (wall clock) early, {later:0} after the capture; {1e6 / (60 * early):0.0} / {1e6 / (60 * later):0.0} us a frame");
        return 0;
    }

    // Rounds of game time, each printed; the median by wall clock.
    private static double Phase(Engine engine, int rounds, int seconds)
    {
        var wall = new List<double>();
        var cpu = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var (w, c, bytes) = Round(engine, 60 * seconds);
            wall.Add(seconds / w); cpu.Add(seconds / c);
            Console.WriteLine($"  round {i + 1}: {seconds / w,7:0} x real time (wall), {seconds / c,7:0} x (processor), {w / (60 * seconds) * 1e6,6:0.0} us a frame, {bytes / (60.0 * seconds):0} B allocated a frame");
        }
        double mw = HeadlessHouse.Median(wall), mc = HeadlessHouse.Median(cpu);
        Console.WriteLine($"  median: {mw:0} x (wall clock), {mc:0} x (processor time); {1e6 / (60 * mw):0.0} us a frame");
        return mw;
    }

    private static (double wall, double cpu, long bytes) Round(Engine engine, int frames)
    {
        var proc = Process.GetCurrentProcess();
        proc.Refresh();
        var cpu0 = proc.TotalProcessorTime;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        HeadlessHouse.Frames(engine, frames);
        double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        proc.Refresh();
        double cpu = (proc.TotalProcessorTime - cpu0).TotalSeconds;
        return (wall, cpu, bytes);
    }
}
