using System.Numerics;
using Creakhouse.Game.Content.Props;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// A piece of furniture made of boxes in its own frame (origin on the floor under its middle, its front
/// facing local +z), turned by a multiple of 90 degrees. Its parts are drawn; one box round all of them collides.
/// </summary>
public sealed class HouseFurniture
{
    private readonly HousePlan plan;
    public readonly string name, zone;
    public readonly Vector3 origin;
    public readonly float yaw;
    private readonly Quaternion turn;
    private Vector3 min = new(float.MaxValue), max = new(float.MinValue);
    public readonly List<HousePiece> parts = new();
    public HousePiece collider;
    private readonly List<HousePiece> colliding = new();
    /// <summary>Its own object in the scene (knocked over, opened, searched) rather than part of the batched house.</summary>
    public bool separate;
    private readonly Dictionary<string, (Vector3 offset, float yaw)> anchors = new();
    private readonly Dictionary<string, (Vector3 a, Vector3 b)> boxes = new();

    internal HouseFurniture(HousePlan plan, string name, string zone, Vector3 origin, float yaw)
    {
        this.plan = plan; this.name = name; this.zone = zone; this.origin = origin; this.yaw = yaw;
        turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
    }

    /// <summary>A part given by its centre and size in the furniture's frame.</summary>
    public HouseFurniture Part(float cx, float cy, float cz, float sx, float sy, float sz, Surface surface, bool collides = true)
    {
        var c = origin + Vector3.Transform(new Vector3(cx, cy, cz), turn);
        var p = plan.Piece(name, zone, c, new Vector3(sx, sy, sz), surface, PieceBody.None, yaw);
        p.owner = this;
        parts.Add(p);
        if (collides) { min = Vector3.Min(min, p.Min); max = Vector3.Max(max, p.Max); colliding.Add(p); }
        return this;
    }

    /// <summary>Draws the part added last with a finer shape than its box, and with a material of its own if given.</summary>
    public HouseFurniture Look(PieceLook look, Platform.Material material = null)
    {
        parts[^1].look = look;
        parts[^1].material = material;
        return this;
    }

    /// <summary>Ends the furniture: adds the collider round every colliding part.</summary>
    public HouseFurniture Solid()
    {
        if (min.X > max.X) return this;
        collider = plan.Block(name, zone, min, max, Surface.Wood, PieceBody.Solid);
        collider.hidden = true;
        collider.owner = this;
        return this;
    }

    /// <summary>Ends a furniture one can walk into (a playhouse, an outhouse): each colliding part collides by itself.</summary>
    public HouseFurniture Walls()
    {
        foreach (var p in colliding)
        {
            var c = plan.Block(name, zone, p.Min, p.Max, Surface.Wood, PieceBody.Solid);
            c.hidden = true;
            c.owner = this;
        }
        return this;
    }

    /// <summary>
    /// A named place that belongs to this furniture (where one gets under it, where a camera rests, where a
    /// sound comes from), given in the furniture's frame with a heading turned with it.
    /// </summary>
    public HouseFurniture Anchor(string name, float x, float y, float z, float yaw = 0f)
    {
        anchors.Add(name, (new Vector3(x, y, z), yaw));
        return this;
    }

    public IEnumerable<string> AnchorNames => anchors.Keys;

