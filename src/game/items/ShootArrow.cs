using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The crossbow's shot, on the player's eye. A press waits until the aim meets something within
/// 100 m; then the arrow leaves the bow towards that point at 30 m/s, the bow shows unloaded and
/// the hand's arrow flags clear. Whether it knocks her down is the flying arrow's (<see cref="arrowHit"/>).
/// </summary>
public class ShootArrow : Behaviour
{
    public const float AimLength = 100f, ArrowSpeed = 30f;

    public GameObject SeeRay;
    /// <summary>The flying arrow's template.</summary>
    public GameObject arrow;
    public Transform bulletSpawn;
    /// <summary>A press of the fire button waiting for something to aim at.</summary>
    public bool shooting;
    public GameObject shootButton;
    public GameObject arrowCheckHolder;
    public GameObject laddad, Oladdad, Arrow;
    public GameObject soundHolder;
    public Vector3 velocity;

    private pickUp _hand;

    protected override void Update()
    {
        if (!GameObject.Alive(SeeRay)) return;
        var aim = SeeRay.transform;
        var hand = arrowCheckHolder.GetComponentKept(ref _hand);
        // A press left waiting is forgotten once the loaded crossbow is no longer in the hand.
        if (shooting && hand != null && !(hand.havearmborst && hand.armborstArrowOK)) shooting = false;
        // The aim's ray is asked only for a shot: without one its answer is not used.
        if (!shooting || !Physics.Raycast(aim.position, aim.forward, out var hit, AimLength, LayerMask.DefaultRaycastLayers)) return;
        shooting = false;
        shootButton.SetActiveIfAlive(false);
        laddad.SetActiveIfAlive(false);
        Oladdad.SetActiveIfAlive(true);
        Arrow.SetActiveIfAlive(false);
        if (hand != null) { hand.armborstArrowOK = false; hand.haveArrow = false; }
        if (GameObject.Alive(arrow) && bulletSpawn != null)
        {
            var from = bulletSpawn.position;
            var way = hit.point - from;
            var dir = way.LengthSquared() > 1e-8f ? Vector3.Normalize(way) : aim.forward;
            var look = Mathx.LookRotation(dir, Vector3.UnitY);
            var flying = Instantiate(arrow, from, look);
            if (flying.GetComponent<Rigidbody>() is { } body) body.velocity = dir * ArrowSpeed;
        }
        soundHolder.GetComponentIfAlive<soundEffects>()?.CrossbowShoot();
    }
}
