using System.Numerics;
using Creakhouse.Desktop.Rendering;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Rendering;

/// <summary>Which lamps light a moving thing per pixel: none through a wall.</summary>
public class PixelLightsTests
{
    [Theory]
    // A lamp 3 m away on the thing's own side of the wall lights it; the same lamp behind the wall does not.
    [InlineData(-3f, true)]
    [InlineData(3f, false)]
    // Over the wall's top (3 m high) the lamp reaches it again.
    [InlineData(99f, true)]
    public void A_lamp_behind_a_wall_does_not_light_a_moving_thing(float lampX, bool lit)
    {
        Light lamp = null;
        MeshRenderer box = null;
        var e = EngineRun.WithScene(s =>
        {
            var wall = s.CreateObject("Wall").AddComponent<MeshRenderer>();
            wall.mesh = new MeshBuilder().Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.24f, 3f, 8f)).Build("wall");
            wall.sharedMaterial = new Material();
            wall.isStatic = true;
            var go = s.CreateObject("Lamp");
            go.transform.position = lampX == 99f ? new Vector3(1f, 6f, 0f) : new Vector3(lampX, 1.5f, 0f);
            lamp = go.AddComponent<Light>();
            lamp.type = LightType.Point; lamp.range = 10f; lamp.intensity = 1f;
            box = s.CreateObject("Box").AddComponent<MeshRenderer>();
            box.mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f)).Build("box");
            box.sharedMaterial = new Material();
            box.transform.position = new Vector3(-1f, 1f, 0f);
        });
        var world = e.scene.GetSystem<RenderWorld>();
        var occluders = Occluders.Of(world);
        var bounds = box.mesh.WorldBounds(box.transform.localToWorldMatrix);
        var chosen = new PixelLights(4).Choose(world, bounds, null, occluders, moving: true).ToArray();
        Assert.Equal(lit, chosen.Contains(lamp));
        // Without the house's geometry known every lamp in reach counts.
        Assert.Contains(lamp, new PixelLights(4).Choose(world, bounds, null, null, moving: true).ToArray());
    }
}
