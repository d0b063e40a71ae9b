using System.Numerics;
using Creakhouse.Game.Common;
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// The shell: floors with their holes, walls with their openings, ceilings and stairs, made from the rooms.
public sealed partial class HousePlan
{
    /// <summary>The window of the window passage between the living room and the west side of the plot.</summary>
    public const string PassageWindow = "PassageWindow";

    /// <summary>Turns rooms, openings and stairs into pieces. Call once, after the layout has named them all.</summary>
    public void BuildShell()
    {
        foreach (var r in rooms) BuildFloor(r);
        for (int i = 0; i < rooms.Count; i++)
            if (!rooms[i].outdoor && !handWalled.Contains(rooms[i])) BuildWalls(i);
        foreach (var r in rooms) if (r.ownCeiling) BuildCeiling(r);
        foreach (var s in stairs) BuildStair(s);
        foreach (var o in openings) BuildFrame(o);
    }

    private void BuildFloor(HouseRoom r)
    {
        float top = r.floorY;
        var holes = r.floorHoles.ToList();
        // The gravel stops at the outer face of the house's walls.
        if (r.outdoor)
            foreach (var o in rooms.Where(o => !o.outdoor && o.floorY >= Ground && o.floorY < Upper))
                holes.Add((o.x0 - WallThickness / 2, o.x1 + WallThickness / 2, o.z0 - WallThickness / 2, o.z1 + WallThickness / 2));
        foreach (var (x0, x1, z0, z1) in Subtract((r.x0, r.x1, r.z0, r.z1), holes))
        {
            if (r.outdoor)
            {
                Block("Golv", r.name, new(x0, top - Slab, z0), new(x1, top, z1), r.floor, PieceBody.Floor, Tags.Gravel);
                continue;
            }
            // Boards on top to walk on, the ceiling of the room below under them.
            Block("Golv", r.name, new(x0, top - 0.06f, z0), new(x1, top, z1), r.floor, PieceBody.Floor, Tags.Floor);
            var under = top == Ground ? Surface.Concrete : top == Attic ? Surface.DarkBoards : Surface.Plaster;
            CeilingSlab(r.name, x0, x1, z0, z1, top - Slab, top - 0.06f, under);
        }
    }

    /// <summary>
    /// The under side of a floor is the ceiling of the rooms below it, so it is cut along their walls and
    /// each part belongs to the room it covers (a room drawn alone keeps its ceiling).
    /// </summary>
    public void CeilingSlab(string zone, float x0, float x1, float z0, float z1, float y0, float y1, Surface surface)
    {
        var below = rooms.Where(o => !o.outdoor && MathF.Abs(o.CeilingY - y0) < 0.05f
                                     && o.x0 < x1 && o.x1 > x0 && o.z0 < z1 && o.z1 > z0).ToList();
        var rest = new List<(float, float, float, float)>();
        foreach (var o in below)
        {
            float ax = MathF.Max(x0, o.x0), bx = MathF.Min(x1, o.x1), az = MathF.Max(z0, o.z0), bz = MathF.Min(z1, o.z1);
            if (bx - ax > 0.01f && bz - az > 0.01f) Block("Slab", o.name, new(ax, y0, az), new(bx, y1, bz), surface);
            rest.Add((o.x0, o.x1, o.z0, o.z1));
        }
        foreach (var (ax, bx, az, bz) in Subtract((x0, x1, z0, z1), rest))
            Block("Slab", zone, new(ax, y0, az), new(bx, y1, bz), surface);
    }

    private void BuildCeiling(HouseRoom r) =>
        Block("Ceiling", r.name, new(r.x0 - 0.12f, r.CeilingY, r.z0 - 0.12f), new(r.x1 + 0.12f, r.CeilingY + 0.3f, r.z1 + 0.12f), r.ceiling);

