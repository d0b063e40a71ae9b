using System.Numerics;

namespace Creakhouse.Game.Content.House;

/// <summary>Draws a piece's finer shape into a mesh: its centre and turn in the mesh's frame, its box's size.</summary>
public delegate void PieceLook(Platform.MeshBuilder mb, Vector3 centre, Quaternion turn, Vector3 size);

/// <summary>
/// One box of the house: a wall part, a floor, a stair ramp, a furniture part. The centre and size are in
/// metres; <see cref="pitch"/> tilts it about the east axis (stairs, roof) and <see cref="yaw"/> turns it about
/// the vertical (multiples of 90 for anything solid, so its collider stays axis-aligned).
/// </summary>
public sealed class HousePiece
{
    public string name;
    public string zone;
    public Vector3 center;
    public Vector3 size;
    public float pitch;
    public float yaw;
    public Surface surface;
    public PieceBody body;
    public string tag = "Untagged";
    /// <summary>Collides but is not drawn (the smooth ramp under drawn steps).</summary>
    public bool hidden;
    /// <summary>The furniture this piece belongs to, if any.</summary>
    public HouseFurniture owner;
    /// <summary>A finer shape drawn in place of the box (the box still gives its size, its collider and its place).</summary>
    public PieceLook look;
    /// <summary>A material of its own instead of its surface's, for a piece of furniture that is its own object (a painting's picture).</summary>
    public Platform.Material material;

    /// <summary>Draws the piece into <paramref name="mb"/> at <paramref name="centre"/>, turned by <paramref name="turn"/>.</summary>
    public void Draw(Platform.MeshBuilder mb, Vector3 centre, Quaternion turn)
    {
        if (look != null) look(mb, centre, turn, size);
        else mb.Box(centre, size, turn);
    }

    public Quaternion Rotation => Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);

    public Vector3 Min => center - HalfExtents;
    public Vector3 Max => center + HalfExtents;

    /// <summary>Half extents of the axis-aligned box round the piece (exact for unrotated pieces).</summary>
    public Vector3 HalfExtents
    {
        get
        {
            var h = size * 0.5f;
            if (pitch == 0f && MathF.Abs(yaw % 180f) < 0.01f) return h;
            if (pitch == 0f && MathF.Abs(MathF.Abs(yaw % 180f) - 90f) < 0.01f) return new Vector3(h.Z, h.Y, h.X);
            var r = Rotation;
            var ax = Vector3.Abs(Vector3.Transform(new Vector3(h.X, 0, 0), r));
            var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, h.Y, 0), r));
            var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, h.Z), r));
            return ax + ay + az;
        }
    }

    public bool IsAxisAligned => pitch == 0f && MathF.Abs(yaw % 90f) < 0.01f;

    public override string ToString() => $"{name} in {zone} at {center} size {size}";
}
