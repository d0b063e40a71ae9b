using System.Numerics;
using Creakhouse.Platform;
using Names = Creakhouse.Game.Hunter.ManiacClips;

namespace Creakhouse.Game.Content.Maniac;

/// <summary>
/// The second enemy's clips. Every clip keys every joint, so a cross-fade never leaves a limb behind.
/// His walk is a long, stiff stride with the left leg dragged and the blade arm hanging heavy; he
/// strikes overhead with both hands; hurt, he doubles over. The head's own loop tilts it, listening.
/// </summary>
internal static class ManiacClipSet
{
    public const string Hips = "Body/Hips", Torso = Hips + "/Torso", Head = Torso + "/Head";
    public const string ArmL = Torso + "/ArmL", ArmR = Torso + "/ArmR", ForearmL = ArmL + "/ForearmL", ForearmR = ArmR + "/ForearmR";
    public const string LegL = Hips + "/LegL", LegR = Hips + "/LegR", ShinL = LegL + "/ShinL", ShinR = LegR + "/ShinR";
    public static readonly Vector3 HipsRest = new(0f, 1.0f, 0f);

    public static readonly Dictionary<string, Vector3> Rest = new()
    {
        [Hips] = Vector3.Zero, [Torso] = new(8f, 0f, 0f), [Head] = new(6f, 0f, 0f),
        [ArmL] = new(-4f, 0f, -6f), [ArmR] = new(-6f, 0f, 5f), [ForearmL] = new(-10f, 0f, 0f), [ForearmR] = new(-24f, 0f, 0f),
        [LegL] = Vector3.Zero, [LegR] = Vector3.Zero, [ShinL] = Vector3.Zero, [ShinR] = Vector3.Zero,
    };

    public static IEnumerable<AnimationClip> All()
    {
        yield return Idle();
        yield return Walk();
        yield return Attack();
        yield return HurtClip();
    }

    /// <summary>He stands heavy, shoulders rising with each breath, the blade arm twitching.</summary>
    public static AnimationClip Idle() => Make(Names.Idle, 2.6f, WrapMode.Loop, k =>
    {
        k.Rot(Torso, (0f, 0f), (1.3f, -3f), (2.6f, 0f));
        k.Rot(ArmR, (0f, 0f), (1.2f, -4f), (1.4f, 2f), (2.6f, 0f));
        k.Rot(Head, (0f, 0f), (1.3f, 3f), (2.6f, 0f));
        k.Hips((0f, 0f), (1.3f, 0.01f), (2.6f, 0f));
    });

    /// <summary>The long stride with the dragged left foot: the right leg swings far, the left barely lifts.</summary>
    public static AnimationClip Walk()
    {
        var c = Make(Names.Walk, 1.3f, WrapMode.Loop, k =>
        {
            k.Rot(LegR, (0f, -30f), (0.65f, 26f), (1.3f, -30f));
            k.Rot(ShinR, (0f, 5f), (0.3f, 40f), (0.65f, 0f), (1.3f, 5f));
            k.Rot(LegL, (0f, 14f), (0.65f, -12f), (1.3f, 14f));
            k.Rot(ShinL, (0f, 4f), (0.65f, 8f), (1.3f, 4f));
            k.Rot(ArmL, (0f, 18f), (0.65f, -18f), (1.3f, 18f));
            k.Rot(ArmR, (0f, -6f), (0.65f, 6f), (1.3f, -6f));
            k.Rot(Torso, (0f, 4f), (0.3f, 8f), (0.65f, 4f), (0.95f, 2f), (1.3f, 4f));
            k.RotZ(Torso, (0f, 4f), (0.65f, -6f), (1.3f, 4f));
            k.Hips((0f, 0f), (0.3f, -0.06f), (0.65f, 0f), (0.95f, -0.02f), (1.3f, 0f));
        });
        return c;
    }

