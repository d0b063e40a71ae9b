using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>
/// The menu's click. A scene that holds it starts with the game running and the sound on:
/// time scale 1, the listener pause cleared and the listener volume at 1.
/// </summary>
public class soundEffectsMenu : WithEmitter
{
    public AudioClip knappLjud;

    protected override void Start()
    {
        Time.timeScale = 1f;
        engine.Audio.ListenerPause = false;
        engine.Audio.ListenerVolume = 1f;
    }

    public void buttonClick()
    {
        if (knappLjud != null) emitter?.PlayOneShot(knappLjud, 1f);
    }
}
