using System.Numerics;
using System.Reflection;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Harness;

public sealed partial class HarnessRunner
{
    /// <summary>The child whose view is the object's eye.</summary>
    public const string EyeName = "Main Camera";
    /// <summary>A look control that keeps the head's tilt in a field of this name (degrees up) is kept in step.</summary>
    public const string TiltField = "rotationx";

    /// <summary>
    /// An object with an eye turns as a body does: the object takes the heading (y) and roll (z),
    /// the eye's head (its parent below the object, else the eye) the tilt (x). Other objects take all three.
    /// </summary>
    private static void Look(GameObject go, Vector3 euler)
    {
        var (eye, head) = Eye(go);
        if (eye == null) { go.transform.eulerAngles = euler; return; }
        go.transform.eulerAngles = new Vector3(0f, euler.Y, euler.Z);
        Tilt(go, eye, head, euler.X);
    }

    /// <summary>Turns the object (and its eye) so the centre of the view points at the target.</summary>
    private void LookAt(GameObject viewer, string targetWord)
    {
        Vector3 target = IsVector(targetWord) ? AsVector(Eval(targetWord), targetWord) : Object(targetWord).transform.position;
        var (eye, head) = Eye(viewer);
        // Twice, since turning the body moves an eye that sits off its axis.
        for (int pass = 0; pass < 2; pass++)
        {
            Vector3 d = target - (eye ?? viewer.transform).position;
            if (d.LengthSquared() < 1e-10f) return;
            if (eye == null) { viewer.transform.rotation = Mathx.LookRotation(d); return; }
            float yaw = MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg;
            float tilt = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Mathx.Rad2Deg;
            viewer.transform.eulerAngles = new Vector3(0f, yaw, 0f);
            Tilt(viewer, eye, head, tilt);
        }
    }

    private static (Transform eye, Transform head) Eye(GameObject go)
    {
        var eye = go.name == EyeName ? null : go.transform.FindDeep(EyeName);
        if (eye == null) return (null, null);
        var head = eye.parent != null && eye.parent != go.transform ? eye.parent : eye;
        return (eye, head);
    }

    private static void Tilt(GameObject body, Transform eye, Transform head, float x)
    {
        float tilt = Mathx.Wrap360(x);
        if (tilt >= 180f) tilt -= 360f;
        var le = head.localEulerAngles;
        head.localEulerAngles = new Vector3(tilt, le.Y, le.Z);
        if (head != eye) { var ee = eye.localEulerAngles; eye.localEulerAngles = new Vector3(0f, ee.Y, ee.Z); }
        foreach (var t in new[] { eye, head, body.transform }.Distinct())
            foreach (var c in t.gameObject.Components)
            {
                var f = c.GetType().GetField(TiltField, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
                if (f != null && f.FieldType == typeof(float)) f.SetValue(c, -tilt);
            }
    }
}
