using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The alarm clock: told to, it rings once on its own emitter and shakes (clip "Klocka").</summary>
public sealed class klockaRinger : Behaviour
{
    public const string ClipName = "Klocka";

    public bool startKlock;
    public AudioClip klockljud;

    protected override void Update()
    {
        if (!startKlock) return;
        startKlock = false;
        if (klockljud != null) GetComponent<AudioSource>()?.PlayOneShot(klockljud);
        GetComponent<Animation>()?.Play(ClipName);
    }
}
