using Creakhouse.Game.Days;
using Creakhouse.Game.Diagnostics;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>Where the player is while she walks the house for half an hour.</summary>
public enum PlayerDuring
{
    /// <summary>Switched off, as in bed between days: she only patrols.</summary>
    Away,
    /// <summary>Idle where he wakes, in bedroom 1, behind its door the morning bolted.</summary>
    IdleInBedroom1,
    /// <summary>Idle in bedroom 2, the child's room, behind its door the morning bolted from the landing.</summary>
    IdleInBedroom2,
}

/// <summary>
/// Thirty seeded game minutes of the real house: she never stands still with her brain on for more
/// than 20 s (her longest rules for standing are 10 s), with the player away or idle behind a bolted
/// door, whom she then has to reach through it. One class per level, so the levels run side by side.
/// </summary>
public abstract class HunterStandWatchTests
{
    protected abstract int StoredLevel { get; }
    protected abstract int Seed { get; }

    private const float Minutes = 30f;

    [Theory]
    [InlineData(PlayerDuring.Away)]
    [InlineData(PlayerDuring.IdleInBedroom1)]
    [InlineData(PlayerDuring.IdleInBedroom2)]
    public void In_thirty_game_minutes_she_never_stands_still_with_her_brain_on_for_more_than_twenty_seconds(PlayerDuring during)
    {
        var engine = GameRun.Start("Scene", seed: Seed, before: s => s.SetInt("DiffData", StoredLevel));
        var scene = engine.scene;
        var vorla = scene.FindAllByName("VorlaParent")[0];
        var brain = vorla.GetComponent<EnemyAIVorla>();
        Assert.True(engine.AdvanceUntil(() => brain.enabled, 90f), "The first morning should hand her over.");
        var player = scene.FindAllByName("Player")[0];
        var days = scene.FindFirst<startNewDay>();
        // The morning before day 2 bolts bedroom 1, the one before day 3 bedroom 2; every capture
        // winds the count back, so each morning is that one again.
        float dayBefore = during == PlayerDuring.IdleInBedroom2 ? 2f : 1f;
        string bolted = during == PlayerDuring.IdleInBedroom2 ? "DoorSR2" : "DoorSR1";
        var door = scene.FindAllByName(bolted)[0];
        var bedroom2 = scene.FindAllByName("Nav10")[0].transform.position;
        if (during == PlayerDuring.Away) player.SetActive(false);
        else
        {
            days.daysCounter = dayBefore;
            var end = scene.FindFirst<endDay>();
            end.StartSequence(end.EndDay());
        }

        var watch = new HunterStandWatch(limit: 20f);
        var waypoints = new HashSet<string>();
        int captures = 0, mornings = 0, boltedMornings = 0;
        bool caught = false, placed = true;   // the first morning is not one of them
        for (int frame = 0; frame < Minutes * 60f * 60f; frame++)
        {
            engine.Frame(EngineRun.FrameTime);
            watch.Observe(brain, engine.Time.time);
            if (brain.waypointStop && brain.target != null) waypoints.Add(brain.target.name);
            if (during == PlayerDuring.Away) continue;
            if (brain.playerGetCaught && !caught) { captures++; days.daysCounter = dayBefore; }
            caught = brain.playerGetCaught;
            if (!player.activeSelf) placed = false;
            else if (!placed && brain.enabled)
            {
                placed = true;
                mornings++;
                if (door.tag == "innerdoorLocked") boltedMornings++;
                if (during == PlayerDuring.IdleInBedroom2) player.transform.position = bedroom2;
            }
        }

        Assert.Equal("Scene", engine.scene.name);
        Assert.True(watch.Breaches == 0, $"She stood still with her brain on for more than 20 s ({watch.Breaches} times); the longest: {watch.Longest}.");
        Assert.True(waypoints.Count >= 6, $"She should walk her rounds, waited only at {string.Join(", ", waypoints)}.");
        if (during != PlayerDuring.Away)
        {
            Assert.True(mornings >= 2 && boltedMornings == mornings, $"Every morning should bolt {bolted} with him inside: {boltedMornings} of {mornings}.");
            Assert.True(captures >= 1, "She should get through the bolted door to him.");
        }
        Assert.Equal(0, engine.ExceptionCount);
    }
}

public sealed class HunterStandWatchOnNormal : HunterStandWatchTests { protected override int StoredLevel => 0; protected override int Seed => 1; }
public sealed class HunterStandWatchOnEasy : HunterStandWatchTests { protected override int StoredLevel => 1; protected override int Seed => 2; }
public sealed class HunterStandWatchOnHard : HunterStandWatchTests { protected override int StoredLevel => 2; protected override int Seed => 3; }
public sealed class HunterStandWatchOnExtreme : HunterStandWatchTests { protected override int StoredLevel => 3; protected override int Seed => 4; }
