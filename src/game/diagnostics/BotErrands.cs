using Creakhouse.Game.Days;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

/// <summary>
/// What the bot's way out asks for next, read from the front door's locks and the hand: the item a shut
/// lock needs (while it is not in the hand) or the lock itself, and, with every lock the door carries
/// open, the door with the house key. Nothing here moves the bot.
/// </summary>
internal static class BotErrands
{
    /// <summary>One errand: the item to fetch first (null when the hand holds it or none is needed) and the thing to use.</summary>
    public readonly record struct Errand(string itemTag, string targetTag);

    public static Errand? Next(CheckExitDoor door, pickUp hand)
    {
        if (door == null || hand == null) return null;
        if (!door.lampa1ok) return Use(hand, "avbitare", "bluekabel");
        if (!door.lampa2ok) return Use(hand, "avbitare", "bluekabelcellar");
        if (!door.planka1Bort || !door.planka2Bort) return Use(hand, "hammer", "planka");
        if (!door.hangLockBort) return Use(hand, "hanglockkey", "hanglock");
        if (Fitted(door.extraLock) && !door.DpadlockBort) return Use(hand, "dpadlockCode", "dpadlock");
        if (Fitted(door.extraLockHard) && !door.batteryLockOk) return Use(hand, "battery", "batteryholder");
        if (Fitted(door.extraLockExtreme) && !door.extremeLockOk) return new Errand(null, "spak");
        return Use(hand, "exitkey", "exitdoor");
    }

    private static Errand Use(pickUp hand, string item, string target) => new(hand.IsHolding(item) ? null : item, target);

    private static bool Fitted(GameObject lockOnDoor) => GameObject.Alive(lockOnDoor) && lockOnDoor.activeSelf;

    /// <summary>The nearest live, shown object with the tag, or null.</summary>
    public static GameObject Nearest(Scene scene, string tag, System.Numerics.Vector3 from)
    {
        GameObject best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var go in scene.FindAllWithTag(tag))
        {
            if (!GameObject.Alive(go) || !go.activeInHierarchy) continue;
            float d = System.Numerics.Vector3.DistanceSquared(go.transform.position, from);
            if (d < bestDistance) { bestDistance = d; best = go; }
        }
        return best;
    }

    /// <summary>Where the bot aims at an object: the middle of its collider, else its place.</summary>
    public static System.Numerics.Vector3 AimPoint(GameObject go) =>
        go.GetComponentInChildren<Collider>() is { enabled: true } c ? c.bounds.center : go.transform.position;
}
