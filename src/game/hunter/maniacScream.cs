using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The second enemy's cry when it sees the player, and the blow and scream its strike clip calls.</summary>
public sealed class maniacScream : Behaviour
{
    public AudioClip seePlayerSound, hitSword, scream;
    public bool screamNow;

    public void maniacSeePlayer()
    {
        var emitter = GetComponent<AudioSource>();
        if (emitter == null) return;
        emitter.clip = seePlayerSound;
        emitter.Play();
    }

    /// <summary>Called by its strike clip as the blow falls.</summary>
    public void swordHit() => AtMe(hitSword);

    /// <summary>Called by its strike clip as it rears up.</summary>
    public void ManiacScream() => AtMe(scream);

    private void AtMe(AudioClip clip)
    {
        if (clip != null) engine.Audio.PlayClipAtPoint(clip, transform.position, 1f);
    }
}
