using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A box that thuds when it lands on the ground outside (tag "Terrain"); no one hears it.</summary>
public sealed class boxFall : Behaviour
{
    public AudioClip boxLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("Terrain") || boxLjud == null) return;
        GetComponent<AudioSource>()?.PlayOneShot(boxLjud, 1f);
    }
}
