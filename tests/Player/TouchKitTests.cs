/*
 * Checks that touch, keys and mouse end up on the same input axes, and that the head-bob follows
 * the movement. Build lays out a stick, a look pad with a button on it, and a camera with
 * footsteps and a looping bob. Tests set pointers or device values, run frames and read the axes
 * or the parts' state. A pointer keeps its last state until it is set again, so the frames run
 * between two Touch calls decide what counts as a press, a drag or a lift.
 */
using System.Numerics;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

public class TouchKitTests
{
    private sealed class Kit
    {
        public Engine e;
        public Joystick stick;
        public LookPadAxes pad;
        public UIImage button;
        public Footsteps steps;
        public Creakhouse.Platform.Animation bob;
    }

    // The stick at the lower left, the look pad on the right half with a button on it, and the
    // footsteps with a looping head-bob on "Main Camera".
    private static Kit Build()
    {
        var k = new Kit();
        k.e = EngineRun.WithScene(s =>
        {
            var stickGo = s.CreateObject("MoveStick");
            var img = stickGo.AddComponent<UIImage>();
            img.Place(Vector2.Zero, new Vector2(150, 150), new Vector2(100, 100));
            k.stick = stickGo.AddComponent<Joystick>();
            k.stick.gui = img;
            stickGo.AddComponent<StickAxes>().stick = k.stick;

            var padGo = s.CreateObject("LookPad");
            var padImg = padGo.AddComponent<UIImage>();
            // Anchors from the bottom middle to the top right corner with no extra size stretch
            // the pad over the right half of any screen.
            padImg.anchorMin = new Vector2(0.5f, 0f); padImg.anchorMax = Vector2.One; padImg.sizeDelta = Vector2.Zero;
            k.pad = padGo.AddComponent<LookPadAxes>();
            k.pad.zone = padImg;

            var buttonGo = s.CreateObject("CrouchButton");
            k.button = buttonGo.AddComponent<UIImage>();
            k.button.Place(new Vector2(1, 0), new Vector2(-50, 50), new Vector2(80, 80));

            var cam = s.CreateObject("Main Camera");
            k.bob = cam.AddComponent<Creakhouse.Platform.Animation>();
            // One loop lasts a second and dips 0.05 at its middle.
            k.bob.AddClip(new AnimationClip(Footsteps.HeadBobClip) { wrapMode = WrapMode.Loop }
                .Position("", (0f, Vector3.Zero), (0.5f, new Vector3(0, -0.05f, 0)), (1f, Vector3.Zero)));
            k.steps = cam.AddComponent<Footsteps>();
            k.steps.headBob = cam;
            s.CreateObject("Player").AddComponent<InputController>().footstepScriptHolder = cam;
        });
        k.e.Frame(EngineRun.FrameTime);
        return k;
    }

    private static void Touch(Engine e, int id, Vector2 at, bool down = true) => e.Input.SetPointer(id, down, at);

    [Fact]
    public void Dragging_the_knob_a_half_size_right_gives_full_horizontal()
    {
        var k = Build();
        var r = k.stick.gui.GetScreenRect();
        Touch(k.e, 0, r.center);
        k.e.Frame(EngineRun.FrameTime);
        // This drag covers the whole width, twice the half size that already gives full
        // deflection, so a reading of 1 also shows that the axis is capped.
        Touch(k.e, 0, r.center + new Vector2(r.width, 0));
        k.e.Frames(2);
        Assert.Equal(1f, k.e.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, k.e.Input.GetAxis("Vertical"), 3);
        Touch(k.e, 0, r.center + new Vector2(r.width, 0), down: false);
        k.e.Frames(2);
        Assert.Equal(0f, k.e.Input.GetAxis("Horizontal"));
        Assert.False(k.stick.IsFingerDown(), "lifting the finger frees the stick");
    }

    [Fact]
    public void A_second_finger_on_the_stick_does_not_move_it()
    {
        var k = Build();
        var r = k.stick.gui.GetScreenRect();
        Touch(k.e, 0, r.center);
        k.e.Frame(EngineRun.FrameTime);
        // 0.4 of the width is 0.8 of the half size, so the stick would stand at 0.8 if it followed
        // this finger.
        Touch(k.e, 1, r.center + new Vector2(r.width * 0.4f, 0));
        k.e.Frames(2);
        Assert.Equal(0, k.stick.lastFingerId);
        Assert.Equal(0f, k.stick.position.X, 3);
    }

