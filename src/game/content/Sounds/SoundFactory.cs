using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>Turns made sample buffers into clips at the game's sample rate.</summary>
public static class SoundFactory
{
    /// <summary>The rate every made sound uses.</summary>
    public const int Rate = 48000;

    public static AudioClip Mono(string name, float[] samples) => AudioClip.Create(name, samples, 1, Rate);
    public static AudioClip Stereo(string name, float[] interleaved) => AudioClip.Create(name, interleaved, 2, Rate);
}
