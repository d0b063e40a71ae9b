using System.Numerics;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The house as a plan: rooms by name with their extents, openings between them, stairs, furniture and the
/// named points and volumes the game's components look up. <see cref="HouseLayout"/> fills it; the scene
/// builder turns it into objects, meshes and colliders; the content tests walk it.
/// </summary>
public sealed partial class HousePlan
{
    public readonly List<HouseRoom> rooms = new();
    public readonly List<HouseOpening> openings = new();
    public readonly List<HouseStair> stairs = new();
    public readonly List<HousePiece> pieces = new();
    public readonly List<HouseMarker> markers = new();
    public readonly List<HouseVolume> volumes = new();
    public readonly List<HouseFurniture> furniture = new();
    /// <summary>Floor holes the player can bridge (the attic hole, once the plank lies over it), as x0, x1, z0, z1 at a height.</summary>
    public readonly List<(float y, float x0, float x1, float z0, float z1)> bridges = new();
    /// <summary>Rooms whose walls the layout writes by hand (the attic under the roof).</summary>
    private readonly HashSet<HouseRoom> handWalled = new();

    public HouseRoom this[string name] => rooms.First(r => r.name == name);
    public HouseMarker Marker(string name) => markers.First(m => m.name == name);
    public HouseFurniture Furniture(string name) => furniture.First(f => f.name == name);

    public HouseRoom Room(string name, float floorY, float x0, float x1, float z0, float z1,
        Surface floor = Surface.FloorBoards, Surface walls = Surface.Wallpaper, float? clear = null)
    {
        var r = new HouseRoom { name = name, floorY = floorY, clear = clear ?? HouseLevels.ClearOf(floorY), x0 = x0, x1 = x1, z0 = z0, z1 = z1, floor = floor, walls = walls };
        rooms.Add(r);
        return r;
    }

    public HouseRoom Outdoor(string name, float x0, float x1, float z0, float z1)
    {
        var r = Room(name, HouseLevels.Yard, x0, x1, z0, z1, Surface.Gravel, Surface.Night, 0f);
        r.outdoor = true;
        return r;
    }

    /// <summary>The layout builds this room's walls itself (see <see cref="WallLine"/>).</summary>
    public void WallsByHand(HouseRoom r) => handWalled.Add(r);

    public HouseOpening Door(string name, HouseRoom a, HouseRoom b, float at, float width = HouseLevels.DoorWidth, float height = HouseLevels.DoorHeight) =>
        Opening(name, OpeningKind.Door, a, b, at, width, height, 0f);

    public HouseOpening Doorway(string name, HouseRoom a, HouseRoom b, float at, float width = 2.4f, float height = HouseLevels.DoorHeight) =>
        Opening(name, OpeningKind.Doorway, a, b, at, width, height, 0f);

    public HouseOpening Crawl(string name, HouseRoom a, HouseRoom b, float at, float width = 1.6f) =>
        Opening(name, OpeningKind.Crawl, a, b, at, width, HouseLevels.CrawlHeight, 0f);

    public HouseOpening Window(string name, HouseRoom a, HouseRoom b, float at, float width = 2.0f) =>
        Opening(name, OpeningKind.Window, a, b, at, width, HouseLevels.WindowHeight, HouseLevels.WindowSill);

    /// <summary>An opening on the wall line the two rooms share; the rooms must touch along one side.</summary>
    public HouseOpening Opening(string name, OpeningKind kind, HouseRoom a, HouseRoom b, float at, float width, float height, float sill)
    {
        var (alongZ, line) = SharedLine(a, b) ?? throw new InvalidOperationException($"{name}: {a} and {b} share no wall");
        var o = new HouseOpening { name = name, kind = kind, a = a, b = b, alongZ = alongZ, line = line, at = at, width = width, height = height, sill = sill };
        openings.Add(o);
        return o;
    }

