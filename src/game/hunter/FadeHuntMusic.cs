using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The hunt music on its own emitter. While a hunt is on (<see cref="momHunt"/>) it starts and
/// rises at 0.3 a second to 0.5, and the house music gives way (`fadeMusic.momHunting`); when the
/// hunt ends it sinks at 0.1 a second and stops, and the house music comes back.
/// </summary>
public sealed class FadeHuntMusic : WithEmitter
{
    public const float RiseRate = 0.3f, FallRate = 0.1f, FullVolume = 0.5f;

    public AudioClip huntingMusic, fightPallithMusic, headHuntMusic, bookMusic;
    public float volume;
    public bool fading;
    public bool playMusic;
    public bool musicOn;
    public bool momHunt;
    public bool stopFade;
    public GameObject musicHolder;

    protected override void Start()
    {
        var e = emitter;
        if (e != null) e.clip = huntingMusic;
    }

    protected override void Update()
    {
        var e = emitter;
        if (e == null) return;
        if (playMusic && !musicOn) { musicOn = true; e.Play(); }
        if (!playMusic && musicOn) { musicOn = false; e.Stop(); }

        if (momHunt && !stopFade)
        {
            playMusic = true;
            HouseMusicHunting(true);
            if (Nudge(RiseRate) > FullVolume) { stopFade = true; e.volume = FullVolume; }
        }
        // A hunt that ends while the music is still rising sinks too, instead of playing on half-loud.
        if (!momHunt && (stopFade || playMusic))
        {
            HouseMusicHunting(false);
            if (Nudge(-FallRate) <= 0f) { stopFade = false; e.volume = 0f; playMusic = false; }
        }
    }

    public void fightPallith() => SetClip(fightPallithMusic);
    public void NotfightPallith() => SetClip(huntingMusic);
    public void headHuntStarts() => SetClip(headHuntMusic);
    public void bookMusicStarts()
    {
        SetClip(bookMusic);
        var e = emitter;
        if (e != null) e.loop = false;
    }

    private void SetClip(AudioClip c)
    {
        var e = emitter;
        if (e != null) e.clip = c;
    }

    private void HouseMusicHunting(bool on)
    {
        if (!GameObject.Alive(musicHolder)) return;
        var m = musicHolder.GetComponent<fadeMusic>();
        if (m != null) m.momHunting = on;
    }
}