    /// <summary>Cuts rectangular holes out of a rectangle, leaving up to four strips round each hole.</summary>
    public static List<(float x0, float x1, float z0, float z1)> Subtract((float x0, float x1, float z0, float z1) rect,
        IReadOnlyList<(float x0, float x1, float z0, float z1)> holes, int from = 0)
    {
        var result = new List<(float, float, float, float)>();
        if (rect.x1 - rect.x0 < 0.01f || rect.z1 - rect.z0 < 0.01f) return result;
        for (int i = from; i < holes.Count; i++)
        {
            var h = holes[i];
            float hx0 = MathF.Max(h.x0, rect.x0), hx1 = MathF.Min(h.x1, rect.x1);
            float hz0 = MathF.Max(h.z0, rect.z0), hz1 = MathF.Min(h.z1, rect.z1);
            if (hx1 - hx0 < 0.01f || hz1 - hz0 < 0.01f) continue;
            result.AddRange(Subtract((rect.x0, hx0, rect.z0, rect.z1), holes, i + 1));
            result.AddRange(Subtract((hx1, rect.x1, rect.z0, rect.z1), holes, i + 1));
            result.AddRange(Subtract((hx0, hx1, rect.z0, hz0), holes, i + 1));
            result.AddRange(Subtract((hx0, hx1, hz1, rect.z1), holes, i + 1));
            return result;
        }
        result.Add(rect);
        return result;
    }

    private void BuildWalls(int index)
    {
        var r = rooms[index];
        WallSide(index, false, r.z0, r.x0, r.x1, -1);
        WallSide(index, false, r.z1, r.x0, r.x1, +1);
        WallSide(index, true, r.x0, r.z0, r.z1, -1);
        WallSide(index, true, r.x1, r.z0, r.z1, +1);
    }

    // One side of a room: split by the rooms beyond it; shared parts are built by the room listed first.
    private void WallSide(int index, bool alongZ, float line, float from, float to, int outward)
    {
        var r = rooms[index];
        var cuts = new SortedSet<float> { from, to };
        foreach (var o in rooms)
        {
            if (o == r || o.outdoor || MathF.Abs(o.floorY - r.floorY) > 0.01f) continue;
            float oLine = alongZ ? (outward > 0 ? o.x0 : o.x1) : (outward > 0 ? o.z0 : o.z1);
            if (MathF.Abs(oLine - line) > 0.01f) continue;
            float a = alongZ ? o.z0 : o.x0, b = alongZ ? o.z1 : o.x1;
            if (a > from && a < to) cuts.Add(a);
            if (b > from && b < to) cuts.Add(b);
        }
        var edges = cuts.ToArray();
        for (int k = 0; k + 1 < edges.Length; k++)
        {
            float s0 = edges[k], s1 = edges[k + 1], mid = (s0 + s1) * 0.5f;
            var beyond = Beyond(r, alongZ, line, mid, outward, out int beyondIndex);
            if (beyond != null && beyondIndex < index) continue;
            bool isStart = MathF.Abs(s0 - from) < 0.01f, isEnd = MathF.Abs(s1 - to) < 0.01f;
            float grow = alongZ ? 0f : WallThickness * 0.5f;
            WallRun(r, beyond, alongZ, line, s0 - (isStart ? grow : 0f), s1 + (isEnd ? grow : 0f), outward);
        }
    }

    private HouseRoom Beyond(HouseRoom r, bool alongZ, float line, float at, int outward, out int found)
    {
        found = -1;
        for (int i = 0; i < rooms.Count; i++)
        {
            var o = rooms[i];
            if (o == r || o.outdoor || MathF.Abs(o.floorY - r.floorY) > 0.01f) continue;
            float oLine = alongZ ? (outward > 0 ? o.x0 : o.x1) : (outward > 0 ? o.z0 : o.z1);
            float a = alongZ ? o.z0 : o.x0, b = alongZ ? o.z1 : o.x1;
            if (MathF.Abs(oLine - line) < 0.01f && at > a && at < b) { found = i; return o; }
        }
        return null;
    }

