/*
 * Checks clip playback in a running engine: when events fire, where the wrap modes leave the pose,
 * how a fade ends, and who decides the pose once a clip is at rest. The usual path is to build a
 * scene with Rig, start a clip by name, advance game time, then read the arm's local position or
 * the listener's count. The alias Anim is needed because the plain name Animation means the
 * enclosing namespace here.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Animation;

using Anim = Creakhouse.Platform.Animation;

public class AnimationTests
{
    /// <summary>
    /// Counts event calls. A clip's event names the method as text, so step must keep the spelling
    /// that the clips pass to Event.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public int steps;
        public List<float> at = new();
        public void step() { steps++; at.Add(engine.Time.time); }
    }

    // A rig: object "Rig" with a child "Arm", a listener and an Animation holding the clips.
    private static (Engine e, Anim anim, Listener listener, Transform arm) Rig(params AnimationClip[] clips)
    {
        // Filled inside the scene callback, which has to run before WithScene returns, because the
        // tuple below hands these out.
        Anim anim = null; Listener l = null; Transform arm = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Rig");
            arm = go.CreateChild("Arm").transform;
            l = go.AddComponent<Listener>();
            anim = go.AddComponent<Anim>();
            foreach (var c in clips) anim.AddClip(c);
        });
        // A frame of zero length runs the new scene once without adding game time.
        e.Frame(0f);
        return (e, anim, l, arm);
    }

    /// <summary>
    /// The arm moves 2 units in 1 second, so z is twice the clip time: 0.25 s gives 0.5. No length
    /// is set, so the tests rely on the last key, at 1 s, to end the clip. The event sits in the
    /// middle, where a pass crosses it in either direction.
    /// </summary>
    private static AnimationClip Slide(string name = "slide", WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name) { wrapMode = wrap }
            .Position("Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 2)))
            .Event(0.5f, "step");

    /// <summary>
    /// A pass lasts 1 / |speed| seconds, at the slowest 1 / 0.7 = 1.43, so 3 seconds cover a whole
    /// one at these speeds. Backwards play has to begin at the clip's end: from time 0 it would not
    /// cross 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(2.5f)]
    [InlineData(-0.7f)]
    public void An_event_fires_once_per_pass_in_either_direction(float speed)
    {
        var (e, anim, l, _) = Rig(Slide());
        anim["slide"].speed = speed;
        anim.Play("slide");
        e.Advance(3f);
        Assert.Equal(1, l.steps);
        Assert.False(anim.isPlaying, "a clip played once stops at its end");
    }

    [Theory]
    [InlineData(WrapMode.Loop, 1f, 3)]
    [InlineData(WrapMode.Loop, -1f, 3)]
    [InlineData(WrapMode.PingPong, 1f, 3)]
    public void A_repeating_clip_fires_its_event_on_every_pass(WrapMode wrap, float speed, int passes)
    {
        var (e, anim, l, _) = Rig(Slide(wrap: wrap));
        anim["slide"].speed = speed;
        anim.Play("slide");
        // Crossings fall at 0.5, 1.5 and 2.5 s, and the next would come at 3.5 s, so stopping at
        // 3.1 s gives exactly three. Ping-pong gives the same times, as its second pass meets the
        // event on the way back.
        e.Advance(passes + 0.1f, 0.02f);
        Assert.Equal(passes, l.steps);
    }

    [Fact]
    public void Events_at_both_ends_fire_once_per_pass_with_frames_landing_on_them()
    {
        var clip = new AnimationClip("c") { wrapMode = WrapMode.Loop, length = 1f }.Event(0f, "step").Event(1f, "step");
        var (e, anim, l, _) = Rig(clip);
        anim.Play("c");
        // A step of 0.25 is exact in binary, so the eight steps add up to 2 without rounding and
        // really do meet the ends.
        e.Advance(2f, 0.25f);   // frames land exactly on 0, 1 and 2
        // Time 0 starts pass 1; time 1 ends it and starts pass 2; time 2 ends pass 2 and starts pass 3.
        Assert.Equal(5, l.steps);
    }

    [Fact]
    public void A_clip_played_once_holds_its_end_pose_and_backwards_returns_to_the_start()
    {
        var (e, anim, _, arm) = Rig(Slide());
        anim.Play("slide");
        e.Advance(0.5f);
        // The range allows for the arm being up to 0.05 s of clip time away from the middle, as
        // frames need not land on 0.5 s.
        Assert.InRange(arm.localPosition.Z, 0.9f, 1.1f);
        e.Advance(1f);
        Assert.Equal(2f, arm.localPosition.Z, 3);
        // The clip has ended at 1 s, so playing it again with a negative speed must start from
        // there; 1.2 s is then enough to bring it back to 0.
        anim["slide"].speed = -1f;
        anim.Play("slide");
        Assert.True(anim.IsPlaying("slide"));
        e.Advance(1.2f);
        Assert.Equal(0f, arm.localPosition.Z, 3);
    }

    /// <summary>
    /// Traced with z = 2 × clip time: Loop at 2.25 s is 0.25 into its third pass, so z is 0.5;
    /// PingPong at 1.25 s is on its way back at 0.75, so z is 1.5. ClampForever and Once both rest
    /// at z = 2, and differ only in that the clamped clip still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.25f, 0.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 1.5f, true)]
    [InlineData(WrapMode.ClampForever, 3f, 2f, true)]
    [InlineData(WrapMode.Once, 3f, 2f, false)]
    public void Wrap_modes_place_the_pose_and_keep_or_end_playing(WrapMode wrap, float seconds, float z, bool playing)
    {
        var (e, anim, _, arm) = Rig(Slide(wrap: wrap));
        anim.Play("slide");
        e.Advance(seconds, 0.05f);
        Assert.Equal(z, arm.localPosition.Z, 2);
        Assert.Equal(playing, anim.isPlaying);
    }

    /// <summary>
    /// Both clips hold a constant height, +1 and -1, so the arm's height shows the blend alone.
    /// Halfway through the fade equal weights give about 0, and after 0.75 s the 0.5 s fade is
    /// over.
    /// </summary>
    [Fact]
    public void A_cross_fade_ends_on_the_target_alone()
    {
        var up = new AnimationClip("up") { wrapMode = WrapMode.Loop }.Position("Arm", (0f, new Vector3(0, 1, 0)), (1f, new Vector3(0, 1, 0)));
        var down = new AnimationClip("down") { wrapMode = WrapMode.Loop }.Position("Arm", (0f, new Vector3(0, -1, 0)), (1f, new Vector3(0, -1, 0)));
        var (e, anim, _, arm) = Rig(up, down);
        anim.Play("up");
        e.Advance(0.1f);
        anim.CrossFade("down", 0.5f);
        e.Advance(0.25f);
        Assert.InRange(arm.localPosition.Y, -0.5f, 0.5f);
        Assert.True(anim.IsPlaying("up") && anim.IsPlaying("down"), "both clips play while the fade runs");
        e.Advance(0.5f);
        Assert.Equal(-1f, arm.localPosition.Y, 3);
        Assert.False(anim.IsPlaying("up"), "the faded-out clip has stopped");
        Assert.Equal(1f, anim["down"].weight);
    }

    [Fact]
    public void Game_time_drives_clips_so_a_zero_time_scale_holds_them()
    {
        var (e, anim, _, arm) = Rig(Slide());
        anim.Play("slide");
        e.Advance(0.25f);
        float z = arm.localPosition.Z;
        e.Time.timeScale = 0f;
        e.Advance(1f);
        // Compared without a tolerance: at time scale zero the pose may not drift at all.
        Assert.Equal(z, arm.localPosition.Z);
    }

    /// <summary>
    /// The event at 0.1 s calls a method that returns an enumerator, which does nothing until it is
    /// stepped. Its 0.3 s wait ends at about 0.4 s, between the checks at 0.2 s and 0.8 s.
    /// </summary>
    [Fact]
    public void An_event_that_is_a_timed_sequence_starts_on_its_component()
    {
        var clip = new AnimationClip("c") { length = 1f }.Event(0.1f, "Later");
        SequenceListener l = null; Anim anim = null;
        var e = EngineRun.WithScene(s => { var go = s.CreateObject("o"); l = go.AddComponent<SequenceListener>(); anim = go.AddComponent<Anim>(); anim.AddClip(clip); });
        anim.Play("c");
        e.Advance(0.2f);
        Assert.True(l.began && !l.done, "the sequence ran to its first wait");
        e.Advance(0.6f);
        Assert.True(l.done, "the sequence resumed after its wait");
    }

    private sealed class SequenceListener : Behaviour
    {
        public bool began, done;
        public IEnumerator<Wait> Later() { began = true; yield return Wait.Seconds(0.3f); done = true; }
    }

    /// <summary>
    /// Both copies come from one template and only the first is played. The second copy's arm and
    /// the template's own arm must stay at 0, which fails if a copy keeps pointing at parts of
    /// another object.
    /// </summary>
    [Fact]
    public void A_copy_plays_its_own_clips_on_its_own_parts()
    {
        var template = GameObject.CreateTemplate("T");
        var arm = template.CreateChild("Arm");
        template.AddComponent<Anim>().AddClip(Slide());
        var e = EngineRun.WithScene(_ => { });
        var a = e.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var b = e.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        a.GetComponent<Anim>().Play("slide");
        e.Advance(1.2f);
        Assert.Equal(2f, a.transform.Find("Arm").localPosition.Z, 3);
        Assert.Equal(0f, b.transform.Find("Arm").localPosition.Z);
        Assert.Equal(0f, arm.transform.localPosition.Z);
        Assert.False(b.GetComponent<Anim>().isPlaying);
    }

    /// <summary>
    /// The arm ends at (0, 0, 2) and the hand at (1, 0, 0) relative to it, so the hand's world
    /// position is (1, 0, 2) only if both curves are applied and the parent's movement reaches the
    /// child.
    /// </summary>
    [Fact]
    public void A_clip_moving_an_arm_and_its_hand_places_the_hand_by_both_and_a_collider_on_it_follows()
    {
        Anim anim = null; Transform hand = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Rig");
            var arm = go.CreateChild("Arm");
            hand = arm.CreateChild("Hand").transform;
            hand.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
            anim = go.AddComponent<Anim>();
            anim.AddClip(new AnimationClip("reach") { wrapMode = WrapMode.Once }
                .Position("Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 2)))
                .Position("Arm/Hand", (0f, Vector3.Zero), (1f, new Vector3(1, 0, 0))));
        });
        e.Frame(0f);
        int version = hand.version;
        anim.Play("reach");
        e.Advance(1.2f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 2), hand.position) < 1e-4f, $"The hand should be moved by the arm and by itself, is at {hand.position}.");
        Assert.True(hand.version != version, "The hand's transform should count as changed.");
        // Cast straight down from 5 above the hand; the box reaches 0.1 above its centre, so the
        // hit lies about 4.9 along a ray of length 10.
        Assert.True(e.scene.Physics.Raycast(new Vector3(1, 5, 2), -Vector3.UnitY, out var hit, 10f), "The hand's collider should have followed it.");
        Assert.Equal("Hand", hit.name);
    }

    [Theory]
    [InlineData("ran to its end")]
    [InlineData("was stopped halfway")]
    [InlineData("faded out")]
    public void A_clip_at_rest_keeps_the_pose_game_code_gives_afterwards(string how)
    {
        // The clip "still" has no curves, so it can take over in a fade without writing to the arm
        // itself. With no keys to give it a length, that is set by hand.
        var (e, anim, _, arm) = Rig(Slide(), new AnimationClip("still") { wrapMode = WrapMode.Loop, length = 1f });
        anim.Play("slide");
        e.Advance(how == "ran to its end" ? 1.5f : 0.5f);
        if (how == "was stopped halfway") anim.Stop();
        if (how == "faded out") { anim.CrossFade("still", 0.2f); e.Advance(0.5f); }
        arm.localPosition = new Vector3(3, 0, 0);
        e.Advance(0.5f);
        Assert.True(arm.localPosition == new Vector3(3, 0, 0), $"After the clip {how}, the arm should stay where game code put it, is at {arm.localPosition}.");
    }

    /// <summary>
    /// At speed 0 the clip does not advance by itself, yet it must still apply a time written from
    /// outside: 0.5 s gives z = 1 after a single frame.
    /// </summary>
    [Fact]
    public void A_held_clip_given_a_time_by_game_code_poses_there_at_the_next_frame()
    {
        var (e, anim, _, arm) = Rig(Slide());
        anim.Play("slide");
        anim["slide"].speed = 0f;   // held, as a door set ajar by hand
        e.Advance(0.2f);
        anim["slide"].time = 0.5f;
        e.Frames(1);
        Assert.Equal(1f, arm.localPosition.Z, 3);
    }
}
