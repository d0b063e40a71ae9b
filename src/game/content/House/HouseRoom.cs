using Creakhouse.Game.Common;

namespace Creakhouse.Game.Content.House;

/// <summary>A room or outdoor area: a rectangle on one storey with its floor, wall and ceiling surfaces.</summary>
public sealed class HouseRoom
{
    public string name;
    public float floorY;
    public float clear;
    public float x0, x1, z0, z1;
    public Surface floor = Surface.FloorBoards;
    public Surface walls = Surface.Wallpaper;
    public Surface ceiling = Surface.Plaster;
    public bool outdoor;
    /// <summary>Draw and collide a ceiling of its own (rooms with no storey above them).</summary>
    public bool ownCeiling;
    /// <summary>Holes in the floor (stairwells, the attic hole, the well), as x0, x1, z0, z1.</summary>
    public readonly List<(float x0, float x1, float z0, float z1)> floorHoles = new();

    public float CeilingY => floorY + clear;
    public float Width => x1 - x0;
    public float Depth => z1 - z0;
    public string FloorTag => outdoor ? Tags.Gravel : Tags.Floor;

    public bool Contains(float x, float z, float margin = 0f) =>
        x >= x0 - margin && x <= x1 + margin && z >= z0 - margin && z <= z1 + margin;

    public override string ToString() => name;
}

public enum OpeningKind { Door, Doorway, Window, Crawl, Shaft }

/// <summary>
/// A hole in a wall between two rooms (or a room and the outside): a door, an open doorway, a window, a
/// crawl hole. It lies on the wall line x = <see cref="line"/> (when <see cref="alongZ"/>) or z = line.
/// </summary>
public sealed class HouseOpening
{
    public string name;
    public OpeningKind kind;
    public HouseRoom a, b;
    public bool alongZ;
    public float line;
    public float at;
    public float width;
    public float height;
    public float sill;
    /// <summary>Hinged on the jamb with the higher coordinate instead of the lower (a mirrored door).</summary>
    public bool leftHand;

    public float From => at - width * 0.5f;
    public float To => at + width * 0.5f;
    /// <summary>Where along the wall the door's hinge stands.</summary>
    public float Hinge => leftHand ? To : From;
    public bool Walkable => kind is OpeningKind.Door or OpeningKind.Doorway or OpeningKind.Crawl;

    /// <summary>A point on the floor in the middle of the opening, pushed <paramref name="into"/> metres into room a (negative: into b).</summary>
    public System.Numerics.Vector3 Centre(float into = 0f)
    {
        float y = MathF.Max(a.floorY, b?.floorY ?? a.floorY) + sill;
        float side = 0f;
        if (into != 0f)
        {
            float aMid = alongZ ? (a.x0 + a.x1) * 0.5f : (a.z0 + a.z1) * 0.5f;
            side = MathF.Sign(aMid - line) * into;
        }
        return alongZ ? new(line + side, y, at) : new(at, y, line + side);
    }

    public override string ToString() => $"{name} ({a} / {b?.name ?? "outside"})";
}

/// <summary>A straight stair as a ramp between two floors, climbing along +z or −z.</summary>
public sealed class HouseStair
{
    public string name;
    public HouseRoom lower, upper;
    public float x0, x1;
    /// <summary>z of the foot (on the lower floor) and of the head (on the upper floor).</summary>
    public float zFoot, zHead;
    public float Rise => upper.floorY - lower.floorY;
    public float Run => MathF.Abs(zHead - zFoot);

    /// <summary>Height of the stair's walking surface at z (clamped to its ends).</summary>
    public float HeightAt(float z)
    {
        float t = Math.Clamp((z - zFoot) / (zHead - zFoot), 0f, 1f);
        return lower.floorY + t * Rise;
    }

    public bool Covers(float x, float z) =>
        x >= x0 && x <= x1 && z >= MathF.Min(zFoot, zHead) && z <= MathF.Max(zFoot, zHead);
}

/// <summary>A named point of the house: waypoint, spawn, approach point, item home, camera place.</summary>
public sealed class HouseMarker
{
    public string name;
    public string kind;
    public System.Numerics.Vector3 position;
    public float yaw;
    /// <summary>The player or the Hunter must be able to walk to it.</summary>
    public bool mustBeReachable;
    public override string ToString() => $"{kind} {name} at {position}";
}

/// <summary>A trigger volume of the house (hiding places, sound fades, creaking boards) by name and purpose.</summary>
public sealed class HouseVolume
{
    public string name;
    public string purpose;
    public System.Numerics.Vector3 center;
    public System.Numerics.Vector3 size;
    public string tag = "Untagged";
    public override string ToString() => $"{purpose} {name}";
}