    /// <summary>A straight run of wall between s0 and s1 on a line, with the openings on it cut out.</summary>
    private void WallRun(HouseRoom r, HouseRoom beyond, bool alongZ, float line, float s0, float s1, int outward)
    {
        // Walls stop under the floor above; only a room's own ceiling sits on its walls.
        float y0 = r.floorY, y1 = beyond == null && r.ownCeiling ? r.CeilingY + 0.3f : r.CeilingY;
        var holes = openings.Where(o => o.alongZ == alongZ && MathF.Abs(o.line - line) < 0.01f && (o.a == r || o.b == r)
                                        && o.To > s0 && o.From < s1).OrderBy(o => o.at).ToList();
        var inner = r.walls;
        var outer = beyond?.walls ?? Surface.PaintedWood;
        float cursor = s0;
        foreach (var o in holes)
        {
            WallPart(r, beyond, alongZ, line, outward, cursor, o.From, y0, y1, inner, outer);
            float bottom = MathF.Max(o.a.floorY, o.b?.floorY ?? o.a.floorY) + o.sill;
            if (o.sill > 0) WallPart(r, beyond, alongZ, line, outward, o.From, o.To, y0, bottom, inner, outer);
            WallPart(r, beyond, alongZ, line, outward, o.From, o.To, bottom + o.height, y1, inner, outer);
            if (o.kind == OpeningKind.Window) WindowPane(r, o, bottom);
            cursor = o.To;
        }
        WallPart(r, beyond, alongZ, line, outward, cursor, s1, y0, y1, inner, outer);
        // Outside, a trim board covers the edge of the floor above.
        if (beyond == null && !r.ownCeiling && r.floorY is Ground or Upper)
        {
            float a = line, b = line + outward * (WallThickness * 0.5f + 0.03f);
            var min = alongZ ? new Vector3(MathF.Min(a, b), y1, s0) : new Vector3(s0, y1, MathF.Min(a, b));
            var max = alongZ ? new Vector3(MathF.Max(a, b), y1 + Slab, s1) : new Vector3(s1, y1 + Slab, MathF.Max(a, b));
            Block("Trim", r.name, min, max, Surface.DarkWood, PieceBody.None);
        }
    }

    // A wall part in two layers, one facing each side, so each room shows its own wallpaper.
    private void WallPart(HouseRoom r, HouseRoom beyond, bool alongZ, float line, int outward, float s0, float s1, float y0, float y1, Surface inner, Surface outer)
    {
        if (s1 - s0 < 0.01f || y1 - y0 < 0.01f) return;
        float h = WallThickness * 0.5f;
        float innerA = line - outward * h, innerB = line;
        float outerA = line, outerB = line + outward * h;
        Layer(innerA, innerB, inner, r.name);
        Layer(outerA, outerB, outer, beyond?.name ?? r.name);

        // Each layer belongs to the room it faces, so it is drawn with that room.
        void Layer(float a, float b, Surface surface, string zone)
        {
            float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
            var min = alongZ ? new Vector3(lo, y0, s0) : new Vector3(s0, y0, lo);
            var max = alongZ ? new Vector3(hi, y1, s1) : new Vector3(s1, y1, hi);
            Block("Wall", zone, min, max, surface);
        }
    }

    private void WindowPane(HouseRoom r, HouseOpening o, float bottom)
    {
        var c = o.Centre();
        c.Y = bottom + o.height * 0.5f;
        if (o.name == PassageWindow)
        {
            // The window the player climbs through opens as a whole: an object of its own.
            float lift = bottom - r.floorY;
            Object(o.name, r, c.X, c.Z, o.alongZ ? 90f : 0f)
                .Part(0, lift + o.height * 0.5f, 0, o.width, o.height, 0.04f, Surface.Glass)
                .Part(0, lift + o.height * 0.5f, 0.03f, o.width, 0.08f, 0.05f, Surface.PaintedWood, false)
                .Part(0, lift + o.height * 0.5f, 0.03f, 0.08f, o.height, 0.05f, Surface.PaintedWood, false)
                .Solid();
            return;
        }
        var size = o.alongZ ? new Vector3(0.04f, o.height, o.width) : new Vector3(o.width, o.height, 0.04f);
        Piece("WindowGlass", r.name, c, size, Surface.Glass, PieceBody.Solid);
        // Cross bars of the window.
        var bar = o.alongZ ? new Vector3(0.08f, 0.08f, o.width) : new Vector3(o.width, 0.08f, 0.08f);
        Piece("WindowBar", r.name, c, bar, Surface.PaintedWood, PieceBody.None);
        var post = o.alongZ ? new Vector3(0.08f, o.height, 0.08f) : new Vector3(0.08f, o.height, 0.08f);
        Piece("WindowBar", r.name, c, post, Surface.PaintedWood, PieceBody.None);
    }

