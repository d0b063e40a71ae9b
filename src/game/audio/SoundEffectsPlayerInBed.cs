using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>The sound under a day's title as it fades in.</summary>
public class SoundEffectsPlayerInBed : WithEmitter
{
    public AudioClip startText;

    public void startTextSound()
    {
        var e = emitter;
        if (e == null) return;
        e.clip = startText;
        e.Play();
    }
}
