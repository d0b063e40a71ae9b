using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The shotgun's shot, on the player's eye. A press fires at once, hit or miss: the gun and the
/// player's arms play their clips, the shell is spent, the bang leaves a noise marker she hears, and
/// the first thing within 13 m along the aim is pushed; the Hunter is knocked down, a bear trap sprung.
/// </summary>
public class shootGun : Behaviour
{
    public const float Reach = 13f;
    public const string TrapTag = "beartrap";

    public GameObject SeeRay1;
    public GameObject Vorla;
    public GameObject playerShootAnim;
    public bool shooting;
    public GameObject shootButton;
    /// <summary>How hard the shot pushes what it hits.</summary>
    public int power = 500;
    public GameObject ammoCheckHolder;
    public GameObject shotgunAnim;
    public GameObject soundHolder;
    /// <summary>The noise marker the shot leaves.</summary>
    public Transform vorlaHearSound;
    public GameObject noiceDP;
    public System.Numerics.Vector3 velocity;

    protected override void Update()
    {
        bool fire = shooting;
        shooting = false;
        if (!fire) return;
        var hand = ammoCheckHolder.GetComponentIfAlive<pickUp>();
        // No shot without the loaded gun in the hand (a press can only come from its shown button).
        if (hand != null && !(hand.haveoldShotgun && hand.oldShotgunLoaded)) return;
        shotgunAnim.GetComponentIfAlive<Animation>()?.Play("Shoot");
        playerShootAnim.GetComponentIfAlive<Animation>()?.Play("shootGun");
        shootButton.SetActiveIfAlive(false);
        if (hand != null) hand.oldShotgunLoaded = false;
        soundHolder.GetComponentIfAlive<soundEffects>()?.GunShoot();
        if (vorlaHearSound != null && GameObject.Alive(noiceDP))
            Instantiate(vorlaHearSound.gameObject, noiceDP.transform.position, noiceDP.transform.rotation);
        if (!GameObject.Alive(SeeRay1)) return;
        var aim = SeeRay1.transform;
        if (!Physics.Raycast(aim.position, aim.forward, out var hit, Reach, LayerMask.DefaultRaycastLayers)) return;
        hit.rigidbody?.AddForceAtPosition(aim.forward * power, hit.point);
        var struck = hit.gameObject;
        if (struck.CompareTag(Tags.Vorla)) { if (Noise.Hunter(Vorla) is { } h) h.hitByGun = true; }
        else if (struck.CompareTag(TrapTag)) struck.GetComponent<BearTrap>()?.Shot();
    }
}