    /// <summary>A named box that belongs to this furniture (the volume beside a bed that shows its button), by its corners in the furniture's frame.</summary>
    public HouseFurniture AnchorBox(string name, float x0, float x1, float y0, float y1, float z0, float z1)
    {
        boxes.Add(name, (new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
        return this;
    }

    public IEnumerable<string> BoxNames => boxes.Keys;

    /// <summary>An anchored box's corners in the house.</summary>
    public (Vector3 min, Vector3 max) Span(string box)
    {
        var (a, b) = boxes[box];
        Vector3 p = Placed(a), q = Placed(b);
        return (Vector3.Min(p, q), Vector3.Max(p, q));
    }

    /// <summary>An anchor's place in the house.</summary>
    public Vector3 At(string anchor) => Placed(anchors[anchor].offset);

    private Vector3 Placed(Vector3 offset)
    {
        var o = QuarterTurn(offset);
        return new Vector3(Sum(origin.X, o.X), Sum(origin.Y, o.Y), Sum(origin.Z, o.Z));
    }

    /// <summary>An anchor's heading in the house, in degrees 0…360.</summary>
    public float YawAt(string anchor) => (yaw + anchors[anchor].yaw) % 360f;

    /// <summary>A size given in the furniture's frame, as the house's axes see it.</summary>
    public Vector3 SizeAt(Vector3 size) => Turns % 2 == 1 ? new Vector3(size.Z, size.Y, size.X) : size;

    private int Turns => (int)MathF.Round(yaw / 90f) % 4;

    // Exact quarter turns (a quaternion would leave crumbs of 1e-7 in the zeros).
    private Vector3 QuarterTurn(Vector3 v)
    {
        if (MathF.Abs(yaw % 90f) > 0.01f) throw new InvalidOperationException($"{name}: anchors need a quarter-turned furniture");
        return Turns switch
        {
            0 => v,
            1 => new Vector3(v.Z, v.Y, -v.X),
            2 => new Vector3(-v.X, v.Y, -v.Z),
            _ => new Vector3(-v.Z, v.Y, v.X),
        };
    }

    // The written place plus the written offset, rounded once: an anchor lands on the very float that
    // writing the sum by hand would give, not a float-addition step beside it.
    private static float Sum(float a, float b) => (float)((decimal)a + (decimal)b);

    public Vector3 Front(float distance) => origin + Vector3.Transform(new Vector3(0, 0, distance), turn);
    public Vector3 Local(float x, float y, float z) => origin + Vector3.Transform(new Vector3(x, y, z), turn);
}

/// <summary>The furniture recipes of the house, each a few boxes.</summary>
public static class FurnitureKit
{
    public static HouseFurniture Bed(this HouseFurniture f)
    {
        // 1.8 wide, 3.0 long, head at local −z; the frame stands on legs high enough for a body beneath.
        f.Part(0, 0.55f, 0, 1.8f, 0.12f, 3.0f, Surface.DarkWood);
        f.Part(0, 0.73f, 0.05f, 1.7f, 0.25f, 2.85f, Surface.Linen);
        f.Part(0, 0.92f, -1.2f, 1.2f, 0.16f, 0.45f, Surface.Linen, false);
        f.Part(0, 0.9f, 0.45f, 1.75f, 0.1f, 1.9f, Surface.FabricRed, false);
        f.Part(0, 0.95f, -1.47f, 1.9f, 1.9f, 0.08f, Surface.DarkWood);
        // The foot board stops at the frame, so a player under the bed looks out past the legs.
        f.Part(0, 0.8f, 1.47f, 1.9f, 0.62f, 0.08f, Surface.DarkWood);
        foreach (float x in new[] { -0.85f, 0.85f }) foreach (float z in new[] { -1.4f, 1.4f })
            f.Part(x, 0.25f, z, 0.1f, 0.5f, 0.1f, Surface.DarkWood);
        return f.BedAnchors().Solid();
    }

    /// <summary>
    /// The places every bed carries: getting under it from the foot, the camera under it, lying on it and
    /// the eye on the pillow, the path of getting up and standing beside it, the blood on pillow and sheet,
    /// the sound of climbing out, where she waits by it and bends over it, and the area at its foot that shows its button.
    /// </summary>
    public static HouseFurniture BedAnchors(this HouseFurniture f) => f
        .Anchor(BedAnchor.Approach, 0, 0, 2.7f, 180f)
        // Written so the rest keeps the very float it always had (floor height plus 0.28 in float steps).
        .Anchor(BedAnchor.UnderCamera, 0, 0.280001f, 0)
        .Anchor(BedAnchor.Lying, 0, 1.05f, 0)
        .Anchor(BedAnchor.InBedCamera, -0.6f, 1.9f, 0)
        .Anchor(BedAnchor.PillowEye, 0, 1.26f, -0.75f)
        .Anchor(BedAnchor.SittingUp, 0, 2.09f, -0.4f)
        .Anchor(BedAnchor.TurningOut, 0.7f, 1.94f, 0.1f)
        .Anchor(BedAnchor.Rising, 1.5f, 1.64f, 1.2f)
        // Risen, the player faces back past the bed's foot into the room (its lamp, its window), not the wall beside it.
        .Anchor(BedAnchor.StandingBeside, 2.0f, 0, 3.0f, 255f)
        .Anchor(BedAnchor.BloodOnPillow, -0.05f, 1.01f, -0.95f)
        .Anchor(BedAnchor.BloodOnSheet, 0.1f, 0.94f, 0.4f)
        .Anchor(BedAnchor.ClimbSound, 0, 1.04f, 0)
        .Anchor(BedAnchor.FarSide, 1.4f, 2.24f, 0)
        .Anchor(BedAnchor.HunterWaits, -2.0f, 0, 1.1f, 90f)
        .Anchor(BedAnchor.HunterWaitsHead, -1.6f, 1.94f, 1.1f)
        .Anchor(BedAnchor.LeaningOver, 2.1f, 0, 0.1f, 249f)
        .AnchorBox(HidingAnchor.ButtonArea, -1.4f, 1.4f, 0, 2.5f, 1.5f, 3.2f);

    public static HouseFurniture Table(this HouseFurniture f, float w = 2.4f, float d = 1.4f, float h = 1.15f, Surface top = Surface.Wood)
    {
        f.Part(0, h - 0.05f, 0, w, 0.1f, d, top);
        foreach (float x in new[] { -w / 2 + 0.1f, w / 2 - 0.1f }) foreach (float z in new[] { -d / 2 + 0.1f, d / 2 - 0.1f })
            f.Part(x, (h - 0.1f) / 2, z, 0.1f, h - 0.1f, 0.1f, top);
        return f.Solid();
    }

    public static HouseFurniture Chair(this HouseFurniture f)
    {
        f.Part(0, 0.7f, 0, 0.7f, 0.08f, 0.7f, Surface.Wood);
        f.Part(0, 1.2f, -0.32f, 0.7f, 1.0f, 0.07f, Surface.Wood);
        foreach (float x in new[] { -0.3f, 0.3f }) foreach (float z in new[] { -0.3f, 0.3f })
            f.Part(x, 0.33f, z, 0.07f, 0.66f, 0.07f, Surface.Wood);
        return f.Solid();
    }

    public static HouseFurniture Wardrobe(this HouseFurniture f, float w = 2.2f, float d = 1.0f, float h = 3.3f)
    {
        f.Part(0, h / 2, 0, w, h, d, Surface.DarkWood);
        f.Part(-w / 4, h / 2 + 0.1f, d / 2 + 0.01f, w / 2 - 0.08f, h - 0.5f, 0.03f, Surface.Wood, false);
        f.Part(w / 4, h / 2 + 0.1f, d / 2 + 0.01f, w / 2 - 0.08f, h - 0.5f, 0.03f, Surface.Wood, false);
        f.Part(0, h + 0.06f, 0, w + 0.1f, 0.12f, d + 0.1f, Surface.DarkWood);
        return f.Solid();
    }

    public static HouseFurniture Shelf(this HouseFurniture f, float w = 2.0f, float d = 0.5f, float h = 2.8f, int boards = 5)
    {
        f.Part(-w / 2 + 0.04f, h / 2, 0, 0.08f, h, d, Surface.Wood);
        f.Part(w / 2 - 0.04f, h / 2, 0, 0.08f, h, d, Surface.Wood);
        f.Part(0, h / 2, -d / 2 + 0.02f, w, h, 0.04f, Surface.DarkWood);
        for (int i = 0; i < boards; i++) f.Part(0, 0.1f + i * (h - 0.2f) / (boards - 1), 0, w - 0.16f, 0.05f, d, Surface.Wood);
        // Jars, books or boxes on the boards.
        for (int i = 1; i < boards - 1; i++)
            for (int k = 0; k < 3; k++)
                f.Part(-w / 2 + 0.35f + k * (w - 0.6f) / 2, 0.1f + i * (h - 0.2f) / (boards - 1) + 0.2f, 0.02f, 0.3f + 0.05f * ((i + k) % 3), 0.35f, 0.3f,
                    ((i + k) % 3) switch { 0 => Surface.FabricRed, 1 => Surface.Fabric, _ => Surface.Brass }, false);
        return f.Solid();
    }

    public static HouseFurniture Counter(this HouseFurniture f, float w = 4.0f)
    {
        f.Part(0, 0.6f, 0, w, 1.2f, 0.9f, Surface.PaintedWood);
        f.Part(0, 1.25f, 0.02f, w + 0.05f, 0.1f, 0.95f, Surface.Wood);
        f.Part(0, 3.0f, -0.2f, w, 1.2f, 0.5f, Surface.PaintedWood, false);
        f.Part(0, 0.6f, 0.46f, w - 0.1f, 1.0f, 0.02f, Surface.Wood, false);
        return f.Solid();
    }

    public static HouseFurniture Stove(this HouseFurniture f)
    {
        f.Part(0, 0.65f, 0, 1.2f, 1.3f, 1.0f, Surface.Metal);
        f.Part(0, 1.33f, 0, 1.22f, 0.06f, 1.02f, Surface.Rust);
        f.Part(0, 0.55f, 0.51f, 0.9f, 0.6f, 0.02f, Surface.Night, false);
        f.Part(0.3f, 2.4f, -0.3f, 0.25f, 2.1f, 0.25f, Surface.Rust);
        return f.Solid();
    }

    public static HouseFurniture Fridge(this HouseFurniture f)
    {
        f.Part(0, 1.4f, 0, 1.1f, 2.8f, 1.0f, Surface.Porcelain);
        f.Part(0.45f, 1.6f, 0.52f, 0.06f, 0.6f, 0.06f, Surface.Metal, false);
        return f.Solid();
    }

    public static HouseFurniture Bathtub(this HouseFurniture f)
    {
        f.Part(0, 0.45f, 0, 1.2f, 0.9f, 2.6f, Surface.Porcelain);
        f.Part(0, 0.88f, 0, 0.9f, 0.04f, 2.3f, Surface.Night, false);
        return f.Solid();
    }

    public static HouseFurniture Toilet(this HouseFurniture f)
    {
        f.Part(0, 0.35f, 0.1f, 0.6f, 0.7f, 0.8f, Surface.Porcelain);
        f.Part(0, 1.1f, -0.3f, 0.7f, 0.8f, 0.3f, Surface.Porcelain);
        return f.Solid();
    }

    public static HouseFurniture Basin(this HouseFurniture f)
    {
        f.Part(0, 1.2f, 0, 0.9f, 0.25f, 0.6f, Surface.Porcelain);
        f.Part(0, 0.55f, -0.1f, 0.2f, 1.1f, 0.2f, Surface.Porcelain);
        f.Part(0, 2.3f, -0.27f, 0.8f, 1.0f, 0.05f, Surface.Glass, false);
        return f.Solid();
    }

    public static HouseFurniture Sofa(this HouseFurniture f, float w = 3.2f)
    {
        f.Part(0, 0.35f, 0.1f, w, 0.7f, 1.1f, Surface.FabricRed);
        f.Part(0, 0.95f, -0.38f, w, 1.0f, 0.3f, Surface.FabricRed);
        f.Part(-w / 2 + 0.15f, 0.8f, 0.1f, 0.3f, 0.5f, 1.1f, Surface.FabricRed);
        f.Part(w / 2 - 0.15f, 0.8f, 0.1f, 0.3f, 0.5f, 1.1f, Surface.FabricRed);
        return f.Solid();
    }

    public static HouseFurniture Armchair(this HouseFurniture f) => f.Sofa(1.3f);

    public static HouseFurniture Fireplace(this HouseFurniture f)
    {
        f.Part(0, 1.0f, 0, 2.6f, 2.0f, 0.8f, Surface.Stone);
        f.Part(0, 0.6f, 0.41f, 1.2f, 1.0f, 0.02f, Surface.Night, false);
        f.Part(0, 2.05f, 0.05f, 2.9f, 0.12f, 0.95f, Surface.DarkWood);
        f.Part(0, 3.3f, -0.1f, 1.2f, 2.4f, 0.6f, Surface.Stone);
        return f.Solid();
    }

    public static HouseFurniture Desk(this HouseFurniture f)
    {
        f.Table(2.2f, 1.1f, 1.2f, Surface.DarkWood);
        f.Part(0.6f, 0.6f, 0, 0.8f, 1.1f, 1.0f, Surface.DarkWood);
        return f;
    }

    public static HouseFurniture Chest(this HouseFurniture f, float w = 1.8f, float h = 1.3f)
    {
        f.Part(0, h / 2, 0, w, h, 0.7f, Surface.DarkWood);
        for (int i = 0; i < 3; i++) f.Part(0, 0.25f + i * (h - 0.3f) / 3 + 0.15f, 0.36f, w - 0.2f, 0.05f, 0.02f, Surface.Wood, false);
        return f.Solid();
    }

    public static HouseFurniture Crate(this HouseFurniture f, float s = 1.0f)
    {
        f.Part(0, s / 2, 0, s, s, s, Surface.Wood);
        f.Part(0, s / 2, s / 2 + 0.01f, s, 0.1f, 0.02f, Surface.DarkWood, false);
        return f.Solid();
    }

    public static HouseFurniture Coffin(this HouseFurniture f)
    {
        // The lid is a moving part of its own (it turns as the player gets in and out), built with the hiding places.
        f.Part(0, 0.35f, 0, 1.2f, 0.7f, 2.8f, Surface.DarkWood);
        return f.Solid();
    }

    public static HouseFurniture Car(this HouseFurniture f)
    {
        // An old estate car, 2.4 wide and 5.6 long, its front towards local +z.
        f.Part(0, 0.9f, 0, 2.4f, 1.0f, 5.6f, Surface.Rust);
        // The cabin: closed behind the front seats; over the front seats a roof and the driver's side, the
        // passenger's side open behind its broken door, through which the glove box can be reached.
        f.Part(0, 1.85f, -1.15f, 2.2f, 0.9f, 1.9f, Surface.Rust);
        f.Part(0, 2.25f, 0.45f, 2.2f, 0.1f, 1.3f, Surface.Rust);
        f.Part(1.075f, 1.8f, 0.45f, 0.05f, 0.8f, 1.3f, Surface.Rust);
        f.Part(0, 1.85f, 1.12f, 2.0f, 0.7f, 0.04f, Surface.Glass, false);
        f.Part(0, 1.85f, -2.12f, 2.0f, 0.7f, 0.04f, Surface.Glass, false);
        f.Part(0, 0.55f, -2.85f, 2.5f, 0.25f, 0.15f, Surface.Metal, false);
        f.Part(0, 0.55f, 2.85f, 2.5f, 0.25f, 0.15f, Surface.Metal, false);
        f.Part(0, 0.8f, -2.81f, 0.6f, 0.2f, 0.02f, Surface.Linen, false);
        f.Part(1.11f, 1.9f, -0.5f, 0.02f, 0.6f, 2.8f, Surface.Glass, false);
        f.Part(-1.11f, 1.9f, -0.5f, 0.02f, 0.6f, 2.8f, Surface.Glass, false);
        // The wheels are drawn only; nothing fits in the low gap under the body.
        foreach (float x in new[] { -1.1f, 1.1f }) foreach (float z in new[] { -1.8f, 1.8f })
            f.Part(x, 0.4f, z, 0.35f, 0.8f, 0.8f, Surface.Night, false);
        f.Part(0.7f, 0.95f, 2.81f, 0.4f, 0.25f, 0.02f, Surface.LampGlow, false);
        f.Part(-0.7f, 0.95f, 2.81f, 0.4f, 0.25f, 0.02f, Surface.LampGlow, false);
        // Inside, for the one hiding in it: the cabin's box is seen from within as nothing at all, so the
        // dashboard, the windscreen pillars, the roof lining and the seat backs are drawn of their own.
        // The dashboard, with the glove box's compartment on the passenger's side (x −0.8 … −0.3).
        f.Part(0.375f, 1.45f, 0.88f, 1.35f, 0.2f, 0.4f, Surface.DarkWood, false);
        f.Part(-0.925f, 1.45f, 0.88f, 0.25f, 0.2f, 0.4f, Surface.DarkWood, false);
        f.Part(-0.55f, 1.36f, 0.88f, 0.5f, 0.02f, 0.4f, Surface.DarkWood, false);
        f.Part(-0.55f, 1.54f, 0.88f, 0.5f, 0.02f, 0.4f, Surface.DarkWood, false);
        f.Part(-0.55f, 1.45f, 1.07f, 0.5f, 0.2f, 0.02f, Surface.DarkWood, false);
        foreach (float x in new[] { -1.02f, 1.02f }) f.Part(x, 1.85f, 1.04f, 0.1f, 0.9f, 0.1f, Surface.Rust, false);
        f.Part(0, 2.24f, -0.5f, 2.1f, 0.05f, 3.1f, Surface.Linen, false);
        foreach (float x in new[] { -0.5f, 0.5f }) f.Part(x, 1.55f, -0.45f, 0.8f, 0.8f, 0.15f, Surface.FabricRed, false);
        // The body and the cabin collide each by itself, so the boot lid and the bonnet on the body can be reached.
        return f.Walls();
    }

    public static HouseFurniture Well(this HouseFurniture f)
    {
        // A stone ring round the shaft, broken on its front so the player can step in; posts and a winch roof.
        const float r = 1.7f, h = 0.9f;
        f.Part(0, h / 2, -r, 2 * r + 0.5f, h, 0.5f, Surface.Stone);
        f.Part(-r, h / 2, 0, 0.5f, h, 2 * r, Surface.Stone);
        f.Part(r, h / 2, 0, 0.5f, h, 2 * r, Surface.Stone);
        f.Part(-r, 1.9f, 0, 0.15f, 3.8f, 0.15f, Surface.DarkWood);
        f.Part(r, 1.9f, 0, 0.15f, 3.8f, 0.15f, Surface.DarkWood);
        f.Part(0, 3.0f, 0, 2 * r, 0.2f, 0.2f, Surface.DarkWood, false);
        f.Part(0, 3.9f, 0, 2 * r + 0.6f, 0.15f, 2.2f, Surface.RoofTiles, false);
        return f.Walls();
    }

    public static HouseFurniture Bench(this HouseFurniture f, float w = 3.6f, float h = 0.9f, float d = 0.9f)
    {
        f.Part(0, h, 0, w, 0.08f, d, Surface.Wood);
        f.Part(0, h / 2, 0, w - 0.2f, h, 0.08f, Surface.DarkWood);
        return f.Solid();
    }

    public static HouseFurniture Generator(this HouseFurniture f)
    {
        f.Part(0, 0.6f, 0, 1.6f, 1.2f, 1.0f, Surface.Rust);
        f.Part(0.4f, 1.5f, 0, 0.3f, 0.6f, 0.3f, Surface.Metal);
        return f.Solid();
    }

    public static HouseFurniture Cradle(this HouseFurniture f)
    {
        f.Part(0, 0.6f, 0, 0.9f, 0.5f, 1.4f, Surface.PaintedWood);
        f.Part(0, 0.2f, -0.6f, 1.1f, 0.1f, 0.1f, Surface.PaintedWood);
        f.Part(0, 0.2f, 0.6f, 1.1f, 0.1f, 0.1f, Surface.PaintedWood);
        f.Part(0, 0.86f, 0, 0.8f, 0.02f, 1.3f, Surface.Linen, false);
        return f.Solid();
    }

    public static HouseFurniture Mannequin(this HouseFurniture f)
    {
        f.Part(0, 0.05f, 0, 0.6f, 0.1f, 0.6f, Surface.DarkWood);
        f.Part(0, 0.8f, 0, 0.08f, 1.4f, 0.08f, Surface.DarkWood);
        f.Part(0, 2.0f, 0, 0.7f, 1.1f, 0.4f, Surface.Linen);
        f.Part(0, 2.75f, 0, 0.3f, 0.4f, 0.3f, Surface.Porcelain);
        return f.Solid();
    }

    public static HouseFurniture FloorLamp(this HouseFurniture f)
    {
        f.Part(0, 0.03f, 0, 0.5f, 0.06f, 0.5f, Surface.Brass).Look(FurnitureLooks.LampFoot);
        f.Part(0, 1.2f, 0, 0.06f, 2.3f, 0.06f, Surface.Brass).Look(FurnitureLooks.LampStem);
        f.Part(0, 2.45f, 0, 0.6f, 0.45f, 0.6f, Surface.LampGlow).Look(FurnitureLooks.LampShade);
        return f.Solid();
    }

    /// <summary>A lamp hanging on a cord from the ceiling of its room; drawn only (it hangs above the player's head).</summary>
    public static HouseFurniture HangingLamp(this HouseFurniture f, float ceiling, float shadeAt)
    {
        f.Part(0, (ceiling + shadeAt) * 0.5f, 0, 0.03f, ceiling - shadeAt, 0.03f, Surface.Night, false).Look(FurnitureLooks.Cord);
        f.Part(0, shadeAt - 0.12f, 0, 0.55f, 0.25f, 0.55f, Surface.LampGlow, false).Look(FurnitureLooks.HangingShade);
        f.Part(0, shadeAt + 0.02f, 0, 0.65f, 0.06f, 0.65f, Surface.Brass, false).Look(FurnitureLooks.Rim);
        return f;
    }

    public static HouseFurniture TableLamp(this HouseFurniture f)
    {
        f.Part(0, 0.2f, 0, 0.12f, 0.4f, 0.12f, Surface.Brass, false).Look(FurnitureLooks.TableLampStem);
        f.Part(0, 0.5f, 0, 0.4f, 0.3f, 0.4f, Surface.LampGlow, false).Look(FurnitureLooks.LampShade);
        return f;
    }

    public static HouseFurniture Rug(this HouseFurniture f, float w, float d)
    {
        f.Part(0, 0.01f, 0, w, 0.02f, d, Surface.FabricRed, false);
        return f;
    }

    /// <summary>A framed picture on the wall behind it (local −z); drawn only.</summary>
    public static HouseFurniture Painting(this HouseFurniture f, float w = 1.2f, float h = 0.9f, float y = 2.4f)
    {
        f.Part(0, y, 0, w + 0.14f, h + 0.14f, 0.05f, Surface.DarkWood, false).Look(FurnitureLooks.Frame);
        f.Part(0, y, 0.03f, w, h, 0.02f, Surface.FabricRed, false).Look(FurnitureLooks.Canvas, PaintedPictures.Material(f.name));
        return f;
    }

    public static HouseFurniture Workbench(this HouseFurniture f)
    {
        f.Table(3.2f, 1.0f, 1.3f, Surface.DarkWood);
        f.Part(0, 2.6f, -0.45f, 3.2f, 1.6f, 0.05f, Surface.Wood, false);
        f.Part(-1.0f, 1.45f, 0, 0.5f, 0.2f, 0.3f, Surface.Metal, false);
        return f;
    }

    /// <summary>The weapons' anchors on the workbench's top and the box in front of it where parts are laid down.</summary>
    public static HouseFurniture WorkbenchPlaces(this HouseFurniture f)
    {
        const float top = 1.3f;
        return f.Anchor(WeaponAnchor.Part1, -0.55f, top, 0.05f).Anchor(WeaponAnchor.Part2, 0f, top, 0.05f).Anchor(WeaponAnchor.Part3, 0.55f, top, 0.05f)
            .Anchor(WeaponAnchor.Shotgun, 0f, top, 0.1f, 90f).Anchor(WeaponAnchor.Shell1, 0.05f, top, 0.35f).Anchor(WeaponAnchor.Shell2, 0.2f, top, 0.35f)
            .AnchorBox(WeaponAnchor.Delivery, -1.6f, 1.6f, 0f, 2.6f, 0.4f, 1.9f);
    }

    /// <summary>A tall cabinet open behind its door (the door is the hand's use target): a base, two sides, a back, a top and a shelf. The arrows lie away from the hinge, where the open door does not hide them.</summary>
    public static HouseFurniture WeaponCabinet(this HouseFurniture f, float w = 1.4f, float h = 3.0f, float d = 0.6f)
    {
        const float wall = 0.1f, baseHigh = 0.8f, shelf = 1.45f;
        f.Part(0, baseHigh / 2, 0, w, baseHigh, d, Surface.DarkWood);
        f.Part(0, h - wall / 2, 0, w, wall, d, Surface.DarkWood);
        f.Part(-w / 2 + wall / 2, h / 2, 0, wall, h, d, Surface.DarkWood);
        f.Part(w / 2 - wall / 2, h / 2, 0, wall, h, d, Surface.DarkWood);
        f.Part(0, h / 2, -d / 2 + wall / 2, w, h, wall, Surface.DarkWood);
        f.Part(0, shelf - 0.025f, 0, w - 2 * wall, 0.05f, d - wall, Surface.DarkWood);
        return f.Walls().Anchor(WeaponAnchor.Crossbow, 0f, shelf, 0.02f).Anchor(WeaponAnchor.Arrow1, 0.1f, baseHigh, 0.05f).Anchor(WeaponAnchor.Arrow2, 0.35f, baseHigh, 0.05f);
    }

    /// <summary>A steel safe, hollow behind its door, with a place inside on its floor.</summary>
    public static HouseFurniture Safe(this HouseFurniture f, float w = 1.0f, float h = 1.4f, float d = 1.0f)
    {
        const float wall = 0.1f;
        f.Part(0, wall / 2, 0, w, wall, d, Surface.Metal);
        f.Part(0, h - wall / 2, 0, w, wall, d, Surface.Metal);
        f.Part(-w / 2 + wall / 2, h / 2, 0, wall, h, d, Surface.Metal);
        f.Part(w / 2 - wall / 2, h / 2, 0, wall, h, d, Surface.Metal);
        f.Part(0, h / 2, -d / 2 + wall / 2, w, h, wall, Surface.Metal);
        return f.Walls().Anchor(WeaponAnchor.InSafe, 0f, wall, 0.05f);
    }

    public static HouseFurniture Cabinet(this HouseFurniture f, float w = 1.6f, float h = 2.8f)
    {
        f.Part(0, h / 2, 0, w, h, 0.6f, Surface.DarkWood);
        f.Part(0, h / 2 + 0.3f, 0.31f, w - 0.2f, h - 1.0f, 0.02f, Surface.Glass, false);
        return f.Solid();
    }

    public static HouseFurniture Playhouse(this HouseFurniture f)
    {
        f.Part(0, 1.6f, -2.4f, 5.0f, 3.2f, 0.2f, Surface.PaintedWood);
        f.Part(-2.4f, 1.6f, 0, 0.2f, 3.2f, 5.0f, Surface.PaintedWood);
        f.Part(2.4f, 1.6f, 0, 0.2f, 3.2f, 5.0f, Surface.PaintedWood);
        f.Part(-1.6f, 1.6f, 2.4f, 1.8f, 3.2f, 0.2f, Surface.PaintedWood);
        f.Part(1.6f, 1.6f, 2.4f, 1.8f, 3.2f, 0.2f, Surface.PaintedWood);
        f.Part(0, 3.2f + 0.15f, 0, 5.6f, 0.3f, 5.6f, Surface.RoofTiles, false);
        f.Part(0, 0.03f, 0, 4.6f, 0.06f, 4.6f, Surface.FloorBoards, false);
        return f.Walls();
    }

    public static HouseFurniture Outhouse(this HouseFurniture f)
    {
        f.Part(0, 1.8f, -1.3f, 2.8f, 3.6f, 0.15f, Surface.DarkWood);
        f.Part(-1.35f, 1.8f, 0, 0.15f, 3.6f, 2.8f, Surface.DarkWood);
        f.Part(1.35f, 1.8f, 0, 0.15f, 3.6f, 2.8f, Surface.DarkWood);
        f.Part(0, 3.7f, 0, 3.2f, 0.2f, 3.2f, Surface.RoofTiles, false);
        f.Part(0, 0.5f, -0.9f, 2.4f, 1.0f, 0.6f, Surface.Wood);
        return f.Walls();
    }
}

public static class WardrobeKit
{
    /// <summary>A wardrobe deep enough to step into: back, sides and top, open at the front for its door.</summary>
    public static HouseFurniture WalkInWardrobe(this HouseFurniture f)
    {
        f.Part(0, 1.75f, -0.8f, 2.7f, 3.5f, 0.1f, Surface.DarkWood);
        f.Part(-1.3f, 1.75f, 0, 0.1f, 3.5f, 1.7f, Surface.DarkWood);
        f.Part(1.3f, 1.75f, 0, 0.1f, 3.5f, 1.7f, Surface.DarkWood);
        f.Part(0, 3.45f, 0, 2.7f, 0.1f, 1.7f, Surface.DarkWood);
        f.Part(0, 3.1f, -0.3f, 2.4f, 0.05f, 0.05f, Surface.Brass, false);
        return f.Walls();
    }
}
