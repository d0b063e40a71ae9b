using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// A bolt on one side of a lockable room door. A press on the locked door from the bolt's side draws the
/// bolt and opens the door (the door plays its unlocking sound); from the other side the door only rattles.
/// The mornings lock two doors again; their bolts sit where the player wakes up or walks, so they never shut him in.
/// </summary>
public class DoorBolt : Behaviour
{
    /// <summary>A point in the doorway whose forward looks into the side the bolt is on.</summary>
    public Transform boltSide;

    /// <summary>Whether someone standing at <paramref name="from"/> can reach the bolt.</summary>
    public bool Reaches(Vector3 from) =>
        boltSide != null && GameObject.Alive(boltSide.gameObject) && Vector3.Dot(from - boltSide.position, boltSide.forward) > 0f;

    /// <summary>The clip a press plays on a locked <paramref name="door"/>: open it when the bolt is within reach of <paramref name="player"/>, else rattle it.</summary>
    public static string LockedPress(GameObject door, GameObject player)
    {
        var bolt = door.GetComponentIfAlive<DoorBolt>();
        bool draws = bolt != null && GameObject.Alive(player) && bolt.Reaches(player.transform.position);
        return draws ? DoorTags.InnerdoorOpenClip : DoorTags.InnerdoorLockedClip;
    }
}
