using System.Numerics;
using Creakhouse.Desktop.Rendering;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Rendering;

/// <summary>The light maps' light stops at the static geometry between a lamp (or the moon) and a surface.</summary>
public class BakedShadowTests
{
    private static readonly Vector3 Up = Vector3.UnitY;

    private static BakedLights.State Lamp(Vector3 at) => new(LightType.Point, at, Vector3.UnitZ, Vector3.One, 20f, 0f, true);
    // The moon straight overhead.
    private static readonly BakedLights.State Moon = new(LightType.Directional, Vector3.Zero, -Vector3.UnitY, Vector3.One, 0f, 0f, true);

    // A wall 3 m high and 0.24 m thick across x = 0, and a 4 × 4 m roof 3 m up over x = 10.
    private static Occluders Walls() => Occluders.From(new[]
    {
        (new MeshBuilder().Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.24f, 3f, 8f)).Build("wall"), Matrix4x4.Identity),
        (new MeshBuilder().Box(new Vector3(10f, 3f, 0f), new Vector3(4f, 0.2f, 4f)).Build("roof"), Matrix4x4.Identity),
    });

    [Theory]
    // The lamp on the same side of the wall as the floor point lights it; on the other side, not at all.
    [InlineData(-2f, 2f, -2f, true)]
    [InlineData(2f, 2f, -2f, false)]
    [InlineData(2f, 2f, 2f, true)]
    // Over the wall's top, the lamp reaches past it.
    [InlineData(1f, 8f, -1.5f, true)]
    public void A_lamp_lights_a_floor_point_only_where_nothing_stands_between(float lampX, float lampY, float pointX, bool lit)
    {
        var at = new Vector3(pointX, 0f, 0f);
        var light = LightMap.Light(at, Up, new List<BakedLights.State> { Lamp(new Vector3(lampX, lampY, 0f)) }, Walls(), at + Up * 0.02f);
        if (lit) Assert.True(light.X > 0.05f, $"lit: {light}");
        else Assert.Equal(Vector3.Zero, light);
    }

    [Theory]
    [InlineData(10f, false)]   // under the roof
    [InlineData(5f, true)]     // in the open
    public void The_moon_lights_the_open_ground_but_not_under_a_roof(float x, bool lit)
    {
        var at = new Vector3(x, 0f, 0f);
        var light = LightMap.Light(at, Up, new List<BakedLights.State> { Moon }, Walls(), at + Up * 0.02f);
        Assert.Equal(lit ? Vector3.One : Vector3.Zero, light);
    }

    [Fact]
    public void In_the_house_the_upper_hall_lamp_stops_at_the_sewing_rooms_wall()
    {
        var e = GameRun.Start("Scene", seed: 1);
        e.Frames(2);
        var world = e.scene.GetSystem<RenderWorld>();
        var occluders = Occluders.Of(world);
        var lamp = e.scene.FindAllByName("LampUpperHall").Single().GetComponent<Light>();
        var lamps = new List<BakedLights.State> { BakedLights.State.Of(lamp) };
        // Just over the upper hall's floor a little off the lamp, and over the sewing room's floor just behind the wall between them.
        var hall = new Vector3(-0.5f, 23.5f, 6f);
        var sewing = new Vector3(-5f, 23.5f, 6f);
        Assert.True(LightMap.Light(hall, Up, lamps, occluders, hall + Up * 0.02f).X > 0.05f, "The upper hall's floor is lit by its lamp.");
        Assert.True(LightMap.Light(sewing, Up, lamps, null, sewing).X > 0.05f, "Without the walls the lamp would reach the sewing room.");
        Assert.Equal(Vector3.Zero, LightMap.Light(sewing, Up, lamps, occluders, sewing + Up * 0.02f));
    }

    [Fact]
    public void The_moon_reaches_no_indoor_floor_of_the_house_though_the_view_hides_most_rooms()
    {
        var e = GameRun.Start("Scene", seed: 1);
        e.Frames(2);
        // The player wakes in bedroom 1: the rooms beyond the view (the cellar among them) have their renderers switched off.
        var culling = e.scene.FindFirst<Creakhouse.Game.Content.House.HouseRoomCulling>();
        Assert.Contains(culling.zones["CellarHall"], r => !r.enabled);
        var occluders = Occluders.Of(e.scene.GetSystem<RenderWorld>());
        var moon = new List<BakedLights.State> { BakedLights.State.Of(e.scene.FindAllByName("Moonlight").Single().GetComponent<Light>()) };
        var lit = new List<string>();
        foreach (var room in culling.plan.rooms.Where(r => !r.outdoor))
            for (float x = room.x0 + 0.05f; x < room.x1; x += 0.1f)
                for (float z = room.z0 + 0.05f; z < room.z1; z += 0.1f)
                {
                    var at = new Vector3(x, room.floorY, z);
                    if (LightMap.Light(at, Up, moon, occluders, at + Up * 0.02f) != Vector3.Zero) lit.Add($"{room.name} {at}");
                }
        // Under the ground the moon lights nothing; above it only the patches by the windows (about 17 m² of floor in all; 260 m² if the hidden rooms' walls let it through).
        var ground = culling.plan.rooms.Single(r => r.name == "Hall").floorY;
        var below = culling.plan.rooms.Where(r => r.floorY < ground - 1f).Select(r => r.name + " ").ToList();
        Assert.Empty(lit.Where(l => below.Any(l.StartsWith)).Take(5));
        Assert.True(lit.Count < 2500, $"{lit.Count} moonlit floor samples of 0.1 m: {string.Join("; ", lit.Take(5))}");
    }

    [Theory]
    // Before the bed in bedroom 1, where he wakes; by the sewing table; in the prison cell off its bunk.
    [InlineData("Bedroom1", 9f, -8f)]
    [InlineData("SewingRoom", -13f, 7f)]
    [InlineData("PrisonCell", -9f, -5f)]
    public void Rooms_that_were_left_black_have_a_pool_of_light(string room, float x, float z)
    {
        var e = GameRun.Start("Scene", seed: 1);
        e.Frames(2);
        var world = e.scene.GetSystem<RenderWorld>();
        var baked = new BakedLights();
        baked.Take(world);
        var floor = e.scene.FindFirst<Creakhouse.Game.Content.House.HouseRoomCulling>().plan.rooms.Single(r => r.name == room).floorY;
        var at = new Vector3(x, floor, z);
        // The lamps' light alone (a window may bring the moon in as well).
        var lamps = baked.States.Where(l => l.type != LightType.Directional).ToList();
        var light = LightMap.Light(at, Up, lamps, Occluders.Of(world), at + Up * 0.02f);
        // Five times the night's ambient (0.06) at the least.
        Assert.True(MathF.Max(light.X, MathF.Max(light.Y, light.Z)) > 0.3f, $"{room} floor at ({x}, {z}): {light}");
    }

    [Theory]
    [InlineData("LampHall")]
    [InlineData("LampHallNorth")]
    [InlineData("LampKitchen")]
    [InlineData("LampGarage")]
    [InlineData("LampUpperHall")]
    public void A_hanging_lamp_lights_the_ceiling_it_hangs_from(string name)
    {
        var e = GameRun.Start("Scene", seed: 1);
        e.Frames(2);
        var occluders = Occluders.Of(e.scene.GetSystem<RenderWorld>());
        var lamp = BakedLights.State.Of(e.scene.FindAllByName(name).Single().GetComponent<Light>());
        // The ceiling: the first surface over the lamp above its cap (caps sit within 0.35 m of the bulb), found in 1 cm steps.
        var at = lamp.position + Up * 0.4f;
        while (!occluders.Blocked(at, at + Up * 0.01f) && at.Y < lamp.position.Y + 4f) at += Up * 0.01f;
        Assert.True(at.Y < lamp.position.Y + 4f, "a ceiling over the lamp");
        // Half a metre off the cord, as a texel of the ceiling sees it.
        var ceiling = at + new Vector3(0.5f, 0f, 0f);
        var light = LightMap.Light(ceiling, -Up, new List<BakedLights.State> { lamp }, occluders, ceiling - Up * 0.02f);
        Assert.True(light.X > 0.2f, $"the ceiling over {name} is lit: {light}");
    }

    [Fact]
    public void Shadows_sampled_on_every_other_texel_leave_the_house_light_maps_as_every_texel_rays_make_them()
    {
        var e = GameRun.Start("Scene", seed: 1);
        e.Frames(2);
        var world = e.scene.GetSystem<RenderWorld>();
        var items = world.Renderers
            .Where(r => r.isStatic && r.isVisible && r.mesh != null && r.sharedMaterial is { } m && m.shader != Material.Unlit)
            .Select(r => (r.mesh, r.transform.localToWorldMatrix)).ToList();
        var baked = new BakedLights();
        baked.Take(world);
        var occluders = Occluders.Of(world);
        var map = LightMap.Layout(items, out _);
        map.Light(baked.States, occluders, everyTexel: true);
        var reference = map.Texels.ToArray();
        map.Light(baked.States, occluders);
        var sampled = map.Texels;
        int texels = 0, off = 0, far = 0;
        for (int i = 0; i < reference.Length; i += 4)
        {
            // Texels lit in either bake (the rest is dark in both, or unused).
            if (reference[i] + reference[i + 1] + reference[i + 2] + sampled[i] + sampled[i + 1] + sampled[i + 2] == 0) continue;
            texels++;
            int d = 0;
            for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(reference[i + c] - sampled[i + c]));
            if (d > 3) off++;
            if (d > 40) far++;
        }
        Assert.True(texels > 200_000, $"the whole house is baked: {texels} lit texels");
        // A sliver of shade narrower than two texels may go or come (a fence's pickets in the moonlight): at most one lit texel in a hundred.
        Assert.True(off < texels / 100, $"{off} of {texels} lit texels differ by more than 3 of 255 ({far} by more than 40)");
    }

    [Fact]
    public void A_light_map_let_go_after_its_upload_bakes_again_to_the_same_texels()
    {
        var items = new List<(Mesh, Matrix4x4)>
        {
            (new MeshBuilder().Box(new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.2f, 12f)).Build("floor"), Matrix4x4.Identity),
            (new MeshBuilder().Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.24f, 3f, 8f)).Build("wall"), Matrix4x4.Identity),
        };
        var lamps = new List<BakedLights.State> { Lamp(new Vector3(-2f, 2f, 1f)), Lamp(new Vector3(3f, 1f, -2f)) };
        var occluders = Occluders.From(items);
        var map = LightMap.Layout(items, out _);
        map.Light(lamps, occluders);
        var first = map.Texels.ToArray();
        Assert.Contains(first, b => b > 0 && b < 255);

        map.Light(new List<BakedLights.State>(), occluders);   // every texel dark, then lit again over it
        map.Light(lamps, occluders);
        Assert.Equal(first, map.Texels.ToArray());

        map.ReleaseTexels();
        Assert.True(map.Texels.IsEmpty);
        map.Light(lamps, occluders);
        Assert.Equal(first, map.Texels.ToArray());

        // A map that let go of its layout is never lit wrongly from nothing.
        map.ForgetLayout();
        Assert.Throws<InvalidOperationException>(() => map.Light(lamps, occluders));
    }
}
