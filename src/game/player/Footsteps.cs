using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The footstep player on the head-bob object: while the player walks it runs the footfall clock
/// (its own clip on <see cref="footfalls"/>, whose events are the steps) and, unless the player
/// turned the head bob off ("video.headBob" 0), the head-bob clip beside it at the same pace; at
/// each footfall it plays a step sound of the floor kind on its own sound source.
/// </summary>
public class Footsteps : Behaviour
{
    public const string HeadBobClip = "HeadBobAnimation", HeadBobClipDay2 = "HeadBobAnimation2", HeadBobClipDay3 = "HeadBobAnimation3";
    public const string HurtClip = "playerHurt", FootfallClip = "Footfalls";

    public List<AudioClip> footstepConcrete = new();
    public List<AudioClip> footstepGrus = new();
    public bool isWalking = true;
    public bool walkGrus;
    public GameObject headBob;
    public bool day2, day3;
    /// <summary>The footfall clock: a clip without motion whose events call <see cref="step"/>, kept apart so the steps go on with the head bob off.</summary>
    public Animation footfalls;

    /// <summary>Steps played so far, the last one's clip and its floor kind (scenarios and the debug overlay read them).</summary>
    public int stepsPlayed;
    public string lastStepClip;
    public string lastStepKind;

    /// <summary>The head-bob clip in use: the day-2 or day-3 one when set, else the first.</summary>
    public static string HeadBobFor(bool day2, bool day3) => day2 ? HeadBobClipDay2 : day3 ? HeadBobClipDay3 : HeadBobClip;

    private Animation Bob => headBob.GetComponentKept(ref _bob);
    private Animation _bob;
    private AudioSource _source;
    private bool BobShown => PlayerOptions.HeadBob.On(Settings);

    /// <summary>The footfall event of the footfall clock.</summary>
    public void step()
    {
        if (!isWalking) return;
        var clips = walkGrus ? footstepGrus : footstepConcrete;
        if (clips == null || clips.Count == 0) return;
        var clip = clips[Random.Range(0, clips.Count)];
        GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
        stepsPlayed++;
        lastStepClip = clip?.name;
        lastStepKind = walkGrus ? Tags.Gravel : Tags.Floor;
    }

    /// <summary>Runs the steps and the head-bob while the player moves; a hurt clip playing holds both.</summary>
    public void walk()
    {
        var bob = Bob;
        if (bob == null) return;
        if (bob.IsPlaying(HurtClip)) { Clock()?.Stop(FootfallClip); return; }
        string clip = HeadBobFor(day2, day3);
        // Stopped against a wall: the eye comes back to its rest rather than staying dipped.
        if (!isWalking) { StillEye(bob, clip); Clock()?.Stop(FootfallClip); return; }
        Clock()?.Play(FootfallClip);
        if (BobShown) bob.Play(clip); else StillEye(bob, clip);
    }

    /// <summary>Stops the step sound, the steps and the head-bob; the eye goes back to its rest.</summary>
    public void stopwalk()
    {
        gameObject.GetComponentKept(ref _source)?.Stop();
        Clock()?.Stop(FootfallClip);
        var bob = Bob;
        if (bob != null) StillEye(bob, HeadBobFor(day2, day3));
    }

    /// <summary>The pace of the walk: the footfall clock runs at the head-bob's speed, so the steps fall where the dips do.</summary>
    public void SetPace(float speed)
    {
        if (Clock()?[FootfallClip] is { } s) s.speed = speed;
    }

    /// <summary>The eye's flinch (the hand caught in the fan), left out when the player keeps the view still.</summary>
    public void hurt()
    {
        if (BobShown) Bob?.Play(HurtClip);
    }

    private Animation Clock() => Alive(footfalls) ? footfalls : null;

    private static void StillEye(Animation bob, string clip)
    {
        if (!bob.IsPlaying(clip)) return;
        bob[clip].time = 0f;
        bob.Sample();
        bob.Stop(clip);
    }
}
