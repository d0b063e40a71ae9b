using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The window passage between the house and the yard: the player is switched off while a camera
/// rig plays the climb through the window, the room tones cross-fade, and after the climb the
/// player stands on the other side.
/// </summary>
public class PlayerWindowController : Behaviour
{
    public const string WindowClip = "WindowOpenClose", OutClip = "CamInToOut", InClip = "CamOutToIn";
    public const float OutSeconds = 2.1f, InSeconds = 1.75f;
    /// <summary>The heading he is given on arriving outside and inside, degrees.</summary>
    public const float OutYaw = -180f, InYaw = 0f;

    public GameObject player;
    public GameObject vorla;
    public GameObject window;
    public GameObject camIndoor;
    public GameObject camOutdoor;
    public Transform PlayerOutPos;
    public Transform PlayerInPos;
    public GameObject crouchButton;
    public GameObject holeCollider;
    public GameObject SoundOut;
    public GameObject SoundIn;

    /// <summary>From inside the house out into the yard.</summary>
    public void jumpOut() => Pass(camIndoor, OutClip, SoundOut, SoundIn, OutSeconds, PlayerOutPos, new Vector3(0f, OutYaw, 0f));

    /// <summary>From the yard back into the house.</summary>
    public void jumpIn() => Pass(camOutdoor, InClip, SoundIn, SoundOut, InSeconds, PlayerInPos, new Vector3(0f, InYaw, 0f));

    private void Pass(GameObject rig, string clip, GameObject fadeDown, GameObject fadeUp, float seconds, Transform to, Vector3 euler)
    {
        var hunter = vorla?.GetComponent<EnemyAIVorla>();
        if (hunter != null) hunter.seePlayer = false;
        player?.SetActive(false);
        rig?.SetActive(true);
        holeCollider?.SetActive(true);
        window?.GetComponent<Animation>()?.Play(WindowClip);
        rig?.GetComponent<Animation>()?.Play(clip);
        RoomTones.CrossFade(fadeDown, fadeUp);
        StartSequence(Arrive(rig, seconds, to, euler));
    }

    private IEnumerator<Wait> Arrive(GameObject rig, float seconds, Transform to, Vector3 euler)
    {
        yield return Wait.Seconds(seconds);
        if (player != null)
        {
            if (to != null) player.transform.position = to.position;
            player.transform.localEulerAngles = euler;
            player.SetActive(true);
        }
        rig?.SetActive(false);
        crouchButton?.SetActive(true);
        holeCollider?.SetActive(false);
    }
}
