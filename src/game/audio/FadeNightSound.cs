using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>
/// The night layer outside: it creeps in to 0.4 when the game starts, then moves between 0.4
/// (high, out in the open) and 0.15 (low, deep inside), 0.4 a second.
/// </summary>
public class FadeNightSound : WithEmitter
{
    public const float High = 0.4f;
    public const float Low = 0.15f;
    public const float Rate = 0.4f;
    public const float StartRate = 0.05f;

    public AudioClip nightSound;
    public float volume;
    public bool fading;
    public bool soundLow;
    public bool soundHigh;
    public bool gameStart;

    protected override void Start() => gameStart = true;

    protected override void Update()
    {
        var e = emitter;
        if (e == null) return;
        if (soundHigh && e.volume < High && Nudge(Rate) > High) { soundHigh = false; e.volume = High; }
        if (soundLow)
        {
            if (e.volume <= High && Nudge(-Rate) < Low) { soundLow = false; e.volume = Low; }
            if (soundLow) soundHigh = false;
        }
        else if (soundHigh) soundLow = false;
        if (gameStart && Nudge(StartRate) >= High) { gameStart = false; e.volume = High; }
    }

    public void fadeUp() => soundHigh = true;
    public void fadeDown() => soundLow = true;
    public void stopAudio() => emitter?.Stop();
}
