/*
 * Loads the real scene and checks its layout against its navigation data: the Hunter's start and
 * the waypoints Nav1 to Nav19 must lie on the walkable area, with a path from the start to each.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>The house as content: the Hunter stands on the walkable area and can walk to every waypoint.</summary>
public class HouseNavigationTests
{
    [Fact]
    public void EveryWaypointLiesOnTheWalkableAreaAndIsReachableFromHerStart()
    {
        var engine = GameRun.Start("Scene");
        var nav = engine.scene.Navigation;
        var vorla = engine.scene.FindAllByName("VorlaParent");
        Assert.Single(vorla);
        var start = vorla[0].transform.position;
        // The start is allowed 0.5 m from the walkable area, half of what a waypoint gets.
        Assert.True(nav.SamplePosition(start, out var hit, 0.5f), "She should start on the walkable area.");
        var path = new NavMeshPath();
        for (int k = 1; k <= 19; k++)
        {
            var wp = engine.scene.FindAllByName("Nav" + k);
            Assert.True(wp.Count == 1, $"Waypoint Nav{k} should exist once.");
            var p = wp[0].transform.position;
            Assert.True(nav.SamplePosition(p, out var on, 1f), $"Nav{k} at {p} should lie on (within 1 m of) the walkable area.");
            Assert.True(nav.CalculatePath(start, p, path), $"Nav{k} at {p} should be reachable from her start.");
        }
        // The engine counts exceptions instead of letting them reach the test, so they have to be
        // checked for here.
        Assert.Equal(0, engine.ExceptionCount);
    }
}
