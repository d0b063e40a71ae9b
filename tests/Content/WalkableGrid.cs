using System.Numerics;
using Creakhouse.Game.Content.House;

namespace Creakhouse.Tests.Content;

/// <summary>
/// The floor of the house as cells of a quarter metre, each at the height of a floor, stair or bridge
/// under it, kept where a crouched player fits; flooded from a start through openings and up stairs.
/// </summary>
internal sealed class WalkableGrid
{
    public const float Cell = 0.25f, Radius = HouseLevels.PlayerRadius, Step = 0.4f;
    private const float X0 = -31f, Z0 = -35f;
    private const int NX = 248, NZ = 320;

    private readonly HousePlan plan;
    private readonly List<HousePiece> obstacles;
    private readonly List<HousePiece> floors;
    private readonly Dictionary<(int, int), List<int>> obstacleBuckets = new();
    private readonly Dictionary<(int, int), List<int>> floorBuckets = new();
    private readonly HashSet<(int x, int z, int h)> reached = new();
    public readonly float clearance;

    public WalkableGrid(HousePlan plan, float clearance = HouseLevels.PlayerCrouchHeight)
    {
        this.plan = plan;
        this.clearance = clearance;
        obstacles = plan.pieces.Where(p => p.body == PieceBody.Solid).ToList();
        floors = plan.pieces.Where(p => p.body == PieceBody.Floor).ToList();
        Bucket(obstacles, obstacleBuckets, Radius);
        Bucket(floors, floorBuckets, 0f);
    }

    private static (int, int) Key(float x, float z) => ((int)MathF.Floor(x / 2f), (int)MathF.Floor(z / 2f));

    private static void Bucket(List<HousePiece> list, Dictionary<(int, int), List<int>> buckets, float grow)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var (a, b) = (list[i].Min - new Vector3(grow), list[i].Max + new Vector3(grow));
            var (kx0, kz0) = Key(a.X, a.Z); var (kx1, kz1) = Key(b.X, b.Z);
            for (int kx = kx0; kx <= kx1; kx++)
                for (int kz = kz0; kz <= kz1; kz++)
                {
                    if (!buckets.TryGetValue((kx, kz), out var l)) buckets[(kx, kz)] = l = new List<int>();
                    l.Add(i);
                }
        }
    }

    public static Vector2 CellCentre(int ix, int iz) => new(X0 + (ix + 0.5f) * Cell, Z0 + (iz + 0.5f) * Cell);
    private static int HeightKey(float y) => (int)MathF.Round(y * 20f);

    /// <summary>The walkable heights under a column (floors, stairs, bridges).</summary>
    public IEnumerable<float> Surfaces(float x, float z)
    {
        if (floorBuckets.TryGetValue(Key(x, z), out var list))
            foreach (int i in list)
            {
                var f = floors[i];
                if (x >= f.Min.X && x <= f.Max.X && z >= f.Min.Z && z <= f.Max.Z) yield return f.Max.Y;
            }
        foreach (var s in plan.stairs)
            if (s.Covers(x, z)) yield return s.HeightAt(z);
        foreach (var b in plan.bridges)
            if (x >= b.x0 && x <= b.x1 && z >= b.z0 && z <= b.z1) yield return b.y;
    }

    /// <summary>True when a player standing on height h at (x, z) has room, clear of every solid and every stair above.</summary>
    public bool Fits(float x, float z, float h, float height)
    {
        float y0 = h + 0.35f, y1 = h + height;
        if (obstacleBuckets.TryGetValue(Key(x, z), out var list))
            foreach (int i in list)
            {
                var o = obstacles[i];
                if (o.Max.Y <= y0 || o.Min.Y >= y1) continue;
                if (o.Max.X <= x - Radius || o.Min.X >= x + Radius || o.Max.Z <= z - Radius || o.Min.Z >= z + Radius) continue;
                return false;
            }
        foreach (var s in plan.stairs)
            if (s.x0 < x + Radius && s.x1 > x - Radius && MathF.Min(s.zFoot, s.zHead) < z + Radius && MathF.Max(s.zFoot, s.zHead) > z - Radius)
            {
                float top = s.HeightAt(z);
                if (top > y0 && top - 0.3f < y1) return false;
            }
        return true;
    }

    /// <summary>Floods the floor from a point; returns the number of cells reached.</summary>
    public int Flood(Vector3 start)
    {
        var queue = new Queue<(int x, int z, float h)>();
        var (sx, sz) = Index(start.X, start.Z);
        foreach (float h in Surfaces(CellCentre(sx, sz).X, CellCentre(sx, sz).Y))
            if (MathF.Abs(h - start.Y) < 0.6f && reached.Add((sx, sz, HeightKey(h)))) queue.Enqueue((sx, sz, h));
        var dirs = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) };
        while (queue.Count > 0)
        {
            var (x, z, h) = queue.Dequeue();
            foreach (var (dx, dz) in dirs)
            {
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= NX || nz >= NZ) continue;
                var c = CellCentre(nx, nz);
                foreach (float nh in Surfaces(c.X, c.Y))
                {
                    if (MathF.Abs(nh - h) > Step) continue;
                    var key = (nx, nz, HeightKey(nh));
                    if (reached.Contains(key) || !Fits(c.X, c.Y, nh, clearance)) continue;
                    reached.Add(key);
                    queue.Enqueue((nx, nz, nh));
                }
            }
        }
        return reached.Count;
    }

    private static (int, int) Index(float x, float z) => ((int)MathF.Floor((x - X0) / Cell), (int)MathF.Floor((z - Z0) / Cell));

    /// <summary>A reached cell within <paramref name="reach"/> metres across and at a floor height between below and above the point.</summary>
    public bool Reached(Vector3 p, float reach, float below, float above) => ReachedFloorsNear(p, reach, below, above).Any();

    /// <summary>The reached floor points (cell centres at their floor height) that <see cref="Reached"/> accepts for the point.</summary>
    public IEnumerable<Vector3> ReachedFloorsNear(Vector3 p, float reach, float below, float above)
    {
        int r = (int)MathF.Ceiling(reach / Cell);
        var (cx, cz) = Index(p.X, p.Z);
        for (int x = cx - r; x <= cx + r; x++)
            for (int z = cz - r; z <= cz + r; z++)
            {
                var c = CellCentre(x, z);
                if (Vector2.Distance(c, new Vector2(p.X, p.Z)) > reach) continue;
                foreach (float h in Surfaces(c.X, c.Y))
                    if (h >= p.Y - below && h <= p.Y + above && reached.Contains((x, z, HeightKey(h)))) yield return new Vector3(c.X, h, c.Y);
            }
    }

    /// <summary>Where the point stands: reached floor right under it (within a cell and a half).</summary>
    public bool StandsOnReachedFloor(Vector3 p) => Reached(p, Cell * 1.5f, 0.6f, 0.6f);
}
