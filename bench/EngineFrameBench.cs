/*
 * Measures what one engine frame costs in three scenes, each held by an engine of its own that
 * Make sets up. Setup fills the scenes, starts the timed sequences and runs 600 frames on each
 * engine before anything is measured. Each benchmark then advances its own engine by a single
 * sixtieth of a second, so scene state carries over from one call to the next.
 */
using BenchmarkDotNet.Attributes;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>One headless frame of a scene full of ticking components, and of one full of waiting sequences.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private sealed class Ticker : Behaviour
    {
        public float travelled;
        protected internal override void Update() => travelled += Time.deltaTime;
        protected internal override void FixedUpdate() => travelled += 0.001f;
    }

    private sealed class Waiter : Behaviour
    {
        public int laps;
        /// <summary>
        /// Never finishes by itself, so each waiter goes back to waiting after every lap and the
        /// load stays constant however many frames are run.
        /// </summary>
        public IEnumerator<Wait> Lap(float seconds)
        {
            while (true) { yield return Wait.Seconds(seconds); laps++; }
        }
    }

    private Engine _ticking, _waiting, _toggling;
    private GameObject _group;

    private sealed class Blinker : Behaviour
    {
        public GameObject group;
        protected internal override void Update() => group.SetActive(!group.activeSelf);
    }

    [GlobalSetup]
    public void Setup()
    {
        _ticking = Make(s =>
        {
            for (int i = 0; i < 200; i++)
            {
                var room = s.CreateObject("Room" + i);
                for (int k = 0; k < 10; k++) room.CreateChild("Thing" + k).AddComponent<Ticker>();
            }
        });
        _waiting = Make(s =>
        {
            for (int i = 0; i < 200; i++) s.CreateObject("Waiter" + i).AddComponent<Waiter>();
        });
        _toggling = Make(s =>
        {
            _group = s.CreateObject("Group");
            for (int k = 0; k < 10; k++) _group.CreateChild("Part" + k).AddComponent<Ticker>();
            // The blinker sits outside the group it toggles; as a child it would be deactivated
            // along with the group and could not be relied on to show it again.
            s.CreateObject("Blinker").AddComponent<Blinker>().group = _group;
        });
        for (int i = 0; i < 600; i++) _toggling.Frame(1f / 60f);
        _waiting.Frame(1f / 60f);
        int n = 0;
        // Waits run from 0.25 s to 0.74 s in 50 steps, four waiters to each: n = 49 gives 0.74, n
        // = 50 starts again at 0.25. The spread keeps all 200 from resuming in the same frame.
        foreach (var w in _waiting.scene.FindAll<Waiter>())
            w.StartSequence(w.Lap(0.25f + 0.01f * (n++ % 50)));   // some resume every few frames
        for (int i = 0; i < 600; i++) { _ticking.Frame(1f / 60f); _waiting.Frame(1f / 60f); }
    }

    private static Engine Make(Action<Scene> build)
    {
        var e = new Engine();
        e.Log.Sink = _ => { };
        e.RegisterScene("Bench", 0, build);
        e.LoadSceneNow("Bench");
        return e;
    }

    [Benchmark(Description = "frame, 2000 components ticking")]
    public void Ticking() => _ticking.Frame(1f / 60f);

    [Benchmark(Description = "frame, 200 timed sequences waiting")]
    public void Waiting() => _waiting.Frame(1f / 60f);

    [Benchmark(Description = "frame, a group of 10 objects shown or hidden")]
    public void Toggling() => _toggling.Frame(1f / 60f);
}