    // Door frames: drawn only, they sit inside the wall's thickness.
    private void BuildFrame(HouseOpening o)
    {
        if (o.kind is not (OpeningKind.Door or OpeningKind.Window)) return;
        float bottom = MathF.Max(o.a.floorY, o.b?.floorY ?? o.a.floorY) + o.sill;
        float depth = WallThickness + 0.06f, w = 0.12f;
        Vector3 Along(float s, float y) => o.alongZ ? new(o.line, y, s) : new(s, y, o.line);
        Vector3 Size(float along, float height) => o.alongZ ? new(depth, height, along) : new(along, height, depth);
        var surface = Surface.DarkWood;
        Piece("Frame", o.a.name, Along(o.From + w * 0.5f, bottom + o.height * 0.5f), Size(w, o.height), surface, PieceBody.None);
        Piece("Frame", o.a.name, Along(o.To - w * 0.5f, bottom + o.height * 0.5f), Size(w, o.height), surface, PieceBody.None);
        Piece("Frame", o.a.name, Along(o.at, bottom + o.height - w * 0.5f), Size(o.width, w), surface, PieceBody.None);
        if (o.kind == OpeningKind.Window)
            Piece("Frame", o.a.name, Along(o.at, bottom + w * 0.5f), Size(o.width + 0.2f, w), surface, PieceBody.None);
    }

    private void BuildStair(HouseStair s)
    {
        string zone = "Stair:" + s.name;
        float dir = MathF.Sign(s.zHead - s.zFoot);
        float run = s.Run, rise = s.Rise, len = MathF.Sqrt(run * run + rise * rise);
        float angle = MathF.Atan2(rise, run);
        float thick = 0.3f;
        // The walking surface runs from (zFoot, lower) to (zHead, upper); the ramp box lies under it.
        var mid = new Vector3((s.x0 + s.x1) * 0.5f, (s.lower.floorY + s.upper.floorY) * 0.5f, (s.zFoot + s.zHead) * 0.5f);
        var normal = new Vector3(0, MathF.Cos(angle), -dir * MathF.Sin(angle));
        var ramp = Piece("StairColliderC", zone, mid - normal * (thick * 0.5f), new Vector3(s.x1 - s.x0, thick, len), Surface.DarkBoards,
            PieceBody.Stair, dir > 0 ? 0f : 180f, -angle * 180f / MathF.PI, Tags.Floor);
        ramp.hidden = true;

        const int steps = 14;
        float tread = run / steps, stepRise = rise / steps;
        for (int i = 0; i < steps; i++)
        {
            float za = s.zFoot + dir * tread * i, zb = za + dir * tread;
            float top = s.lower.floorY + stepRise * (i + 1);
            // Drawn treads, solid under the stair.
            Block("Step", zone, new(s.x0, top - 0.08f, MathF.Min(za, zb)), new(s.x1, top, MathF.Max(za, zb)), Surface.DarkBoards, PieceBody.None);
            Block("Riser", zone, new(s.x0, s.lower.floorY, MathF.Min(za, zb)), new(s.x1, top - 0.08f, MathF.Max(za, zb)), Surface.PaintedWood, PieceBody.None);
            float below = s.lower.floorY + stepRise * i - 0.03f;
            if (below - s.lower.floorY > 0.3f)
            {
                var block = Block("UnderStair", zone, new(s.x0, s.lower.floorY, MathF.Min(za, zb)), new(s.x1, below, MathF.Max(za, zb)), Surface.PaintedWood, PieceBody.Solid);
                block.hidden = true;
            }
        }
    }
}
