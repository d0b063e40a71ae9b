/*
 * Checks what a scene load removes, what it keeps, and when it happens. TwoScenes registers
 * "Menu", with an object that survives loads, and "Scene", with a house; the tests then load them
 * at once with LoadSceneNow or at the end of the frame with LoadScene. The shared journal shows
 * which callbacks ran on both sides of the load.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class SceneLoadTests
{
    private sealed class Keeper : Behaviour
    {
        /// <summary>
        /// Marks its object as a survivor on waking, so this takes effect as soon as "Menu" is
        /// loaded.
        /// </summary>
        protected internal override void Awake() => engine.DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Only registers the scenes; the caller must load one before playing frames. The log is
    /// silenced, so a test that wants its lines has to set a sink of its own.
    /// </summary>
    private static Creakhouse.Platform.Engine TwoScenes(List<string> journal)
    {
        var e = new Creakhouse.Platform.Engine();
        e.Log.Sink = _ => { };
        e.RegisterScene("Menu", 0, s =>
        {
            var keep = s.CreateObject("Keeper");
            keep.AddComponent<Keeper>();
            var kp = keep.AddComponent<Probe>();
            kp.journal = journal; kp.logUpdates = false;
            keep.CreateChild("KeptChild");
            var gone = s.CreateObject("MenuRoot").AddComponent<Probe>();
            gone.journal = journal; gone.logUpdates = false;
        });
        e.RegisterScene("Scene", 1, s =>
        {
            var p = s.CreateObject("House").AddComponent<Probe>();
            p.journal = journal; p.logUpdates = false;
        });
        return e;
    }

    [Fact]
    public void A_load_replaces_the_whole_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var journal = new List<string>();
        var e = TwoScenes(journal);
        e.LoadSceneNow("Menu");
        e.Frames(2);
        var keeper = e.scene.Find("Keeper");
        var menuRoot = e.scene.Find("MenuRoot");
        // One endless sequence runs on an object that goes and one on an object that stays.
        // Neither ends by itself, so after the load IsRunning tells what the load did to them.
        var oldSequence = menuRoot.GetComponent<Probe>().StartSequence(Forever());
        var keptSequence = keeper.GetComponent<Probe>().StartSequence(Forever());

        e.LoadScene("Scene");
        Assert.True(e.scene.name == "Menu" && e.SceneLoadPending, "A load must wait for the end of the frame.");
        e.Frame(EngineRun.FrameTime);

        Assert.True(e.scene.name == "Scene" && e.scene.buildIndex == 1, "The scene was not replaced.");
        Assert.True(menuRoot.IsDestroyed && e.scene.Find("MenuRoot") == null, "An object of the old scene outlived the load.");
        Assert.Contains("MenuRoot.OnDestroy", journal);
        Assert.False(oldSequence.IsRunning, "A sequence of the old scene kept running.");
        Assert.True(e.scene.Find("Keeper") == keeper && e.scene.Find("KeptChild") != null, "A survivor or its child was lost.");
        Assert.True(keptSequence.IsRunning, "A survivor's sequence was stopped by the load.");
        Assert.True(journal.FindAll(x => x == "Keeper.Awake").Count == 1 && journal.FindAll(x => x == "Keeper.Start").Count == 1,
            "A survivor was woken or started again.");
        Assert.True(e.scene.FindAllByName("Keeper").Count == 1, "The survivor is listed twice.");

        // The house is built at the end of the frame before, so it needs this one more frame to
        // start.
        e.Frame(EngineRun.FrameTime);
        Assert.Contains("House.Start", journal);
        Assert.True(keeper.GetComponent<Probe>().updates >= 3, "The survivor stopped getting frames in the new scene.");

        static IEnumerator<Wait> Forever() { while (true) yield return Wait.Frame; }
    }

    /// <summary>
    /// No frame lies between the two loads, so the keeper has woken but not started. Its waiting
    /// Start has to move to the new scene with it.
    /// </summary>
    [Fact]
    public void A_survivor_made_just_before_a_load_still_starts_in_the_next_scene()
    {
        var journal = new List<string>();
        var e = TwoScenes(journal);
        e.LoadSceneNow("Menu");
        e.LoadSceneNow("Scene");
        e.Frame(EngineRun.FrameTime);
        Assert.Contains("Keeper.Start", journal);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_ignored()
    {
        var lines = new List<string>();
        var e = TwoScenes(new List<string>());
        e.LoadSceneNow("Menu");
        // Set after "Menu" is loaded, so the one line counted comes from the unknown name.
        e.Log.Sink = lines.Add;
        e.LoadScene("Nowhere");
        e.Frame(EngineRun.FrameTime);
        Assert.True(e.scene.name == "Menu" && lines.Count == 1, "An unknown scene name was not ignored with one log line.");
    }

    [Fact]
    public void A_delayed_destroy_from_the_old_scene_does_not_reach_into_the_new_one()
    {
        var e = TwoScenes(new List<string>());
        e.LoadSceneNow("Menu");
        // The load removes MenuRoot before its 0.5 s are up. The second played afterwards runs
        // past that delay, and neither the new scene's house nor the survivor may be hit by it.
        e.Destroy(e.scene.Find("MenuRoot"), 0.5f);
        e.LoadSceneNow("Scene");
        e.Advance(1f);
        Assert.NotNull(e.scene.Find("House"));
        Assert.NotNull(e.scene.Find("Keeper"));
    }
}
