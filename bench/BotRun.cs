using System.Diagnostics;
using Creakhouse.Game.Content;
using Creakhouse.Game.Diagnostics;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// The seeded bot plays from the menu for a stretch of game time on each level (Normal, Easy, Hard,
/// Extreme), and its line is printed with the wall-clock time and every stuck state it logged.
/// </summary>
public static class BotRun
{
    private static readonly string[] Levels = { "Normal", "Easy", "Hard", "Extreme" };

    /// <summary>Arguments: bot [GAME MINUTES] [SEED].</summary>
    public static int Run(string[] args)
    {
        int minutes = HeadlessHouse.Arg(args, 1, 30), seed = HeadlessHouse.Arg(args, 2, 1);
        int failed = 0;
        for (int level = 0; level < Levels.Length; level++)
        {
            var log = new List<string>();
            var settings = SettingsStore.InMemory();
            settings.SetInt("DiffData", level);
            var engine = new Engine(settings, seed);
            engine.Screen.Resize(1280, 720);
            engine.Log.Sink = log.Add;
            GameContent.Register(engine);
            engine.LoadSceneNow(GameContent.MenuScene);
            var bot = new GameBot(engine, seed);
            long t0 = Stopwatch.GetTimestamp();
            for (int frame = 0; frame < minutes * 60 * 60; frame++)
            {
                bot.BeforeFrame();
                engine.Frame(HeadlessHouse.Frame);
            }
            double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
            Console.WriteLine($"{Levels[level],-8} {minutes} game minutes, seed {seed}: {bot.Report()}; {wall:0.0} s wall clock, {minutes * 60 / wall:0} simulated seconds per real second");
            foreach (var line in log.Where(l => l.StartsWith("bot: stuck"))) Console.WriteLine("  " + line);
            if (bot.Failed) failed++;
        }
        return failed == 0 ? 0 : 1;
    }
}
