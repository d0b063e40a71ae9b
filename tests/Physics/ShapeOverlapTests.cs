/*
 * Compares ShapeOverlap.Test with Jitter2's general convex tests on random pairs of boxes and
 * spheres. For each pair the loop builds two shapes with Make, turns and places them, takes
 * NarrowPhase.Overlap as the expected answer, and skips pairs too close to touching. The seeded
 * generator supplies every number, so adding, removing or reordering a draw changes the pairs that
 * follow.
 */
using System.Numerics;
using Creakhouse.Platform;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// An even kind gives a box, an odd one a sphere; kinds 2 and 3 are also wrapped in an offset
    /// and turn unless the pair is level. So kind 3 is a wrapped sphere in a turned pair and a bare
    /// sphere in a level one.
    /// </summary>
    private static RigidBodyShape Make(GameRandom r, int kind, bool level)
    {
        RigidBodyShape inner = kind % 2 == 0
            ? new OwnedBox(null, new JVector(r.Range(0.1f, 3f), r.Range(0.1f, 3f), r.Range(0.1f, 3f)))
            : new OwnedSphere(null, r.Range(0.1f, 1.5f));
        if (kind < 2 || level) return inner;
        // placed inside a compound body: offset and turned
        var turn = Quaternion.CreateFromYawPitchRoll(r.Range(0f, 6f), r.Range(0f, 6f), r.Range(0f, 6f));
        var offset = new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-1f, 1f));
        return new OwnedTransformed(null, inner, new JVector(offset.X, offset.Y, offset.Z), JitterConvert.Matrix(turn, Vector3.One));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_quick_box_and_sphere_tests_agree_with_the_general_convex_test(int seed)
    {
        var r = new GameRandom(seed);
        int compared = 0;
        for (int n = 0; n < 3000; n++)
        {
            // a third of the pairs are level with each other, as most walls and rooms are
            bool level = n % 3 == 0;
            var a = Make(r, r.Range(0, 4), level);
            var b = Make(r, r.Range(0, 4), level);
            var oa = level ? JQuaternion.Identity : Turn(r); var ob = level ? JQuaternion.Identity : Turn(r);
            var pa = new JVector(r.Range(-2f, 2f), r.Range(-2f, 2f), r.Range(-2f, 2f));
            var pb = new JVector(r.Range(-2f, 2f), r.Range(-2f, 2f), r.Range(-2f, 2f));
            bool general = NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
            // Near-touching pairs may fall either way in both tests; compare the clear ones.
            if (general)
            {
                // Overlap gives only yes or no, so the depth is worked out separately to drop
                // pairs that overlap by less than a millimetre.
                NarrowPhase.MprEpa(in a, in b, in oa, in ob, in pa, in pb, out _, out _, out _, out float depth, 1e-6f);
                if (depth < 1e-3f) continue;
            }
            else
            {
                NarrowPhase.Distance(in a, in b, in oa, in ob, in pa, in pb, out _, out _, out _, out float dist);
                if (dist < 1e-3f) continue;
            }
            compared++;
            Assert.True(general == ShapeOverlap.Test(a, oa, pa, b, ob, pb), $"Pair {n}: the quick test should say {(general ? "overlap" : "apart")} like the general one.");
        }
        // Guards against the skips above leaving so few pairs that the test passes without
        // comparing much.
        Assert.True(compared > 2000, "Most pairs should be clear enough to compare.");
    }

    /// <summary>
    /// Angles run from 0 to 6 radians, nearly a full turn. The quaternion is copied part by part,
    /// as Jitter2 has its own type.
    /// </summary>
    private static JQuaternion Turn(GameRandom r)
    {
        var q = Quaternion.CreateFromYawPitchRoll(r.Range(0f, 6f), r.Range(0f, 6f), r.Range(0f, 6f));
        return new JQuaternion(q.X, q.Y, q.Z, q.W);
    }
}
