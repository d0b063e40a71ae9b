using System.Numerics;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The window passage of the living room's west wall: the window is tagged "window" for the door hand,
/// swings open and shut as the player climbs, and the two camera rigs carry the climb out and the climb in.
/// </summary>
public static class HouseWindowPassage
{
    public const string WindowTag = "window";
    public const string CamIndoor = "CamIndoor", CamOutdoor = "CamOutdoor", PlayerInPos = "PlayerInPos", PlayerOutPos = "PlayerOutPos";
    /// <summary>How far the window turns about its upright middle when it opens, degrees.</summary>
    public const float OpenTurn = 80f;

    public static PlayerWindowController Build(HouseScene house, openDoors hand, GameObject hunter)
    {
        if (hand == null || !house.objects.TryGetValue(HousePlan.PassageWindow, out var window)) return null;
        if (!house.points.TryGetValue(CamIndoor, out var camIn) || !house.points.TryGetValue(CamOutdoor, out var camOut)) return null;
        var inPos = house.points[PlayerInPos].transform;
        var outPos = house.points[PlayerOutPos].transform;

        window.tag = WindowTag;
        var clips = window.GetComponent<Animation>() ?? window.AddComponent<Animation>();
        clips.AddClip(WindowClip(window.transform.localEulerAngles));
        Rig(camIn).AddClip(Climb(camIn, PlayerWindowController.OutClip, PlayerWindowController.OutSeconds, window.transform.position, outPos, PlayerWindowController.OutYaw));
        Rig(camOut).AddClip(Climb(camOut, PlayerWindowController.InClip, PlayerWindowController.InSeconds, window.transform.position, inPos, PlayerWindowController.InYaw));

        var passage = window.AddComponent<PlayerWindowController>();
        passage.player = house.player.player;
        passage.vorla = hunter;
        passage.window = window;
        passage.camIndoor = camIn;
        passage.camOutdoor = camOut;
        passage.PlayerInPos = inPos;
        passage.PlayerOutPos = outPos;
        // The hand hides this button as the climb starts; the passage shows it again on the other side.
        passage.crouchButton = hand.checkPcrouch;
        passage.holeCollider = house.volumes.GetValueOrDefault("HoleCollider");
        // The house's room tone plays inside and out alike (only the night layer changes, by the window's
        // own night volumes), so the passage has no tones of its own to cross.
        hand.winController = window;
        return passage;
    }

    private static Animation Rig(GameObject cam) => cam.GetComponent<Animation>() ?? cam.AddComponent<Animation>();

    // Opens about its upright middle and is shut again before the climb is over.
    private static AnimationClip WindowClip(Vector3 shut)
    {
        var open = shut + new Vector3(0f, OpenTurn, 0f);
        return new AnimationClip(PlayerWindowController.WindowClip) { interpolation = Interpolation.Smooth }
            .Rotation("", (0f, shut), (0.5f, open), (1.2f, open), (1.7f, shut));
    }

    // The view leans to the window, passes the sill and rises on the other side at the eye of the player
    // standing where he arrives, turned as he will be turned.
    private static AnimationClip Climb(GameObject cam, string name, float seconds, Vector3 window, Transform arrive, float arriveYaw)
    {
        var start = cam.transform.position;
        float yaw = cam.transform.eulerAngles.Y;
        var end = arrive.position + new Vector3(0f, PlayerRig.EyeHeight, 0f);
        float sill = MathF.Min(start.Y, end.Y) - 0.5f;
        var before = new Vector3(Lerp(start.X, window.X, 0.7f), sill, window.Z);
        var after = new Vector3(Lerp(window.X, end.X, 0.4f), sill, window.Z);
        var parent = cam.transform.parent;
        Vector3 Local(Vector3 p) => parent != null ? parent.InverseTransformPoint(p) : p;
        return new AnimationClip(name) { interpolation = Interpolation.Smooth }
            .Position("", (0f, Local(start)), (seconds * 0.35f, Local(before)), (seconds * 0.65f, Local(after)), (seconds, Local(end)))
            .Rotation("", (0f, new Vector3(10f, yaw, 0f)), (seconds * 0.35f, new Vector3(25f, yaw, 0f)), (seconds * 0.65f, new Vector3(15f, yaw, 0f)), (seconds, new Vector3(0f, arriveYaw, 0f)));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
