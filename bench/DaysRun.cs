using System.Diagnostics;
using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// Whole games without a window. First the wall-clock time of one day transition (a capture raised, the
/// black screen, the reset, the next morning's title and wake-up, until the Hunter is handed the new day),
/// then ten whole games in a row, each from the house's load through five days of play (the player
/// walking a minute, unless the Hunter takes him sooner, then a capture) and the game-over scene back to the menu, printing the process's resident memory and managed heap after each.
/// </summary>
public static class DaysRun
{
    private const float Frame = HeadlessHouse.Frame;

    /// <summary>Arguments: days [TRANSITIONS] [GAMES] [SEED].</summary>
    public static int Run(string[] args)
    {
        int transitions = HeadlessHouse.Arg(args, 1, 9), games = HeadlessHouse.Arg(args, 2, 10), seed = HeadlessHouse.Arg(args, 3, 0);
        var engine = HeadlessHouse.Load(seed);
        var days = engine.scene.FindFirst<startNewDay>();
        HeadlessHouse.Until(engine, () => days.firstDayDone, 60f);
        var times = new List<double>();
        double gameSeconds = 0;
        for (int i = 0; i < transitions; i++)
        {
            days.daysCounter = 1f;   // every transition is the one from day 1 to day 2
            double game0 = engine.Time.time;
            long t0 = Stopwatch.GetTimestamp();
            HeadlessHouse.Capture(engine);
            HeadlessHouse.Until(engine, () => days.daysCounter == 2f && HeadlessHouse.HunterOn(engine), 60f);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            gameSeconds = engine.Time.time - game0;
        }
        times.Sort();
        Console.WriteLine($"day transition, capture to the next morning's hand-over ({gameSeconds:0.0} s of game time): " +
                          $"median {times[times.Count / 2]:0.0} ms wall clock, fastest {times[0]:0.0} ms, slowest {times[^1]:0.0} ms over {transitions}");

        var resident = new List<double>();
        for (int game = 1; game <= games; game++)
        {
            var (wall, mb) = MeasuredGame(engine, Process.GetCurrentProcess(), resident);
            Console.WriteLine($"  game {game,2}: back at \"{engine.scene.name}\" after {wall:0.0} s wall clock; resident {mb:0.0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
        }
        if (resident.Count >= 10)
            Console.WriteLine($"resident memory after game 10 against game 2: {Math.Round((resident[9] / resident[1] - 1) * 100, 1):+0.0;-0.0;0.0}% ({resident[1]:0.0} MB -> {resident[9]:0.0} MB)");
        return 0;
    }

    /// <summary>Plays one whole game, then settles the heap and notes the resident memory after it.</summary>
    internal static (double wallSeconds, double residentMb) MeasuredGame(Engine engine, Process proc, List<double> resident)
    {
        long t0 = Stopwatch.GetTimestamp();
        WholeGame(engine);
        double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        GC.Collect(); GC.WaitForPendingFinalizers(); GC.Collect();
        proc.Refresh();
        double mb = proc.WorkingSet64 / 1048576.0;
        resident.Add(mb);
        return (wall, mb);
    }

    /// <summary>Game time the player walks each day before the capture, unless she takes him sooner.</summary>
    private const float PlaySeconds = 60f;

    // One game: the house, five days of play each ended by a capture, the lost game's scene, the menu.
    internal static void WholeGame(Engine engine)
    {
        engine.LoadSceneNow(GameContent.HouseScene);
        var days = engine.scene.FindFirst<startNewDay>();
        HeadlessHouse.Until(engine, () => days.firstDayDone, 60f);
        for (int day = 1; day <= 5; day++)
        {
            HeadlessHouse.Until(engine, () => HeadlessHouse.HunterOn(engine) || engine.scene.name != GameContent.HouseScene, 60f);
            if (engine.scene.name != GameContent.HouseScene) return;
            float before = days.daysCounter;
            HeadlessHouse.Walk(engine, true);
            HeadlessHouse.Until(engine, () => days.daysCounter > before, PlaySeconds);
            HeadlessHouse.Walk(engine, false);
            if (days.daysCounter == before) HeadlessHouse.Capture(engine);
            HeadlessHouse.Until(engine, () => days.daysCounter > before, 30f);
        }
        HeadlessHouse.Until(engine, () => engine.scene.name == GameContent.MenuScene, 90f);
    }
}
