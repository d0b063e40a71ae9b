using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>What every door does with its leaf: find its solid collider, and let the player through it while it swings.</summary>
internal static class DoorLeaf
{
    /// <summary>The door's own solid collider (on it or under it), cached in <paramref name="cache"/>.</summary>
    public static Collider Solid(Component door, ref Collider cache)
    {
        if (Component.Alive(cache)) return cache;
        foreach (var c in door.GetComponentsInChildren<Collider>(true)) if (!c.isTrigger) return cache = c;
        return null;
    }

    /// <summary>
    /// Something touched the door's volume: the player passes through a moving leaf; while the door
    /// rests, whoever touches it next meets a solid leaf again.
    /// </summary>
    public static void Touched(PhysicsWorld physics, Collider leaf, Collider other, bool moving)
    {
        if (leaf == null || other == null) return;
        if (moving && other.CompareTag(Tags.Player)) physics.IgnoreCollision(other, leaf, true);
        else if (!moving) physics.IgnoreCollision(other, leaf, false);
    }
}
