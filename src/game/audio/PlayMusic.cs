using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>Music that starts with its scene; a caller fades it by calling a step every frame.</summary>
public class PlayMusic : WithEmitter
{
    public const float Rate = 0.2f;

    public AudioClip screenSound;
    public float volume;
    public bool fading;

    protected override void Start() => emitter?.Play();

    /// <summary>One frame's step up.</summary>
    public void fadeUp() => Nudge(Rate);
    /// <summary>One frame's step down.</summary>
    public void fadeDown() => Nudge(-Rate);
    public void stopAudio() => emitter?.Stop();
}
