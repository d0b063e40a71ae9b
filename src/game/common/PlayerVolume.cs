using Creakhouse.Platform;

namespace Creakhouse.Game.Common;

/// <summary>A trigger volume that answers the player walking into it and out of it; other colliders pass unnoticed.</summary>
public abstract class PlayerVolume : Behaviour
{
    /// <summary>Whether a collider that came into or left a volume is the player's.</summary>
    public static bool IsPlayer(Collider other) => other != null && other.CompareTag(Tags.Player);

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) OnPlayerEnter(other);
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) OnPlayerExit(other);
    }

    /// <summary>The player came in.</summary>
    protected virtual void OnPlayerEnter(Collider player) => PlayerInside(true);

    /// <summary>The player went out; a player switched off inside is never reported leaving.</summary>
    protected virtual void OnPlayerExit(Collider player) => PlayerInside(false);

    /// <summary>The player came in (true) or went out (false), for volumes that only mark where he is.</summary>
    protected virtual void PlayerInside(bool inside) { }
}
