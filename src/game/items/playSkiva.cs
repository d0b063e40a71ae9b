using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The record player: its scene event plays the scary record once, loud.</summary>
public class playSkiva : Behaviour
{
    public AudioClip scarySound;

    public void SkivLjud()
    {
        if (scarySound != null) GetComponent<AudioSource>()?.PlayOneShot(scarySound, 1f);
    }
}
