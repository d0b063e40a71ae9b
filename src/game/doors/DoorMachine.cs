using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// One door, drawer or lid that opens by its clips. Whoever wants it to move (the player's open button,
/// the Hunter, an item, the day's reset) plays its clip; this notices the clip, plays the sound, takes
/// the tag away while it moves and gives it the tag of its new state after the kind's wait. The tag is
/// the door's state as everybody else sees it.
/// </summary>
public abstract class DoorMachine : Behaviour
{
    /// <summary>The door is open or opening.</summary>
    public bool DoorOpen;
    /// <summary>The door is moving (kinds with a moving flag only).</summary>
    public bool DoorMoving;
    /// <summary>The leaf's obstacle on the Hunter's paths, carving while the door is open; null carves nothing.</summary>
    public NavMeshObstacle Innerdoor;
    /// <summary>A rattle is in progress: guards the locked sound.</summary>
    public bool doorLocked;

    /// <summary>The clips, tags and waits of this kind.</summary>
    public abstract DoorKind Kind { get; }

    protected abstract AudioClip OpenSound(bool fromLocked);
    protected abstract AudioClip CloseSound { get; }
    protected virtual AudioClip LockedSound => null;

    private Animation _clips;
    private Collider _leaf;

    protected Animation Clips => Alive(_clips) ? _clips : _clips = GetComponent<Animation>();

    /// <summary>The leaf's own solid collider.</summary>
    public Collider Leaf => DoorLeaf.Solid(this, ref _leaf);

    protected override void Update()
    {
        var clips = Clips;
        // Each of the three notices needs a clip playing; most doors rest most of the time.
        if (clips == null || !clips.isPlaying) return;
        var k = Kind;
        if (!DoorOpen && clips.IsPlaying(k.OpenClip))
        {
            Sound(OpenSound(CompareTag(k.LockedTag)));
            DoorOpen = true;
            BeginMotion(carve: true);
            StartSequence(Opened());
        }
        if (DoorOpen && clips.IsPlaying(k.CloseClip))
        {
            Sound(CloseSound);
            DoorOpen = false;
            BeginMotion(carve: null);
            StartSequence(Closed());
        }
        if (k.LockedClip != null && !DoorOpen && !doorLocked && clips.IsPlaying(k.LockedClip))
        {
            doorLocked = true;
            Sound(LockedSound);
            StartSequence(Rattled());
        }
    }

    private void BeginMotion(bool? carve)
    {
        if (Kind.HasMovingFlag) DoorMoving = true;
        tag = Tags.Untagged;
        if (carve == true) SetCarving(true);
        if (Kind.Passage == DoorPassage.ColliderOff && Leaf != null) Leaf.enabled = false;
    }

    private IEnumerator<Wait> Opened()
    {
        yield return Wait.Seconds(Kind.OpenWait);
        tag = Kind.OpenTag;
        EndMotion();
        if (Kind.SelfCloseAfter > 0f)
        {
            yield return Wait.Seconds(Kind.SelfCloseAfter);
            Clips?.Play(Kind.CloseClip);
        }
    }

    private IEnumerator<Wait> Closed()
    {
        yield return Wait.Seconds(Kind.CloseWait);
        tag = Kind.SelfCloseAfter > 0f ? Kind.LockedTag : Kind.ClosedTag;
        SetCarving(false);
        doorLocked = false;
        EndMotion();
    }

    private IEnumerator<Wait> Rattled()
    {
        yield return Wait.Seconds(Kind.LockedWait);
        doorLocked = false;
    }

    private void EndMotion()
    {
        DoorMoving = false;
        if (Kind.Passage == DoorPassage.ColliderOff && Leaf != null) Leaf.enabled = true;
    }

    private void SetCarving(bool on)
    {
        if (Alive(Innerdoor)) Innerdoor.carving = on;
    }

    private void Sound(AudioClip clip)
    {
        if (clip == null) return;
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>A swinging leaf lets the player through; a resting one is solid again for whoever touches it next.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (Kind.Passage == DoorPassage.PassThrough) DoorLeaf.Touched(Physics, Leaf, other, DoorMoving);
    }
}
