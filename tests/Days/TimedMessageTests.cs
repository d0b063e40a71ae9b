/*
 * Checks the timing of messages that hide or destroy themselves and the text of the book and key
 * counters. Each test builds its objects in a scene, runs a first frame and then moves engine time
 * on by frames or seconds. Frame counts assume 60 frames a second, so a 3 s run is about 180
 * frames. Changes to a counter are read from its text only after a further frame.
 */
using System.Numerics;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>The messages that show for 3 s and hide themselves, the text that removes itself, and the two counters.</summary>
public class TimedMessageTests
{
    /// <summary>
    /// The kind must derive from TimedMessage or the cast fails. One frame has already run on
    /// return, and the frame counts of the callers include it.
    /// </summary>
    private static (Engine e, GameObject message, TimedMessage timed) Message(Type kind, bool startsOn)
    {
        GameObject go = null; TimedMessage timed = null;
        var e = EngineRun.WithScene(s =>
        {
            go = s.CreateObject("Message");
            go.AddComponent<UIText>().Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(600, 60));
            timed = (TimedMessage)go.AddComponent(kind);
            go.SetActive(startsOn);
        });
        e.Frame(EngineRun.FrameTime);
        return (e, go, timed);
    }

    [Theory]
    [InlineData(typeof(TextInactivate), 14.15f, true)]
    [InlineData(typeof(TextInactivate), 14.15f, false)]
    [InlineData(typeof(TextInactive2), 14.27f, true)]
    [InlineData(typeof(TextInactive2), 14.27f, false)]
    public void A_message_runs_3_s_the_first_time_it_is_on_drifting_down_a_fixed_step_a_frame_then_hides_at_its_rest_height(Type kind, float rest, bool startsOn)
    {
        var (e, go, timed) = Message(kind, startsOn);
        if (!startsOn)
        {
            // Time spent switched off must not use up any of the 3 s.
            e.Frames(30);
            Assert.False(go.activeSelf);
            go.SetActive(true);
            // No frame has run since SetActive, so switching on must itself set the height and
            // start the run.
            Assert.True(timed.travelDown && MathF.Abs(go.transform.localPosition.Y - rest) < 1e-5f, "Switched on the first time, the message starts at its rest height and runs.");
            // Stands in for the frame that Message ran on a message that starts on, so both cases
            // reach 30 frames after the next 29.
            e.Frame(EngineRun.FrameTime);
        }
        e.Frames(29);
        float y = go.transform.localPosition.Y;
        // For a rest height of 14.15 this expects 14.15 - 0.03 = 14.12.
        Assert.True(MathF.Abs(y - (rest - 30 * 0.001f)) < 1e-4f, $"After 30 frames the message lies at {y}, not 0.001 a frame below {rest}.");
        // The text's anchored height is 12 times the local one: 14.12 gives 169.44.
        Assert.Equal(y * 12f, go.GetComponent<UIText>().anchoredPosition.Y, 3);

        int frames = 30;
        while (go.activeSelf && frames < 400) { e.Frame(EngineRun.FrameTime); frames++; }
        // 3 s are 180 frames; the two spare ones allow for rounding in the summed frame times.
        Assert.InRange(frames, 180, 182);
        Assert.True(!timed.travelDown && timed.timer == 3f && MathF.Abs(go.transform.localPosition.Y - rest) < 1e-5f,
            "A message that has run hides back at its rest height with its 3 s again.");
    }

    [Fact]
    public void A_message_shown_again_stays_on_screen_until_it_is_told_to_run()
    {
        var (e, go, timed) = Message(typeof(TextInactivate), startsOn: true);
        e.Advance(3.2f);
        Assert.False(go.activeSelf);
        go.SetActive(true);
        // Twice the length of a run, so a message that had started by itself would be gone by now.
        e.Advance(6f);
        Assert.True(go.activeSelf && go.transform.localPosition.Y == TextInactivate.Rest, "A message shown again without being told to run went away or moved.");
        // Setting travelDown is enough to start a run, because the last one left the timer at its
        // full 3 s.
        timed.travelDown = true;
        Assert.True(e.AdvanceUntil(() => !go.activeSelf, 3.1f), "A message told to run again did not hide after 3 s.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroying_text_goes_3_s_after_it_is_first_on(bool startsOn)
    {
        GameObject go = null;
        var e = EngineRun.WithScene(s =>
        {
            go = s.CreateObject("Text");
            go.AddComponent<DestroyText>();
            go.SetActive(startsOn);
        });
        e.Frame(EngineRun.FrameTime);
        if (!startsOn)
        {
            // Longer than the 3 s on purpose: the time must count from the first switching on, not
            // from the creation of the object.
            e.Advance(5f);
            Assert.False(go.IsDestroyed, "A text never switched on removed itself.");
            go.SetActive(true);
        }
        // 2.9 s and then 0.2 s more put the checks on either side of 3 s. For a text that starts
        // on, the frame already run brings the first check to about 2.92 s, still short of the
        // limit.
        e.Advance(2.9f);
        Assert.False(go.IsDestroyed, "The text went before its 3 s.");
        e.Advance(0.2f);
        Assert.True(go.IsDestroyed, "The text was still there after 3 s.");
    }

    [Fact]
    public void All_eight_books_show_their_message_once_however_the_count_moves_after()
    {
        CountBooks count = null; UIText text = null; GameObject sign = null;
        var e = EngineRun.WithScene(s =>
        {
            text = s.CreateObject("BookText").AddComponent<UIText>();
            sign = s.CreateObject("AllBooksSign");
            sign.AddComponent<TextInactivate>();
            // The sign starts off, so that only the eighth book can bring it up.
            sign.SetActive(false);
            count = s.CreateObject("Books").AddComponent<CountBooks>();
            count.bookText = text; count.allaBooksSkylt = sign;
        });
        e.Frame(EngineRun.FrameTime);
        Assert.Equal("0 / 8", text.text);
        for (int i = 0; i < 7; i++) count.countUpBooks();
        e.Frame(EngineRun.FrameTime);
        Assert.True(text.text == "7 / 8" && !sign.activeSelf, "Seven books showed the message or the wrong count.");
        count.countUpBooks();
        e.Frame(EngineRun.FrameTime);
        Assert.True(sign.activeSelf && sign.GetComponent<TextInactivate>().travelDown && count.findAllBooks, "The eighth book did not show the message running.");
        e.Advance(3.2f);
        Assert.False(sign.activeSelf);
        // Sets the count directly, and the frame in between lets the counter see seven before it
        // is eight again. A sign tied only to the count would then come back.
        count.books = 7;
        e.Frame(EngineRun.FrameTime);
        count.books = 8;
        e.Advance(1f);
        Assert.True(text.text == "8 / 8" && !sign.activeSelf, "The message came again when the count came back to eight.");
    }

    [Fact]
    public void The_key_counter_shows_the_count_as_it_goes_up_and_down()
    {
        CountKeys count = null; UIText text = null;
        var e = EngineRun.WithScene(s =>
        {
            var holder = s.CreateObject("KeyCounter");
            text = holder.AddComponent<UIText>();
            count = s.CreateObject("Keys").AddComponent<CountKeys>();
            count.keyCounterParent = holder;
        });
        e.Frame(EngineRun.FrameTime);
        Assert.Equal("0", text.text);
        // Three up and one down leave 2.
        count.countUpkeys(); count.countUpkeys(); count.countUpkeys(); count.countDownkeys();
        e.Frame(EngineRun.FrameTime);
        Assert.Equal("2", text.text);
    }
}
