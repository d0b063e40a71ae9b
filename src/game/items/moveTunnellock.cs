using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The rusty bar across the tunnel: the first time the player walks into it, it swings aside and lets him by.</summary>
public class moveTunnellock : PlayerVolume
{
    public const string MoveClip = "TunnelLock";

    public bool LockMoved;
    public AudioClip ObjectLjud;
    /// <summary>The lock's solid collider, which the player then passes.</summary>
    public Collider lockCollider;

    protected override void OnPlayerEnter(Collider player)
    {
        if (LockMoved) return;
        LockMoved = true;
        GetComponent<Animation>()?.Play(MoveClip);
        if (ObjectLjud != null) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
        if (lockCollider != null) Physics.IgnoreCollision(lockCollider, player);
    }
}
