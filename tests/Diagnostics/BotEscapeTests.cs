using System.Numerics;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Diagnostics;

/// <summary>The bot's way out: it gathers what the front door asks for, opens the locks and leaves by the front door.</summary>
[Collection(Support.ProcessState.Name)]
public class BotEscapeTests
{
    private const float KeepOff = 12f;

    // Both enemies go on with their days, but one that comes within 12 m of the player is sent to the
    // start point farthest from him (the Hunter) or back to its own start (the second enemy).
    private static void KeepEnemiesOff(Engine engine)
    {
        var scene = engine.scene;
        var player = scene?.Find("Player");
        if (player == null) return;
        var at = player.transform.position;
        if (scene.FindFirst<EnemyAIVorla>() is { } hunter && Vector3.Distance(hunter.transform.position, at) < KeepOff)
        {
            var far = Enumerable.Range(1, 4).Select(i => scene.Find("VorlaStartPos" + i)).Where(p => p != null)
                .OrderByDescending(p => Vector3.Distance(p.transform.position, at)).FirstOrDefault();
            if (far != null) hunter.GetComponent<NavMeshAgent>()?.Warp(far.transform.position);
        }
        if (scene.FindFirst<AIfollow>() is { } maniac && Vector3.Distance(maniac.transform.position, at) < KeepOff)
            maniac.BackToStart(scene.Find("ManiacStartPos")?.transform);
    }

    [Fact]
    public void With_the_enemies_kept_off_a_seeded_bot_game_on_easy_opens_every_lock_and_escapes_by_the_front_door()
    {
        var (bot, log, _) = GameBotTests.Play(0, 20 * 60f, 1, KeepEnemiesOff);
        string report = bot.Report() + "\n" + string.Join("\n", log.Where(l => l.StartsWith("bot:")));
        Assert.True(bot.Escapes >= 1, "no escape: " + report);
        Assert.True(bot.Errors == 0, report);
    }

    [Fact]
    public void Thirty_game_minutes_of_the_bot_on_its_way_out_with_both_enemies_about_find_nothing_stuck()
    {
        var (bot, log, engine) = GameBotTests.Play(1, 30 * 60f, 2);
        string report = bot.Report() + "\n" + string.Join("\n", log.Where(l => l.StartsWith("bot:")));
        Assert.True(bot.Games >= 2 && bot.Captures >= 1, "the game should have gone on through captures into a new game: " + report);
        Assert.True(bot.Errors == 0 && bot.Stuck == 0 && !bot.Failed, report);
    }
}
