/*
 * Checks that a simulation ends with the same poses, bit for bit, when it is run again with the
 * same seed or with another pair table setting. Pile builds the seeded scene, Run sets the physics
 * switches before stepping and moves the mover for 180 frames, and Hash turns the final poses into
 * one string to compare.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A tumbling pile of boxes dropped at seeded places, and the mover walking into it.</summary>
    internal static Engine Pile(int seed, int boxes = 40)
    {
        CharacterController cc = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            // The draws come in a fixed order for each box, x, z, yaw and pitch, so the seed alone
            // fixes the start; adding or moving a draw gives another pile.
            var r = new GameRandom(seed);
            for (int i = 0; i < boxes; i++)
            {
                var rb = s.Body("Box" + i, new Vector3(r.Range(-1.5f, 1.5f), 1f + i * 0.6f, r.Range(-1.5f, 1.5f)), new Vector3(0.5f, 0.5f, 0.5f));
                rb.transform.rotation = Quaternion.CreateFromYawPitchRoll(r.Range(0f, 3f), r.Range(0f, 3f), 0f);
            }
            cc = s.Mover(new Vector3(0, 0, -6));
        }, seed);
        return e;
    }

    internal static string Hash(Engine e)
    {
        var h = new System.Text.StringBuilder();
        foreach (var go in e.scene.AllObjects)
        {
            var p = go.transform.position; var q = go.transform.rotation;
            // The raw bits of each float show a difference in the last place, with no tolerance.
            // The order of AllObjects is part of the result, and of the rotation only W is
            // included.
            h.Append(BitConverter.SingleToInt32Bits(p.X)).Append(',').Append(BitConverter.SingleToInt32Bits(p.Y)).Append(',')
             .Append(BitConverter.SingleToInt32Bits(p.Z)).Append(',').Append(BitConverter.SingleToInt32Bits(q.W)).Append(';');
        }
        return h.ToString();
    }

    internal static string Run(int seed, bool deterministic, int boxes = 40, bool smallPairTable = true)
    {
        var e = Pile(seed, boxes);
        e.scene.Physics.deterministic = deterministic;
        e.scene.Physics.keepPairTableSmall = smallPairTable;
        var cc = e.scene.FindFirst<CharacterController>();
        for (int i = 0; i < 180; i++)
        {
            // Over 180 frames 0.04 adds up to 7.2, enough to take the mover from z -6 into the
            // pile around the origin.
            cc.Move(new Vector3(0, -0.05f, 0.04f));
            e.Frame(EngineRun.FrameTime);
        }
        return Hash(e);
    }

    [Fact]
    public void A_seeded_run_repeats_exactly()
    {
        var first = Run(7, deterministic: true);
        // Another world in between shifts the physics library's global body numbering.
        Run(8, deterministic: true);
        Assert.True(first == Run(7, deterministic: true), "Two runs with the same seed should end with every object in the same place.");
    }

    [Theory]
    [InlineData(7, 40)]
    [InlineData(8, 200)]
    public void The_pair_table_kept_small_changes_no_pose_of_a_tumbling_pile(int seed, int boxes)
    {
        string small = Run(seed, deterministic: true, boxes), libraryOwn = Run(seed, deterministic: true, boxes, smallPairTable: false);
        Assert.True(small == libraryOwn, "A pile should end with every box in the same place whatever the size of the library's pair table.");
        var e = Pile(seed, boxes);
        e.Frames(60);
        Assert.InRange(e.scene.Physics.PairTableSlots, 1024, 8192);
    }
}
