/*
 * Checks props of the real house by reading the scene that one lazily started engine has built.
 * The first test goes from an item's tag through the catalogue to the drop template held by the
 * pickUp component, then compares its solid box and counts its triangles. The second follows two
 * paintings to their textures and samples pixels. Neither advances frames or changes the scene,
 * which is what lets them share the engine.
 */
using System.Numerics;
using Creakhouse.Game.Content;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Content;

/// <summary>The props of the real house: finer models that change only how things look, never how they fall or collide.</summary>
public class PropLookTests
{
    /// <summary>
    /// Started on first use and then kept for the later cases, so a test that moved or destroyed an
    /// object here would change what the others see.
    /// </summary>
    private static readonly Lazy<Engine> Loaded = new(() => GameRun.Start(GameContent.HouseScene, SettingsStore.InMemory(), 3));

    /// <summary>
    /// Finds the template by reflection: the field on pickUp is "new" plus the catalogue name,
    /// tried with a capital first letter and then as written. A name "lamp" would be looked up as
    /// newLamp, then newlamp. If neither exists, the test ends in a null reference.
    /// </summary>
    private static GameObject DropTemplate(pickUp hand, string tag)
    {
        var kind = ItemCatalogue.Items.First(k => k.tag == tag);
        var t = typeof(pickUp);
        var field = t.GetField("new" + char.ToUpperInvariant(kind.name[0]) + kind.name[1..]) ?? t.GetField("new" + kind.name);
        return ((Transform)field!.GetValue(hand))!.gameObject;
    }

    /// <summary>
    /// Tag, then the centre and size expected of the solid box. The test allows a distance of only
    /// 0.0001 from each, so a new model must leave these numbers alone.
    /// </summary>
    public static readonly TheoryData<string, Vector3, Vector3> DropBoxes = new()
    {
        { "hammer", new(0f, 0.04f, -0.0775f), new(0.3f, 0.12f, 0.495f) },
        { "teddy", new(0f, 0.26f, 0f), new(0.4f, 0.5f, 0.285317f) },
        { "armborst", new(0f, 0.0201166f, 0.0025f), new(0.72f, 0.1497668f, 0.765f) },
        { "kugg1", new(0f, 0.025f, 0f), new(0.41f, 0.12f, 0.405384f) },
    };

    [Theory]
    [MemberData(nameof(DropBoxes))]
    public void A_dropped_item_falls_with_its_old_box_but_is_drawn_from_more_than_boxes(string tag, Vector3 centre, Vector3 size)
    {
        var hand = Loaded.Value.scene.AllObjects.Select(o => o.GetComponent<pickUp>()).First(p => p != null);
        var template = DropTemplate(hand, tag);
        // Single requires exactly one box that is not a trigger; a second solid box on the
        // template fails here even when the first is unchanged.
        var box = template.GetComponents<BoxCollider>().Single(b => !b.isTrigger);
        Assert.True(Vector3.Distance(box.center, centre) < 1e-4f && Vector3.Distance(box.size, size) < 1e-4f,
            $"a dropped {tag} should fall in the box {centre} {size} it always had, got {box.center} {box.size}");
        // Passing true also counts renderers on inactive children.
        int triangles = template.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.mesh.triangleCount);
        Assert.True(triangles > 24, $"a {tag} should be drawn from more than two boxes (24 triangles), it has {triangles}");
    }

    [Fact]
    public void The_paintings_show_pictures_painted_in_code_in_frames_that_keep_their_colliders()
    {
        var scene = Loaded.Value.scene;
        Texture2D Picture(string painting)
        {
            var go = scene.FindAllByName(painting).First();
            // The living room's picture is 1.5 × 1.0 in a frame 7 cm wide all round, 5 cm deep.
            if (painting == "TavlaVR")
            {
                // The expected size follows from the frame: 1.5 + 2 × 0.07 = 1.64 wide and 1.0 + 2
                // × 0.07 = 1.14 high.
                var solid = go.GetComponents<BoxCollider>().Single(b => !b.isTrigger);
                Assert.True(Vector3.Distance(solid.size, new Vector3(1.64f, 1.14f, 0.05f)) < 1e-4f, $"the frame's collider should stay 1.64 × 1.14 × 0.05, got {solid.size}");
            }
            // Renderers without a material or texture are passed over, and the name prefix tells
            // the picture from other textures on the object.
            var texture = go.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.sharedMaterial?.mainTexture).FirstOrDefault(t => t != null && t.name.StartsWith("painting"));
            Assert.True(texture != null, $"{painting} should show a painted picture");
            return texture!;
        }
        var farm = Picture("TavlaVR");
        var woman = Picture("TavlaSR3");
        Assert.NotSame(farm, woman);
        // A picture, not a flat colour: its middle row runs from dark to light.
        float lo = 1f, hi = 0f;
        // Ten columns at either side are left out, so contrast found only at the edges does not
        // count.
        for (int x = 10; x < farm.width - 10; x++)
        {
            var c = farm.GetPixel(x, farm.height / 2);
            float v = (c.r + c.g + c.b) / 3f;
            lo = MathF.Min(lo, v); hi = MathF.Max(hi, v);
        }
        Assert.True(hi - lo > 0.2f, $"the farm picture's middle row should hold light and dark, it spans {lo}…{hi}");
    }
}
