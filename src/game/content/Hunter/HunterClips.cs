using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>
/// Her clips. Every clip keys every joint (those it does not move stay at the rest pose), so a
/// cross-fade between any two never leaves a limb where the last one put it. Rotations are the
/// joints' rest angles plus the motion, in degrees.
/// </summary>
internal static class HunterClips
{
    public const string Body = "Body", Hips = "Body/Hips", Torso = "Body/Hips/Torso", Head = "Body/Hips/Torso/Head";
    public const string ArmL = Torso + "/ArmL", ArmR = Torso + "/ArmR";
    public const string ForearmL = ArmL + "/ForearmL", ForearmR = ArmR + "/ForearmR";
    public const string LegL = "Body/LegL", LegR = "Body/LegR";

    public static readonly Vector3 HipsRest = new(0f, 0.88f, 0f);
    public static readonly Dictionary<string, Vector3> Rest = new()
    {
        [Body] = Vector3.Zero,
        [Hips] = Vector3.Zero,
        [Torso] = new(28f, 0f, 0f),
        [Head] = new(-32f, 0f, 0f),
        [ArmL] = new(-12f, 0f, -9f),
        [ArmR] = new(-12f, 0f, 9f),
        [ForearmL] = new(-28f, 0f, 0f),
        [ForearmR] = new(-28f, 0f, 0f),
        [LegL] = Vector3.Zero,
        [LegR] = Vector3.Zero,
    };

    public const float WalkLength = 1.2f;

    public static IEnumerable<AnimationClip> All()
    {
        yield return Idle();
        yield return Walk();
        yield return Look();
        yield return Hit();
        yield return ArrowHit();
        yield return LookBed();
    }

    /// <summary>Breathing: the back rises and sinks, the head nods and cocks a little, the hands hang and sway.</summary>
    public static AnimationClip Idle() => Make("idle", 3.6f, WrapMode.Loop, k =>
    {
        k.Rot(Torso, (0f, 0f), (1.6f, -3f), (3.6f, 0f));
        k.Rot(Head, (0f, 0f), (1.6f, 2.5f), (3.6f, 0f));
        k.RotZ(Head, (0f, 0f), (1.6f, 6f), (3.6f, 0f));
        k.Rot(ArmL, (0f, 0f), (1.8f, 2f), (3.6f, 0f));
        k.Rot(ArmR, (0f, 0f), (1.8f, 2f), (3.6f, 0f));
        k.Scale(Torso, (0f, 1f), (1.6f, 1.035f), (3.6f, 1f));
        k.Pos(Hips, (0f, 0f), (1.6f, 0.008f), (3.6f, 0f));
    });

    /// <summary>
    /// A hunched, lurching shuffle: her weight rolls from foot to foot, her back and head dip forward at each
    /// step, her clawed hands held out before her and swinging little; two footfalls.
    /// </summary>
    public static AnimationClip Walk()
    {
        var c = Make("Walk", WalkLength, WrapMode.Loop, k =>
        {
            k.Rot(LegL, (0f, 24f), (0.6f, -24f), (1.2f, 24f));
            k.Rot(LegR, (0f, -24f), (0.6f, 24f), (1.2f, -24f));
            k.Rot(ArmL, (0f, -30f), (0.6f, -8f), (1.2f, -30f));
            k.Rot(ArmR, (0f, -8f), (0.6f, -30f), (1.2f, -8f));
            k.Rot(ForearmL, (0f, -26f), (0.6f, -12f), (1.2f, -26f));
            k.Rot(ForearmR, (0f, -12f), (0.6f, -26f), (1.2f, -12f));
            k.Pos(Hips, (0f, 0f), (0.3f, -0.045f), (0.6f, 0f), (0.9f, -0.045f), (1.2f, 0f));
            k.RotY(Hips, (0f, -6f), (0.6f, 6f), (1.2f, -6f));
            k.RotZ(Hips, (0f, 4f), (0.6f, -4f), (1.2f, 4f));
            k.Rot(Torso, (0f, 0f), (0.3f, 4f), (0.6f, 0f), (0.9f, 4f), (1.2f, 0f));
            k.RotZ(Torso, (0f, -3f), (0.3f, 0f), (0.6f, 3f), (0.9f, 0f), (1.2f, -3f));
            k.Rot(Head, (0f, 0f), (0.3f, -4f), (0.6f, 0f), (0.9f, -4f), (1.2f, 0f));
            k.RotY(Head, (0f, 5f), (0.3f, 0f), (0.6f, -5f), (0.9f, 0f), (1.2f, 5f));
        });
        c.Event(0.3f, "step");
        c.Event(0.9f, "step");
        return c;
    }

