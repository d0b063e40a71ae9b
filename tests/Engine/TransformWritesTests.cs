/*
 * Compares the transform writes that skip unchanged values with the plain setters, on objects that
 * Pair builds identically each time. One object gets the plain write and its twin the careful one,
 * and their local poses must match bit for bit; a repeat must then leave the versions alone. A
 * second test checks that RotationAfterSet foretells exactly what the rotation getter returns
 * after a write.
 */
using System.Numerics;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class TransformWritesTests
{
    // Each write is made twice on a fresh pair of transforms under a turned, moved parent (or on a
    // root): the careful write stores what the plain setter stores, bit for bit, and the same write
    // again steps neither the transform's version nor its child's.
    [Theory]
    [InlineData("position", false)]
    [InlineData("position", true)]
    [InlineData("rotation", false)]
    [InlineData("rotation", true)]
    [InlineData("localEulerAngles", true)]
    [InlineData("rotateLocal", true)]
    public void A_write_stores_what_the_setter_stores_and_the_same_write_again_changes_nothing(string write, bool underAParent)
    {
        var plain = Pair(underAParent);
        var careful = Pair(underAParent);
        var p = new Vector3(1.3f, -0.7f, 2.9f);
        // The four numbers have a squared length of 0.9, so they are normalised to make a proper
        // rotation.
        var q = Quaternion.Normalize(new Quaternion(0.1f, 0.7f, -0.2f, 0.6f));
        var e = new Vector3(-12.5f, 33f, 71.25f);
        // Applies the write named by the theory row; "rotateLocal" takes the default branch.
        // Careful must keep the same names and values, or the twins would be given different
        // writes.
        void Plain(Transform t)
        {
            switch (write)
            {
                case "position": t.position = p; break;
                case "rotation": t.rotation = q; break;
                case "localEulerAngles": t.localEulerAngles = e; break;
                default: t.Rotate(e); break;
            }
        }
        void Careful(Transform t)
        {
            switch (write)
            {
                case "position": t.SetPositionIfChanged(p); break;
                case "rotation": t.SetRotationIfChanged(q); break;
                case "localEulerAngles": t.SetLocalEulerAnglesIfChanged(e); break;
                default: t.RotateIfChanged(e); break;
            }
        }
        Plain(plain.transform);
        Careful(careful.transform);
        // World values are turned into local ones under a parent, so a different order of
        // arithmetic in the two writes would show up here in the last bits.
        Assert.Equal(Bits(plain.transform), Bits(careful.transform));

        // Read after the first careful write, which is allowed to step the versions; only the
        // second one must not.
        int version = careful.transform.version, childVersion = careful.transform.GetChild(0).version;
        // A rotation is relative, so repeating e would turn the object further. The write that
        // changes nothing is a turn by zero.
        if (write != "rotateLocal") Careful(careful.transform);
        else careful.transform.RotateIfChanged(Vector3.Zero);
        Assert.Equal(version, careful.transform.version);
        Assert.Equal(childVersion, careful.transform.GetChild(0).version);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rotation_after_a_set_is_what_the_transform_reads_once_set(bool underAParent)
    {
        var go = Pair(underAParent);
        var q = Mathx.Euler(0f, 123.4f, -7.5f);
        // Must be asked before the write. Under the turned parent the value read back may differ
        // from q in the last bits, so the prediction is compared with the reading and not with q.
        var expected = go.transform.RotationAfterSet(q);
        go.transform.rotation = q;
        var read = go.transform.rotation;
        Assert.Equal((Bits(expected.X), Bits(expected.Y), Bits(expected.Z), Bits(expected.W)), (Bits(read.X), Bits(read.Y), Bits(read.Z), Bits(read.W)));
    }

    /// <summary>
    /// Sets the local position first and attaches with keepWorld false, so the object holds the
    /// same local values with or without a parent. The child is there so that its version can be
    /// watched.
    /// </summary>
    private static GameObject Pair(bool underAParent)
    {
        var go = GameObject.CreateTemplate("t");
        go.transform.localPosition = new Vector3(0.5f, 0.25f, -1f);
        GameObject.CreateTemplate("child").transform.SetParent(go.transform, keepWorld: false);
        if (!underAParent) return go;
        var parent = GameObject.CreateTemplate("parent");
        parent.transform.position = new Vector3(4f, 1f, -3f);
        parent.transform.eulerAngles = new Vector3(10f, 200f, -5f);
        parent.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        go.transform.SetParent(parent.transform, keepWorld: false);
        return go;
    }

    /// <summary>
    /// Writes the raw bits of the local position and rotation as text. Unlike ==, this tells 0 from
    /// -0; the local scale is left out, as these writes are not about it.
    /// </summary>
    private static string Bits(Transform t)
    {
        static int B(float f) => BitConverter.SingleToInt32Bits(f);
        var p = t.localPosition; var r = t.localRotation;
        return $"{B(p.X)},{B(p.Y)},{B(p.Z)} {B(r.X)},{B(r.Y)},{B(r.Z)},{B(r.W)}";
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
