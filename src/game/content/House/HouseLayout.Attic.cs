using System.Numerics;
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// The attic under the pitched roof: knee walls, stepped gables, the roof, the duct into the gable room.
public static partial class HouseLayout
{
    /// <summary>Height of the roof's underside at z.</summary>
    public static float RoofAt(float z) => RoofRidge - (RoofRidge - RoofEaves) * MathF.Abs(z) / 10f;

    private static void AtticShell(HousePlan p, Rooms h)
    {
        const string zone = "Attic";
        float a = HouseLevels.Attic;
        // The attic floor beyond the knee walls is the bedrooms' ceiling.
        p.CeilingSlab(zone, -14, 14, -10, -6, a - Slab, a, Surface.DarkBoards);
        p.CeilingSlab(zone, -14, 14, 6, 10, a - Slab, a, Surface.DarkBoards);
        // Knee walls keep the player where the roof is high enough.
        p.Block("KneeWall", zone, new(-14, a, -6.24f), new(14, a + 2.9f, -6f), Surface.DarkBoards);
        p.Block("KneeWall", zone, new(-14, a, 6f), new(14, a + 2.9f, 6.24f), Surface.DarkBoards);
        // Gables in 1 m columns up to the roof line; the west one is the gable room's outer wall. Drawn-only
        // quarter-metre steps fill each column up under the roof, so no teeth of night show along the slope.
        const float step = 0.25f;
        foreach (float x in new[] { -14.12f, 14.12f })
            for (float z = -10; z < 10; z += 1f)
            {
                float top = MathF.Min(RoofAt(z), RoofAt(z + 1));
                bool solid = z >= -6 && z + 1 <= 6;
                var surface = solid ? Surface.DarkBoards : Surface.PaintedWood;
                p.Block("Gable", zone, new(x - 0.12f, a, z), new(x + 0.12f, top, z + 1), surface, solid ? PieceBody.Solid : PieceBody.None);
                for (float q = z; q < z + 1f - 0.01f; q += step)
                {
                    float fill = MathF.Min(RoofAt(q), RoofAt(q + step));
                    if (fill > top + 0.01f) p.Block("Gable", zone, new(x - 0.12f, top, q), new(x + 0.12f, fill, q + step), surface, PieceBody.None);
                }
            }
        // The wall between the attic and the gable room, with the duct through it.
        float duct = 0.8f, ductH = CrawlHeight;
        p.Block("Wall", zone, new(-10.12f, a, -6f), new(-9.88f, RoofAt(3f), -duct), Surface.DarkBoards);
        var door = p.openings.First(o => o.name == AtticDoor);
        p.Block("Wall", zone, new(-10.12f, a, duct), new(-9.88f, RoofAt(3f), door.From), Surface.DarkBoards);
        p.Block("Wall", zone, new(-10.12f, a + door.height, door.From), new(-9.88f, RoofAt(3f), door.To), Surface.DarkBoards);
        p.Block("Wall", zone, new(-10.12f, a, door.To), new(-9.88f, RoofAt(3f), 6f), Surface.DarkBoards);
        p.Block("Wall", zone, new(-10.12f, a + ductH, -duct), new(-9.88f, RoofAt(1f), duct), Surface.DarkBoards);
        // The duct's sheet-metal casing runs 2.4 m into the attic.
        p.Block("Duct", zone, new(-9.88f, a, -duct - 0.1f), new(-7.5f, a + ductH + 0.1f, -duct), Surface.Metal);
        p.Block("Duct", zone, new(-9.88f, a, duct), new(-7.5f, a + ductH + 0.1f, duct + 0.1f), Surface.Metal);
        p.Block("Duct", zone, new(-9.88f, a + ductH, -duct), new(-7.5f, a + ductH + 0.1f, duct), Surface.Metal);
        // The roof: two slopes from the eaves to the ridge, with an overhang; drawn only.
        foreach (int side in new[] { -1, 1 })
        {
            float z0 = side * 11f, y0 = RoofAt(11f) + 0.15f, z1 = 0f, y1 = RoofRidge + 0.15f;
            float run = MathF.Abs(z1 - z0), rise = y1 - y0, len = MathF.Sqrt(run * run + rise * rise);
            float angle = MathF.Atan2(rise, run) * 180f / MathF.PI;
            var c = new Vector3(0, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f);
            p.Piece("Roof", zone, c, new Vector3(29.6f, 0.3f, len), Surface.RoofTiles, PieceBody.None, side < 0 ? 0f : 180f, -angle);
        }
        // The east wing's flat roof with a low parapet.
        p.Block("Roof", "Garage", new(13.88f, 23.26f, -10.3f), new(24.3f, 23.5f, 10.3f), Surface.RoofTiles, PieceBody.None);
    }

    private static void AtticFurniture(HousePlan p, Rooms h)
    {
        var a = h.Attic;
        Railing(p, a.name, HouseLevels.Attic, new(-1.5f, 0, -4f), new(-1.5f, 0, 4f));
        Railing(p, a.name, HouseLevels.Attic, new(-3.83f, 0, 4f), new(-1.55f, 0, 4f));
        p.Object("Coffin", a, -7f, 2.5f, 90f).Coffin()
            .Anchor(HidingAnchor.Approach, 2.1f, 0, 0, 270f).Anchor(HidingAnchor.PulledOut, 1.5f, 0, 0, 90f)
            // Written so the view keeps the very float it always had (floor height plus 0.45 in float steps).
            .Anchor(HidingAnchor.View, 0, 0.450001f, 0, 90f)
            .AnchorBox(HidingAnchor.ButtonArea, 1.5f, 2.5f, 0, 2.5f, -1.3f, 1.3f);
        p.Furnish("Trunk", a, -8.5f, -3.9f).Chest(1.6f, 1.0f);
        p.Furnish("Boxes", a, 6f, 4.0f).Crate(1.2f);
        p.Furnish("Boxes", a, 7.4f, 4.1f).Crate(0.9f);
        p.Furnish("Boxes", a, 10.5f, -4.0f).Crate(1.1f);
        p.Furnish("Trunk", a, 12.5f, 2f, 270f).Chest(1.8f, 1.1f);
        p.Furnish("OldChair", a, -4.5f, 2.8f, 180f).Chair();
        p.Furnish("Bulb", a, 3f, 0f).HangingLamp(RoofAt(0f) - HouseLevels.Attic, 3.4f);
        // A plank nailed on the south knee wall; knocked loose it is the plank that bridges the hole.
        p.Object("AtticPlank", a, -6f, -5.93f, 0f, 1.2f).Part(0, 0, 0, 2.2f, 0.3f, 0.08f, Surface.Wood).Look(Props.FurnitureLooks.Plank).Solid();
        p.Object("Fan", a, -8.6f, 0f, 90f).Part(0, 1.05f, 0, 1.4f, 1.4f, 0.1f, Surface.Metal, false);
        p.Object("WoodenBox", h.Gable, -12f, 2.5f).Crate(1.0f);
        p.Furnish("Boxes", h.Gable, -12.5f, -3.5f).Crate(1.2f);
    }
}
