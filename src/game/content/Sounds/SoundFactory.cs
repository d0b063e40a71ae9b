namespace Creakhouse.Game.Content.Sounds;

/// <summary>The game's own sounds are made at one sample rate.</summary>
public static class SoundFactory
{
    /// <summary>The rate every made sound uses.</summary>
    public const int Rate = 48000;
}
