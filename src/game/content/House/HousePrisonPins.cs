using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content.Items;
using Creakhouse.Game.Doors;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The prison door's two hinge pins, "Sprint1" low and "Sprint2" high, on the cell's side of its hinge,
/// each with the sparkle that hints at it. They are usable only while the door is shut (its machine
/// tags them then); knocked out, both, the door comes loose.
/// </summary>
public static class HousePrisonPins
{
    public static readonly string[] PinNames = { "Sprint1", "Sprint2" };
    public static readonly string[] SparkleNames = { "Sparkle1", "Sparkle2" };
    /// <summary>Heights of the pins above the cell floor, and how far they rise as they are knocked out.</summary>
    public static readonly float[] PinHeights = { 0.35f, 1.75f };
    public const float KnockRise = 0.12f;

    private static readonly Material Glint = new(Material.Unlit, new Color(1f, 0.92f, 0.55f, 1f), "pinSparkle");

    public static void Build(HouseScene house, GameObject door, HouseOpening o, prisonDoorOpenClose bars)
    {
        string zone = o.b?.name ?? o.a.name;
        var parent = door.transform.parent;
        // On the cell's side, just inside the opening at the hinge's edge.
        var onLine = o.Centre(-0.12f);
        float along = o.From + 0.07f - o.at;
        var alongAxis = o.alongZ ? Vector3.UnitZ : Vector3.UnitX;
        var pins = new GameObject[2];
        var sparkles = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            var pin = pins[i] = door.scene.CreateObject(PinNames[i], parent);
            pin.transform.position = onLine + alongAxis * along + new Vector3(0f, PinHeights[i], 0f);
            pin.tag = Tags.Untagged;
            UseTargetsBuilder.Draw(house, pin, zone, new MeshBuilder()
                .Cylinder(Vector3.Zero, 0.03f, 0.22f, 8, Quaternion.Identity)
                .Cylinder(new Vector3(0f, 0.12f, 0f), 0.045f, 0.03f, 8, Quaternion.Identity), house.materials[Surface.Rust]);
            UseTargetsBuilder.Aim(pin, Vector3.Zero, new Vector3(0.14f, 0.3f, 0.14f));
            var at = pin.transform.localPosition;
            pin.AddComponent<Animation>().AddClip(new AnimationClip(sprintScript.KnockClip) { interpolation = Interpolation.Smooth }
                .Position("", (0f, at), (0.5f, at + new Vector3(0f, KnockRise, 0f))));
            var sparkle = sparkles[i] = pin.CreateChild(SparkleNames[i]);
            sparkle.transform.localPosition = new Vector3(0f, 0.05f, 0f) + (o.alongZ ? Vector3.UnitX : Vector3.UnitZ) * 0.05f * Side(o);
            UseTargetsBuilder.Draw(house, sparkle, zone, new MeshBuilder().Box(Vector3.Zero, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(45f, 45f, 0f)), Glint);
            sparkle.SetActive(false);
            pin.AddComponent<sprintScript>().sparcle1 = sparkle;
        }
        (bars.sprint1, bars.sprint2) = (pins[0], pins[1]);
        (bars.sparcle1, bars.sparcle2) = (sparkles[0], sparkles[1]);
    }

    // +1 when the cell lies on the positive side of the wall line.
    private static float Side(HouseOpening o)
    {
        var r = o.b ?? o.a;
        float mid = o.alongZ ? (r.x0 + r.x1) * 0.5f : (r.z0 + r.z1) * 0.5f;
        return MathF.Sign(mid - o.line);
    }
}
