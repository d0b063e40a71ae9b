/*
 * Drives a NavMeshAgent through small built scenes and checks its position, velocity, path and
 * facing. Each scene is built in a delegate that hands the agent, and where needed an obstacle,
 * out through captured locals; the test then steps the engine by frames or seconds. AdvanceUntil
 * takes a condition and a limit in seconds, so an agent that gets stuck fails its test. Some tests
 * replace the corners of a path just planned to put the agent on a bad way, and they must do so
 * after SetDestination.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Navigation;

public class AgentTests
{
    /// <summary>
    /// Builds an open 30 m floor with a walker at the given point. The agent is assigned inside the
    /// scene delegate, so it is only there once WithScene has run.
    /// </summary>
    private static (Engine, NavMeshAgent) Yard(Vector3 at)
    {
        NavMeshAgent agent = null;
        var e = EngineRun.WithScene(s => { s.Slab(Vector3.Zero, new Vector3(30, 0, 30)); agent = s.Walker(at); });
        return (e, agent);
    }

    [Fact]
    public void StopBrakesTheAgentAndResumeWalksOn()
    {
        var (e, a) = Yard(new Vector3(-10, 0, 0));
        a.SetDestination(new Vector3(10, 0, 0));
        // At an acceleration of 20 the walker reaches its 3 m/s in 0.15 s, so a second is ample
        // for getting under way and, after Stop, for braking to exactly zero.
        e.Advance(1f);
        Assert.True(a.velocity.Length() > 2.5f, "It should be under way.");
        a.Stop();
        e.Advance(1f);
        Assert.Equal(Vector3.Zero, a.velocity);
        var held = a.transform.position;
        e.Advance(0.5f);
        Assert.Equal(held, a.transform.position);
        // No new destination is given, so arriving shows that Stop kept the old one.
        a.Resume();
        Assert.True(e.AdvanceUntil(() => Vector3.Distance(a.transform.position, new Vector3(10, 0, 0)) < 0.1f, 12f), "After Resume it should reach its destination.");
    }

    [Fact]
    public void WarpPutsTheAgentOnTheNearestWalkablePointAndDropsItsPath()
    {
        var (e, a) = Yard(Vector3.Zero);
        a.SetDestination(new Vector3(10, 0, 10));
        // The target hangs 1.2 m above the floor; the warp has to keep its x and z and bring the
        // height to 0.
        Assert.True(a.Warp(new Vector3(5, 1.2f, -5)));
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(5, 0, -5)) < 0.01f, $"Warped to {a.transform.position}.");
        Assert.False(a.hasPath, "A warp drops the path.");
        e.Advance(1f);
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(5, 0, -5)) < 0.01f, "Without a path it stays.");
        Assert.False(a.Warp(new Vector3(100, 0, 100)), "Nowhere near the walkable area there is nothing to warp to.");
    }

    [Fact]
    public void WritingItsPositionMovesTheAgentAndItPlansAgainFromThere()
    {
        var (e, a) = Yard(new Vector3(-10, 0, -10));
        var goal = new Vector3(10, 0, -10);
        a.SetDestination(goal);
        e.Advance(0.5f);
        a.transform.position = new Vector3(-10, 0, 10);
        // In 0.1 s the walker covers at most 0.3 m, so from z = 10 it stays above 9.7, while a
        // jump back to the old path would put it near -10.
        e.Advance(0.1f);
        Assert.True(a.transform.position.Z > 9f, "The agent should go on from where it was put.");
        Assert.True(e.AdvanceUntil(() => Vector3.Distance(a.transform.position, goal) < 0.1f, 15f), "It should still arrive.");
    }

    [Fact]
    public void TheAgentTurnsToFaceItsMotionAtItsAngularSpeed()
    {
        var (e, a) = Yard(Vector3.Zero);
        a.angularSpeed = 90f;
        a.SetDestination(new Vector3(10, 0, 0));   // +x, a quarter turn from its facing (+z)
        // At 90 degrees a second, half a second gives about 45 degrees. The 1.5 s that follow are
        // more than the rest of the quarter turn needs.
        e.Advance(0.5f);
        float turned = Mathx.Angle(Quaternion.Identity, a.transform.rotation);
        Assert.InRange(turned, 30f, 50f);
        e.Advance(1.5f);
        Assert.True(Vector3.Dot(a.transform.forward, Vector3.UnitX) > 0.99f, "It should end up facing where it walks.");
        a.updateRotation = false;
        var r = a.transform.rotation;
        a.SetDestination(new Vector3(10, 0, -10));
        e.Advance(1f);
        Assert.True(Mathx.Angle(r, a.transform.rotation) < 1e-3f, "With rotation updates off it keeps its facing.");
    }

    [Fact]
    public void StoppingDistanceEndsTheWalkShortOfTheDestination()
    {
        var (e, a) = Yard(new Vector3(-5, 0, 0));
        a.stoppingDistance = 2f;
        a.SetDestination(new Vector3(5, 0, 0));
        e.Advance(8f);
        Assert.Equal(Vector3.Zero, a.velocity);
        // The goal at x = 5 less the stopping distance of 2 gives x = 3, and remainingDistance
        // still counts those 2 m.
        Assert.InRange(a.transform.position.X, 2.7f, 3.1f);
        Assert.InRange(a.remainingDistance, 1.9f, 2.3f);
    }

    [Fact]
    public void CarvingInFrontOfAWalkingAgentMakesItPlanAround()
    {
        NavMeshAgent a = null;
        NavMeshObstacle block = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(30, 0, 30));
            a = s.Walker(new Vector3(-10, 0, 0));
            var go = s.CreateObject("Crate");
            go.transform.position = new Vector3(0, 0.5f, 0);
            block = go.AddComponent<NavMeshObstacle>();
            block.size = new Vector3(2, 1, 6);
        });
        var goal = new Vector3(10, 0, 0);
        a.SetDestination(goal);
        Assert.Equal(2, a.path.corners.Count);
        // The crate spans z from -3 to 3 across the straight line at z = 0. SetDestination is not
        // called again, so the agent's path has to change by itself within one frame.
        block.carving = true;
        e.Frames(1);
        Assert.True(a.path.corners.Count > 2, "With the crate carving the path bends round it.");
        Assert.True(e.AdvanceUntil(() => Vector3.Distance(a.transform.position, goal) < 0.1f, 15f), "It should still arrive.");
    }

    [Fact]
    public void AnObstacleCarvingOverAStandingAgentPutsItBesideTheHoleAndItWalksOn()
    {
        NavMeshAgent a = null;
        NavMeshObstacle leaf = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(30, 0, 30));
            a = s.Walker(Vector3.Zero);
            var go = s.CreateObject("Leaf");
            go.transform.position = new Vector3(0, 0.5f, 0);
            leaf = go.AddComponent<NavMeshObstacle>();
            leaf.size = new Vector3(2, 1, 2);
        });
        e.Frames(1);
        leaf.carving = true;
        e.Advance(1f);
        // The hole reaches a walker's radius (0.3) past the box; the agent is put just beside it, not left inside.
        var p = a.transform.position;
        // The hole is square, so the larger of |x| and |z| tells how far out the agent stands; the
        // edge is at 1 + 0.3 = 1.3 m. The limit of 1.19 leaves about a tenth of tolerance.
        Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) >= 1.19f, $"It should stand beside the hole, stands at {p}.");
        Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) < 1.6f, $"It should be put on the nearest free point, stands at {p}.");
        var goal = new Vector3(10, 0, 0);
        a.SetDestination(goal);
        Assert.True(e.AdvanceUntil(() => Vector3.Distance(a.transform.position, goal) < 0.1f, 10f), $"It should walk on from beside the hole, stands at {a.transform.position}.");
    }

    [Fact]
    public void AnAgentPressedAgainstTheEndOfTheFreeCellsStepsOverTheEdgeBesideItAndWalksOn()
    {
        NavMeshAgent a = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(30, 0, 30));
            s.Wall(new Vector3(2, 0, 0), new Vector3(6, 3, 6));
            a = s.Walker(new Vector3(-5, 0, -5));
        });
        e.Frames(1);
        var nav = e.scene.Navigation;
        var g = nav.Grid;
        // A free cell west of the wall's south-west corner whose northern neighbour is out of the
        // free area while the cell west of it leads north: the corner a tight path turns round.
        int corner = -1;
        for (int s = 0; s < g.SpanCount && corner < 0; s++)
        {
            // Each cell has four entries in con, of which 0 is used as west and 1 as north; a
            // negative one means no neighbour. A negative spanRect marks a cell outside the free
            // area. Each neighbour is tested for being negative before it serves as an index.
            int north = g.con[s * 4 + 1], west = g.con[s * 4 + 0];
            bool northOut = north < 0 || nav.Regions.spanRect[north] < 0;
            if (nav.Regions.spanRect[s] < 0 || !northOut || west < 0 || nav.Regions.spanRect[west] < 0) continue;
            int westNorth = g.con[west * 4 + 1];
            if (westNorth < 0 || nav.Regions.spanRect[westNorth] < 0) continue;
            var c = g.Center(s);
            if (c.X > 0f && c.X < 2f && c.Z > -1f && c.Z < 1f) corner = s;
        }
        Assert.True(corner >= 0, "The wall should leave such a corner cell.");
        // The x of the cell's western side: grid origin plus column times cell size. Starting
        // 0.0001 m east of it puts the agent in the blocked column by a hair.
        float edge = g.ox + g.spanX[corner] * g.cs;
        // It walks due north a hair east of the edge, towards the cell the wall's corner took away,
        // and presses against it; the cell west of it leads on.
        var start = new Vector3(edge + 1e-4f, 0, g.Center(corner).Z - 3 * g.cs);
        a.transform.position = start;
        var goal = new Vector3(start.X, 0, 12);
        a.SetDestination(goal);
        // SetDestination plans its own way, so it comes first; its corners then give way to one
        // straight line that runs into the missing cell.
        a.path.cornerList.Clear();
        a.path.cornerList.Add(start);
        a.path.cornerList.Add(goal);
        Assert.True(e.AdvanceUntil(() => a.transform.position.Z > 11.5f, 10f), $"It should walk north past the corner, stands at {a.transform.position}.");
        Assert.True(MathF.Abs(a.transform.position.X - edge) < 0.05f, $"It should keep to the edge, walks at x {a.transform.position.X}.");
    }

    [Fact]
    public void AWalkTheCellsKeepRefusingIsPlannedAgainFromWhereTheAgentStands()
    {
        NavMeshAgent a = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(30, 0, 30));
            s.Wall(new Vector3(-5, 0, -0.2f), new Vector3(5, 3, 0.2f));
            a = s.Walker(new Vector3(0, 0, -3));
        });
        e.Frames(1);
        var goal = new Vector3(0, 0, 3);
        a.SetDestination(goal);
        // A way on that has gone stale: straight through the wall (as after an overshot corner at speed).
        a.path.cornerList.Clear();
        a.path.cornerList.Add(a.transform.position);
        a.path.cornerList.Add(goal);
        // Round the wall's end each half is about sqrt(5.3² + 3²) = 6.1 m, so the walk takes some
        // 4 s at 3 m/s. The rest of the 15 s is room for being held before planning again.
        Assert.True(e.AdvanceUntil(() => Vector3.Distance(a.transform.position, goal) < 0.1f, 15f), $"Held by the wall it should plan round it, stands at {a.transform.position}.");
    }

    [Fact]
    public void AnAgentOffTheStoreyItsPathRunsOnPlansAgainFromThere()
    {
        NavMeshAgent a = null;
        var e = EngineRun.WithScene(s => { NavigationTests.StairScene(s); a = s.Walker(new Vector3(2.5f, 0, -4)); });
        e.Frames(1);
        var goal = new Vector3(1.5f, 2, 6);
        Assert.True(a.SetDestination(goal));
        // A way on that runs up on the landing while the agent walks the floor under it.
        a.path.cornerList.Clear();
        a.path.cornerList.Add(a.transform.position);
        a.path.cornerList.Add(goal);
        // Seen from above, the line passes beside the steps, which end at x = 0.8, and then under
        // the landing. The distance includes height, so standing on the floor below the goal is 2
        // m off and does not count.
        Assert.True(e.AdvanceUntil(() => Vector3.Distance(a.transform.position, goal) < 0.15f, 15f), $"It should find the stair up, stands at {a.transform.position}.");
    }

    [Fact]
    public void AnAgentLeftInAPocketByAnOpeningLeafStepsOutToTheAreaItsDestinationIsOn()
    {
        NavMeshAgent a = null;
        NavMeshObstacle leaf = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(30, 0, 30));
            // A nook 1.4 m square, open to the south, and a leaf that swings across its mouth.
            s.Wall(new Vector3(-1.2f, 0, -0.7f), new Vector3(-0.7f, 3, 1.2f));
            s.Wall(new Vector3(0.7f, 0, -0.7f), new Vector3(1.2f, 3, 1.2f));
            s.Wall(new Vector3(-1.2f, 0, 0.7f), new Vector3(1.2f, 3, 1.2f));
            a = s.Walker(new Vector3(0, 0, 0.1f));
            var go = s.CreateObject("Leaf");
            go.transform.position = new Vector3(0, 0.5f, -0.9f);
            leaf = go.AddComponent<NavMeshObstacle>();
            // The leaf spans the whole mouth from x = -1.2 to 1.2. Grown by the walker's radius it
            // reaches to about z = -0.55, so the agent at z = 0.1 stands on free but enclosed
            // ground.
            leaf.size = new Vector3(2.4f, 1, 0.1f);
        });
        e.Frames(1);
        var start = a.transform.position;
        leaf.carving = true;
        e.Frames(2);
        var goal = new Vector3(0, 0, -8);
        // A plain query from the same start finds no path, so the arrival below has to come from
        // the agent stepping out of the pocket itself.
        Assert.False(e.scene.Navigation.CalculatePath(start, goal, new NavMeshPath()), "The leaf should cut the nook off.");
        a.SetDestination(goal);
        Assert.True(e.AdvanceUntil(() => Vector3.Distance(a.transform.position, goal) < 0.1f, 10f), $"It should step out past the leaf and walk on, stands at {a.transform.position}.");
    }

    [Fact]
    public void FromTheOpenFloorAnAgentNeverLeapsOntoAnAreaItCannotReach()
    {
        NavMeshAgent a = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(30, 0, 30));
            s.Block("Table", new Vector3(0, 0.5f, 0), new Vector3(6, 1, 6));
            a = s.Walker(new Vector3(0, 0, -3.5f));
        });
        e.Frames(1);
        Assert.False(a.SetDestination(new Vector3(0, 1, 0)), "The table top is not reachable.");
        e.Advance(1f);
        // The agent starts 0.5 m from the table's side at z = -3; a leap onto the top would show
        // as a height of 1.
        Assert.True(a.transform.position.Y < 0.01f && a.transform.position.Z < -3.2f, $"It should stay on the floor, stands at {a.transform.position}.");
    }

    [Fact]
    public void OnARampTheAgentRisesSmoothlyWithTheFloorEvenAtChaseSpeed()
    {
        NavMeshAgent a = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Slab(Vector3.Zero, new Vector3(40, 0, 10));
            s.Block("Upper", new Vector3(7.45f, 1f, 0), new Vector3(8, 2f, 10));
            // A 30° ramp from the floor at x = 0 up to the upper floor (2 m) at x ≈ 3.46.
            var ramp = s.Block("Ramp", new Vector3(1.73f, 0.9f, 0), new Vector3(4.2f, 0.2f, 4));
            ramp.transform.eulerAngles = new Vector3(0, 0, 30f);
            a = s.Walker(new Vector3(-6, 0, 0), speed: 7f);
        });
        var goal = new Vector3(9, 2, 0);
        Assert.True(a.SetDestination(goal), "The upper floor should be reachable up the ramp.");
        float last = a.transform.position.Y, worst = 0f;
        for (int i = 0; i < 300 && Vector3.Distance(a.transform.position, goal) > 0.1f; i++)
        {
            e.Frames(1);
            float y = a.transform.position.Y;
            worst = MathF.Max(worst, MathF.Abs(y - last));
            last = y;
        }
        Assert.True(Vector3.Distance(a.transform.position, goal) < 0.1f, $"It should reach the upper floor, but is at {a.transform.position}.");
        // At 7 m/s and 60 frames a second a step is 0.117 m, which a 30° slope turns into at most
        // 0.117 × tan 30° = 0.067 m of height. The limit is 0.7 of a step, 0.082 m, so climbing in
        // jumps fails.
        Assert.True(worst < 7f / 60f * 0.7f, $"Its height should change smoothly, but jumped {worst:0.000} m in a frame.");
    }
}
