/*
 * Proves from the plan alone that the house can be walked: doors join rooms, ways are clear, and
 * spawns, waypoints and items can be got at. Floor, flooded once from the player's spawn, answers
 * what he can reach; tests about standing upright build a second grid with the player's height.
 * Failures are mostly gathered into a list so that one run names all the bad places.
 */
using System.Numerics;
using Creakhouse.Game.Content.House;
using Xunit;

namespace Creakhouse.Tests.Content;

public class HousePlanTests
{
    /// <summary>
    /// The flood starts at the PlayerSpawn marker, so a spawn moved into a closed-off spot makes
    /// the reach tests fail all over the house. The tests only query this shared grid.
    /// </summary>
    private static readonly Lazy<WalkableGrid> Floor = new(() =>
    {
        var grid = new WalkableGrid(HouseRun.Plan);
        grid.Flood(HouseRun.Plan.Marker("PlayerSpawn").position);
        return grid;
    });

    [Fact]
    public void Every_door_opening_joins_two_rooms_the_player_reaches_on_both_sides()
    {
        var plan = HouseRun.Plan;
        foreach (var o in plan.openings.Where(o => o.Walkable))
        {
            Assert.True(o.a != null && o.b != null && o.a != o.b, $"{o.name} joins two different rooms.");
            // Positive distances lie on the side of room a, negative ones on that of room b. Each
            // point then takes its own room's floor height, as the two may differ.
            var inA = o.Centre(0.6f); var inB = o.Centre(-0.6f);
            inA.Y = o.a.floorY; inB.Y = o.b.floorY;
            Assert.True(o.a.Contains(inA.X, inA.Z) && o.b.Contains(inB.X, inB.Z), $"{o.name} lies on the wall between {o.a} and {o.b}.");
            Assert.True(Floor.Value.Reached(inA, 0.6f, 0.5f, 0.5f), $"The player reaches {o.name} from {o.a}.");
            Assert.True(Floor.Value.Reached(inB, 0.6f, 0.5f, 0.5f), $"The player reaches {o.name} from {o.b}.");
        }
    }

    // Walking straight through the middle of a door, a standing player meets no furniture
    // within a metre and a half on either side.
    [Fact]
    public void Nothing_stands_in_the_way_straight_through_a_door()
    {
        var grid = new WalkableGrid(HouseRun.Plan, HouseLevels.PlayerHeight);
        var bad = new List<string>();
        // Steps of 0.25 are exact in floating point, so the loop takes 13 samples and does include
        // +1.5.
        foreach (var o in HouseRun.Plan.openings.Where(o => o.kind is OpeningKind.Door or OpeningKind.Doorway))
            for (float d = -1.5f; d <= 1.5f; d += 0.25f)
            {
                var p = o.Centre(d);
                // An opening with no room b is tested at a's floor height on both sides.
                float floor = d >= 0 ? o.a.floorY : o.b?.floorY ?? o.a.floorY;
                // The break reports an opening once, at the first blocked sample.
                if (!grid.Fits(p.X, p.Z, floor, HouseLevels.PlayerHeight)) { bad.Add($"{o} at {d:0.00} m"); break; }
            }
        Assert.True(bad.Count == 0, "A standing player bumps into something walking through: " + string.Join("; ", bad));
    }

    [Fact]
    public void Every_waypoint_spawn_and_approach_point_stands_on_floor_the_player_reaches()
    {
        // Item homes are left out because they may lie on furniture, off the floor; the next test
        // holds them to a looser rule.
        var bad = HouseRun.Plan.markers.Where(m => m.mustBeReachable && m.kind != HouseLayout.ItemHome)
                                       .Where(m => !Floor.Value.StandsOnReachedFloor(m.position)).Select(m => m.ToString()).ToList();
        Assert.True(bad.Count == 0, "These points are not on floor the player reaches: " + string.Join("; ", bad));
    }

    [Fact]
    public void Every_item_home_lies_within_reach_of_floor_the_player_reaches()
    {
        var bad = HouseRun.Plan.markers.Where(m => m.kind == HouseLayout.ItemHome)
                                       .Where(m => !Floor.Value.Reached(m.position, 2.0f, 3.0f, 0.3f)).Select(m => m.ToString()).ToList();
        Assert.True(bad.Count == 0, "These item homes are out of the player's reach: " + string.Join("; ", bad));
    }

    [Fact]
    public void The_player_gets_control_with_three_units_of_clear_floor_ahead()
    {
        var spawn = HouseRun.Plan.Marker("PlayerSpawn");
        // Yaw is in degrees and turns +Z about the vertical: 0 looks along +Z, 90 along +X.
        var ahead = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(spawn.yaw * MathF.PI / 180f, 0, 0));
        var grid = new WalkableGrid(HouseRun.Plan, HouseLevels.PlayerHeight);
        for (float d = 0; d <= 3.0f; d += 0.25f)
        {
            var p = spawn.position + ahead * d;
            // Room for the body is not enough: there must also be a surface within 0.05 of the
            // spawn's height, so a hole or a step ahead fails.
            Assert.True(grid.Fits(p.X, p.Z, spawn.position.Y, HouseLevels.PlayerHeight) && grid.Surfaces(p.X, p.Z).Any(h => MathF.Abs(h - spawn.position.Y) < 0.05f),
                $"The floor {d} m ahead of the spawn is clear.");
        }
    }

    [Fact]
    public void The_storeys_have_the_heights_of_the_plan()
    {
        // The closed leaf's centre less half its height is its lower edge, which must rest on the
        // ground floor to two decimals.
        Assert.Equal(HouseLevels.SlideDoorClosedY - HouseLevels.SlideDoorLeaf / 2f, HouseLevels.Ground, 2);
        // Each floor lies one clear height and one slab above the floor below, so changing a
        // single level breaks the chain.
        Assert.Equal(HouseLevels.Upper, HouseLevels.Ground + HouseLevels.StoreyClear + HouseLevels.Slab, 3);
        Assert.Equal(HouseLevels.Attic, HouseLevels.Upper + HouseLevels.StoreyClear + HouseLevels.Slab, 3);
        Assert.Equal(HouseLevels.Ground, HouseLevels.Basement + HouseLevels.BasementClear + HouseLevels.Slab, 3);
        var slide = HouseRun.Plan.openings.Single(o => o.name == "SlideDoor");
        Assert.True(slide.a.floorY == HouseLevels.Ground && slide.height >= HouseLevels.SlideDoorLeaf - 0.01f,
            "The sliding door's opening stands on the ground floor and is as tall as its leaf's travel.");
    }

    [Fact]
    public void The_plan_is_the_same_every_build()
    {
        static string Dump(HousePlan p) => string.Join("\n", p.pieces.Select(x => $"{x} {x.yaw} {x.pitch} {x.surface} {x.body} {x.tag}"))
            + string.Join("\n", p.markers) + string.Join("\n", p.volumes.Select(v => $"{v} {v.center} {v.size}"));
        // Build is called directly, since HouseRun.Plan would compare one cached plan with itself.
        Assert.Equal(Dump(HouseLayout.Build()), Dump(HouseLayout.Build()));
    }
}
