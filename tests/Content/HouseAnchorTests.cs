using System.Numerics;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Content;

public class HouseAnchorTests
{
    // Each anchor belongs to its furniture: in the furniture's own room and close to it (a bed's within
    // 2 m; the guillotine's cameras stand back across the workshop, within 5 m). An anchored box (a button
    // area where the player stands, the inside of the wardrobe) lies within 1 m of it, its middle in the same room.
    [Theory]
    [InlineData("Bed1", 2f)]
    [InlineData("Bed2", 2f)]
    [InlineData("Bed3", 2f)]
    [InlineData("Coffin", 2f)]
    [InlineData("CoffinBackyard", 2f)]
    [InlineData("Car", 2f)]
    [InlineData("Giljotin", 5f)]
    [InlineData("Garderob", 0f)]
    [InlineData("Vagga", 2f)]
    public void Every_anchor_lies_by_its_furniture_in_its_room(string furniture, float within)
    {
        var plan = HouseRun.Plan;
        var f = plan.Furniture(furniture);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in f.parts) { min = Vector3.Min(min, part.Min); max = Vector3.Max(max, part.Max); }
        Assert.NotEmpty(f.AnchorNames.Concat(f.BoxNames));
        foreach (var a in f.AnchorNames)
        {
            var p = f.At(a);
            Assert.True(plan.RoomAt(p)?.name == f.zone, $"{furniture}'s {a} at {p} stands in {plan.RoomAt(p)?.name ?? "no room"}, not in {f.zone}.");
            float d = Vector3.Distance(p, Vector3.Clamp(p, min, max));
            Assert.True(d <= within, $"{furniture}'s {a} at {p} is {d:0.00} m from it.");
        }
        foreach (var b in f.BoxNames)
        {
            var (lo, hi) = f.Span(b);
            var mid = (lo + hi) * 0.5f;
            mid.Y = lo.Y;
            Assert.True(plan.RoomAt(mid)?.name == f.zone, $"{furniture}'s {b} round {mid} lies in {plan.RoomAt(mid)?.name ?? "no room"}, not in {f.zone}.");
            var gap = Vector3.Max(Vector3.Zero, Vector3.Max(lo - max, min - hi));
            Assert.True(gap.Length() <= 1f, $"{furniture}'s {b} from {lo} to {hi} stands {gap.Length():0.00} m off it.");
        }
    }

    // A bed set elsewhere and turned takes all its places and boxes with it, each keeping its place and
    // heading relative to the bed.
    [Fact]
    public void Moving_and_turning_a_bed_moves_its_anchors_with_it()
    {
        var plan = new HousePlan();
        var room = plan.Room("Room", 10f, -20f, 20f, -20f, 20f);
        var here = plan.Object("Here", room, 0f, 0f).Bed();
        var there = plan.Object("There", room, 6f, -4f, 90f, 0.5f).Bed();
        foreach (var a in here.AnchorNames)
        {
            var local = here.At(a) - here.origin;
            var expected = there.origin + new Vector3(local.Z, local.Y, -local.X);
            Assert.True(Vector3.Distance(there.At(a), expected) < 1e-4f, $"{a}: {there.At(a)}, expected {expected}.");
            Assert.Equal((here.YawAt(a) + 90f) % 360f, there.YawAt(a));
        }
        foreach (var b in here.BoxNames)
        {
            var (lo, hi) = here.Span(b);
            var (tlo, thi) = there.Span(b);
            var c = (lo + hi) * 0.5f - here.origin;
            var expected = there.origin + new Vector3(c.Z, c.Y, -c.X);
            Assert.True(Vector3.Distance((tlo + thi) * 0.5f, expected) < 1e-4f, $"{b}: its middle is at {(tlo + thi) * 0.5f}, expected {expected}.");
            var size = hi - lo;
            Assert.True(Vector3.Distance(thi - tlo, new Vector3(size.Z, size.Y, size.X)) < 1e-4f, $"{b} turns with the bed.");
        }
    }

    private static readonly Lazy<Engine> House = new(() => GameRun.Start(GameContent.HouseScene, SettingsStore.InMemory(), 3));

    // The built house puts the things of bed 1 and of the guillotine exactly where they have always stood.
    [Theory]
    [InlineData("BedCamera", 12.35f, 24.62f, -6.0f)]
    [InlineData("KliverUrBedLjud", 11.6f, 24.4f, -6f)]
    [InlineData("VorlaOverPlayer", 11.5f, 23.36f, -3.9f)]
    [InlineData("PlayerSpawn", 8.6f, 23.36f, -4.0f)]
    [InlineData("PlayerStartPos", 11.6f, 24.41f, -6f)]
    [InlineData("BedTarget1", 8.9f, 23.36f, -6f)]
    [InlineData("BedTarget3", -8.9f, 23.36f, -6f)]
    [InlineData("VorlaEndPos", 10.5f, 23.36f, -8.0f)]
    [InlineData("PlayerInBedCam", 11.6f, 25.26f, -6.6f)]
    [InlineData("CoffinTarget4", -7f, 28.26f, 0.4f)]
    [InlineData("PlayerCoffinBYPos", -10f, 18.16f, 32.2f)]
    [InlineData("PlayerCarPos", 17f, 18.46f, -3f)]
    [InlineData("GiljotinKlinga", 17f, 18.46f, 8.65f)]
    [InlineData("VorlaAtLever", 15.4f, 18.46f, 8.1f)]
    [InlineData("EndCam3", 20.6f, 21.3f, 5.0f)]
    [InlineData("EndScene2Lamp", 18.5f, 22.2f, 6.5f)]
    public void The_house_builds_the_anchored_things_at_their_places(string name, float x, float y, float z)
    {
        var go = House.Value.scene.FindAllByName(name).Single();
        Assert.Equal(new Vector3(x, y, z), go.transform.position);
    }

    // The volumes that belong to furniture keep their boxes to the bit: centre and size as they were built from corners.
    [Theory]
    [InlineData("BedTrigger1", 8.4f, 10.1f, 23.36f, 2.5f, -7.4f, -4.6f)]
    [InlineData("BedTrigger3", -10.1f, -8.4f, 23.36f, 2.5f, -7.4f, -4.6f)]
    [InlineData("CoffinTrigger", -8.3f, -5.7f, 28.26f, 2.5f, 0.0f, 1.0f)]
    [InlineData("CoffinTriggerBY", -11.3f, -8.7f, 18.16f, 2.5f, 31.0f, 32.5f)]
    [InlineData("CarTrigger", 16.0f, 17.6f, 18.46f, 2.5f, -4.5f, -1.5f)]
    [InlineData("GardeTrigger", 6.1f, 8.5f, 23.36f, 3.0f, -1.75f, -0.3f)]
    [InlineData("TryckplattaTrigger", 20.2f, 21.8f, 18.46f, 1f, 2.1f, 5.9f)]
    public void The_anchored_volumes_keep_their_boxes(string name, float x0, float x1, float floor, float height, float z0, float z1)
    {
        var v = HouseRun.Plan.volumes.Single(v => v.name == name);
        float y0 = floor, y1 = floor + height;
        Assert.Equal(new Vector3(x0 + x1, y0 + y1, z0 + z1) * 0.5f, v.center);
        Assert.Equal(new Vector3(x1 - x0, y1 - y0, z1 - z0), v.size);
    }

    // The cameras whose heights were always the floor plus a height in float steps keep those very floats.
    [Theory]
    [InlineData("BedCam1", 11.6f, -6f, 23.36f, 0.28f)]
    [InlineData("BedCam3", -11.6f, -6f, 23.36f, 0.28f)]
    [InlineData("DeathCam2", 20f, 5.5f, 18.46f, 2.8f)]
    [InlineData("InCoffin", -7f, 2.5f, 28.26f, 0.45f)]
    [InlineData("InCoffinBY", -10f, 34f, 18.16f, 0.45f)]
    [InlineData("InCar", 18.5f, -3.2f, 18.46f, 1.6f)]
    public void The_cameras_above_the_floor_keep_their_heights(string name, float x, float z, float floor, float height)
    {
        var go = House.Value.scene.FindAllByName(name).Single();
        Assert.Equal(new Vector3(x, floor + height, z), go.transform.position);
    }
}
