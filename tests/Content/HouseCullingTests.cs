/*
 * Guards the room culling, which switches renderers off by zone according to the room the camera
 * is in. The first test runs the house, moves the player about and looks at the renderers. The
 * other two need no engine: they check the table that VisibleZones works out from the plan, where
 * a missing entry would show as a hole in the picture.
 */
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Content;

public class HouseCullingTests
{
    [Fact]
    public void Rooms_out_of_sight_are_not_drawn_and_everything_is_drawn_from_outside()
    {
        var e = GameRun.Start(GameContent.HouseScene, SettingsStore.InMemory(), 2);
        var player = e.scene.FindAllByName("Player").Single();
        // The player object is inactive until the first morning is over, so moving him earlier
        // would not test the view he plays with.
        Assert.True(e.AdvanceUntil(() => player.activeInHierarchy, 30f), "The player gets control after the first morning.");
        e.Advance(0.1f);   // the controller's start puts him at the spawn first
        var culling = e.scene.FindFirst<HouseRoomCulling>();
        // A zone counts as drawn only if all its renderers are on, so a negated check proves just
        // that at least one is off.
        bool Drawn(string zone) => culling.zones[zone].All(r => r.enabled);

        player.transform.position = new System.Numerics.Vector3(9f, HouseLevels.Ground, -6.5f);
        // The culling needs some frames to notice the new position before its state is read.
        e.Advance(0.2f);
        Assert.True(culling.currentRoom == "Kitchen", $"The eye in the kitchen is found in the kitchen, not in {culling.currentRoom}.");
        Assert.True(Drawn("Kitchen") && Drawn("Hall") && Drawn("FrontYard"), "From the kitchen its own walls, the hall and the yard outside its window are drawn.");
        Assert.False(Drawn("SewingRoom") || Drawn("PrisonCell") || Drawn("Attic"), "From the kitchen the sewing room, the prison cell and the attic are not drawn.");

        // Outdoors nothing may be culled, so this covers all zones and not just a chosen few.
        player.transform.position = new System.Numerics.Vector3(0f, HouseLevels.Yard, 20f);
        e.Advance(0.2f);
        Assert.True(culling.zones.Values.All(l => l.All(r => r.enabled)), "From the back yard every room is drawn.");
    }

    [Fact]
    public void Every_room_sees_itself_and_every_zone_seen_has_renderers()
    {
        var plan = HouseRun.Plan;
        var visible = HouseRoomCulling.VisibleZones(plan);
        foreach (var room in plan.rooms.Where(r => !r.outdoor))
            Assert.True(visible[room.name].Contains(room.name), $"{room.name} is drawn when the camera is in it.");
        var zones = plan.pieces.Select(p => p.zone).ToHashSet();
        // A seen zone may be a room without pieces of its own, so room names are accepted beside
        // the zones that pieces carry.
        Assert.True(visible.Values.SelectMany(v => v).All(z => zones.Contains(z) || plan.rooms.Any(r => r.name == z)),
            "Every zone a room sees is one the house has.");
    }

    [Fact]
    public void A_ceiling_over_a_room_is_drawn_while_the_camera_is_in_that_room()
    {
        var plan = HouseRun.Plan;
        var visible = HouseRoomCulling.VisibleZones(plan);
        foreach (var room in plan.rooms.Where(r => !r.outdoor))
        {
            // Every drawn, level piece whose under side is this room's ceiling and that reaches over the room
            // by more than a wall's thickness (a neighbour's ceiling may end over the shared wall).
            const float wall = 0.2f;
            // A piece's under side is its centre height less half its size, and must lie within
            // 0.02 of the ceiling. With a room from x 0 to 4, a neighbour's piece starting at 3.9
            // is left out, since 3.9 is not below 3.8; one starting at 3.5 counts. Tilted and
            // obliquely turned pieces are skipped because this box arithmetic does not hold for
            // them.
            var over = plan.pieces.Where(p => !p.hidden && p.pitch == 0f && p.yaw % 90f == 0f
                && MathF.Abs(p.center.Y - p.size.Y / 2f - room.CeilingY) < 0.02f
                && p.center.X - p.size.X / 2f < room.x1 - wall && p.center.X + p.size.X / 2f > room.x0 + wall
                && p.center.Z - p.size.Z / 2f < room.z1 - wall && p.center.Z + p.size.Z / 2f > room.z0 + wall);
            foreach (var piece in over)
                Assert.True(visible[room.name].Contains(piece.zone),
                    $"The ceiling piece \"{piece.name}\" over {room.name} ({piece.center}, {piece.size}) belongs to {piece.zone}, which is not drawn from {room.name}: looking up there shows the night through a hole.");
        }
    }
}
