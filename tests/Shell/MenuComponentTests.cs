/*
 * Drives single menu components in small hand-built scenes: the fading play text, the watcher that
 * asks for its replay, the web page buttons, the address check and the object that is removed in
 * the menu scene. PlayText builds the scene that the play text tests share. A test then steps
 * frames itself, sends taps or pointer states between them and reads the components' public
 * fields, so the order of input and frames is part of each check.
 */
using System.Numerics;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Shell;

public class MenuComponentTests
{
    /// <summary>
    /// Half of 1280 × 720. Elements anchored at 0.5, 0.5 without an offset lie under this point
    /// only while the test window has that size.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// The difficulty group starts hidden, so finding it active later means the play text opened
    /// it. The button is a child of the menu and therefore disappears with it.
    /// </summary>
    private static (Engine e, fadeText fade, GameObject difficulty, GameObject menu) PlayText(float speed = 1f)
    {
        fadeText fade = null; GameObject difficulty = null, menu = null;
        var e = EngineRun.WithScene(s =>
        {
            menu = s.CreateObject("Menu");
            difficulty = s.CreateObject("difficultyMenu");
            difficulty.SetActive(false);
            var go = s.CreateObject("playButton", menu.transform);
            var image = go.AddComponent<UIImage>();
            image.overlayScale = true;
            image.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 80));
            fade = go.AddComponent<fadeText>();
            fade.text = image; fade.fadeTextSpeed = speed; fade.Menu = menu; fade.difficultyMenu = difficulty;
        });
        e.Frame(EngineRun.FrameTime);
        return (e, fade, difficulty, menu);
    }

    [Fact]
    public void The_play_text_fades_to_just_below_the_untinted_level_and_then_takes_a_tap()
    {
        var (e, fade, difficulty, _) = PlayText(speed: 1f);
        // Sent while the text is still fading in, so it must be ignored; otherwise an early tap
        // would skip the ready state.
        e.Tap(Centre);
        Assert.False(difficulty.activeSelf, "A tap before the play text was ready opened the difficulty screen.");
        Assert.True(e.AdvanceUntil(() => fade.buttonReady, 1f), "The play text never became ready.");
        // The upper bound is strict: the fade has to stop short of ShownAlpha and not on it, while
        // still getting past 0.48.
        Assert.True(fade.text.color.a < fadeText.ShownAlpha && fade.text.color.a > 0.48f,
            $"The fade stopped at {fade.text.color.a}, not just below 0.5.");
        e.Tap(Centre);
        Assert.True(difficulty.activeSelf && !fade.buttonReady && fade.text.color.a == 0f,
            "A tap on the ready play text did not open the difficulty screen and clear the text.");
    }

    [Fact]
    public void Of_several_touches_lifted_on_the_ready_play_text_only_the_first_acts_and_a_lift_elsewhere_does_nothing()
    {
        var (e, fade, difficulty, menu) = PlayText(speed: 2f);
        var holder = e.scene.CreateObject("ljudHolder");
        // The source must stay quiet by itself, since the meter below has to read a peak of 0
        // until a click is played.
        holder.AddComponent<AudioSource>().playOnAwake = false;
        holder.AddComponent<Creakhouse.Game.Audio.soundEffectsMenu>().knappLjud = Audio.AudioMeter.Tone(0.1f, 0.25f, name: "click");
        fade.ljudHolder = holder;
        Assert.True(e.AdvanceUntil(() => fade.buttonReady, 1f));
        var meter = Audio.AudioMeter.On(e);

        // The play text is 300 × 80 around 640, 360 and so covers x 490 to 790 and y 320 to 400;
        // 40, 40 is well outside.
        e.Input.SetPointer(0, true, new Vector2(40, 40));
        e.Frame(EngineRun.FrameTime);
        e.Input.SetPointer(0, false, new Vector2(40, 40));
        e.Frames(6);
        Assert.True(fade.buttonReady && !difficulty.activeSelf && meter.Peak == 0f, "A lift outside the play text acted on it.");

        // All three pointers go down in one frame and are lifted together before the next, so the
        // lifts compete within a single frame.
        for (int i = 0; i < 3; i++) e.Input.SetPointer(i, true, Centre);
        e.Frame(EngineRun.FrameTime);
        for (int i = 0; i < 3; i++) e.Input.SetPointer(i, false, Centre);
        e.Frames(6);
        Assert.True(difficulty.activeSelf && !menu.activeSelf && !fade.buttonReady, "Lifts on the ready play text did not open the difficulty screen.");
        // One click peaks near 0.25. Two played on top of each other would come to about 0.5 and
        // break the upper bound, so the peak tells how many lifts acted.
        Assert.True(meter.Peak > 0.2f && meter.Peak < 0.3f, $"Three lifts in one frame clicked at a peak of {meter.Peak}, not once at 0.25.");
    }

    [Fact]
    public void A_play_text_with_no_fade_speed_still_becomes_ready()
    {
        var (e, fade, _, _) = PlayText(speed: 0f);
        // A fade that only added speed times elapsed time would stand still here, so readiness
        // must not depend on the speed alone.
        Assert.True(e.AdvanceUntil(() => fade.buttonReady, 0.5f), "A play text with speed 0 never became ready, leaving the menu without buttons.");
    }

    [Fact]
    public void The_main_group_coming_back_replays_the_play_text_once_not_every_frame()
    {
        GameObject menu = null; fadeText fade = null; int replays = 0;
        var e = EngineRun.WithScene(s =>
        {
            var check = s.CreateObject("MenuController").AddComponent<checkIfEnabled>();
            menu = s.CreateObject("Menu");
            var play = s.CreateObject("playButton");
            fade = play.AddComponent<fadeText>();
            fade.enabled = false;   // so the requests stay visible to the test instead of being taken up
            check.Menu = menu; check.playButton = play;
        });
        e.Frames(3);
        Assert.False(fade.scriptReady, "A menu shown from the start asked for a replay.");
        menu.SetActive(false);
        // The watcher needs frames in which the menu is hidden; hiding and showing it between two
        // frames would leave no change to notice.
        e.Frames(2);
        menu.SetActive(true);
        for (int i = 0; i < 5; i++)
        {
            e.Frame(EngineRun.FrameTime);
            // The test clears the request as its receiver would. A watcher that asked on each
            // frame would be counted 5 times here instead of once.
            if (fade.scriptReady) { replays++; fade.scriptReady = false; }
        }
        Assert.True(replays == 1, $"Showing the main group again asked for {replays} replays.");
    }

    [Theory]
    [InlineData("moreInfo", "https://creakhouse.example.org/privacy")]
    [InlineData("moreGames", "https://creakhouse.example.org/games")]
    public void The_web_page_buttons_ask_for_their_page_over_https(string button, string page)
    {
        string asked = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject(button + "Button");
            go.AddComponent<UIImage>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
            if (button == "moreInfo") go.AddComponent<clickMoreInfo>(); else go.AddComponent<ClickMoregamesButton>();
        });
        e.OpenUrlRequested += u => asked = u;
        e.Frame(EngineRun.FrameTime);
        e.Tap(Centre);
        e.Frame(EngineRun.FrameTime);
        Assert.True(asked == page, $"The {button} button asked for \"{asked}\".");
    }

    /// <summary>
    /// The first two addresses differ only in their scheme, so that alone must decide. An empty
    /// string has to give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/privacy", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Only_secure_web_addresses_count_as_openable(string url, bool openable) =>
        Assert.True(PrivacyPage.IsOpenable(url) == openable, $"\"{url}\" was {(openable ? "refused" : "accepted")}.");

    /// <summary>
    /// Both cases use the same scene name, so only the build index can tell the menu, 0, from
    /// another scene.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_object_marked_for_the_house_is_removed_in_the_menu_only(int buildIndex, bool removed)
    {
        GameObject go = null;
        var e = new Engine();
        e.Log.Sink = static _ => { };
        e.RegisterScene("Here", buildIndex, s => { go = s.CreateObject("Carried"); go.AddComponent<DestroyInMainScene>(); });
        e.LoadSceneNow("Here");
        e.Frames(2);
        Assert.True(GameObject.Alive(go) != removed, $"In the scene of build index {buildIndex} the object was {(GameObject.Alive(go) ? "not " : "")}removed.");
    }
}
