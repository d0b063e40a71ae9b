/*
 * Checks which callbacks a component gets, in what order, and which delta time it sees. Each test
 * builds a scene with EngineRun.WithScene, plays frames of chosen length, and reads what a Probe
 * wrote in its journal or counters. Components wake once the scene builder has finished, start at
 * their first frame, and run in the order of their objects in the scene. Frame lengths are picked
 * against the fixed step of 0.02 s, since they decide whether FixedUpdate shows up in an expected
 * list.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class LifecycleTests
{
    [Fact]
    public void Components_wake_and_enable_in_scene_order_then_start_before_their_first_frame()
    {
        var journal = new List<string>();
        var engine = EngineRun.WithScene(s =>
        {
            // The shared journal is assigned after AddComponent, yet it receives the Awake entry,
            // because waking waits until the builder is done.
            s.CreateObject("a").AddComponent<Probe>().journal = journal;
            s.CreateObject("b").AddComponent<Probe>().journal = journal;
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);

        // A frame of 0.02 s holds exactly one fixed step, so each probe gets one FixedUpdate
        // before its Update.
        engine.Frame(0.02f);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start",
            "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, journal);
    }

    [Fact]
    public void Components_run_in_scene_order_even_when_added_to_older_objects_later()
    {
        var journal = new List<string>();
        GameObject first = null;
        var engine = EngineRun.WithScene(s =>
        {
            first = s.CreateObject("first");
            var second = s.CreateObject("second");
            // The second object gets its component first, so order of adding and order in the
            // scene differ and the journal shows which one counts.
            second.AddComponent<Probe>().journal = journal;
            first.AddComponent<Probe>().journal = journal;
        });
        // One millisecond is too short for a fixed step, so the expected list has no FixedUpdate.
        engine.Frame(0.001f);
        Assert.Equal(new[] { "first.Awake", "first.OnEnable", "second.Awake", "second.OnEnable",
                             "first.Start", "second.Start", "first.Update", "second.Update", "first.LateUpdate", "second.LateUpdate" }, journal);

        journal.Clear();
        // During play, Awake and OnEnable run inside AddComponent, before the journal is swapped
        // on the next line. They land in the probe's own list, which is why the expected list
        // begins with late.Start.
        var late = first.AddComponent<Probe>();   // during play, on the oldest object
        late.journal = journal;
        late.label = "late";
        engine.Frame(0.001f);
        Assert.Equal(new[] { "late.Start", "first.Update", "late.Update", "second.Update", "first.LateUpdate", "late.LateUpdate", "second.LateUpdate" }, journal);
    }

    [Fact]
    public void Awake_sees_the_fields_the_scene_builder_set_after_adding_the_component()
    {
        string seen = null;
        EngineRun.WithScene(s =>
        {
            var p = s.CreateObject("a").AddComponent<FieldReader>();
            p.onAwake = r => seen = r.label;
            p.label = "set by the builder";
        });
        // No frame has been played, so the value must have been read while WithScene was finishing
        // the scene.
        Assert.True(seen == "set by the builder", $"Awake ran before the builder finished; it saw '{seen}'.");
    }

    private sealed class FieldReader : Behaviour
    {
        public string label;
        public Action<FieldReader> onAwake;
        protected internal override void Awake() => onAwake?.Invoke(this);
    }

    [Fact]
    public void A_disabled_component_is_woken_but_gets_no_enable_start_frame_step_or_trigger_call()
    {
        Probe p = null;
        var engine = EngineRun.WithScene(s =>
        {
            p = s.CreateObject("a").AddComponent<Probe>();
            p.enabled = false;
        });
        engine.Advance(0.5f);
        // Sent directly, since no collision is set up here. The probe would note OnTriggerEnter
        // without looking at the collider, so null is enough.
        engine.SendTrigger(p.gameObject, null, TriggerPhase.Enter);
        Assert.Equal(new[] { "a.Awake" }, p.journal);

        p.enabled = true;
        engine.Frame(1 / 60f);
        Assert.True(p.starts == 1 && p.updates == 1, "An enabled component starts once and then gets its frame.");
        // Entry 0 is the earlier Awake and entry 1 the OnEnable from switching it on, so Start has
        // to be entry 2.
        Assert.Equal("a.Start", p.journal[2]);
    }

    [Fact]
    public void An_object_created_inactive_is_woken_only_when_it_becomes_active()
    {
        Probe p = null;
        GameObject child = null;
        var engine = EngineRun.WithScene(s =>
        {
            var parent = s.CreateObject("parent");
            parent.SetActive(false);
            child = parent.CreateChild("child");
            p = child.AddComponent<Probe>();
        });
        engine.Advance(0.2f);
        Assert.True(p.journal.Count == 0, "A component under an inactive parent got callbacks.");

        child.transform.parent.gameObject.SetActive(true);
        // The 0.2 s already played make ten fixed steps, so this frame of about 0.017 s stays
        // short of the next one and no FixedUpdate is expected.
        engine.Frame(1 / 60f);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate" }, p.journal);
    }

    [Fact]
    public void Switching_an_object_off_and_on_disables_and_enables_but_never_wakes_or_starts_twice()
    {
        Probe p = null;
        var engine = EngineRun.WithScene(s => p = s.CreateObject("a").AddComponent<Probe>());
        engine.Frame(1 / 60f);
        p.gameObject.SetActive(false);
        engine.Frames(3);
        // Taken before switching back on, so it counts the first frame and whatever ran while the
        // object was off; 1 means nothing did.
        int updatesWhileOff = p.updates;
        p.gameObject.SetActive(true);
        engine.Frame(1 / 60f);

        Assert.True(p.awakes == 1 && p.starts == 1, "Awake and Start run once per component.");
        Assert.True(updatesWhileOff == 1, "An inactive object's component got frames.");
        Assert.Contains("a.OnDisable", p.journal);
        // One OnEnable comes from waking and one from switching the object back on.
        Assert.Equal(2, p.journal.FindAll(x => x == "a.OnEnable").Count);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_before_its_first_frame_on_the_next_one()
    {
        Probe late = null;
        var engine = EngineRun.WithScene(s => s.CreateObject("spawner").AddComponent<Spawner>().made = p => late = p);
        engine.Frame(1 / 60f);
        // The probe is made in the spawner's Update, so it must wait for the next frame to start,
        // although it is already awake by then.
        Assert.True(late != null && late.starts == 0 && late.updates == 0, "The new component ran in the frame that made it.");
        engine.Frame(1 / 60f);
        // Two frames of 1/60 s add up to about 0.033 s, which passes one fixed step, so one
        // FixedUpdate appears in the second frame.
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable", "spawned.Start", "spawned.FixedUpdate", "spawned.Update", "spawned.LateUpdate" }, late.journal);
    }

    private sealed class Spawner : Behaviour
    {
        public Action<Probe> made;
        protected internal override void Update()
        {
            if (made == null) return;
            made(Scene.CreateObject("spawned").AddComponent<Probe>());
            // Cleared so that a single probe is made, however many frames follow.
            made = null;
        }
    }

    [Fact]
    public void Physics_callbacks_see_the_fixed_step_and_frame_callbacks_the_frame_game_time()
    {
        Probe p = null;
        var engine = EngineRun.WithScene(s => p = s.CreateObject("a").AddComponent<Probe>());
        engine.Time.timeScale = 0.5f;
        // Each frame is 0.05 s real time, or 0.025 s of game time at scale 0.5. Update must see
        // 0.025, while FixedUpdate sees the unscaled step of 0.02.
        engine.Frames(10, 0.05f);
        Assert.True(Math.Abs(p.fixedDelta - 0.02f) < 1e-6, $"deltaTime inside FixedUpdate was {p.fixedDelta}, not the 0.02 s step.");
        Assert.True(Math.Abs(p.lastDelta - 0.025f) < 1e-6, $"deltaTime in Update was {p.lastDelta}, not real time × time scale.");
    }
}
