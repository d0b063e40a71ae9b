using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The footstep player on the head-bob object: starts and stops the head-bob clip as the player
/// walks, and plays a step sound of the floor kind at each footfall event of that clip.
/// </summary>
public partial class Footsteps : Behaviour
{
    public const string HeadBobClip = "HeadBobAnimation", HeadBobClipDay2 = "HeadBobAnimation2", HeadBobClipDay3 = "HeadBobAnimation3";
    public const string HurtClip = "playerHurt";

    public bool isWalking = true;
    public bool walkGrus;
    public GameObject headBob;
    public bool day2, day3;

    /// <summary>The head-bob clip in use: the day-2 or day-3 one when set, else the first.</summary>
    public static string HeadBobFor(bool day2, bool day3) => day2 ? HeadBobClipDay2 : day3 ? HeadBobClipDay3 : HeadBobClip;

    private Animation Bob => headBob?.GetComponent<Animation>();

    /// <summary>The footfall event of the head-bob clip.</summary>
    public void step()
    {
        if (!isWalking) return;
        PlayStep();
    }

    /// <summary>Runs the head-bob while the player moves; a hurt clip playing is left alone.</summary>
    public void walk()
    {
        var bob = Bob;
        if (bob == null || bob.IsPlaying(HurtClip)) return;
        if (isWalking) bob.Play(HeadBobFor(day2, day3));
        else bob.Stop(HeadBobFor(day2, day3));
    }

    /// <summary>Stops the step sound and the head-bob.</summary>
    public void stopwalk()
    {
        StopSound();
        Bob?.Stop(HeadBobFor(day2, day3));
    }

    partial void PlayStep();
    partial void StopSound();
}
