namespace Creakhouse.Game.Doors;

/// <summary>How a moving door treats what it meets while it swings.</summary>
public enum DoorPassage
{
    /// <summary>The leaf stays solid; nothing changes.</summary>
    Solid,
    /// <summary>The player touching the volume of a swinging leaf walks through it until it rests again.</summary>
    PassThrough,
    /// <summary>The leaf's own collider is off from the start of a motion to the end of its wait.</summary>
    ColliderOff,
}

/// <summary>
/// What one kind of door, drawer or lid watches and sets: its clips, its tags by state, how long a
/// motion takes before the new tag shows, and how it meets the player and the Hunter's paths.
/// </summary>
public sealed record DoorKind(
    string OpenClip, string CloseClip, string LockedClip,
    string OpenTag, string ClosedTag,
    float OpenWait, float CloseWait, float LockedWait,
    DoorPassage Passage, bool HasMovingFlag)
{
    /// <summary>Closes itself this long after it shows open, and is locked again after closing (0: never).</summary>
    public float SelfCloseAfter { get; init; }
    /// <summary>The tag a locked door of this kind carries.</summary>
    public string LockedTag { get; init; } = DoorTags.InnerdoorLocked;
}
