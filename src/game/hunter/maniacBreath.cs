using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The second enemy's breathing on its own emitter: slow on patrol, fast in a chase, and its hurt and frozen sounds.</summary>
public sealed class maniacBreath : Behaviour
{
    public AudioClip breathSlow, breathFast, hurt, freezed;
    private AudioSource _emitter;

    protected override void Start()
    {
        _emitter = GetComponent<AudioSource>();
        _emitter?.Play();
        if (_emitter != null) _emitter.clip = breathSlow;
    }

    public void maniacBreathSlow() => Play(breathSlow);
    public void maniacBreathFast() => Play(breathFast);
    public void maniachurt() => Play(hurt);
    public void maniafreezed() => Play(freezed);
    public void stopAudio() { }

    private void Play(AudioClip clip)
    {
        _emitter ??= GetComponent<AudioSource>();
        if (_emitter == null) return;
        _emitter.clip = clip;
        _emitter.Play();
    }
}
