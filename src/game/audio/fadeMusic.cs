using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>
/// The background music of the house: while the Hunter hunts (<see cref="momHunting"/>) it
/// fades out at 0.2 a second and stops; afterwards it starts again and fades back in to 0.3.
/// </summary>
public class fadeMusic : WithEmitter
{
    public const float Rate = 0.2f;
    public const float FullVolume = 0.3f;

    public AudioClip Music;
    public AudioClip BookMusic;
    public float volume;
    public bool fading;
    public bool playMusic;
    public bool musicOn;
    public bool momHunting;
    public bool stopFade;

    protected override void Update()
    {
        var e = emitter;
        if (e == null) return;
        if (!playMusic && musicOn) { musicOn = false; e.Stop(); }
        else if (playMusic && !musicOn) { musicOn = true; e.Play(); }

        if (!momHunting && stopFade)
        {
            playMusic = true;
            if (Nudge(Rate) > FullVolume) { stopFade = false; e.volume = FullVolume; }
        }
        if (momHunting && !stopFade && Nudge(-Rate) <= 0f)
        {
            stopFade = true; e.volume = 0f; playMusic = false;
        }
    }
}
