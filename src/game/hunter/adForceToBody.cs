/*
 * Pushes this object's rigid body once at start, directly away from the player.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The shot throws her body away from the player.</summary>
public sealed class adForceToBody : Behaviour
{
    public const float Strength = 500f;

    public GameObject player;
    public bool vorlaShoot;

    protected override void Start()
    {
        player = Find(ObjectNames.Player) ?? player;
        var body = GetComponent<Rigidbody>();
        if (body == null || !GameObject.Alive(player)) return;
        // The offset is not normalised, so the push grows with distance: 2 m gives 1000, 4 m gives
        // 2000.
        body.AddForce((transform.position - player.transform.position) * Strength);
    }
}
