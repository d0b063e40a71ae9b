using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// Keeps a volume that walks with the Hunter in the physics world only while the player is near
/// enough to reach it before the next step; far away it could only meet walls, and moving it costs
/// every step. The volume comes back before the player can be inside it, so no entry is missed, and
/// it leaves only once the player is out of it, so a player put far away still gets his exit.
/// </summary>
public sealed class VolumeNearPlayer : Behaviour
{
    public Collider volume;
    /// <summary>How far beyond the volume's reach the player may be for it to stay in the world.</summary>
    public float margin = 6f;
    public float reach = 3f;

    private Transform _player;
    private float _nextLookup;
    private bool _playerInside;

    protected override void OnTriggerStay(Collider other) { if (other != null && other.CompareTag(Tags.Player)) _playerInside = true; }
    protected override void OnTriggerExit(Collider other) { if (other != null && other.CompareTag(Tags.Player)) _playerInside = false; }

    protected override void FixedUpdate()
    {
        if (volume == null || volume.IsDestroyed) return;
        if (_player == null || !GameObject.Alive(_player.gameObject))
        {
            _player = null;
            if (Time.time >= _nextLookup) { _nextLookup = Time.time + 1f; _player = Find(ObjectNames.Player)?.transform; }
        }
        bool near = _player != null && Vector3.DistanceSquared(_player.position, transform.position) < (reach + margin) * (reach + margin);
        if (!near && _playerInside) return;
        if (volume.enabled != near) volume.enabled = near;
    }
}
