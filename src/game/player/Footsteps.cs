using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The footstep player on the head-bob object: starts and stops the head-bob clip as the player
/// walks, and plays a step sound of the floor kind at each footfall event of that clip, on its
/// own sound source.
/// </summary>
public class Footsteps : Behaviour
{
    public const string HeadBobClip = "HeadBobAnimation", HeadBobClipDay2 = "HeadBobAnimation2", HeadBobClipDay3 = "HeadBobAnimation3";
    public const string HurtClip = "playerHurt";

    public List<AudioClip> footstepConcrete = new();
    public List<AudioClip> footstepGrus = new();
    public bool isWalking = true;
    public bool walkGrus;
    public GameObject headBob;
    public bool day2, day3;

    /// <summary>Steps played so far, the last one's clip and its floor kind (scenarios and the debug overlay read them).</summary>
    public int stepsPlayed;
    public string lastStepClip;
    public string lastStepKind;

    /// <summary>The head-bob clip in use: the day-2 or day-3 one when set, else the first.</summary>
    public static string HeadBobFor(bool day2, bool day3) => day2 ? HeadBobClipDay2 : day3 ? HeadBobClipDay3 : HeadBobClip;

    private Animation Bob => headBob?.GetComponent<Animation>();

    /// <summary>The footfall event of the head-bob clip.</summary>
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

    /// <summary>Runs the head-bob while the player moves; a hurt clip playing is left alone.</summary>
    public void walk()
    {
        var bob = Bob;
        if (bob == null || bob.IsPlaying(HurtClip)) return;
        if (isWalking) bob.Play(HeadBobFor(day2, day3));
        else bob.Stop(HeadBobFor(day2, day3));
    }

    /// <summary>Stops the step sound and the head-bob; the eye goes back to its rest.</summary>
    public void stopwalk()
    {
        GetComponent<AudioSource>()?.Stop();
        var bob = Bob;
        string clip = HeadBobFor(day2, day3);
        if (bob == null || !bob.IsPlaying(clip)) return;
        bob[clip].time = 0f;
        bob.Sample();
        bob.Stop(clip);
    }
}
