/*
 * Runs one frame of a scene holding a single logging component and checks the order in which the
 * engine calls its lifecycle methods.
 */
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests;

public class EngineSmokeTests
{
    private sealed class Counter : Behaviour
    {
        public List<string> log = new();
        protected internal override void Awake() => log.Add("Awake");
        protected internal override void OnEnable() => log.Add("OnEnable");
        protected internal override void Start() => log.Add("Start");
        protected internal override void Update() => log.Add("Update");
        protected internal override void FixedUpdate() => log.Add("Fixed");
    }

    [Fact]
    public void A_component_is_woken_enabled_started_then_ticked()
    {
        var e = new Engine();
        e.RegisterScene("T", 0, s => s.CreateObject("a").AddComponent<Counter>());
        e.LoadSceneNow("T");
        // 0.02 s is exactly one physics step, so "Fixed" appears once, after Start and before
        // Update; a shorter frame might bring none.
        e.Frame(0.02f);
        var c = e.scene.Find("a").GetComponent<Counter>();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Fixed", "Update" }, c.log);
    }
}