    /// <summary>He rears up with the blade in both hands above his head and brings it down.</summary>
    public static AnimationClip Attack()
    {
        var c = Make(Names.Attack, 1.0f, WrapMode.Once, k =>
        {
            k.Rot(ArmR, (0f, 0f), (0.35f, -175f), (0.55f, -20f), (1f, 0f));
            k.Rot(ArmL, (0f, 0f), (0.35f, -160f), (0.55f, -30f), (1f, 0f));
            // The hands meet on the grip above his head and come down together.
            k.RotZ(ArmR, (0f, 0f), (0.35f, -32f), (0.55f, -16f), (1f, 0f));
            k.RotZ(ArmL, (0f, 0f), (0.35f, 36f), (0.55f, 20f), (1f, 0f));
            k.Rot(ForearmR, (0f, 0f), (0.35f, 10f), (0.55f, -10f), (1f, 0f));
            k.Rot(ForearmL, (0f, 0f), (0.35f, 10f), (0.55f, -10f), (1f, 0f));
            k.Rot(Torso, (0f, 0f), (0.35f, -18f), (0.55f, 26f), (1f, 0f));
            k.Rot(Head, (0f, 0f), (0.35f, -12f), (0.55f, 10f), (1f, 0f));
            k.Hips((0f, 0f), (0.35f, 0.05f), (0.55f, -0.08f), (1f, 0f));
        });
        c.Event(0.05f, nameof(Creakhouse.Game.Hunter.maniacScream.ManiacScream));
        c.Event(0.5f, nameof(Creakhouse.Game.Hunter.maniacScream.swordHit));
        return c;
    }

    /// <summary>Hurt: he doubles over, the blade arm dropping.</summary>
    public static AnimationClip HurtClip() => Make(Names.Hurt, 2f, WrapMode.Once, k =>
    {
        k.Rot(Torso, (0f, 0f), (0.3f, 40f), (1.6f, 35f), (2f, 0f));
        k.Rot(Head, (0f, 0f), (0.3f, 20f), (2f, 0f));
        k.Rot(ArmR, (0f, 0f), (0.3f, 20f), (2f, 0f));
        k.Rot(ArmL, (0f, 0f), (0.3f, -50f), (2f, 0f));
        k.Hips((0f, 0f), (0.3f, -0.12f), (1.6f, -0.1f), (2f, 0f));
    });

    /// <summary>The head's loop: a slow tilt to one side and the other, as if listening.</summary>
    public static AnimationClip HeadLoop() => new AnimationClip(Names.Head) { wrapMode = WrapMode.Loop, interpolation = Interpolation.Smooth, length = 5f }
        .Rotation("Tilt", (0f, new Vector3(0, 0, 0)), (1.5f, new Vector3(4f, 0, 12f)), (2.5f, new Vector3(0, 0, 0)), (4f, new Vector3(4f, 0, -10f)), (5f, new Vector3(0, 0, 0)));

    internal sealed class Keys
    {
        public readonly Dictionary<string, List<(float, Vector3)>> rot = new();
        public List<(float, Vector3)> hips;

        public void Rot(string joint, params (float t, float x)[] keys) => rot[joint] = keys.Select(k => (k.t, Rest[joint] + new Vector3(k.x, 0, 0))).ToList();

        /// <summary>Roll (z) keyed on the same times as a pitch track already given, or on its own.</summary>
        public void RotZ(string joint, params (float t, float z)[] keys)
        {
            rot.TryGetValue(joint, out var pitch);
            rot[joint] = keys.Select(k => (k.t, (pitch?.FirstOrDefault(p => p.Item1 == k.t).Item2 ?? Rest[joint]) + new Vector3(0, 0, k.z))).ToList();
        }

        public void Hips(params (float t, float y)[] keys) => hips = keys.Select(k => (k.t, HipsRest + new Vector3(0, k.y, 0))).ToList();
    }

    private static AnimationClip Make(string name, float length, WrapMode wrap, Action<Keys> fill)
    {
        var k = new Keys();
        fill(k);
        var c = new AnimationClip(name) { wrapMode = wrap, interpolation = Interpolation.Smooth, length = length };
        foreach (var joint in Rest.Keys)
            c.Rotation(joint, (k.rot.TryGetValue(joint, out var r) ? r : new() { (0f, Rest[joint]), (length, Rest[joint]) }).ToArray());
        c.Position(Hips, (k.hips ?? new() { (0f, HipsRest), (length, HipsRest) }).ToArray());
        return c;
    }
}
