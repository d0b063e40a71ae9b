using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The crouch button's component. A lift on the button toggles the player between standing and
/// crouching: the capsule's height, the head, the controller's speeds and crouch flag, and a sound.
/// <see cref="PlayerHukarSig"/> says the player crouches (the Hunter's eye reads it for her sight
/// range); the capture calls <see cref="standUp"/>. A crouching player stands up only where his
/// head has room, so he never rises into a low ceiling.
/// </summary>
public class playerCrawl : ReleaseButton
{
    public GameObject player;
    public GameObject playerHead;
    public GameObject vorlaParent, vorla;
    public GameObject soundHolder;
    /// <summary>The player crouches.</summary>
    public bool PlayerHukarSig;
    public Texture2D standTexture, crouchTexture;
    public UIImage button;
    /// <summary>A stand-up was asked for where the head had no room: it happens once there is room.</summary>
    public bool standUpWaiting;

    /// <summary>Capsule heights, standing and crouched.</summary>
    public const float StandHeight = 2.76f, CrouchHeight = 1.8f;
    /// <summary>The head above the capsule's middle, standing and crouched.</summary>
    public const float StandHeadAboveMiddle = 0.786f, CrouchHeadAboveMiddle = 0.016f;
    // The head-room test leaves this much of the radius free, so a wall beside the player does not count.
    private const float HeadRoomInset = 0.05f, HeadRoomStep = 0.2f;

    /// <summary>
    /// The head's local position for a capsule of <paramref name="height"/> whose feet are at the
    /// player's origin: the capsule's middle is half its height up.
    /// </summary>
    public static Vector3 HeadFor(float height, float aboveMiddle) => new(0f, height / 2f + aboveMiddle, 0f);
    public static Vector3 StandHead => HeadFor(StandHeight, StandHeadAboveMiddle);
    public static Vector3 CrouchHead => HeadFor(CrouchHeight, CrouchHeadAboveMiddle);

    protected override void Act()
    {
        if (PlayerHukarSig) StandIfRoom(waitForRoom: false, keepStop: false);
        else Crouch();
    }

    protected override void Update()
    {
        base.Update();
        if (standUpWaiting && PlayerHukarSig) StandIfRoom(waitForRoom: true, keepStop: true);
        if (button != null) button.texture = PlayerHukarSig ? crouchTexture : standTexture;
    }

    /// <summary>
    /// Forces the standing posture (the capture). Under a low ceiling the player stands up as soon
    /// as his head has room, for example when he is put back in his place. A player held still
    /// (all speeds 0, as a capture that froze him first leaves him) stays still.
    /// </summary>
    public void standUp() => StandIfRoom(waitForRoom: true, keepStop: true);

    /// <summary>Whether the player's head has room to rise to the standing height where he is.</summary>
    public bool HeadHasRoom()
    {
        var mover = player != null ? player.GetComponent<CharacterController>() : null;
        var physics = Scene?.Physics;
        if (mover == null || physics == null || !player.activeInHierarchy) return true;
        float r = MathF.Max(0.05f, mover.radius - HeadRoomInset);
        var feet = player.transform.position;
        // The spheres sweep the part the standing capsule adds above the crouched one.
        float from = MathF.Min(mover.height, CrouchHeight) - mover.radius, to = StandHeight - mover.radius;
        for (float y = from; ; y = MathF.Min(to, y + HeadRoomStep))
        {
            foreach (var c in physics.OverlapSphere(feet + new Vector3(0f, y, 0f), r, includeTriggers: false))
                if (!IsPlayers(c)) return false;
            if (y >= to) return true;
        }
    }

    private bool IsPlayers(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
            if (t.gameObject == player) return true;
        return false;
    }

    private void Crouch()
    {
        standUpWaiting = false;
        SetPosture(CrouchHeight, CrouchHead, FPSControllerNEW.CrouchedSpeeds, crouched: true);
        Sounds()?.hukarSig();
    }

    private void StandIfRoom(bool waitForRoom, bool keepStop)
    {
        if (PlayerHukarSig && !HeadHasRoom())
        {
            standUpWaiting = waitForRoom;
            return;
        }
        standUpWaiting = false;
        var controller = player != null ? player.GetComponent<FPSControllerNEW>() : null;
        bool stopped = controller != null && controller.forwardSpeed == 0f && controller.backwardSpeed == 0f && controller.sidestepSpeed == 0f;
        SetPosture(StandHeight, StandHead, keepStop && stopped ? FPSControllerNEW.StoppedSpeeds : FPSControllerNEW.WalkingSpeeds, crouched: false);
        Sounds()?.standUp();
    }

    // The feet stay on the floor: the capsule's middle moves with its height.
    private void SetPosture(float height, Vector3 head, Vector3 speeds, bool crouched)
    {
        if (player != null)
        {
            var mover = player.GetComponent<CharacterController>();
            if (mover != null) { mover.height = height; mover.center = new Vector3(0f, height / 2f, 0f); }
            var controller = player.GetComponent<FPSControllerNEW>();
            if (controller != null) { controller.SetSpeeds(speeds); controller.playerCrouch = crouched; }
        }
        if (playerHead != null) playerHead.transform.localPosition = head;
        PlayerHukarSig = crouched;
    }

    private soundEffects Sounds() => soundHolder != null ? soundHolder.GetComponent<soundEffects>() : null;
}
