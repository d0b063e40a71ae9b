/*
 * Checks how on-screen buttons turn pointer input into actions, by stepping an engine through
 * single frames with one button in the scene. The PressReleaseButton subclass here holds a press
 * and acts a frame after the lift, the ReleaseButton one acts in the frame of the lift, and
 * ClickCloseButton acts on the landing. Scene builds the engine and button, Finger or SetPointer
 * feeds the touches, and the tests then read counters or public button state. A pointer change is
 * seen only by the next frame run, so the order of SetPointer and Frame calls decides what a
 * button notices.
 */
using System.Numerics;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Shell;

public class TouchButtonTests
{
    /// <summary>
    /// On the 1280×720 screen the centred 200×100 image covers x 540 to 740 and y 310 to 410, so
    /// the first point is its exact centre and the second lies well clear of it.
    /// </summary>
    private static readonly Vector2 Inside = new(640, 360), Outside = new(100, 100);

    private sealed class CountingRelease : ReleaseButton
    {
        public int acted;
        protected override void Act() => acted++;
    }

    private sealed class CountingPress : PressReleaseButton
    {
        public int acted;
        protected override void Act() => acted++;
    }

    /// <summary>A scene with one button image in the middle of the screen carrying <typeparamref name="T"/>.</summary>
    private static (Engine e, T button, UIImage image) Scene<T>(Action<T, Scene> wire = null) where T : Behaviour, new()
    {
        // The build callback fills these captured locals while WithScene loads the scene, so both
        // are set by the time it returns.
        T button = null; UIImage image = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Button");
            image = go.AddComponent<UIImage>();
            image.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            button = go.AddComponent<T>();
            // Runs before the first frame, so references a test hands over are in place when that
            // frame runs.
            wire?.Invoke(button, s);
        });
        e.Frame(EngineRun.FrameTime);
        return (e, button, image);
    }

    private static void Finger(Engine e, int id, bool down, Vector2 at)
    {
        // Each call costs one frame; tests whose pointer changes must share a frame call
        // SetPointer themselves.
        e.Input.SetPointer(id, down, at);
        e.Frame(EngineRun.FrameTime);
    }

    [Fact]
    public void A_press_slid_off_the_button_before_the_lift_does_nothing()
    {
        var (e, b, image) = Scene<CountingPress>();
        Finger(e, 0, true, Inside);
        Assert.True(b.buttonPressed && image.anchoredPosition == b.pressedPosition, "A finger on the button did not press it.");
        Finger(e, 0, true, Outside);
        Assert.True(!b.buttonPressed && image.anchoredPosition == b.releasedPosition, "Sliding off did not let the button go.");
        Finger(e, 0, false, Outside);
        // A press acts a frame after the lift, so checking without these extra frames would miss a
        // late action.
        e.Frames(3);
        Assert.True(b.acted == 0, "A press slid off the button still acted.");
    }

    [Fact]
    public void A_press_lifted_on_the_button_acts_once_when_every_finger_is_up()
    {
        var (e, b, image) = Scene<CountingPress>();
        Finger(e, 0, true, Inside);
        Assert.True(image.anchoredPosition.X > b.releasedPosition.X, "The held button did not move right.");
        Finger(e, 0, false, Inside);
        Assert.True(b.acted == 0, "The button acted while the lifted finger was still reported.");
        e.Frame(EngineRun.FrameTime);
        Assert.True(b.acted == 1 && !b.buttonPressed && image.anchoredPosition == b.releasedPosition,
            "The button did not act once and return to rest after the lift.");
        e.Frames(3);
        Assert.True(b.acted == 1, "The button acted again without a new press.");
    }

    [Fact]
    public void Only_the_first_finger_presses_the_button()
    {
        var (e, b, _) = Scene<CountingPress>();
        // Set without a frame of its own, so pointers 0 and 1 both land in the single frame that
        // Finger runs next.
        e.Input.SetPointer(0, true, Outside);
        Finger(e, 1, true, Inside);
        Assert.False(b.buttonPressed, "A second finger on the button pressed it while the first lay elsewhere.");
        e.Input.SetPointer(0, false, Outside);
        Finger(e, 1, false, Inside);
        e.Frames(2);
        Assert.True(b.acted == 0, "A press by the second finger acted.");
    }

    private static bool SoundLatchAfterOnePress<T>() where T : PressReleaseButton, new()
    {
        var (e, b, _) = Scene<T>();
        Finger(e, 0, true, Inside);
        Finger(e, 0, false, Inside);
        // The lifted finger is still reported in the previous frame; the press acts in this one,
        // so the latch is read only after it.
        e.Frame(EngineRun.FrameTime);
        return b.buttonsounds;
    }

    [Fact]
    public void After_a_press_the_options_button_stays_silent_until_a_touch_lands_elsewhere_and_the_quit_button_clicks_again()
    {
        Assert.True(SoundLatchAfterOnePress<ClickOptionButton>(), "The options button cleared its click latch on the lift.");
        Assert.True(SoundLatchAfterOnePress<ClickPlayButton>(), "The play button cleared its click latch on the lift.");
        Assert.False(SoundLatchAfterOnePress<clickQuitButton>(), "The quit button kept its click latch after the lift.");
    }

    [Fact]
    public void A_button_hidden_under_a_held_press_does_not_fire_when_shown_again()
    {
        var (e, b, _) = Scene<CountingPress>();
        Finger(e, 0, true, Inside);
        // The frame with the lift runs while the button is inactive, so the press has to be
        // dropped by hiding rather than by seeing the finger go.
        b.gameObject.SetActive(false);
        Finger(e, 0, false, Inside);
        b.gameObject.SetActive(true);
        e.Frames(3);
        Assert.True(b.acted == 0 && !b.buttonPressed, "A press taken away by hiding the button fired when it came back.");
    }

    [Fact]
    public void Two_fingers_lifted_on_a_release_button_in_one_frame_act_twice_and_a_lift_elsewhere_not_at_all()
    {
        var (e, b, _) = Scene<CountingRelease>();
        e.Input.SetPointer(0, true, Inside);
        e.Input.SetPointer(1, true, Inside);
        e.Input.SetPointer(2, true, Outside);
        e.Frame(EngineRun.FrameTime);
        Assert.True(b.acted == 0, "The release button acted on a landing finger.");
        // All three lifts share one frame: the two inside count separately and the one outside
        // adds nothing, which gives 2.
        e.Input.SetPointer(0, false, Inside);
        e.Input.SetPointer(1, false, Inside);
        e.Input.SetPointer(2, false, Outside);
        e.Frame(EngineRun.FrameTime);
        Assert.True(b.acted == 2, $"Two lifts on the button acted {b.acted} times.");
    }

    [Fact]
    public void The_options_close_button_answers_a_finger_as_it_lands()
    {
        GameObject options = null, menu = null;
        var (e, close, _) = Scene<ClickCloseButton>((c, s) =>
        {
            c.OptionsMenu = options = s.CreateObject("OptionsMenu");
            c.MenuButtons = menu = s.CreateObject("Menu");
            // Starts hidden, so finding it active later shows that the close button turned it on.
            menu.SetActive(false);
        });
        Finger(e, 0, true, Inside);
        Assert.True(!options.activeSelf && menu.activeSelf, "The close button did not close the options as the finger landed.");
    }
}
