using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The wind while the player falls: starts on the first airborne step, fades in, and fades out once he stands again.</summary>
public class playerFallingSound : Behaviour
{
    public AudioClip fallWindSound;
    public bool soundPlaying;
    public bool fadingSound;

    public const float FadeInPerSecond = 2.2f, FadeOutPerSecond = 2f;

    private AudioSource Source => gameObject.GetComponentKept(ref _source);
    private AudioSource _source;

    public void playerFalling()
    {
        if (soundPlaying) return;
        var s = Source;
        if (s != null) { s.clip = fallWindSound; s.Play(); }
        soundPlaying = true;
        fadingSound = true;
    }

    public void playerFallingNot() => soundPlaying = false;

    protected override void Update()
    {
        var s = Source;
        if (s == null) return;
        float dt = Time.deltaTime;
        if (!soundPlaying) s.volume -= FadeOutPerSecond * dt;
        else if (fadingSound)
        {
            s.volume += FadeInPerSecond * dt;
            if (s.volume >= 1f) fadingSound = false;
        }
    }
}
