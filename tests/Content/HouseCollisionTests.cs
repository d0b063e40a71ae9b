/*
 * Compares the bounding boxes of the plan's solid pieces pair by pair and fails on overlaps that
 * are not known joins. It works on the plan alone, with no engine or scene: Overlaps yields the
 * offending pairs, and IsJoin decides which are allowed.
 */
using System.Numerics;
using Creakhouse.Game.Content.House;
using Xunit;

namespace Creakhouse.Tests.Content;

public class HouseCollisionTests
{
    private const float Tolerance = 0.01f;

    // Walls meet in their corners and stairs sink into the floors they start from: those joins are meant.
    private static bool IsJoin(HousePiece a, HousePiece b)
    {
        // The or joins name patterns, so the missing owner is required for all of these names, not
        // just the first.
        static bool Wall(HousePiece p) => p.owner == null && p.name is "Wall" or "KneeWall" or "Gable" or "Duct" or "Slab" or "Ceiling" or "Fence";
        if (Wall(a) && Wall(b)) return true;
        if (a.name == "Railing" && b.name == "Railing") return true;
        if (a.zone.StartsWith("Stair:") && a.zone == b.zone) return true;
        if (a.body == PieceBody.Stair || b.body == PieceBody.Stair) return true;
        // Parts of one piece of furniture may run into each other; ownerless pieces get no such
        // pass.
        return a.owner != null && a.owner == b.owner;
    }

    private static IEnumerable<(HousePiece a, HousePiece b)> Overlaps(HousePlan plan)
    {
        var solid = plan.pieces.Where(p => p.body != PieceBody.None).ToList();
        for (int i = 0; i < solid.Count; i++)
            for (int k = i + 1; k < solid.Count; k++)
            {
                var (a, b) = (solid[i], solid[k]);
                var lo = Vector3.Max(a.Min, b.Min); var hi = Vector3.Min(a.Max, b.Max);
                // Boxes overlap only if they do so on all three axes. Pieces that merely touch, or
                // sink in by 0.005 on one axis, pass.
                if (hi.X - lo.X > Tolerance && hi.Y - lo.Y > Tolerance && hi.Z - lo.Z > Tolerance && !IsJoin(a, b)) yield return (a, b);
            }
    }

    [Fact]
    public void No_two_static_colliders_overlap_where_the_player_walks()
    {
        var bad = Overlaps(HouseRun.Plan).Select(o => $"{o.a} / {o.b}").ToList();
        Assert.True(bad.Count == 0, $"{bad.Count} pairs of colliders overlap: " + string.Join("; ", bad.Take(25)));
    }
}
