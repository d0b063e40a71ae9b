/*
 * Turns the PlayerVevar flag, which the crank button clears on release, into sound: Update polls
 * it each frame, while vevar and vevarInte flip it and act at once.
 */
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The crank's sound: it plays while the winch turns and stops the frame after it stops.</summary>
public sealed class vevarBrunnLjud : Behaviour
{
    public AudioSource audioSource;
    public AudioClip vevLjud;
    /// <summary>Cranking now.</summary>
    public bool PlayerVevar;
    public bool soundPlaying;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (!PlayerVevar)
        {
            audioSource?.Stop();
            soundPlaying = false;
            return;
        }
        // Without this latch Play would restart the clip every frame; a frame with PlayerVevar
        // false releases it.
        if (soundPlaying) return;
        soundPlaying = true;
        Play();
    }

    public void vevar()
    {
        if (PlayerVevar) return;
        PlayerVevar = true;
        Play();
    }

    public void vevarInte()
    {
        if (!PlayerVevar) return;
        PlayerVevar = false;
        // soundPlaying stays set until the next Update sees the cleared flag.
        audioSource?.Stop();
    }

    private void Play()
    {
        if (audioSource == null) return;
        audioSource.clip = vevLjud;
        audioSource.Play();
    }
}
