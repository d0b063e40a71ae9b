using System.Diagnostics;
using System.Numerics;
using Creakhouse.Game.Content;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// The house headless with noises going off all the time: every second the player steps onto a
/// creaking board or off it again, every three seconds a cardboard box is dropped to the floor,
/// so markers are made, renamed and removed and the Hunter keeps walking to the newest. Prints
/// the simulation speed per round and the median.
/// </summary>
public static class SensesSpeedRun
{
    /// <summary>Arguments: senses-speed [ROUNDS] [SECONDS] [SEED].</summary>
    public static int Run(string[] args)
    {
        int rounds = HeadlessHouse.Arg(args, 1, 5), seconds = HeadlessHouse.Arg(args, 2, 60), seed = HeadlessHouse.Arg(args, 3, 0);
        var engine = HeadlessHouse.Load(seed);
        HeadlessHouse.Frames(engine, 60 * 15);
        var player = engine.scene.FindAllByName("Player")[0];
        var box = engine.scene.FindAllByName("Kartong3").FirstOrDefault();
        var board = new Vector3(0f, 18.6f, -5.2f);
        var off = new Vector3(8.6f, 23.5f, -4f);   // upstairs in bedroom 1, out of her sight when she comes
        long frame = 0, noises = 0;
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++, frame++)
            {
                if (frame % 60 == 0) { player.transform.position = (frame / 60) % 2 == 0 ? board : off; noises++; }
                if (frame % 180 == 90 && box != null) { box.transform.position = new Vector3(22.8f, 19.8f, -2.5f); box.transform.eulerAngles = new Vector3(0f, 0f, 80f); noises++; }
                engine.Frame(HeadlessHouse.Frame);
            }
        }
        HeadlessHouse.WarmUp(Run, 60 * seconds);
        var wall = new List<double>();
        Console.WriteLine($"house with noises firing (seed {seed}): {rounds} rounds of {seconds} s of game time");
        for (int i = 0; i < rounds; i++)
        {
            long n0 = noises;
            long t0 = Stopwatch.GetTimestamp();
            Run(60 * seconds);
            double w = Stopwatch.GetElapsedTime(t0).TotalSeconds;
            wall.Add(seconds / w);
            Console.WriteLine($"  round {i + 1}: {seconds / w,7:0} x real time, {w / (60 * seconds) * 1e6,6:0.0} us a frame, {noises - n0} noises");
        }
        Console.WriteLine($"median: {HeadlessHouse.Median(wall):0} simulated seconds per real second");
        return 0;
    }
}
