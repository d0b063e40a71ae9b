/*
 * Puts the hunter into scenes with things missing, destroyed or out of reach. After each case the
 * engine's exception count must still be 0, and her target or velocity shows how she carried on.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>Broken scenes and moments: her step never throws and she goes on as a player would expect.</summary>
public class HunterRobustnessTests
{
    [Fact]
    public void WithoutWaypointsOrPlayerSheStandsAndNothingThrows()
    {
        var f = HunterFixture.Make(waypoints: false, withPlayer: false);
        // Longer than the 60 s guard, so its search for a new waypoint also runs with none to
        // find.
        f.Seconds(70f);
        Assert.Equal(0, f.engine.ExceptionCount);
        Assert.Null(f.brain.target);
    }

    [Fact]
    public void AMissingWaypointIsReplacedByTheFirst()
    {
        var f = HunterFixture.Make(extra: s => { });
        f.engine.Frames(1);
        f.engine.Destroy(f.engine.scene.Find("Nav5"));
        // The frame lets the removal take effect before the draw below, where 9 gives (9 + 1) / 2
        // = 5.
        f.engine.Frames(1);
        f.brain.number = 9;   // Nav5, now gone
        f.brain.newNav();
        f.engine.Frames(2);
        Assert.Equal("Nav1", f.brain.target.name);
        Assert.Equal(0, f.engine.ExceptionCount);
    }

    [Fact]
    public void ATargetDestroyedWhileSheWalksToItBecomesTheFirstWaypoint()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        // She gets no reference to the marker: the heard-noise flag is set and she finds the
        // object by herself, so its name matters.
        var marker = f.engine.scene.CreateObject("TempNavObjects(Clone)");
        marker.transform.position = new Vector3(10, 0, 10);
        f.brain.vorlaHearObject = true;
        f.Seconds(1f);
        Assert.Same(marker.transform, f.brain.target);
        f.engine.Destroy(marker);
        f.Seconds(1f);
        Assert.Equal("Nav1", f.brain.target.name);
        Assert.Equal(0, f.engine.ExceptionCount);
    }

    [Fact]
    public void APlayerOffTheWalkableAreaIsChasedWithoutAnyError()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        // The floor ends 20 m from the centre, so no path leads to him. She must stay in the chase
        // yet stand still.
        f.player.transform.position = new Vector3(0, 30, 60);
        f.brain.seePlayer = true;
        f.Seconds(3f);
        Assert.True(f.brain.vorlaIsFollow);
        Assert.Equal(NavMeshPathStatus.PathInvalid, f.agent.pathStatus);
        Assert.Equal(Vector3.Zero, f.agent.velocity);
        Assert.Equal(0, f.engine.ExceptionCount);
    }

    [Fact]
    public void AnUnreachableWaypointLeavesHerStandingUntilTheGuardSendsHerOn()
    {
        var f = HunterFixture.Make(extra: s =>
        {
            // The island spans x from 57 to 63 while the yard ends at 20, so a gap of 37 m keeps
            // her from walking across.
            var island = s.CreateObject("Island");
            island.transform.position = new Vector3(60, -0.25f, 0);
            island.AddComponent<BoxCollider>().size = new Vector3(6, 0.5f, 6);
            s.CreateObject("Far").transform.position = new Vector3(60, 0, 0);
        });
        f.engine.Frames(1);
        f.brain.target = f.engine.scene.Find("Far").transform;
        f.Seconds(5f);
        Assert.Equal(Vector3.Zero, f.agent.velocity);
        // Half a second takes the guard from 59.9 past 60, and it replaces the unreachable target.
        f.brain.safeTimer = 59.9f;
        f.Seconds(0.5f);
        Assert.StartsWith("Nav", f.brain.target.name);
        Assert.Equal(0, f.engine.ExceptionCount);
    }
}
