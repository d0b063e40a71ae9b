/*
 * Builds the grounds into the house plan: the slabs at the doors, the yard's objects, the trees
 * and the boundary fence. Outside sets the fixed pieces at plot coordinates, then hands over to
 * Trees and Fence, which work out theirs from a table and loops. Points and Volumes look up some
 * of the objects by name, so Outside has to run before them.
 */
using System.Numerics;
using Creakhouse.Game.Common;
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// The plot round the house: porches, the well, the playhouse, the outhouse, trees and the fence.
public static partial class HouseLayout
{
    private static void Outside(HousePlan p, Rooms h)
    {
        // Porches one step up from the gravel; the back porch lies on the roof of the cellar's north end.
        p.Block("Golv", h.FrontYard.name, new(-3f, Yard, -12f), new(3f, Ground, -10.12f), Surface.DarkBoards, PieceBody.Floor, Tags.Floor);
        // Gravel on top; its under side is the cellar's ceiling and belongs to the cellar, which draws it.
        p.Block("Golv", h.BackYard.name, new(-14.12f, Yard - 0.06f, 10f), new(4.12f, Yard, 12.12f), Surface.Gravel, PieceBody.Floor, Tags.Gravel);
        // Shares the gravel's footprint and fills the height from the cellar's clear height to the
        // gravel's under side at Yard - 0.06, so the two must change together.
        p.CeilingSlab(h.BackYard.name, -14.12f, 4.12f, 10f, 12.12f, Basement + BasementClear, Yard - 0.06f, Surface.Concrete);
        p.Block("Golv", h.BackYard.name, new(-4f, Yard, 10.12f), new(2f, Ground, 12f), Surface.DarkBoards, PieceBody.Floor, Tags.Floor);
        p.Block("Golv", h.FrontYard.name, new(16f, Yard, -12f), new(22f, Yard + 0.02f, -10.12f), Surface.Concrete, PieceBody.Floor, Tags.Gravel);

        var back = h.BackYard;
        // The boxes in Volumes for the fall, the landing and the rope are fixed numbers round (0,
        // 26) and don't follow the well.
        p.Object("Brunn", back, 0f, 26f).Well();
        // Points and Volumes find the coffin by this name and read its anchors, which are relative
        // to it: Approach at -2.5 comes out at z 31.5, within the button area's 31 to 32.5.
        p.Object("CoffinBackyard", back, -10f, 34f).Coffin()
            .Anchor(HidingAnchor.Approach, 0, 0, -2.5f).Anchor(HidingAnchor.PulledOut, 0, 0, -1.8f, 180f).Anchor(HidingAnchor.View, 0, 0.45f, 0, 180f)
            .AnchorBox(HidingAnchor.ButtonArea, -1.3f, 1.3f, 0, 2.5f, -3f, -1.5f);
        // The screw plate, a shotgun part's home at (-18, 29) and a key spot at (-18.5, 31) have
        // coordinates of their own and must move with the playhouse.
        p.Object("Playhouse", back, -18f, 30f).Playhouse();
        // The playhouse's back hatch, under a plate held by four screws.
        p.Object("ScrewPlateOutside", back, -18f, 27.47f, 180f, 0.6f).Part(0, 0.5f, 0, 1.0f, 1.0f, 0.04f, Surface.Metal, false);
        p.Object("Outhouse", back, 20f, 38f, 180f).Outhouse();
        // Listed in ResetObjects, so Points looks it up by this name and makes its home point from
        // its origin and yaw.
        p.Object("MetalCanOuthouse", back, 20f, 37.4f).Part(0, 0.3f, 0, 0.4f, 0.6f, 0.4f, Surface.Metal).Solid();
        p.Furnish("Woodpile", back, 12f, 11.6f).Part(0, 0.7f, 0, 4.0f, 1.4f, 1.0f, Surface.Bark).Solid();
        p.Furnish("GardenBench", back, -8f, 22f).Bench(2.4f, 0.8f, 0.8f);

        Trees(p, h);
        Fence(p);
    }

    // Tree spots, kept away from paths and the house; the same every build.
    private static readonly (float x, float z, float s)[] TreeSpots =
    {
        (-24, -26, 1.1f), (-16, -28, 0.9f), (-26, -14, 1.2f), (10, -28, 1.0f), (26, -24, 1.3f), (-10, -22, 0.8f),
        (-24, 0, 1.0f), (-22, 18, 1.2f), (-26, 36, 1.3f), (-14, 40, 1.0f), (6, 40, 1.1f), (16, 28, 0.9f),
        (26, 20, 1.2f), (26, 40, 1.0f), (10, 18, 0.8f), (27, 2, 0.9f), (-4, 36, 1.0f), (24, -34 + 6, 0.9f),
    };

