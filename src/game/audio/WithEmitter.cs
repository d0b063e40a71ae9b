using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>A sound component that plays through the audio emitter on its own object.</summary>
public abstract class WithEmitter : Behaviour
{
    private AudioSource _emitter;

    /// <summary>The emitter on this object, or null when the scene gave it none.</summary>
    public AudioSource emitter => Component.Alive(_emitter) ? _emitter : (_emitter = GetComponent<AudioSource>());

    /// <summary>Adds a rate times this frame's time to the emitter's volume (the emitter keeps it within 0 … 1).</summary>
    protected float Nudge(float rate)
    {
        var e = emitter;
        if (e == null) return 0f;
        e.volume += rate * Time.deltaTime;
        return e.volume;
    }
}
