using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The wind while the player falls: starts on the first airborne step, fades in, and fades out once he stands again.</summary>
public partial class playerFallingSound : Behaviour
{
    public bool soundPlaying;
    public bool fadingSound;

    public const float FadeInPerSecond = 2.2f, FadeOutPerSecond = 2f;

    public void playerFalling()
    {
        if (soundPlaying) return;
        StartWind();
        soundPlaying = true;
        fadingSound = true;
    }

    public void playerFallingNot() => soundPlaying = false;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!soundPlaying) Volume -= FadeOutPerSecond * dt;
        else if (fadingSound)
        {
            Volume += FadeInPerSecond * dt;
            if (Volume >= 1f) fadingSound = false;
        }
    }

    private float _volume;
    /// <summary>The wind's volume, 0 … 1.</summary>
    public float Volume { get => _volume; private set => _volume = Math.Clamp(value, 0f, 1f); }

    partial void StartWind();
}
