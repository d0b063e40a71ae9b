using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// An old door the second enemy opens and closes by its clips: it has no collider while it swings, its
/// door stop carves his paths while it stands open, and it shows its new state 2 s after a clip starts.
/// A blocked one says so by its tag every frame.
/// </summary>
public class OpenCloseOldDoor : Behaviour
{
    public const string BlockedTag = "doorLockedNoKey";
    /// <summary>Seconds from a clip's start to the door's new tag.</summary>
    public const float SwingWait = 2f;
    public const string OpenTag0 = "doorOpen", ClosedTag0 = "doorClosed";

    public bool DoorOpen;
    public GameObject doorStop;
    public bool DoorBlocked;

    protected virtual string OpenClip => "InnerdoorOpen";
    protected virtual string CloseClip => "InnerdoorClose";
    protected virtual string OpenTag => OpenTag0;
    protected virtual string ClosedTag => ClosedTag0;

    private Animation _clips;

    protected override void Update()
    {
        if (gameObject.GetComponentKept(ref _clips) is { } clips)
        {
            if (!DoorOpen && clips.IsPlaying(OpenClip)) Swing(true, OpenTag);
            else if (DoorOpen && clips.IsPlaying(CloseClip)) Swing(false, ClosedTag);
        }
        if (DoorBlocked) tag = BlockedTag;
    }

    private void Swing(bool open, string endTag)
    {
        DoorOpen = open;
        tag = Tags.Untagged;
        if (doorStop.GetComponentIfAlive<enableDisableCarve>() is { } stop) stop.doorOpenCarve = open;
        SetCollider(false);
        StartSequence(Settle(endTag));
    }

    private IEnumerator<Wait> Settle(string endTag)
    {
        yield return Wait.Seconds(SwingWait);
        tag = endTag;
        SetCollider(true);
    }

    private void SetCollider(bool on)
    {
        if (GetComponent<Collider>() is { } c) c.enabled = on;
    }
}

/// <summary>The mirrored old door, hinged on the other side, with its own clips and tags.</summary>
public class OpenCloseLeftOldDoor : OpenCloseOldDoor
{
    public new const string OpenTag0 = "doorLeftOpen", ClosedTag0 = "doorLeftClosed";
    public const string OpenClip0 = "InnerdoorLeftOpen", CloseClip0 = "InnerdoorLeftClose";

    protected override string OpenClip => OpenClip0;
    protected override string CloseClip => CloseClip0;
    protected override string OpenTag => OpenTag0;
    protected override string ClosedTag => ClosedTag0;
}

/// <summary>
/// A locker door: it keeps whether it is open, is untagged while it swings and shows its new state a
/// moment later, so the door hand can open and close it again and the second enemy can tell it is shut.
/// </summary>
public class lockerdoorscript : Behaviour
{
    public const string OpenClip = "LockerDoorOpen", CloseClip = "LockerDoorClose";
    public const string OpenTag = "lockerDoorOpen", ClosedTag = "lockerDoorClosed";
    /// <summary>Seconds from a clip's start to the door's new tag.</summary>
    public const float SwingWait = 0.5f;
    public bool doorOpen;
    public AudioClip openSound, closeSound;

    private Animation _clips;

    protected override void Update()
    {
        if (gameObject.GetComponentKept(ref _clips) is not { } clips) return;
        if (!doorOpen && clips.IsPlaying(OpenClip)) Swing(true, openSound, OpenTag);
        else if (doorOpen && clips.IsPlaying(CloseClip)) Swing(false, closeSound, ClosedTag);
    }

    private void Swing(bool open, AudioClip sound, string endTag)
    {
        doorOpen = open;
        tag = Tags.Untagged;
        if (sound != null) GetComponent<AudioSource>()?.PlayOneShot(sound);
        // A swing started before the last one settled ends with its own tag.
        StopAllSequences();
        StartSequence(Settle(endTag));
    }

    private IEnumerator<Wait> Settle(string endTag)
    {
        yield return Wait.Seconds(SwingWait);
        tag = endTag;
    }
}
