using System.Numerics;
using Creakhouse.Platform;
using Names = Creakhouse.Game.Days.Names;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The wake-up in bed 1, seen through the bed camera: lying on the pillow looking at the ceiling, a look
/// round, sitting up, the legs over the side and standing up where the player then stands ("PlayerSpawn",
/// facing west). All three clips begin and end in the same pose, so any may follow another.
/// </summary>
public static class BedClips
{
    public const string CameraPath = "BedCamera";
    public const float Length = 6.8f;

    /// <summary>Eye on the pillow (bed 1's head lies east), looking up.</summary>
    public static readonly Vector3 LyingAt = new(12.35f, 24.62f, -6.0f);
    public static readonly Vector3 LyingLook = new(-75f, 270f, 0f);
    /// <summary>The eye of a player standing at "PlayerSpawn".</summary>
    public static readonly Vector3 StandingAt = new(8.6f, 23.36f + Content.PlayerRig.EyeHeight, -4.0f);
    public static readonly Vector3 StandingLook = new(0f, 270f, 0f);

    public static IEnumerable<AnimationClip> All()
    {
        yield return Clip(Names.PlayerInBed, (1.2f, new(-60f, 250f, 8f)), (2.4f, new(-65f, 290f, -6f)));
        // A jolt: the head snaps towards the window, then back.
        yield return Clip(Names.PlayerInBed2, (0.5f, new(-40f, 205f, 4f)), (2.2f, new(-70f, 265f, 0f)));
        // Listening towards the door first.
        yield return Clip(Names.PlayerInBed3, (1.0f, new(-30f, 320f, -10f)), (2.4f, new(-55f, 300f, 0f)));
    }

    private static AnimationClip Clip(string name, (float t, Vector3 look) first, (float t, Vector3 look) second) =>
        new AnimationClip(name) { wrapMode = WrapMode.Once, interpolation = Interpolation.Smooth }
            .Position(CameraPath,
                (0f, LyingAt), (first.t, LyingAt), (second.t, LyingAt),
                (3.6f, new Vector3(12.0f, 25.45f, -6.0f)),
                (4.6f, new Vector3(11.5f, 25.3f, -5.3f)),
                (5.8f, new Vector3(10.4f, 25.0f, -4.5f)),
                (Length, StandingAt))
            .Rotation(CameraPath,
                (0f, LyingLook), (first.t, first.look), (second.t, second.look),
                (3.6f, new Vector3(12f, 270f, 0f)),
                (4.6f, new Vector3(14f, 320f, 0f)),
                (5.8f, new Vector3(6f, 290f, 0f)),
                (Length, StandingLook));

    /// <summary>
    /// The player's eye falling: it drops towards the floor and rolls over onto its side. Played backwards
    /// fast, it snaps back to the eye's rest.
    /// </summary>
    public static AnimationClip PlayerDie() =>
        new AnimationClip(Names.PlayerDie) { wrapMode = WrapMode.Once, interpolation = Interpolation.Smooth }
            .Position("", (0f, Vector3.Zero), (0.35f, new Vector3(0.05f, -0.5f, 0.05f)), (0.8f, new Vector3(0.25f, -1.25f, 0.15f)))
            .Rotation("", (0f, Vector3.Zero), (0.35f, new Vector3(-15f, 0f, 20f)), (0.8f, new Vector3(-25f, 10f, 80f)));
}
