/*
 * Drives the hunter's decisions in the fixture's yard and reads the outcome from her public
 * fields. A test builds its own fixture, runs one frame so she has a first target, then writes the
 * fields that describe a situation, such as a sighting or a nearly full timer, instead of playing
 * up to it. It then advances the engine and checks target, flags and speed. Time limits are
 * checked from both sides, just before and just after they run out, so changing one means moving
 * both waits.
 */
using System.Numerics;
using Creakhouse.Game.Hunter;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

public class HunterBrainTests
{
    /// <summary>
    /// The first number is the stored level. The chase numbers vary with it, while the patrol pace
    /// of 1.2 is the same in each case. Level 9 has no chase numbers, so both stay 0 and she still
    /// patrols.
    /// </summary>
    [Theory]
    [InlineData(0, 4.3f, 2f)]
    [InlineData(1, 3f, 1.5f)]
    [InlineData(2, 5f, 2.7f)]
    [InlineData(3, 7f, 3.3f)]
    [InlineData(9, 0f, 0f)]
    public void SheStartsAtPatrolPaceWithHerLevelsChaseNumbers(int diffData, float chaseSpeed, float chaseClipSpeed)
    {
        var f = HunterFixture.Make(diffData);
        f.engine.Frames(1);
        Assert.Equal(1.2f, f.agent.speed, 3);
        Assert.Equal(chaseSpeed, f.brain.vorlasVarSpeed, 3);
        Assert.Equal(chaseClipSpeed, f.brain.vorlasAnimSpeed, 3);
        Assert.InRange(f.brain.number, 1f, 32f);
        // The expected name is worked out from whatever number the seed drew, so this holds for
        // any draw. The mapping itself is pinned by ADrawSelectsItsWaypoint.
        Assert.Equal("Nav" + EnemyAIVorla.Waypoint(f.brain.number), f.brain.target.name);
        f.Seconds(1f);
        Assert.True(f.brain.VorlaMoving, "She should be walking to her first waypoint.");
        Assert.Equal(0.9f, f.rig.clips["Walk"].speed, 3);
        Assert.True(f.rig.clips.IsPlaying("Walk"), "Walking plays her clip \"Walk\".");
    }