    /// <summary>Searching: she leans in, one claw held out, the other at her breast, and sweeps her head slowly
    /// from side to side, cocking it and holding still at each end as if listening.</summary>
    public static AnimationClip Look() => Make("Look", 4f, WrapMode.Loop, k =>
    {
        k.Rot(Head, (0f, -8f), (0.6f, -12f), (1.4f, -12f), (2f, -6f), (2.6f, -12f), (3.4f, -12f), (4f, -8f));
        k.RotY(Head, (0f, 0f), (0.6f, 50f), (1.4f, 50f), (2f, 0f), (2.6f, -50f), (3.4f, -50f), (4f, 0f));
        k.RotZ(Head, (0f, 0f), (0.6f, 8f), (1.4f, 8f), (2f, 0f), (2.6f, -8f), (3.4f, -8f), (4f, 0f));
        k.Rot(Torso, (0f, 6f), (1f, 9f), (2f, 6f), (3f, 9f), (4f, 6f));
        k.RotY(Torso, (0f, 0f), (1f, 14f), (2f, 0f), (3f, -14f), (4f, 0f));
        k.Rot(ArmR, (0f, -55f), (2f, -62f), (4f, -55f));
        k.Rot(ForearmR, (0f, -45f), (2f, -52f), (4f, -45f));
        k.Rot(ArmL, (0f, -30f), (4f, -30f));
        k.Rot(ForearmL, (0f, -75f), (4f, -75f));
        k.Pos(Hips, (0f, -0.02f), (2f, -0.03f), (4f, -0.02f));
    });

    /// <summary>The strike: she rears up with both claws high behind her head, then lunges down and forward at the player.</summary>
    public static AnimationClip Hit() => Make("Hit", 0.9f, WrapMode.Once, k =>
    {
        k.Rot(ArmR, (0f, 0f), (0.3f, -165f), (0.42f, -120f), (0.55f, -60f), (0.9f, 0f));
        k.RotZ(ArmR, (0f, 0f), (0.3f, 20f), (0.42f, 10f), (0.55f, -5f), (0.9f, 0f));
        k.Rot(ArmL, (0f, 0f), (0.3f, -140f), (0.42f, -110f), (0.55f, -55f), (0.9f, 0f));
        k.RotZ(ArmL, (0f, 0f), (0.3f, -20f), (0.42f, -10f), (0.55f, 5f), (0.9f, 0f));
        k.Rot(ForearmR, (0f, 0f), (0.3f, 30f), (0.42f, 10f), (0.55f, -15f), (0.9f, 0f));
        k.Rot(ForearmL, (0f, 0f), (0.3f, 30f), (0.42f, 10f), (0.55f, -15f), (0.9f, 0f));
        k.Rot(Torso, (0f, 0f), (0.3f, -20f), (0.42f, 5f), (0.55f, 30f), (0.9f, 0f));
        k.Rot(Head, (0f, 0f), (0.3f, -18f), (0.42f, -5f), (0.55f, 8f), (0.9f, 0f));
        k.Pos(Hips, (0f, 0f), (0.3f, 0.04f), (0.42f, 0f), (0.55f, -0.08f), (0.9f, 0f));
        k.PosZ(Hips, (0f, 0f), (0.3f, -0.06f), (0.42f, 0.12f), (0.55f, 0.32f), (0.9f, 0.1f));
    });

    /// <summary>Struck by a bolt: she jerks back, staggers a step, and falls over backwards, arms flung wide, her head lolling aside.</summary>
    public static AnimationClip ArrowHit() => Make("arrowHit", 1.6f, WrapMode.ClampForever, k =>
    {
        k.Rot(Body, (0f, 0f), (0.15f, -10f), (0.5f, -18f), (1f, -60f), (1.25f, -88f), (1.4f, -82f), (1.6f, -85f));
        k.PosY(Body, (0f, 0f), (0.5f, -0.03f), (1f, 0.1f), (1.25f, 0.2f), (1.6f, 0.2f));
        k.PosZ(Body, (0f, 0f), (0.5f, -0.15f), (1f, -0.25f), (1.25f, -0.3f), (1.6f, -0.3f));
        k.Rot(Torso, (0f, 0f), (0.15f, -35f), (0.5f, -25f), (1.25f, -15f), (1.6f, -20f));
        k.Rot(Head, (0f, 0f), (0.15f, 30f), (0.5f, 15f), (1.25f, -20f), (1.4f, 10f), (1.6f, 5f));
        k.RotY(Head, (0f, 0f), (0.15f, 0f), (0.5f, 10f), (1.25f, 30f), (1.4f, 35f), (1.6f, 35f));
        k.Rot(ArmL, (0f, 0f), (0.15f, -100f), (0.5f, -60f), (1.25f, -30f), (1.6f, -20f));
        k.RotZ(ArmL, (0f, 0f), (0.15f, -30f), (0.5f, -50f), (1.25f, -70f), (1.6f, -75f));
        k.Rot(ArmR, (0f, 0f), (0.15f, -110f), (0.5f, -70f), (1.25f, -40f), (1.6f, -35f));
        k.RotZ(ArmR, (0f, 0f), (0.15f, 35f), (0.5f, 55f), (1.25f, 70f), (1.6f, 72f));
        k.Rot(ForearmL, (0f, 0f), (0.15f, -40f), (1.6f, -15f));
        k.Rot(ForearmR, (0f, 0f), (0.15f, -40f), (1.6f, -15f));
        k.Rot(LegL, (0f, 0f), (0.5f, -25f), (1.25f, -30f), (1.6f, -20f));
        k.Rot(LegR, (0f, 0f), (0.5f, 15f), (1.25f, -5f), (1.6f, 10f));
    });

