using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>A room-tone layer: it fades up to rest at 0.1 and down to silence, 0.3 a second.</summary>
public class backgroundSound : WithEmitter
{
    public const float Rate = 0.3f;
    public const float RestVolume = 0.1f;

    public bool fadeUp;
    public bool fadeDown;
    public AudioClip knappLjud;

    protected override void Update()
    {
        var e = emitter;
        if (e == null) return;
        if (fadeUp && Nudge(Rate) > RestVolume) { fadeUp = false; e.volume = RestVolume; }
        if (fadeDown && Nudge(-Rate) == 0f) { fadeDown = false; e.volume = 0f; }
        // A fade-up still pending wins over a fade-down.
        if (fadeUp) fadeDown = false;
    }

    public void buttonClick()
    {
        if (knappLjud != null) emitter?.PlayOneShot(knappLjud, 1f);
    }
}
