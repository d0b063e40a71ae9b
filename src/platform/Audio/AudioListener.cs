namespace Creakhouse.Platform;

/// <summary>
/// The ears of the scene, on a camera rig. Spatial sounds are attenuated and panned from the
/// camera that draws; where no camera draws, from the listener enabled last. The global pause and volume of the
/// listener live on the mixer: <see cref="AudioMixer.ListenerPause"/> and <see cref="AudioMixer.ListenerVolume"/>.
/// </summary>
public sealed class AudioListener : Component
{
    private bool _enabled = true;
    internal bool live;
    internal long enabledOrder;

    public bool enabled
    {
        get => _enabled;
        set { if (_enabled == value) return; _enabled = value; Refresh(); }
    }

    internal override void EngineEnabledChanged(bool activeNow) => Refresh(activeNow);
    internal override void EngineDetach() { live = false; engine?.Audio.ListenerChanged(this); }

    private void Refresh(bool? active = null)
    {
        bool now = _enabled && !IsDestroyed && (active ?? gameObject.activeInHierarchy);
        if (now == live) return;
        live = now;
        engine?.Audio.ListenerChanged(this);
    }

    internal override void ResetForCopy(GameObject owner) { base.ResetForCopy(owner); live = false; enabledOrder = 0; }
}
