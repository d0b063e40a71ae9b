using Creakhouse.Platform;

namespace Creakhouse.Tests.EngineLayer;

/// <summary>A behaviour that writes each callback it gets into a shared journal, tagged with its object's name.</summary>
internal class Probe : Behaviour
{
    public List<string> journal = new();
    /// <summary>Names the probe in the journal; its object's name when not set.</summary>
    public string label;
    public bool logUpdates = true;
    public int updates, fixedUpdates, lateUpdates, starts, awakes;
    public float lastDelta = float.NaN;
    public float fixedDelta = float.NaN;

    private void Note(string what) => journal.Add($"{label ?? gameObject.name}.{what}");

    protected internal override void Awake() { awakes++; Note("Awake"); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { starts++; Note("Start"); }
    protected internal override void Update() { updates++; lastDelta = Time.deltaTime; if (logUpdates) Note("Update"); }
    protected internal override void FixedUpdate() { fixedUpdates++; fixedDelta = Time.deltaTime; if (logUpdates) Note("FixedUpdate"); }
    protected internal override void LateUpdate() { lateUpdates++; if (logUpdates) Note("LateUpdate"); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Note("OnTriggerEnter");
}
