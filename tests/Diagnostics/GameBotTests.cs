/*
 * Runs the game's bot headlessly and checks what it counts: games and days begun, errors and stuck
 * places. The two detectors StallTimer and PlayerPlaceWatch are also tested alone. Play starts at
 * the menu with in-memory settings, while InTheHouse starts straight in the house scene and leaves
 * its host for the caller to dispose. Both drive the game in the same order, bot.BeforeFrame and
 * then host.RunFrame, and gather log lines through engine.Log.Sink, so a test can compare the
 * bot's counters with what it wrote.
 */
using System.Numerics;
using Creakhouse.Desktop.Headless;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Diagnostics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Diagnostics;

[Collection(ProcessState.Name)]
public class GameBotTests
{
    /// <summary>A bot run from the menu on a fresh install at a stored level; the log's lines come back too.</summary>
    internal static (GameBot bot, List<string> log, Engine engine) Play(int level, float gameSeconds, int seed = 1) => Play(level, gameSeconds, seed, null);

    /// <summary>The same, with something done to the game before every frame (null: nothing).</summary>
    internal static (GameBot bot, List<string> log, Engine engine) Play(int level, float gameSeconds, int seed, Action<Engine> beforeFrame)
    {
        var log = new List<string>();
        var settings = SettingsStore.InMemory();
        // Stored before the engine is built on these settings and before the menu loads, so
        // whatever reads the level at either moment finds it.
        settings.SetInt("DiffData", level);
        var engine = new Engine(settings, seed);
        engine.Log.Sink = log.Add;
        GameContent.Register(engine);
        // Disposed when Play returns, so callers get the engine to inspect after the run.
        using var host = new HeadlessHost(engine);
        engine.LoadSceneNow(GameContent.MenuScene);
        var bot = new GameBot(engine, seed);
        // Sixty frames go to a game second: 240 s makes 14,400 frames, and zero or less runs none.
        for (int frame = 0; frame < gameSeconds * 60f; frame++)
        {
            bot.BeforeFrame();
            // Comes after the bot has acted and before the frame runs, so a change made here is
            // what the frame starts from.
            beforeFrame?.Invoke(engine);
            host.RunFrame(HeadlessHost.DefaultFrameTime);
        }
        return (bot, log, engine);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Four_game_minutes_of_the_bot_at_each_level_get_into_the_house_and_play_with_no_error_and_nothing_stuck(int level)
    {
        var (bot, log, engine) = Play(level, 240f);
        // Used only as the failure message: the bot's summary followed by its own log lines,
        // picked by their "bot:" prefix.
        string report = bot.Report() + "\n" + string.Join("\n", log.Where(l => l.StartsWith("bot:")));
        // On its way out the bot meets the Hunter often, so four minutes may already hold a game over and a new game.
        Assert.True(bot.Games >= 1 && bot.Days >= 1, "the bot should have got from the menu into a day of the house: " + report);
        Assert.True(engine.Settings.GetInt("DiffData") == level, "the bot changed the stored level");
        Assert.True(bot.Errors == 0 && bot.Stuck == 0 && !bot.Failed, report);
    }

    [Fact]
    public void Two_runs_with_one_seed_play_the_same_and_another_seed_plays_otherwise()
    {
        // The whole game's state, not only the player's place (he may be between scenes or hidden just then).
        string first = StateHash.Of(Play(0, 120f).engine);
        // The seed goes to both the engine and the bot, so equal hashes need both to draw the same
        // numbers over all 7,200 frames.
        Assert.Equal(first, StateHash.Of(Play(0, 120f).engine));
        Assert.NotEqual(first, StateHash.Of(Play(0, 120f, seed: 2).engine));
    }

    /// <summary>The bot twenty game seconds into the house's first day, its log's lines coming back.</summary>
    private static (GameBot bot, List<string> log, Engine engine, HeadlessHost host) InTheHouse()
    {
        var log = new List<string>();
        var engine = GameRun.Start(GameContent.HouseScene, seed: 1);
        // Set after GameRun.Start, so lines logged while the scene was starting are not in the
        // list.
        engine.Log.Sink = log.Add;
        var bot = new GameBot(engine, 1);
        var host = new HeadlessHost(engine);
        // 20 × 60 = 1,200 frames, each with the bot acting first.
        for (int frame = 0; frame < 20 * 60; frame++) { bot.BeforeFrame(); host.RunFrame(HeadlessHost.DefaultFrameTime); }
        return (bot, log, engine, host);
    }

    [Fact]
    public void A_player_found_inside_a_wall_is_counted_as_stuck_once_and_logged_with_where_both_are()
    {
        var (bot, log, engine, h) = InTheHouse();
        // InTheHouse does not dispose the host, so this test takes ownership of it here.
        using var host = h;
        // The bot may be in a hiding place just then (the player switched off): play on until he walks again.
        for (int frame = 0; frame < 30 * 60 && engine.scene.Find("Player") == null; frame++) { bot.BeforeFrame(); host.RunFrame(HeadlessHost.DefaultFrameTime); }
        // Nothing may be stuck yet, or the count of one below would not belong to the wall.
        Assert.True(bot.Days == 1 && bot.Stuck == 0, bot.Report());

        var player = engine.scene.Find("Player");
        var wall = HouseLayout.Build().pieces.First(p => p.name == "Wall" && p.body == PieceBody.Solid && p.size.Y > 3f);
        // The controller's centre is offset from the object's origin, so the offset is taken away
        // to put the controller's middle, not the player's origin, at the middle of the wall.
        // Without a controller the origin itself goes there.
        player.transform.position = wall.center - (player.GetComponent<CharacterController>()?.center ?? Vector3.Zero);
        // No frame runs between the two calls, so the player stays in the wall and the second call
        // sees the same trouble, which must not be counted again.
        bot.BeforeFrame();
        bot.BeforeFrame();

        Assert.True(bot.Stuck == 1 && bot.Failed, bot.Report());
        var line = Assert.Single(log, l => l.StartsWith("bot: stuck"));
        Assert.Contains("the player is inside \"Wall\"", line);
        Assert.Contains("Hunter at (", line);
        Assert.EndsWith("stuck 1", bot.Report());
    }

    [Fact]
    public void A_Hunter_outside_the_house_is_counted_as_stuck_once_and_logged_with_where_she_is()
    {
        var (bot, log, engine, h) = InTheHouse();
        using var host = h;
        Assert.True(bot.Days == 1 && bot.Stuck == 0, bot.Report());

        // Only her position changes, to a point 300 along both x and z, far off the plan but at
        // ground height.
        engine.scene.Find("VorlaParent").transform.position = new Vector3(300f, HouseLevels.Ground, 300f);
        bot.BeforeFrame();
        bot.BeforeFrame();

        Assert.True(bot.Stuck == 1 && bot.Failed, bot.Report());
        var line = Assert.Single(log, l => l.StartsWith("bot: stuck"));
        Assert.Contains("the Hunter is outside the house's bounds", line);
        Assert.Contains("Hunter at (300.00, ", line);
    }

    /// <summary>
    /// With a limit of 10, reaching exactly 10 is no stall but 10.5 is. A happening at 8 starts the
    /// count anew, so 12 is only 4 later. Once reported at 11, the same stall is not reported again
    /// at 30.
    /// </summary>
    [Theory]
    [InlineData(10f, new[] { 0f, 5f, 10f }, new bool[] { false, false, false }, false)]
    [InlineData(10f, new[] { 0f, 5f, 10.5f }, new bool[] { false, false, false }, true)]
    [InlineData(10f, new[] { 0f, 8f, 12f }, new bool[] { false, true, false }, false)]
    [InlineData(10f, new[] { 0f, 11f, 30f }, new bool[] { false, false, false }, true)]
    public void A_stall_is_reported_once_when_its_limit_passes_without_a_happening(float limit, float[] times, bool[] happened, bool reported)
    {
        var timer = new StallTimer(limit);
        int reports = 0;
        // Counts the true answers, so a second report for one stall would fail the test just as a
        // missing one would.
        for (int i = 0; i < times.Length; i++) if (timer.Observe(times[i], happened[i])) reports++;
        Assert.Equal(reported ? 1 : 0, reports);
    }

    [Fact]
    public void The_place_watch_finds_the_player_outside_the_house_and_inside_a_wall_and_nowhere_else()
    {
        var engine = GameRun.Start(GameContent.HouseScene, seed: 1);
        engine.Advance(20f);
        var player = engine.scene.Find("Player");
        Assert.NotNull(player);
        var plan = HouseLayout.Build();
        var watch = new PlayerPlaceWatch(plan);
        // Null means no trouble. Checked first, at an ordinary place, so the two problems found
        // below come from the moves.
        Assert.Null(watch.Problem(player));

        player.transform.position = new Vector3(300f, HouseLevels.Ground, 300f);
        Assert.StartsWith("outside the house's bounds", watch.Problem(player));

        // The same choice of wall as in the stuck test: solid and over 3 high, so the player's
        // middle fits well inside it.
        var wall = plan.pieces.First(p => p.name == "Wall" && p.body == PieceBody.Solid && p.size.Y > 3f);
        var controller = player.GetComponent<CharacterController>();
        player.transform.position = wall.center - (controller?.center ?? Vector3.Zero);
        Assert.StartsWith("inside \"Wall\"", watch.Problem(player));
    }
}
