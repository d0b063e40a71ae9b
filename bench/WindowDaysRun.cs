using System.Diagnostics;
using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Window;
using Creakhouse.Game.Content;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// The days run's whole games played in the game's window (run under xvfb-run): every twentieth frame
/// is drawn (three a second of game time), so each room the game passes through, the light maps, the
/// end scene and the menu are made on the GPU as a player's window makes them. Prints the resident memory
/// after each game (after a full collection) and the window's peak resident memory.
/// </summary>
public static class WindowDaysRun
{
    private const int DrawEvery = 20;

    /// <summary>Arguments: window-days [GAMES] [SEED].</summary>
    public static int Run(string[] args)
    {
        int games = HeadlessHouse.Arg(args, 1, 10), seed = HeadlessHouse.Arg(args, 2, 0);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("the window's days need a display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project bench -c Release -- window-days");
            return 2;
        }
        var engine = new Engine(SettingsStore.InMemory(), seed);
        engine.Log.Sink = static _ => { };
        GameContent.Register(engine);
        using var host = (WindowHost)WindowHostFactory.Create(engine, new CliOptions { Frames = 1, Width = 1280, Height = 720 });
        long frames = 0;
        HeadlessHouse.Step = e => { if (++frames % DrawEvery == 0) host.RunFrame(HeadlessHouse.Frame); else e.Frame(HeadlessHouse.Frame); };
        engine.LoadSceneNow(GameContent.MenuScene);
        HeadlessHouse.Frames(engine, DrawEvery * 3);

        var resident = new List<double>();
        var proc = Process.GetCurrentProcess();
        for (int game = 1; game <= games; game++)
        {
            var (wall, mb) = DaysRun.MeasuredGame(engine, proc, resident);
            Console.WriteLine($"  game {game,2} in the window: back at \"{engine.scene.name}\" after {wall:0.0} s wall clock; resident {mb:0.0} MB, peak so far {proc.PeakWorkingSet64 / 1048576.0:0.0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
        }
        Console.WriteLine($"  after game {games}: {MemorySplit.Now()}");
        if (resident.Count >= 10)
            Console.WriteLine($"window, resident memory after game 10 against game 2: {Math.Round((resident[9] / resident[1] - 1) * 100, 1):+0.0;-0.0;0.0}% ({resident[1]:0.0} MB -> {resident[9]:0.0} MB); peak {proc.PeakWorkingSet64 / 1048576.0:0.0} MB (target at most 250 MB, growth under 5 %)");
        return 0;
    }
}
