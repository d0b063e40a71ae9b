/*
 * Checks that an exception in one callback or sequence stays contained and doesn't flood the log.
 * Small behaviours throw on purpose from Start, Update or a sequence while healthy ones run beside
 * them. The tests gather log lines through e.Log.Sink, play many frames, and compare the number of
 * lines with the limits in EngineLog.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class ExceptionTests
{
    /// <summary>
    /// Throws in Update unless told otherwise, and in Start only on request. LateUpdate counts
    /// calls, to show that the component goes on getting its other callbacks.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        public bool throwInStart, throwInUpdate = true;
        public int lateUpdates;
        protected internal override void Start() { if (throwInStart) throw new InvalidOperationException("start broke"); }
        protected internal override void Update() { if (throwInUpdate) throw new NullReferenceException("missing reference"); }
        protected internal override void LateUpdate() => lateUpdates++;
    }

    private sealed class Counting : Behaviour
    {
        private int _frame;
        /// <summary>
        /// The counter makes each message differ ("index 1", "index 2" and so on), so limiting only
        /// identical texts would not hold the log down. The line break checks that an entry is
        /// still written as one line.
        /// </summary>
        protected internal override void Update() => throw new IndexOutOfRangeException($"index {++_frame}\nout of range");
    }

    [Fact]
    public void A_callback_whose_message_changes_every_frame_still_writes_only_a_few_single_lines()
    {
        var lines = new List<string>();
        var e = EngineRun.WithScene(s => s.CreateObject("counting").AddComponent<Counting>());
        e.Log.Sink = lines.Add;
        e.Frames(500);
        Assert.True(lines.Count is >= 1 and <= EngineLog.GroupLines, $"500 failing frames with changing messages wrote {lines.Count} lines.");
        Assert.True(lines.TrueForAll(l => !l.Contains('\n')), "A log entry spans several lines.");
    }

    private sealed class ThrowingSequence : Behaviour
    {
        public IEnumerator<Wait> Breaks() { yield return Wait.Frame; throw new InvalidOperationException("sequence broke"); }
    }

    [Fact]
    public void A_throwing_callback_stops_only_itself_and_is_logged_a_few_times_not_every_frame()
    {
        var lines = new List<string>();
        Faulty bad = null, alsoBad = null;
        Probe good = null;
        var e = EngineRun.WithScene(s =>
        {
            bad = s.CreateObject("bad").AddComponent<Faulty>();
            bad.throwInStart = true;
            good = s.CreateObject("good").AddComponent<Probe>();
            // Updates are still counted, but 300 frames of entries are kept out of the journal.
            good.logUpdates = false;
            alsoBad = s.CreateObject("alsoBad").AddComponent<Faulty>();
        });
        e.Log.Sink = lines.Add;
        e.Frames(300);

        Assert.True(good.updates == 300, "A healthy component lost frames because another threw.");
        Assert.True(bad.lateUpdates == 300, "A component whose Update throws must still get its LateUpdate.");
        // The quotes matter: 'bad' with its opening quote does not match 'alsoBad', so the two
        // components are counted apart.
        var badLines = lines.FindAll(l => l.Contains("'bad'") && l.Contains("Update"));
        var otherLines = lines.FindAll(l => l.Contains("'alsoBad'"));
        Assert.True(badLines.Count is >= 1 and <= EngineLog.FirstRepeats, $"300 failing frames wrote {badLines.Count} lines.");
        // Both components throw the same text from Update, so a limit keyed on the message alone
        // would swallow the second one's lines.
        Assert.True(otherLines.Count >= 1, "Another component's failure with the same message was hidden.");
        Assert.Contains(lines, l => l.Contains("start broke"));
    }

    [Fact]
    public void A_throwing_sequence_ends_alone()
    {
        ThrowingSequence t = null;
        Probe p = null;
        var e = EngineRun.WithScene(s =>
        {
            t = s.CreateObject("t").AddComponent<ThrowingSequence>();
            p = s.CreateObject("p").AddComponent<Probe>();
        });
        e.Frame(EngineRun.FrameTime);
        // Breaks yields once before it throws, so the exception comes when the engine resumes the
        // sequence, not when the iterator is created.
        var broken = t.StartSequence(t.Breaks());
        var fine = p.StartSequence(Forever());
        e.Frames(5);
        Assert.True(!broken.IsRunning && fine.IsRunning, "A throwing sequence took another one down or kept running.");
        // Five frames were played but one exception is counted, because an ended sequence is not
        // resumed.
        Assert.True(e.ExceptionCount == 1, "The sequence's exception was not caught once.");

        static IEnumerator<Wait> Forever() { while (true) yield return Wait.Frame; }
    }
}
