/*
 * Checks keyboard and gamepad focus: where it starts, how directions move it or change a control's
 * value, and how the submit action becomes a touch. Build lays out one screen of controls, and the
 * tests drive it through Input.deviceMove, SetAction and SetPointer, running a frame after each
 * change. The focus carries over from key to key, so the tests first walk it to the control they
 * need, such as two steps up from Ok to the slider.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.UI;

public class UINavigatorTests
{
    // A shown screen on a 1280×720 screen (reference pixels from the centre):
    //   Top (0,200)
    //   Left (-300,0)   Slider (0,0)    Right (300,0)
    //   List (0,-150)   Ok (0,-280, the submit button)
    // and a button outside any screen, which never takes the focus.
    private static Engine Build(out UIScreen screen)
    {
        // A lambda cannot capture an out parameter, so the screen travels through this local.
        UIScreen made = null;
        var e = EngineRun.WithScene(s =>
        {
            var group = s.CreateObject("Screen");
            made = group.AddComponent<UIScreen>();
            Button(group, "Top", 0, 200);
            Button(group, "Left", -300, 0);
            var slider = group.CreateChild("Slider").AddComponent<UISlider>();
            slider.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 30));
            // One key step is 5, so from the starting value of 50 a step right gives 55.
            slider.minValue = 0; slider.maxValue = 100; slider.wholeNumbers = true; slider.keyStep = 5;
            slider.SetValueWithoutNotify(50);
            Button(group, "Right", 300, 0);
            var list = group.CreateChild("List").AddComponent<UIDropdown>();
            list.options.AddRange(new[] { "One", "Two", "Three" });
            list.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(300, 50));
            Button(group, "Ok", 0, -280).inputAction = UINavigator.SubmitAction;
            // Lies between Slider at y 0 and Top at y 200, so a step up from the slider would stop
            // here if images outside a screen could take the focus.
            var outside = s.CreateObject("Outside").AddComponent<UIImage>();
            outside.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(100, 50));
        });
        screen = made;
        e.Frame(EngineRun.FrameTime);
        return e;
    }

    private static UIImage Button(GameObject parent, string name, float x, float y)
    {
        var b = parent.CreateChild(name).AddComponent<UIImage>();
        b.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(160, 60));
        return b;
    }

    /// <summary>
    /// One frame with the direction held and one at rest, so each call counts as a fresh press and
    /// never reaches the repeat pause.
    /// </summary>
    private static void Key(Engine e, Vector2 way)
    {
        e.Input.deviceMove = way;
        e.Frame(EngineRun.FrameTime);
        e.Input.deviceMove = Vector2.Zero;
        e.Frame(EngineRun.FrameTime);
    }

    private static string Focused(Engine e) => e.Input.navigation.focused?.name;

    /// <summary>
    /// Each letter is one key press from a fresh scene. "UUURL" goes from Ok to List, Slider, Top,
    /// then Right, and left from there returns to Slider; the empty string presses nothing and
    /// shows the starting focus.
    /// </summary>
    [Theory]
    [InlineData("", "Ok")]                      // the focus starts on the submit button
    [InlineData("U", "List")]
    [InlineData("UU", "Slider")]
    [InlineData("UUU", "Top")]
    [InlineData("UUUU", "Top")]                 // nothing further up: it stays
    [InlineData("UUL", "Slider")]               // left and right on a slider move it, not the focus
    [InlineData("UUUDL", "Slider")]             // down from the top lands on the slider below it, not on the side
    [InlineData("UUUR", "Right")]               // from the top, right reaches the nearest button that way
    [InlineData("UUURL", "Slider")]
    public void The_arrows_move_the_focus_to_the_nearest_control_that_way(string keys, string focused)
    {
        var e = Build(out _);
        // Any letter other than U, D or L counts as right.
        foreach (char k in keys)
            Key(e, k switch { 'U' => new Vector2(0, 1), 'D' => new Vector2(0, -1), 'L' => new Vector2(-1, 0), _ => new Vector2(1, 0) });
        Assert.Equal(focused, Focused(e));
    }

    [Fact]
    public void Left_and_right_step_a_slider_and_a_list_and_an_open_list_takes_up_and_down()
    {
        var e = Build(out _);
        var slider = e.scene.FindAllByName("Slider")[0].GetComponent<UISlider>();
        var list = e.scene.FindAllByName("List")[0].GetComponent<UIDropdown>();
        Key(e, new Vector2(0, 1)); Key(e, new Vector2(0, 1));
        // Right, right, left, right takes the slider through 55, 60, 55 and 60.
        Key(e, new Vector2(1, 0)); Key(e, new Vector2(1, 0)); Key(e, new Vector2(-1, 0)); Key(e, new Vector2(1, 0));
        Assert.Equal(60f, slider.value);

        Key(e, new Vector2(0, -1));
        // Three steps are one more than three options need even from the first, so the last step
        // tests the end of the list.
        Key(e, new Vector2(1, 0)); Key(e, new Vector2(1, 0)); Key(e, new Vector2(1, 0));
        Assert.Equal("Three", list.selectedText);   // the last option holds
        list.Show();
        Key(e, new Vector2(0, 1));
        Assert.True(list.selectedText == "Two" && Focused(e) == "List", $"up in the open list should pick the option above and keep the focus; got {list.selectedText}, {Focused(e)}");
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause()
    {
        var e = Build(out _);
        var slider = e.scene.FindAllByName("Slider")[0].GetComponent<UISlider>();
        Key(e, new Vector2(0, 1)); Key(e, new Vector2(0, 1));
        // A slanted direction, which has to act as plain right because its horizontal part is the
        // larger.
        e.Input.deviceMove = new Vector2(0.9f, 0.2f);
        for (int i = 0; i < 45; i++) e.Frame(EngineRun.FrameTime);   // 0.75 s: the press, then 0.4 s, 0.5, 0.6, 0.7
        e.Input.deviceMove = Vector2.Zero;
        e.Frame(EngineRun.FrameTime);
        // Five steps of 5 on top of 50. Stopping at 0.75 s leaves half a repeat interval before
        // the next step would fall due.
        Assert.Equal(75f, slider.value);
    }

    [Fact]
    public void The_submit_action_presses_the_focused_control_and_a_mouse_press_moves_the_focus()
    {
        var e = Build(out var screen);
        var top = e.scene.FindAllByName("Top")[0].GetComponent<UIImage>();
        e.Input.SetPointer(0, true, top.ScreenCenter());
        e.Frame(EngineRun.FrameTime);
        e.Input.SetPointer(0, false, top.ScreenCenter());
        e.Frame(EngineRun.FrameTime);
        Assert.Equal("Top", Focused(e));

        // Ok is bound to this same action while Top has the focus, so the position of the touch
        // tells which of the two was chosen.
        e.Input.SetAction(UINavigator.SubmitAction, true);
        e.Frame(EngineRun.FrameTime);
        Assert.True(e.Input.touchCount == 1 && top.HitTest(e.Input.GetTouch(0).position),
            "The submit action should touch the focused button, not the one bound to it.");
        e.Input.SetAction(UINavigator.SubmitAction, false);
        e.Frame(EngineRun.FrameTime);

        // Hiding the screen must clear the focus. Top rather than Ok afterwards shows that the
        // screen remembers its last focus instead of starting over at the submit button.
        screen.gameObject.SetActive(false);
        e.Frame(EngineRun.FrameTime);
        Assert.Null(e.Input.navigation.focused);
        screen.gameObject.SetActive(true);
        e.Frame(EngineRun.FrameTime);
        Assert.Equal("Top", Focused(e));   // shown again, the screen's focus is where it was left
    }
}
