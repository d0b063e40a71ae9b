using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>Gives the mixer the player's volumes and mono choice, every frame, so a change is heard at once.</summary>
public sealed class AudioOptions : Behaviour
{
    protected override void Update() => Apply(engine.Audio, Settings);

    public static void Apply(AudioMixer mixer, SettingsStore settings)
    {
        if (mixer == null) return;
        mixer.MasterVolume = PlayerOptions.MasterVolume.Read(settings) / 100f;
        mixer.SetGroupVolume(AudioGroup.Music, PlayerOptions.MusicVolume.Read(settings) / 100f);
        mixer.SetGroupVolume(AudioGroup.Effects, PlayerOptions.EffectsVolume.Read(settings) / 100f);
        mixer.SetGroupVolume(AudioGroup.Interface, PlayerOptions.UiVolume.Read(settings) / 100f);
        mixer.Mono = PlayerOptions.Mono.On(settings);
    }
}