    /// <summary>
    /// Two neighbouring draws share a waypoint, which is (draw + 1) / 2 in whole numbers: 3 and 4
    /// both give 2, 17 gives 9, and 32 gives 33 / 2 = 16.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(17, 9)]
    [InlineData(31, 16)]
    [InlineData(32, 16)]
    public void ADrawSelectsItsWaypoint(int draw, int waypoint)
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        f.brain.number = draw;
        f.brain.newNav();
        Assert.Equal("Nav" + waypoint, f.brain.target.name);
    }

    /// <summary>
    /// 0 and 33 lie one step outside the valid draws 1 to 32. newNav then keeps the current target
    /// rather than clearing it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(33)]
    public void ADrawOutsideTheTableLeavesTheTarget(int draw)
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        var before = f.brain.target;
        f.brain.number = draw;
        f.brain.newNav();
        Assert.Same(before, f.brain.target);
    }

    [Fact]
    public void SheWalksToHerWaypointWaitsTenSecondsAndGoesOn()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        var first = f.brain.target;
        // She starts at the centre of a ring of radius 14 and arrives within 4, so she walks about
        // 10 m. At 1.2 m/s that takes some 8 s, well inside the 40 s allowed and the 60 s guard.
        Assert.True(f.engine.AdvanceUntil(() => f.brain.waypointStop, 40f), "She should arrive at her first waypoint.");
        Assert.True(Vector3.Distance(f.rig.root.transform.position, first.position) < 4f, "Arriving means being within 4 of the waypoint.");
        Assert.Same(first, f.brain.target);
        // With the further second allowed below, this places the end of the wait between 9.5 and
        // 10.5 s.
        f.Seconds(9.5f);
        Assert.True(f.brain.waypointStop, "She should still wait after 9.5 s.");
        Assert.True(f.engine.AdvanceUntil(() => !f.brain.waypointStop, 1f), "The wait should end at 10 s.");
        Assert.True(f.brain.waypointStart, "After the wait an arrival may be counted again.");
        Assert.Equal(0, f.engine.ExceptionCount);
    }

    [Fact]
    public void SixtySecondsWithoutAChaseSendHerToANewWaypoint()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        // One frame of a sixtieth of a second carries 59.99 past 60, so the guard goes off without
        // a minute of simulation.
        f.brain.safeTimer = 59.99f;
        f.brain.vorlaHearObject = true;
        float drawn = f.brain.number;
        f.engine.Frames(2);
        Assert.False(f.brain.vorlaHearObject, "The guard forgets a heard noise.");
        Assert.True(f.brain.safeTimer < 0.1f, "The guard starts its count again.");
        Assert.Equal("Nav" + EnemyAIVorla.Waypoint(f.brain.number), f.brain.target.name);
    }

    [Fact]
    public void TheGuardLeavesHerOnThePlayer()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        // The guard is brought to its limit just as in the test before, but with the player as
        // target, which is the case where it must not pick a waypoint.
        f.brain.target = f.player.transform;
        f.brain.safeTimer = 59.99f;
        f.engine.Frames(2);
        Assert.Same(f.player.transform, f.brain.target);
    }

    [Fact]
    public void APlayerInsideHerVolumeDrawsHerAndSheTurnsTowardsHim()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        // About 2 m from where she started, so inside her 3 m volume. Sight is not set here: the
        // volume alone has to draw her.
        f.player.transform.position = new Vector3(2f, 0, 0.5f);
        f.Seconds(1.5f);
        Assert.True(f.brain.playerNearVorla, "A player inside her volume is near her.");
        Assert.True(f.brain.VorlaGonnaSmack);
        Assert.Same(f.player.transform, f.brain.target);
        // Only the heading counts, so height is left out. The "with" applies to her position
        // alone, and the player's Y is already 0. A dot product above 0.95 means she is within
        // about 18 degrees of facing him.
        var toPlayer = Vector3.Normalize(f.player.transform.position - f.rig.root.transform.position with { Y = 0 });
        var fwd = f.rig.root.transform.forward;
        Assert.True(Vector3.Dot(Vector3.Normalize(fwd with { Y = 0 }), toPlayer) > 0.95f, $"She should face the player, facing {fwd}.");
        f.player.transform.position = new Vector3(0, 0, -18);
        f.Seconds(0.5f);
        Assert.False(f.brain.VorlaGonnaSmack, "Leaving her volume clears it.");
    }

    [Fact]
    public void SightStartsTheChaseAndFiveSecondsWithoutItBeginTheSearchPause()
    {
        var f = HunterFixture.Make(diffData: 1);
        f.engine.Frames(1);
        // Sight is written straight into the brain, so this covers what she does with it. How her
        // eye decides it is tested in HunterEyeTests.
        f.brain.seePlayer = true;
        f.engine.Frames(3);
        Assert.True(f.brain.vorlaIsFollow && f.brain.huntPlayer, "Sight starts the chase.");
        Assert.Same(f.player.transform, f.brain.target);
        Assert.Equal(3f, f.agent.speed, 3);
        f.brain.seePlayer = false;
        // From the centre he is about 25 m off. At 3 m/s she covers some 15 m in 5 s, so she does
        // not come near enough for her volume to keep the chase alive.
        f.player.transform.position = new Vector3(18, 0, 18);   // out of her reach, out of sight
        f.Seconds(4.8f);
        Assert.True(f.brain.vorlaIsFollow, "Under 5 s without sight she still chases.");
        f.Seconds(0.4f);
        Assert.False(f.brain.vorlaIsFollow, "After 5 s she gives up.");
        Assert.True(f.brain.startTimerSearch && f.brain.VorlaSearching, "Giving up begins the search pause.");
        // The pause began about 5 s after sight was lost, so some 0.2 s of it are already over.
        // This reaches about 7.7 s and the next wait about 8.5 s, either side of 8.
        f.Seconds(7.5f);
        Assert.True(f.brain.startTimerSearch, "The pause lasts 8 s.");
        f.Seconds(0.8f);
        Assert.False(f.brain.startTimerSearch, "After 8 s she walks on.");
        Assert.True(f.brain.target.name.StartsWith("Nav"), $"She should head for a waypoint, not {f.brain.target.name}; she is at {f.rig.root.transform.position}, near {f.brain.playerNearVorla}, smack {f.brain.VorlaGonnaSmack}, player {f.player.transform.position}.");
    }

    // In a chase she keeps turning to a player closer than 4 m, also beyond her 3 m volume; from 4 m on she does not.
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, true)]
    [InlineData(3.9f, true)]
    [InlineData(4.1f, false)]
    [InlineData(5f, false)]
    public void ChasingSheTurnsToAPlayerCloserThanFourMetres(float metres, bool turns)
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        // With brain and agent off, nothing but the VorlaDecisions calls below can turn her. The
        // distance must therefore be set by hand too.
        f.brain.enabled = false;
        f.agent.enabled = false;
        var her = f.rig.root.transform;
        f.player.transform.position = her.position + new Vector3(-metres, 0f, 0f);
        var before = her.forward;
        f.brain.vorlaIsFollow = true;
        f.brain.target = f.player.transform;
        f.brain.distance = metres;
        // A frame follows each call so that time moves on, giving her one second to finish the
        // turn.
        for (int i = 0; i < 60; i++) { f.brain.VorlaDecisions(); f.engine.Frames(1); }
        float towards = Vector3.Dot(Vector3.Normalize(new Vector3(her.forward.X, 0f, her.forward.Z)), new Vector3(-1f, 0f, 0f));
        if (turns) Assert.True(towards > 0.99f, $"at {metres} m she should face him; her forward is {her.forward}");
        else Assert.True(Vector3.Distance(before, her.forward) < 1e-4f, $"at {metres} m she should not turn; her forward went from {before} to {her.forward}");
    }

    [Fact]
    public void TheTeddyMakesHerEyesRedUntilSevenSecondsAfterItIsPutDown()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        var eyes = f.rig.eyeColour.GetComponent<Creakhouse.Platform.MeshRenderer>();
        var red = new Creakhouse.Platform.Color(0.612f, 0f, 0f, 1f);
        var grey = new Creakhouse.Platform.Color(0.588f, 0.588f, 0.588f, 1f);
        f.brain.playerHaveTeddy = true;
        f.engine.Frames(2);
        Assert.Equal(red, eyes.material.color);
        // seePlayer was not set, so the teddy alone is enough to start the chase.
        Assert.True(f.brain.vorlaIsFollow, "The teddy makes her chase.");
        f.brain.playerHaveTeddy = false;
        // 6.8 s and then 7.2 s after the teddy is put down bracket the 7 s limit.
        f.Seconds(6.8f);
        Assert.Equal(red, eyes.material.color);
        f.Seconds(0.4f);
        Assert.Equal(grey, eyes.material.color);
    }

    /// <summary>
    /// Place and sight are the same in both cases, 2.5 m from her start and inside the attack
    /// distance of 4, so only the car can make the difference.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithinReachOfASeenPlayerSheStrikesUnlessHeSitsInTheCar(bool inCar, bool struck)
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        f.player.transform.position = new Vector3(0, 0, 2.5f);
        f.brain.playerHidingInCar = inCar;
        f.brain.seePlayer = true;
        f.engine.Frames(3);
        Assert.True(f.brain.playerGetCaught == struck, struck ? "A seen player within 4 is struck." : "A player in the car is not struck.");
        Assert.Equal(struck, f.brain.attackingPlayer);
    }
}
