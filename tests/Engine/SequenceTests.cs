/*
 * Checks how sequences, iterators that yield Wait values, are started, resumed and stopped by the
 * engine. The tests start them through StartSequence on a Runner or a Probe, move the clock with
 * Frame or Advance, then read the handle's IsRunning and the steps or journal entries the
 * iterators left behind. Setup builds a new engine each time, so no clock or step list is shared
 * between tests. The waits and the advances are chosen to fall clearly on either side of each
 * other, so that the frame length does not decide a result.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class SequenceTests
{
    /// <summary>Owns the sequences of a test; records the steps they reach.</summary>
    private sealed class Runner : Behaviour
    {
        /// <summary>
        /// One list for all sequences of the same runner, so the order in which they interleave can
        /// be checked as well as what each reached.
        /// </summary>
        public readonly List<string> steps = new();

        /// <summary>
        /// An iterator's body does not run when the method is called, so "began" in the list proves
        /// that StartSequence itself advanced it to the first yield.
        /// </summary>
        public IEnumerator<Wait> Timed(float seconds, string name = "timed")
        {
            steps.Add(name + " began");
            yield return Wait.Seconds(seconds);
            steps.Add(name + " ended");
        }

        /// <summary>
        /// Has no end of its own: only a stop can make its handle read as not running.
        /// </summary>
        public IEnumerator<Wait> Ticking()
        {
            while (true) { steps.Add("tick"); yield return Wait.Frame; }
        }

        public IEnumerator<Wait> StepWaiting()
        {
            yield return Wait.FixedStep;
            steps.Add("after step");
        }

        public IEnumerator<Wait> Awaiting(Sequence other)
        {
            yield return Wait.For(other);
            steps.Add("other finished");
        }
    }

    /// <summary>
    /// The runner is assigned inside the scene callback, so it is only usable once WithScene has
    /// built the scene. The frame run here gets the component's first frame over before a test
    /// begins to measure.
    /// </summary>
    private static (Creakhouse.Platform.Engine engine, Runner runner) Setup()
    {
        Runner r = null;
        var e = EngineRun.WithScene(s => r = s.CreateObject("owner").AddComponent<Runner>());
        e.Frame(EngineRun.FrameTime);
        return (e, r);
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_and_resumes_after_that_much_game_time()
    {
        var (e, r) = Setup();
        var seq = r.StartSequence(r.Timed(1f));
        Assert.Equal(new[] { "timed began" }, r.steps);
        // 0.9 s leaves the 1 s wait unfinished; the further 0.2 s makes 1.1 s and ends it.
        e.Advance(0.9f);
        Assert.True(seq.IsRunning, "The sequence resumed before its wait was over.");
        e.Advance(0.2f);
        Assert.False(seq.IsRunning, "The sequence did not end after its wait.");
        Assert.Equal(new[] { "timed began", "timed ended" }, r.steps);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_sequences_but_disabling_the_component_does_not()
    {
        var (e, r) = Setup();
        var a = r.StartSequence(r.Timed(0.5f, "a"));
        r.enabled = false;
        // 0.6 s outlasts the 0.5 s wait, so "a ended" must appear although the component is
        // disabled throughout.
        e.Advance(0.6f);
        Assert.True(!a.IsRunning && r.steps.Contains("a ended"), "A disabled component's sequence was stopped.");

        r.enabled = true;
        var b = r.StartSequence(r.Timed(0.5f, "b"));
        r.gameObject.SetActive(false);
        Assert.False(b.IsRunning, "Deactivating the owner left its sequence running.");
        r.gameObject.SetActive(true);
        // Twice the length of b's wait, with the owner active again: a sequence that was merely
        // suspended would finish here, so its absence shows the stop is final.
        e.Advance(1f);
        Assert.DoesNotContain("b ended", r.steps);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_sequences_and_a_sequence_never_starts_on_an_inactive_owner()
    {
        var (e, r) = Setup();
        var running = r.StartSequence(r.Ticking());
        e.Destroy(r.gameObject);
        // The handle is read only after a frame, so the test does not demand that Destroy take
        // effect within the call.
        e.Frame(EngineRun.FrameTime);
        Assert.False(running.IsRunning, "A destroyed owner's sequence kept running.");

        // The first runner is destroyed by now, so the inactive case gets an engine and an owner
        // of its own.
        var (_, r2) = Setup();
        r2.gameObject.SetActive(false);
        var never = r2.StartSequence(r2.Timed(0.1f));
        // StartSequence still returns a handle that can be asked. The empty list shows that not
        // even the part before the first wait ran.
        Assert.True(!never.IsRunning && r2.steps.Count == 0, "A sequence ran on an inactive owner.");
    }

    [Fact]
    public void A_sequence_belongs_to_the_component_whose_operation_it_is_not_to_the_caller()
    {
        Runner owner = null, caller = null;
        var e = EngineRun.WithScene(s =>
        {
            owner = s.CreateObject("owner").AddComponent<Runner>();
            caller = s.CreateObject("caller").AddComponent<Runner>();
        });
        e.Frame(EngineRun.FrameTime);
        var seq = owner.StartSequence(owner.Timed(0.3f));   // started by code running on the caller
        caller.gameObject.SetActive(false);
        // The caller is inactive for the whole 0.4 s, longer than the owner's 0.3 s wait, so the
        // ending can only depend on the owner.
        e.Advance(0.4f);
        Assert.True(!seq.IsRunning && owner.steps.Contains("timed ended"), "Switching the caller off stopped the owner's sequence.");
    }

    [Fact]
    public void Several_sequences_run_at_once_and_stop_by_handle_or_all_together()
    {
        var (e, r) = Setup();
        var a = r.StartSequence(r.Timed(0.2f, "a"));
        var b = r.StartSequence(r.Timed(0.2f, "b"));
        var c = r.StartSequence(r.Timed(0.2f, "c"));
        // Stopped before any time passes: "b began" stays in the list, because it was added at the
        // start, but "b ended" must not follow. The equal waits of a and c end in the order they
        // were started.
        r.StopSequence(b);
        e.Advance(0.3f);
        Assert.Equal(new[] { "a began", "b began", "c began", "a ended", "c ended" }, r.steps);

        var d = r.StartSequence(r.Ticking());
        var f = r.StartSequence(r.Timed(5f));
        // No time passes after the two starts, and one is endless while the other waits 5 s, so
        // only the stop can have ended them.
        r.StopAllSequences();
        Assert.False(d.IsRunning || f.IsRunning, "StopAllSequences left a sequence running.");
    }

    [Fact]
    public void Waiting_for_a_physics_step_or_another_sequence_resumes_when_that_happens()
    {
        var (e, r) = Setup();
        var step = r.StartSequence(r.StepWaiting());
        // The frames of 4 ms are shorter than a 0.02 s physics step, so some may pass without one.
        // Each pass first checks that the sequence still waits, and the loop leaves after the
        // first frame that made a step, when it must have resumed.
        do
        {
            Assert.True(step.IsRunning, "A wait for the next physics step resumed without one.");
            e.Frame(0.004f);
        } while (e.StepsLastFrame == 0);
        Assert.False(step.IsRunning, "The wait for the next physics step did not resume after it.");

        var first = r.StartSequence(r.Timed(0.5f));
        var second = r.StartSequence(r.Awaiting(first));
        // At 0.4 s the first sequence is still inside its 0.5 s wait; at 0.6 s it is over and the
        // one waiting for it must have gone on.
        e.Advance(0.4f);
        Assert.DoesNotContain("other finished", r.steps);
        e.Advance(0.2f);
        Assert.Contains("other finished", r.steps);
    }

    [Fact]
    public void Time_scale_zero_holds_timed_waits_while_frame_waits_go_on()
    {
        var (e, r) = Setup();
        var timed = r.StartSequence(r.Timed(0.1f));
        r.StartSequence(r.Ticking());
        e.Time.timeScale = 0f;
        e.Advance(2f);
        Assert.True(timed.IsRunning, "A timed wait ended while game time was stopped.");
        // Over 100 ticks in 2 s needs more than 50 frames a second from Advance; a longer default
        // frame would fail this check even with frame waits working.
        Assert.True(r.steps.FindAll(x => x == "tick").Count > 100, "Frame waits stopped at time scale 0.");
        e.Time.timeScale = 1f;
        e.Advance(0.2f);
        Assert.False(timed.IsRunning, "The timed wait did not end once time ran again.");
    }

    [Fact]
    public void Real_time_waits_and_condition_waits_go_on_while_the_game_is_paused()
    {
        var (e, r) = Setup();
        // Captured by the lambda in UntilOpen, so the condition sees the change made below while
        // the sequence is already waiting.
        bool open = false;
        var real = r.StartSequence(RealWait());
        var until = r.StartSequence(UntilOpen());
        e.Time.timeScale = 0f;
        // 0.4 s of real time is short of the 0.5 s wait, and the condition is still false; the
        // next 0.2 s takes the total to 0.6 s.
        e.Advance(0.4f);
        Assert.True(real.IsRunning && until.IsRunning, "A wait ended early.");
        open = true;
        e.Advance(0.2f);
        Assert.False(real.IsRunning || until.IsRunning, "A real-time or condition wait did not end while paused.");

        static IEnumerator<Wait> RealWait() { yield return Wait.RealSeconds(0.5f); }
        IEnumerator<Wait> UntilOpen() { yield return Wait.Until(() => open); }
    }

    [Fact]
    public void Sequences_resume_after_Update_and_before_LateUpdate()
    {
        var journal = new List<string>();
        Probe p = null;
        var e = EngineRun.WithScene(s => { p = s.CreateObject("p").AddComponent<Probe>(); p.journal = journal; });
        e.Frame(EngineRun.FrameTime);
        journal.Clear();
        p.StartSequence(Mark(journal));
        // Starting the sequence has already written "started"; clearing again leaves only what the
        // next frame writes, so the whole list can be compared in order.
        journal.Clear();
        e.Frame(0.001f);
        Assert.Equal(new[] { "p.Update", "resumed", "p.LateUpdate" }, journal);

        static IEnumerator<Wait> Mark(List<string> j) { j.Add("started"); yield return Wait.Frame; j.Add("resumed"); }
    }
}
