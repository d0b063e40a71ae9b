using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>
/// The teddy's music on its own emitter: while the Hunter says the teddy is about (<see cref="startFade"/>)
/// it rises at 0.2 a second to 0.7 and plays; without it it sinks at 0.1 a second and stops at silence.
/// A capture (<see cref="playerCaught"/>) sinks it at 0.05 a second whatever else is asked.
/// </summary>
public class fadeUpDownTeddyMusic : WithEmitter
{
    public const float RiseRate = 0.2f, SinkRate = 0.1f, CaughtSinkRate = 0.05f, FullVolume = 0.7f;

    public bool playerCaught;
    public bool startFade;
    public bool musicOn;
    public bool startMusic;
    public bool stopMusic;
    public float volume;

    protected override void Update()
    {
        var e = emitter;
        if (e == null) return;
        if (playerCaught) Sink(e, CaughtSinkRate);
        else if (!startFade) Sink(e, SinkRate);
        else
        {
            if (!musicOn && Nudge(RiseRate) >= FullVolume) { musicOn = true; e.volume = FullVolume; }
            if (!startMusic) { startMusic = true; e.Play(); }
        }
    }

    private void Sink(AudioSource e, float rate)
    {
        musicOn = startMusic = false;
        if (Nudge(-rate) > 0f) return;
        startFade = false;
        e.volume = 0f;
        e.Stop();
    }
}
