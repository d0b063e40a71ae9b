using System.Numerics;
using Creakhouse.Game.Content.House;

namespace Creakhouse.Game.Content.Endings;

/// <summary>
/// Where the endings stand, all measured from the house's front door: the yard in front of it is the stage,
/// the doorway and its porch the place the figures come from.
/// </summary>
internal sealed class EndingStage
{
    public const string FrontDoor = "FrontDoor";

    private readonly HouseOpening _door;
    private readonly float _porchDepth;

    public EndingStage(HousePlan plan)
    {
        _door = plan.openings.First(o => o.name == FrontDoor);
        // The porch is the floor piece of the yard that lies level with the hall, under the door.
        var sill = _door.Centre();
        var porch = plan.pieces.FirstOrDefault(p => p.zone == _door.b.name && MathF.Abs(p.center.Y + p.size.Y / 2 - sill.Y) < 0.01f
            && MathF.Abs(p.center.X - sill.X) < p.size.X / 2);
        _porchDepth = porch == null ? 0f : MathF.Abs(sill.Z - (porch.center.Z - porch.size.Z / 2));
    }

    /// <summary>
    /// A point <paramref name="out"/> metres out into the yard from the door (negative: into the hall),
    /// <paramref name="east"/> metres to the side, on the porch or the gravel under it, lifted <paramref name="up"/>.
    /// </summary>
    public Vector3 Yard(float @out, float east = 0f, float up = 0f)
    {
        var p = _door.Centre(-@out);
        float ground = @out > _porchDepth ? _door.b.floorY : p.Y;
        return new Vector3(p.X + east, ground + up, p.Z);
    }

    /// <summary>The yaw that looks from one point towards another.</summary>
    public static float YawTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}