    /// <summary>The wall line two touching rooms share: x = line (alongZ) or z = line.</summary>
    public static (bool alongZ, float line)? SharedLine(HouseRoom a, HouseRoom b)
    {
        const float e = 0.01f;
        bool zOverlap = MathF.Min(a.z1, b.z1) - MathF.Max(a.z0, b.z0) > e;
        bool xOverlap = MathF.Min(a.x1, b.x1) - MathF.Max(a.x0, b.x0) > e;
        if (zOverlap && MathF.Abs(a.x1 - b.x0) < e) return (true, a.x1);
        if (zOverlap && MathF.Abs(a.x0 - b.x1) < e) return (true, a.x0);
        if (xOverlap && MathF.Abs(a.z1 - b.z0) < e) return (false, a.z1);
        if (xOverlap && MathF.Abs(a.z0 - b.z1) < e) return (false, a.z0);
        return null;
    }

    /// <summary>A straight stair from the lower room's floor to the upper room's, with a stairwell in the upper floor.</summary>
    public HouseStair Stair(string name, HouseRoom lower, HouseRoom upper, float x0, float x1, float zFoot, float zHead, HouseRoom hole = null)
    {
        var s = new HouseStair { name = name, lower = lower, upper = upper, x0 = x0, x1 = x1, zFoot = zFoot, zHead = zHead };
        stairs.Add(s);
        var well = hole ?? (upper.floorY > lower.floorY ? upper : lower);
        well.floorHoles.Add((x0, x1, MathF.Min(zFoot, zHead), MathF.Max(zFoot, zHead)));
        return s;
    }

    public HousePiece Piece(string name, string zone, Vector3 center, Vector3 size, Surface surface, PieceBody body = PieceBody.Solid, float yaw = 0f, float pitch = 0f, string tag = null)
    {
        var p = new HousePiece { name = name, zone = zone, center = center, size = size, surface = surface, body = body, yaw = yaw, pitch = pitch, tag = tag ?? "Untagged" };
        pieces.Add(p);
        return p;
    }

    /// <summary>A box given by its corners.</summary>
    public HousePiece Block(string name, string zone, Vector3 min, Vector3 max, Surface surface, PieceBody body = PieceBody.Solid, string tag = null) =>
        Piece(name, zone, (min + max) * 0.5f, max - min, surface, body, tag: tag);

    /// <summary>Furniture by name, standing on the room's floor at (x, z), its front turned by yaw.</summary>
    public HouseFurniture Furnish(string name, HouseRoom room, float x, float z, float yaw = 0f, float lift = 0f)
    {
        var f = new HouseFurniture(this, name, room.name, new Vector3(x, room.floorY + lift, z), yaw);
        furniture.Add(f);
        return f;
    }

    /// <summary>Furniture that is its own object in the scene: knocked over, opened or looked up by name.</summary>
    public HouseFurniture Object(string name, HouseRoom room, float x, float z, float yaw = 0f, float lift = 0f)
    {
        var f = Furnish(name, room, x, z, yaw, lift);
        f.separate = true;
        return f;
    }

    public HouseMarker Point(string name, string kind, Vector3 position, float yaw = 0f, bool reachable = false)
    {
        var m = new HouseMarker { name = name, kind = kind, position = position, yaw = yaw, mustBeReachable = reachable };
        markers.Add(m);
        return m;
    }

    public HouseVolume Volume(string name, string purpose, Vector3 center, Vector3 size, string tag = null)
    {
        var v = new HouseVolume { name = name, purpose = purpose, center = center, size = size, tag = tag ?? "Untagged" };
        volumes.Add(v);
        return v;
    }

    public HouseRoom RoomAt(Vector3 p, float tolerance = 0.6f)
    {
        HouseRoom best = null;
        foreach (var r in rooms)
            if (r.Contains(p.X, p.Z) && p.Y >= r.floorY - tolerance && (r.outdoor || p.Y <= r.CeilingY + tolerance))
                if (best == null || r.floorY > best.floorY) best = r;
        return best;
    }
}
