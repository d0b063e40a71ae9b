using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;
using Names = Creakhouse.Game.Days.Names;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The wake-up in bed 1, seen through the bed camera: lying on the pillow looking at the ceiling, a look
/// round, sitting up, the legs over the side and standing up where the player then stands ("PlayerSpawn"),
/// turning past the door to face the room as the player will.
/// Every place is one of the bed's anchors, so the clips follow the bed. All three clips begin and end in the same pose, so any may follow another.
/// </summary>
public static class BedClips
{
    public const string CameraPath = "BedCamera";
    public const float Length = 6.8f;

    /// <summary>Eye on the pillow, looking up.</summary>
    public static Vector3 LyingAt(HouseFurniture bed) => bed.At(BedAnchor.PillowEye);
    public static Vector3 LyingLook(HouseFurniture bed) => Turned(bed, new(-75f, 270f, 0f));

    /// <summary>The eye of a player standing beside the bed, where "PlayerSpawn" stands.</summary>
    public static Vector3 StandingAt(HouseFurniture bed)
    {
        var feet = bed.At(BedAnchor.StandingBeside);
        return new Vector3(feet.X, feet.Y + Content.PlayerRig.EyeHeight, feet.Z);
    }

    public static IEnumerable<AnimationClip> All(HouseFurniture bed)
    {
        yield return Clip(bed, Names.PlayerInBed, (1.2f, new(-60f, 250f, 8f)), (2.4f, new(-65f, 290f, -6f)));
        // A jolt: the head snaps towards the window, then back.
        yield return Clip(bed, Names.PlayerInBed2, (0.5f, new(-40f, 205f, 4f)), (2.2f, new(-70f, 265f, 0f)));
        // Listening towards the door first.
        yield return Clip(bed, Names.PlayerInBed3, (1.0f, new(-30f, 320f, -10f)), (2.4f, new(-55f, 300f, 0f)));
    }

    private static AnimationClip Clip(HouseFurniture bed, string name, (float t, Vector3 look) first, (float t, Vector3 look) second)
    {
        var lying = LyingAt(bed);
        return new AnimationClip(name) { wrapMode = WrapMode.Once, interpolation = Interpolation.Smooth }
            .Position(CameraPath,
                (0f, lying), (first.t, lying), (second.t, lying),
                (3.6f, bed.At(BedAnchor.SittingUp)),
                (4.6f, bed.At(BedAnchor.TurningOut)),
                (5.8f, bed.At(BedAnchor.Rising)),
                (Length, StandingAt(bed)))
            .Rotation(CameraPath,
                (0f, LyingLook(bed)), (first.t, Turned(bed, first.look)), (second.t, Turned(bed, second.look)),
                (3.6f, Turned(bed, new Vector3(12f, 270f, 0f))),
                (4.6f, Turned(bed, new Vector3(14f, 320f, 0f))),
                (5.8f, Turned(bed, new Vector3(6f, 230f, 0f))),
                (Length, new Vector3(0f, bed.YawAt(BedAnchor.StandingBeside), 0f)));
    }

    // The looks are written for a bed whose head lies east (turned 270); another bed turns them with it.
    private static Vector3 Turned(HouseFurniture bed, Vector3 look) => new(look.X, look.Y + (bed.yaw - 270f), look.Z);

    /// <summary>
    /// The player's eye falling: it drops towards the floor and rolls over onto its side. Played backwards
    /// fast, it snaps back to the eye's rest.
    /// </summary>
    public static AnimationClip PlayerDie() =>
        new AnimationClip(Names.PlayerDie) { wrapMode = WrapMode.Once, interpolation = Interpolation.Smooth }
            .Position("", (0f, Vector3.Zero), (0.35f, new Vector3(0.05f, -0.5f, 0.05f)), (0.8f, new Vector3(0.25f, -1.25f, 0.15f)))
            .Rotation("", (0f, Vector3.Zero), (0.35f, new Vector3(-15f, 0f, 20f)), (0.8f, new Vector3(-25f, 10f, 80f)));
}
