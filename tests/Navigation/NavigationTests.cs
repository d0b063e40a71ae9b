/*
 * Checks path planning on the baked walkable grid: routes round walls and up stairs, snapping of
 * points to the floor, and how carving obstacles close and free doorways. Scene helpers lay out
 * floors and walls, and the tests ask the scene's Navigation for paths directly or send an agent
 * along them. Which doorway a path takes is read from the z of its corners, positive being north.
 * The carving tests move a leaf, let the engine step and ask again, often returning to an earlier
 * layout to see that the result is the same as before.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Navigation;

public class NavigationTests
{
    private static readonly Vector3 WallMin = new(-5, 0, -0.2f), WallMax = new(5, 3, 0.2f);

    private static void WallScene(Scene s)
    {
        s.Slab(Vector3.Zero, new Vector3(20, 0, 20));
        s.Wall(WallMin, WallMax);
    }

    [Fact]
    public void ThePathAroundAWallIsTheShortOneAndAvoidsTheWall()
    {
        var engine = EngineRun.WithScene(WallScene);
        var path = new NavMeshPath();
        Assert.True(engine.scene.Navigation.CalculatePath(new Vector3(1, 0, -4), new Vector3(1, 0, 4), path), "A path around the wall should exist.");
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // Around the nearer (+x) end, kept the walker's radius away from it.
        float ideal = 2 * MathF.Sqrt(4.3f * 4.3f + 4f * 4f);
        // The walker's radius of 0.3 m puts the turn at x = 5.3, which is 4.3 from x = 1, so ideal
        // is 2 × sqrt(18.49 + 16) ≈ 11.75 m. The way round the west end would be about 14.9 m and
        // falls outside the range.
        Assert.InRange(path.Length, ideal - 0.1f, ideal + 0.8f);
        // Crosses samples 101 points on a segment, so even one of 10 m is tested every 0.1 m,
        // finer than the wall's thickness of 0.4 m.
        for (int i = 1; i < path.corners.Count; i++)
            Assert.False(NavFixtures.Crosses(path.corners[i - 1], path.corners[i], WallMin, WallMax), $"Segment {i} of the path should not pass through the wall.");
        Assert.True(path.corners.Count <= 6, $"String pulling should leave only the corners round the wall's end, got {path.corners.Count}.");
    }

    [Fact]
    public void AnAgentWalksAroundTheWallAndStopsAtItsDestination()
    {
        NavMeshAgent agent = null;
        var engine = EngineRun.WithScene(s => { WallScene(s); agent = s.Walker(new Vector3(1, 0, -4)); });
        Assert.True(agent.SetDestination(new Vector3(1, 0, 4)));
        // Distance and velocity are tested in one condition, so passing the goal at speed does not
        // count as arriving.
        Assert.True(engine.AdvanceUntil(() => Vector3.Distance(agent.transform.position, new Vector3(1, 0, 4)) < 0.1f && agent.velocity == Vector3.Zero, 10f),
            $"The agent should arrive and stand still, but is at {agent.transform.position} moving {agent.velocity}.");
        Assert.True(agent.remainingDistance < 0.1f, "Nothing should remain of the path at the destination.");
        Assert.Equal(0, engine.ExceptionCount);
    }

    /// <summary>
    /// The agent tests use this scene too. Step i is a solid block from the floor up to 0.2 × (i +
    /// 1); step 9 tops out at 2 m and ends at z = 3, where the landing begins with its top at 1.9 +
    /// 0.1 = 2 m.
    /// </summary>
    internal static void StairScene(Scene s)
    {
        s.Slab(new Vector3(0, 0, 0), new Vector3(8, 0, 12));
        // Ten steps of 0.2 m up to a landing at 2 m that starts at z = 3.
        for (int i = 0; i < 10; i++)
        {
            float top = 0.2f * (i + 1);
            s.Block($"Step{i}", new Vector3(0, top / 2, i * 0.3f + 0.15f), new Vector3(1.6f, top, 0.3f));
        }
        s.Block("Landing", new Vector3(0, 1.9f, 5), new Vector3(4, 0.2f, 4));
    }

    [Fact]
    public void APathLeadsUpTheStairToTheUpperFloor()
    {
        NavMeshAgent agent = null;
        var engine = EngineRun.WithScene(s => { StairScene(s); agent = s.Walker(new Vector3(0, 0, -4)); });
        var goal = new Vector3(1, 2, 6);
        Assert.True(agent.SetDestination(goal), "The landing should be reachable by the stair.");
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        // The floor runs on below the landing, so the height shows that the goal was placed on the
        // upper storey and not under it.
        Assert.Equal(2f, agent.destination.Y, 2);
        Assert.True(engine.AdvanceUntil(() => Vector3.Distance(agent.transform.position, goal) < 0.15f, 15f),
            $"The agent should climb to the landing, but is at {agent.transform.position}.");
    }

    private static void CorridorScene(Scene s)
    {
        // Of the corridor's 1.2 m, the walker's radius takes 0.3 on either side, which leaves a
        // strip 0.6 m wide for its centre.
        s.Slab(Vector3.Zero, new Vector3(20, 0, 6));
        // Two rooms joined by a 1.2 m corridor through a wall at x in [-0.5, 0.5].
        s.Wall(new Vector3(-0.5f, 0, -3), new Vector3(0.5f, 3, -0.6f));
        s.Wall(new Vector3(-0.5f, 0, 0.6f), new Vector3(0.5f, 3, 3));
        s.Wall(new Vector3(-10, 0, -3.2f), new Vector3(10, 3, -3), "South");
        s.Wall(new Vector3(-10, 0, 3), new Vector3(10, 3, 3.2f), "North");
    }

    [Fact]
    public void ACarvingObstacleBlocksTheCorridorAndFreesItWhenSwitchedOff()
    {
        NavMeshObstacle leaf = null;
        var engine = EngineRun.WithScene(s =>
        {
            CorridorScene(s);
            var go = s.CreateObject("DoorLeaf");
            go.transform.position = new Vector3(0, 1, 0);
            leaf = go.AddComponent<NavMeshObstacle>();
            leaf.size = new Vector3(0.2f, 2, 1.2f);
            // The leaf also carries a collider that fills the corridor. The first query must
            // succeed all the same, so it is the carving and not this collider that closes the
            // way.
            go.AddComponent<BoxCollider>().size = leaf.size;
        });
        var nav = engine.scene.Navigation;
        var path = new NavMeshPath();
        Vector3 a = new(-5, 0, 0), b = new(5, 0, 0);
        Assert.True(nav.CalculatePath(a, b, path), "With carving off the leaf's doorway should stay walkable.");

        // No frame runs between the switch and the query, so CalculatePath has to take in the
        // changed carving at once.
        leaf.carving = true;
        Assert.False(nav.CalculatePath(a, b, path), "A carving leaf should close the corridor.");
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);

        leaf.carving = false;
        Assert.True(nav.CalculatePath(a, b, path), "Switching carving off should give the corridor back.");
    }

    // A floor with a wall at x in [-0.5, 0.5] that has a doorway at z = -3.4 and another at z = 3.4.
    private static void TwoDoorways(Scene s)
    {
        // The wall pieces reach the floor's edges at z = -6 and 6 and leave gaps from -4 to -2.8
        // and from 2.8 to 4, so the two sides are joined only by these 1.2 m doorways.
        s.Slab(Vector3.Zero, new Vector3(20, 0, 12));
        s.Wall(new Vector3(-0.5f, 0, -6), new Vector3(0.5f, 3, -4));
        s.Wall(new Vector3(-0.5f, 0, -2.8f), new Vector3(0.5f, 3, 2.8f));
        s.Wall(new Vector3(-0.5f, 0, 4), new Vector3(0.5f, 3, 6));
    }

    [Fact]
    public void ALeafCarvingEachOfTwoDoorwaysInTurnSendsThePathThroughTheOtherEveryTime()
    {
        NavMeshObstacle leaf = null;
        var engine = EngineRun.WithScene(s =>
        {
            TwoDoorways(s);
            var go = s.CreateObject("DoorLeaf");
            go.transform.position = new Vector3(0, 1, -3.4f);
            leaf = go.AddComponent<NavMeshObstacle>();
            leaf.size = new Vector3(0.2f, 2, 1.2f);
            // With this off a moved leaf need not stand still before it carves, so two frames are
            // enough after each move.
            leaf.carveOnlyStationary = false;
            leaf.carving = true;
        });
        var nav = engine.scene.Navigation;
        Vector3 a = new(-5, 0, -3.4f), b = new(5, 0, -3.4f);
        Vector3[] first = null;
        foreach (var (z, round) in new[] { (-3.4f, 0), (3.4f, 1), (-3.4f, 2), (3.4f, 3) })
        {
            leaf.transform.position = new Vector3(0, 1, z);
            engine.Frames(2);
            var path = new NavMeshPath();
            Assert.True(nav.CalculatePath(a, b, path), $"Round {round}: one doorway should stay open.");
            // Both ends lie at z = -3.4, level with the south doorway, so a corner beyond z = 2
            // means a detour through the north one.
            bool north = path.corners.Any(c => c.Z > 2f);
            Assert.True(north == (z < 0f), $"Round {round}: with the leaf at z {z} the path should go through the {(z < 0f ? "north" : "south")} doorway.");
            if (round == 0) first = path.corners.ToArray();
            // Round 2 puts the leaf back where it was in round 0 after carving elsewhere, and the
            // corners must match exactly.
            if (round == 2) Assert.Equal(first, path.corners.ToArray());
        }
    }

    // The leaf hangs under a hinge object; either the leaf or its hinge is moved to the other doorway.
    // A moved leaf carves its new place only once it has stood still for half a second.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovedLeafCarvesItsNewPlaceOnlyAfterStandingStillHalfASecond(bool moveTheHinge)
    {
        NavMeshObstacle leaf = null;
        var engine = EngineRun.WithScene(s =>
        {
            TwoDoorways(s);
            var hinge = s.CreateObject("Hinge");
            var go = s.CreateObject("DoorLeaf");
            go.transform.SetParent(hinge.transform, keepWorld: false);
            go.transform.localPosition = new Vector3(0, 1, -3.4f);
            leaf = go.AddComponent<NavMeshObstacle>();
            leaf.size = new Vector3(0.2f, 2, 1.2f);
            leaf.carving = true;
        });
        var nav = engine.scene.Navigation;
        Vector3 a = new(-5, 0, 0), b = new(5, 0, 0);
        // Both ends lie at z = 0, midway between the doorways, so the carved place alone decides
        // the answer. The path must also exist, which fails if both doorways are carved at once.
        bool North()
        {
            var path = new NavMeshPath();
            Assert.True(nav.CalculatePath(a, b, path), "One doorway should stay open.");
            return path.corners.Any(c => c.Z > 2f);
        }
        engine.Advance(1f);
        Assert.True(North(), "The leaf in the south doorway should send the path north.");

        // Moving the hinge by 6.8 takes the leaf from -3.4 to 3.4 while its localPosition stays
        // the same, so the move shows only in its world position.
        if (moveTheHinge) leaf.transform.parent.position = new Vector3(0, 0, 6.8f);
        else leaf.transform.localPosition = new Vector3(0, 1, 3.4f);
        // These 0.3 s are below the half second, and the 0.4 s after the next check bring the
        // total to 0.7 s. Until then the south doorway stays carved although the leaf has left it.
        engine.Advance(0.3f);
        Assert.True(North(), "A leaf still for 0.3 s should keep its old carving.");
        engine.Advance(0.4f);
        Assert.False(North(), "A leaf still for 0.7 s in the north doorway should send the path south.");
        engine.Advance(2f);
        Assert.False(North(), "The leaf standing on should keep the path south.");
    }

    [Fact]
    public void TheSameCarvingOnARebakedGridGivesTheNewGridsArea()
    {
        var engine = EngineRun.WithScene(s =>
        {
            TwoDoorways(s);   // the south doorway shut by the leaf
            var go = s.CreateObject("DoorLeaf");
            go.transform.position = new Vector3(0, 1, -3.4f);
            var leaf = go.AddComponent<NavMeshObstacle>();
            leaf.size = new Vector3(0.2f, 2, 1.2f);
            leaf.carveOnlyStationary = false;
            leaf.carving = true;
        });
        var nav = engine.scene.Navigation;
        Vector3 a = new(-5, 0, -3.4f), b = new(5, 0, -3.4f);
        engine.Frames(2);
        Assert.True(nav.CalculatePath(a, b, new NavMeshPath()), "The open doorway should join the two sides.");
        var plug = engine.scene.Wall(new Vector3(-0.5f, 0, 2.8f), new Vector3(0.5f, 3, 4), "Plug");
        // The plug is a plain collider, so it counts only once the grid is baked. The leaf has not
        // moved, so an area kept from the old grid for the same carving would wrongly show the
        // north doorway open.
        nav.Bake();
        engine.Frames(2);
        Assert.False(nav.CalculatePath(a, b, new NavMeshPath()), "With the other doorway walled up and baked again, the same leaf should leave no way through.");
        engine.Destroy(plug);
        // The frame comes between Destroy and Bake so that the new grid is built without the plug.
        engine.Frames(1);
        nav.Bake();
        engine.Frames(2);
        Assert.True(nav.CalculatePath(a, b, new NavMeshPath()), "With the plug gone and baked again, the doorway should be open again.");
    }

    [Fact]
    public void TwoDoorLeavesInEveryCombinationAndBackAgainLeaveTheWayTheyShouldEveryTime()
    {
        var leaves = new NavMeshObstacle[2];
        var engine = EngineRun.WithScene(s =>
        {
            TwoDoorways(s);
            for (int i = 0; i < 2; i++)
            {
                var go = s.CreateObject("Leaf" + i);
                leaves[i] = go.AddComponent<NavMeshObstacle>();
                leaves[i].size = new Vector3(0.2f, 2, 1.2f);
                leaves[i].carveOnlyStationary = false;
                leaves[i].carving = true;
            }
        });
        var nav = engine.scene.Navigation;
        Vector3 a = new(-5, 0, 0), b = new(5, 0, 0);
        // Shut: in its doorway; open: swung back against the wall beside it.
        foreach (var (southShut, northShut) in new[] { (true, false), (false, true), (true, true), (false, false), (true, false), (true, true), (false, true), (false, false) })
        {
            // Each of the four combinations comes up twice, each time after a different one: both
            // shut follows north shut the first time and south shut the second. This shows whether
            // the area depends on what was carved before.
            leaves[0].transform.position = southShut ? new Vector3(0, 1, -3.4f) : new Vector3(-1.2f, 1, -5f);
            leaves[1].transform.position = northShut ? new Vector3(0, 1, 3.4f) : new Vector3(-1.2f, 1, 5f);
            engine.Frames(2);
            var path = new NavMeshPath();
            bool found = nav.CalculatePath(a, b, path);
            string state = $"south {(southShut ? "shut" : "open")}, north {(northShut ? "shut" : "open")}";
            Assert.True(found == !(southShut && northShut), $"With {state} a way should {(southShut && northShut ? "not " : "")}be found.");
            // Without a path there are no corners to look at. With both doorways open neither
            // check below applies, as either way will do.
            if (!found) continue;
            if (southShut) Assert.True(path.corners.Any(c => c.Z > 2f), $"With {state} the way should go north.");
            if (northShut) Assert.True(path.corners.Any(c => c.Z < -2f), $"With {state} the way should go south.");
        }
    }

    [Fact]
    public void ALeafCarvingMorePlacesThanAreKeptGetsTheSameWayEachTimeItComesBack()
    {
        NavMeshObstacle leaf = null;
        var engine = EngineRun.WithScene(s =>
        {
            TwoDoorways(s);
            // This plug keeps the north doorway shut throughout, so the south one is the only way
            // left for the leaf to block.
            var plug = s.CreateObject("NorthPlug").AddComponent<NavMeshObstacle>();
            plug.transform.position = new Vector3(0, 1, 3.4f);
            plug.size = new Vector3(0.2f, 2, 1.2f);
            plug.carveOnlyStationary = false;
            plug.carving = true;
            leaf = s.CreateObject("Leaf").AddComponent<NavMeshObstacle>();
            leaf.size = new Vector3(0.2f, 2, 1.2f);
            leaf.carveOnlyStationary = false;
            leaf.carving = true;
        });
        var nav = engine.scene.Navigation;
        Vector3 a = new(-5, 0, 0), b = new(5, 0, 0);
        // Twenty places along the wall, the third of them in the south doorway: more sets of carved
        // cells than the area keeps, so coming back builds them again in the arrays of others.
        var places = Enumerable.Range(0, 20).Select(i => new Vector3(-1.2f, 1, -5.4f + i * 0.2f)).ToList();
        // This replaces the place at z = -5.4 + 2 × 0.2 = -5. With the north doorway plugged no
        // way remains here, which is why first[2] must not be found.
        places[2] = new Vector3(0, 1, -3.4f);
        (bool found, int rects, string corners) Way(Vector3 at)
        {
            // The result is made of plain values, with the corners joined into a string, so two
            // tuples compare by content. The rectangle count also tells apart two areas that
            // happen to give the same corners.
            leaf.transform.position = at;
            engine.Frames(2);
            var path = new NavMeshPath();
            bool found = nav.CalculatePath(a, b, path);
            return (found, nav.RectangleCount, string.Join(" ", path.corners));
        }
        // ToList makes the visits now, in order from 0 to 19; left lazy, they would run later and
        // mix with the way back.
        var first = places.Select(Way).ToList();
        Assert.False(first[2].found);
        Assert.True(first[0].found && first[19].found);
        for (int i = places.Count - 1; i >= 0; i--) Assert.Equal(first[i], Way(places[i]));
        // The scene made again (a new game): its first areas are built in the arrays of the last scene's.
        engine.LoadSceneNow("Test");
        // Way reads the captured variable nav, so it must be set again here, or the queries would
        // go on asking the old scene's navigation. The leaf is assigned anew as the scene delegate
        // runs.
        nav = engine.scene.Navigation;
        for (int i = places.Count - 1; i >= 0; i--) Assert.Equal(first[i], Way(places[i]));
    }

    [Fact]
    public void AnUnreachableDestinationLeavesTheAgentStandingAndSaysSo()
    {
        NavMeshAgent agent = null;
        var engine = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(10, 0, 10));
            // A walled-in room far away.
            s.Slab(new Vector3(30, 0, 0), new Vector3(8, 0, 8), "Island");
            agent = s.Walker(new Vector3(0, 0, 0));
        });
        // The floor ends at x = 5 and the island begins at x = 26, so the destination is on a
        // floor of its own with no link to the agent's.
        Assert.False(agent.SetDestination(new Vector3(30, 0, 0)), "No path should lead to the island.");
        Assert.Equal(NavMeshPathStatus.PathInvalid, agent.pathStatus);
        Assert.False(agent.hasPath);
        engine.Advance(2f);
        Assert.True(Vector3.Distance(agent.transform.position, Vector3.Zero) < 1e-3f, "The agent should stay where it stood.");
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void ADestinationOffTheFloorIsSnappedToTheNearestReachablePoint()
    {
        NavMeshAgent agent = null;
        var engine = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(10, 0, 10));
            agent = s.Walker(new Vector3(0, 0, 0));
        });
        Assert.True(agent.SetDestination(new Vector3(6.5f, 1f, 0)), "A point just beyond the edge should be snapped onto the floor.");
        var snapped = agent.destination;
        // The floor ends at x = 5 and the walker's centre keeps 0.3 m from the edge, which gives
        // about 4.7.
        Assert.InRange(snapped.X, 4.4f, 4.8f);
        Assert.Equal(0f, snapped.Y, 3);
        Assert.True(engine.AdvanceUntil(() => Vector3.Distance(agent.transform.position, snapped) < 0.05f, 6f),
            $"The agent should walk to the snapped point {snapped}, but is at {agent.transform.position}.");
    }

    [Fact]
    public void SamplePositionFindsTheNearestFloorOfSeveralStoreys()
    {
        var engine = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(10, 0, 10));
            s.Slab(new Vector3(0, 3, 0), new Vector3(10, 0, 10), "Upper");
        });
        var nav = engine.scene.Navigation;
        // From a height of 3.8 the upper floor is 0.8 m away and the lower one 3.8 m. From 0.9 the
        // lower is 0.9 m away and the upper 2.1 m, just beyond the search distance of 2 m.
        Assert.True(nav.SamplePosition(new Vector3(1, 3.8f, 1), out var up, 2f));
        Assert.Equal(3f, up.position.Y, 3);
        Assert.True(nav.SamplePosition(new Vector3(1, 0.9f, 1), out var down, 2f));
        Assert.Equal(0f, down.position.Y, 3);
        Assert.False(nav.SamplePosition(new Vector3(40, 0, 0), out _, 2f), "Nothing walkable lies near a point far outside.");
    }
}