    /// <summary>
    /// The second press comes four frames after the first, soon enough to count as a double tap; a
    /// second after the last lift the count is back at 0. The jump key has to look the same to code
    /// that reads the stick, with a finger down and more than one tap.
    /// </summary>
    [Fact]
    public void A_double_tap_on_the_stick_counts_two_taps_and_the_jump_key_acts_as_one()
    {
        var k = Build();
        var c = k.stick.gui.GetScreenRect().center;
        Touch(k.e, 0, c); k.e.Frames(2);
        Touch(k.e, 0, c, false); k.e.Frames(2);
        Touch(k.e, 0, c); k.e.Frames(1);
        Assert.Equal(2, k.stick.tapCount);
        Touch(k.e, 0, c, false); k.e.Advance(1f);
        Assert.Equal(0, k.stick.tapCount);

        k.e.Input.SetAction(Joystick.JumpAction, true);
        k.e.Frames(1);
        Assert.True(k.stick.IsFingerDown() && k.stick.tapCount > 1, "the held jump key is a finger down with a double tap");
        k.e.Input.SetAction(Joystick.JumpAction, false);
        k.e.Frames(1);
        Assert.False(k.stick.IsFingerDown());
    }

    [Fact]
    public void A_drag_on_the_pad_reads_as_look_speed_in_half_screen_heights_per_second()
    {
        var k = Build();
        // On the right half and far above the button in the lower corner, so the touch belongs to
        // the pad.
        var start = new Vector2(900, 400);
        Touch(k.e, 0, start);
        k.e.Frame(EngineRun.FrameTime);
        // 6 px a frame at 60 frames a second on a 720-high screen: 360 px/s, one unit.
        Touch(k.e, 0, start + new Vector2(6, 0));
        k.e.Frame(EngineRun.FrameTime);
        Assert.Equal(1f, k.e.Input.GetAxis("Mouse X"), 2);
        // The finger is still down but has not moved. The axis is a speed for this frame, not a
        // distance from the start, so it falls to 0.
        k.e.Frame(EngineRun.FrameTime);
        Assert.Equal(0f, k.e.Input.GetAxis("Mouse X"), 3);
    }

    [Fact]
    public void A_finger_that_comes_down_on_a_button_does_not_look()
    {
        // The button lies inside the pad's zone, and the place where the finger comes down
        // decides. Were the 30 px drag taken as a look, it would read 30 × 60 / 360 = 5.
        var k = Build();
        var c = k.button.GetScreenRect().center;
        Touch(k.e, 0, c);
        k.e.Frame(EngineRun.FrameTime);
        Touch(k.e, 0, c + new Vector2(30, 0));
        k.e.Frame(EngineRun.FrameTime);
        Assert.Equal(0f, k.e.Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void Keys_and_mouse_of_the_desktop_arrive_on_the_same_axes()
    {
        var k = Build();
        // Device values reach the axes as they are, without the scaling by screen height and frame
        // time that a drag gets.
        k.e.Input.deviceMove = new Vector2(0, 1);
        k.e.Input.deviceLook = new Vector2(-0.5f, 0.25f);
        k.e.Frame(EngineRun.FrameTime);
        Assert.Equal(1f, k.e.Input.GetAxis("Vertical"));
        Assert.Equal(-0.5f, k.e.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(0.25f, k.e.Input.GetAxis("Mouse Y"), 4);
    }

    [Fact]
    public void Letting_go_of_the_stick_stops_the_head_bob_in_the_same_frame()
    {
        var k = Build();
        k.e.Input.deviceMove = new Vector2(0, 1);
        // 15 frames are a quarter of a second, about halfway down to the lowest point, so the eye
        // should be near -0.025.
        k.e.Frames(15);
        Assert.True(k.bob.IsPlaying(Footsteps.HeadBobClip), "walking runs the head-bob");
        Assert.True(k.bob.transform.localPosition.Y < -0.01f, "the eye dips while walking");
        k.e.Input.deviceMove = Vector2.Zero;
        k.e.Frame(EngineRun.FrameTime);
        Assert.False(k.bob.IsPlaying(Footsteps.HeadBobClip), "standing still stops it at once");
        // Stopping the clip is not enough: the eye must also return to its rest height, or it
        // would stay wherever the dip had reached.
        Assert.Equal(0f, k.bob.transform.localPosition.Y, 4);
    }

    [Fact]
    public void The_input_knows_while_the_look_pad_is_shown()
    {
        var k = Build();
        Assert.True(k.e.Input.lookPadShown);
        k.pad.gameObject.SetActive(false);
        Assert.False(k.e.Input.lookPadShown, "a hidden pad lets the mouse go");
        k.pad.gameObject.SetActive(true);
        Assert.True(k.e.Input.lookPadShown);
        k.pad.enabled = false;
        Assert.False(k.e.Input.lookPadShown, "a switched-off pad counts as hidden");
        // Switched on again first, so that only the destruction can clear the flag. Hiding and
        // disabling show at once; destruction is checked after a frame.
        k.pad.enabled = true;
        k.e.Destroy(k.pad.gameObject);
        k.e.Frame(EngineRun.FrameTime);
        Assert.False(k.e.Input.lookPadShown, "a destroyed pad is gone");
    }
}