    /// <summary>Looking under a bed: she sinks down, bends far over and peers.</summary>
    public static AnimationClip LookBed() => Make("lookBed", 1.5f, WrapMode.ClampForever, k =>
    {
        k.Pos(Hips, (0f, 0f), (1.5f, -0.42f));
        k.Rot(Torso, (0f, 0f), (1.5f, 52f));
        k.Rot(Head, (0f, 0f), (1.5f, -40f));
        k.Rot(LegL, (0f, 0f), (1.5f, 60f));
        k.Rot(LegR, (0f, 0f), (1.5f, 60f));
        k.Rot(ArmL, (0f, 0f), (1.5f, -50f));
        k.Rot(ArmR, (0f, 0f), (1.5f, -50f));
    });

    internal sealed class Keys
    {
        public readonly Dictionary<string, List<(float, Vector3)>> rot = new();
        public readonly Dictionary<string, List<(float, Vector3)>> pos = new();
        public readonly Dictionary<string, List<(float, Vector3)>> scale = new();

        /// <summary>Pitch (x) offsets from the rest angle.</summary>
        public void Rot(string joint, params (float t, float x)[] keys) => Add(rot, joint, keys.Select(k => (k.t, Rest[joint] + new Vector3(k.x, 0, 0))));
        /// <summary>Yaw (y) offsets from the rest angle.</summary>
        public void RotY(string joint, params (float t, float y)[] keys) => Merge(rot, joint, keys, 1);
        /// <summary>Roll (z) offsets from the rest angle, keyed on the times of the joint's track so far.</summary>
        public void RotZ(string joint, params (float t, float z)[] keys) => Merge(rot, joint, keys, 2);
        public void Pos(string joint, params (float t, float y)[] keys) => Add(pos, joint, keys.Select(k => (k.t, RestPos(joint) + new Vector3(0, k.y, 0))));
        public void PosY(string joint, params (float t, float y)[] keys) => Pos(joint, keys);
        public void PosZ(string joint, params (float t, float z)[] keys) => Merge(pos, joint, keys, 2);
        public void Scale(string joint, params (float t, float s)[] keys) => Add(scale, joint, keys.Select(k => (k.t, new Vector3(k.s, 1f + (k.s - 1f) * 0.5f, k.s))));

        private static void Add(Dictionary<string, List<(float, Vector3)>> into, string joint, IEnumerable<(float, Vector3)> keys) => into[joint] = keys.ToList();

        // Adds one axis to a track already keyed on the same times, or makes one from the rest value.
        private void Merge(Dictionary<string, List<(float, Vector3)>> into, string joint, (float t, float v)[] keys, int axis)
        {
            bool isRot = into == rot;
            var baseValue = isRot ? Rest[joint] : RestPos(joint);
            var merged = new List<(float, Vector3)>();
            into.TryGetValue(joint, out var existing);
            foreach (var (t, v) in keys)
            {
                var b = existing == null ? baseValue : Sample(existing, t);
                if (axis == 1) b.Y = (isRot ? Rest[joint].Y : baseValue.Y) + v; else b.Z = (isRot ? Rest[joint].Z : baseValue.Z) + v;
                merged.Add((t, b));
            }
            into[joint] = merged;
        }

        private static Vector3 Sample(List<(float t, Vector3 v)> keys, float t)
        {
            if (t <= keys[0].t) return keys[0].v;
            for (int i = 1; i < keys.Count; i++)
                if (t <= keys[i].t) return Vector3.Lerp(keys[i - 1].v, keys[i].v, (t - keys[i - 1].t) / MathF.Max(1e-6f, keys[i].t - keys[i - 1].t));
            return keys[^1].v;
        }
    }

    public static Vector3 RestPos(string joint) => joint == Hips ? HipsRest : Vector3.Zero;

    internal static AnimationClip Make(string name, float length, WrapMode wrap, Action<Keys> fill)
    {
        var k = new Keys();
        fill(k);
        var c = new AnimationClip(name) { wrapMode = wrap, interpolation = Interpolation.Smooth, length = length };
        foreach (var joint in Rest.Keys)
        {
            c.Rotation(joint, (k.rot.TryGetValue(joint, out var r) ? r : new() { (0f, Rest[joint]), (length, Rest[joint]) }).Select(x => (x.Item1, x.Item2)).ToArray());
            if (joint == Hips || joint == Body)
                c.Position(joint, (k.pos.TryGetValue(joint, out var p) ? p : new() { (0f, RestPos(joint)), (length, RestPos(joint)) }).Select(x => (x.Item1, x.Item2)).ToArray());
            if (joint == Torso)
                c.Scale(joint, (k.scale.TryGetValue(joint, out var s) ? s : new() { (0f, Vector3.One), (length, Vector3.One) }).Select(x => (x.Item1, x.Item2)).ToArray());
        }
        return c;
    }
}
