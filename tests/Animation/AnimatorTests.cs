/*
 * Checks that an Animator moves between named states on triggers and drives the clips of the
 * Animation on the same object. Rig builds two states with constant heights, so the object's own
 * height tells which clip is in effect.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Animation;

using Anim = Creakhouse.Platform.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The empty path targets the object that carries the animation, not a child.
    /// </summary>
    private static AnimationClip Hold(string name, float y) =>
        new AnimationClip(name) { wrapMode = WrapMode.Loop }.Position("", (0f, new Vector3(0, y, 0)), (1f, new Vector3(0, y, 0)));

    private static (Engine e, Animator animator, Anim anim, GameObject go) Rig()
    {
        Animator animator = null; Anim anim = null; GameObject go = null;
        var e = EngineRun.WithScene(s =>
        {
            go = s.CreateObject("Hunter");
            anim = go.AddComponent<Anim>();
            anim.AddClip(Hold("idle", 1));
            anim.AddClip(Hold("Walk", 2));
            animator = go.AddComponent<Animator>();
            animator.State("idle").State("Walk")
                .Transition(null, "walk2", "Walk", 0.2f)
                .Transition(null, "idle2", "idle", 0.2f);
        });
        e.Frame(1f / 60f);
        return (e, animator, anim, go);
    }

    [Fact]
    public void A_trigger_moves_to_its_state_and_is_used_up()
    {
        var (e, animator, anim, go) = Rig();
        Assert.Equal("idle", animator.currentState);
        animator.SetTrigger("walk2");
        // Longer than the 0.2 s fade, so the idle clip has stopped and the height is exactly that
        // of Walk, 2.
        e.Advance(0.5f);
        Assert.Equal("Walk", animator.currentState);
        Assert.False(animator.IsTriggerSet("walk2"), "the transition used the trigger");
        Assert.Equal(2f, go.transform.localPosition.Y, 3);
        Assert.False(anim.IsPlaying("idle"));
    }

    [Fact]
    public void A_reset_trigger_changes_nothing()
    {
        var (e, animator, _, _) = Rig();
        animator.SetTrigger("walk2");
        animator.ResetTrigger("walk2");
        e.Advance(0.3f);
        Assert.Equal("idle", animator.currentState);
    }

    [Fact]
    public void The_animator_speed_scales_its_clips()
    {
        var (e, animator, anim, _) = Rig();
        animator.speed = 2f;
        float t0 = anim["idle"].time;
        e.Advance(0.5f);
        // Speed 2 over 0.5 s adds 1 s. The clip is 1 s long and loops, so this also needs its time
        // to count on past the length: a wrapped time would show a difference near 0.
        Assert.Equal(1f, anim["idle"].time - t0, 1);
    }
}
