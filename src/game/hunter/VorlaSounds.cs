using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>Her voice: a call drawn from <see cref="Glaugh"/> on her emitter, or her laugh left in the air where she stands.</summary>
public sealed class VorlaSounds : Behaviour
{
    public List<AudioClip> Glaugh = new();
    public AudioClip skratt;

    public void startVorlaSound()
    {
        var source = GetComponent<AudioSource>();
        if (source == null || Glaugh == null || Glaugh.Count == 0) return;
        source.clip = Glaugh[Random.Range(0, Glaugh.Count)];
        source.Play();
    }

    public void vorlaSkrattar()
    {
        if (skratt != null) engine.Audio.PlayClipAtPoint(skratt, transform.position, 1f);
    }
}