    private static void Trees(HousePlan p, Rooms h)
    {
        // RoomFor throws when no yard holds the spot, so a new entry in TreeSpots must lie inside
        // one of the four.
        foreach (var (x, z, s) in TreeSpots) Tree(p, RoomFor(h, x, z), x, z, s, true);
        // The wood beyond the fence, a band of trees 6 to 12 m outside it: drawn only.
        int k = 0;
        for (float x = -42; x <= 42; x += 5.5f, k++)
        {
            // Remainders of k stand in for chance, so each build gets the same wood. At k = 2, x
            // is -31 + 2 - 1 = -30, z is -41 - 2 = -43 and the scale 1.4.
            Tree(p, null, x + (k * 7 % 3) - 1, -41f - (k * 5 % 4), 1.0f + (k % 3) * 0.2f, false);
            Tree(p, null, x - (k * 3 % 3) + 1, 51f + (k * 7 % 4), 1.1f + (k % 4) * 0.15f, false);
        }
        // k runs on from the first loop, so the side rows start at k = 16.
        for (float z = -30; z <= 40; z += 5.5f, k++)
        {
            Tree(p, null, -38f - (k * 5 % 4), z + (k % 3), 1.0f + (k % 3) * 0.2f, false);
            Tree(p, null, 38f + (k * 3 % 4), z - (k % 2), 1.1f + (k % 4) * 0.15f, false);
        }
    }

    private static HouseRoom RoomFor(Rooms h, float x, float z) =>
        new[] { h.FrontYard, h.BackYard, h.WestYard, h.EastYard }.First(r => r.Contains(x, z));

    /// <summary>
    /// A null room puts the tree in the "Forest" zone; s scales trunk and crown alike.
    /// </summary>
    private static void Tree(HousePlan p, HouseRoom r, float x, float z, float s, bool solid)
    {
        string zone = r?.name ?? "Forest";
        float y = Yard;
        p.Block("Trunk", zone, new(x - 0.3f * s, y, z - 0.3f * s), new(x + 0.3f * s, y + 4.5f * s, z + 0.3f * s), Surface.Bark, solid ? PieceBody.Solid : PieceBody.None);
        for (int i = 0; i < 3; i++)
        {
            // Widths shrink 4.2, 3.0, 1.8 while centres rise by 2.0; at 2.6 high, each layer
            // overlaps the one below by 0.6, all times s.
            float w = (4.2f - i * 1.2f) * s, hgt = 2.6f * s;
            p.Piece("Crown", zone, new(x, y + (3.5f + i * 2.0f) * s, z), new(w, hgt, w), Surface.Leaves, PieceBody.None, 45f * i + 20f);
        }
    }

    private static void Fence(HousePlan p)
    {
        const float x0 = -30, x1 = 30, z0 = -34, z1 = 44, hgt = 2.2f;
        Side(new(x0, 0, z0), new(x1, 0, z0));
        Side(new(x0, 0, z1), new(x1, 0, z1));
        Side(new(x0, 0, z0), new(x0, 0, z1));
        Side(new(x1, 0, z0), new(x1, 0, z1));

        void Side(Vector3 a, Vector3 b)
        {
            // Min and Max let the ends come in either order, but a side must run along x or z: a
            // slanting one would fill its whole rectangle.
            var min = Vector3.Min(a, b) - new Vector3(0.1f, 0, 0.1f);
            var max = Vector3.Max(a, b) + new Vector3(0.1f, 0, 0.1f);
            var c = p.Block("Fence", "Fence", new(min.X, Yard, min.Z), new(max.X, Yard + hgt, max.Z), Surface.DarkWood);
            // Only the rails and pickets are seen, and they have no body; this hidden block is the
            // one piece not given PieceBody.None.
            c.hidden = true;
            p.Block("FenceRail", "Fence", new(min.X, Yard + 0.6f, min.Z), new(max.X, Yard + 0.75f, max.Z), Surface.DarkWood, PieceBody.None);
            p.Block("FenceRail", "Fence", new(min.X, Yard + 1.7f, min.Z), new(max.X, Yard + 1.85f, max.Z), Surface.DarkWood, PieceBody.None);
            float len = Vector3.Distance(a, b);
            // Rounds down, then spreads the pickets evenly with one on both ends: 78 m gives 130
            // steps and 131 pickets.
            int n = (int)(len / 0.6f);
            for (int i = 0; i <= n; i++)
            {
                var at = Vector3.Lerp(a, b, i / (float)n);
                p.Piece("Picket", "Fence", new(at.X, Yard + hgt * 0.5f, at.Z), new(0.18f, hgt, 0.18f), Surface.DarkWood, PieceBody.None);
            }
        }
    }
}
