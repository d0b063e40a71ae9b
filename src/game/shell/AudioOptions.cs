/*
 * Polls each frame instead of listening for changes: Update compares the mixer, the store and its
 * version with those it last applied, and any difference makes Apply rewrite all the values.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>Gives the mixer the player's volumes and mono choice, in the frame a setting changes, so a change is heard at once.</summary>
public sealed class AudioOptions : Behaviour
{
    private AudioMixer _mixer;
    private SettingsStore _settings;
    private int _version;

    protected override void Update()
    {
        var mixer = engine.Audio; var settings = Settings;
        // A missing mixer or store never passes this test, so the work repeats each frame until
        // both exist; a replaced one is noticed even at an equal version.
        if (mixer != null && mixer == _mixer && settings != null && settings == _settings && settings.version == _version) return;
        Apply(mixer, settings);
        _mixer = mixer; _settings = settings; _version = settings?.version ?? 0;
    }

    public static void Apply(AudioMixer mixer, SettingsStore settings)
    {
        if (mixer == null) return;
        // Volumes are read as percentages, so 80 becomes 0.8 here.
        mixer.MasterVolume = PlayerOptions.MasterVolume.Read(settings) / 100f;
        mixer.SetGroupVolume(AudioGroup.Music, PlayerOptions.MusicVolume.Read(settings) / 100f);
        mixer.SetGroupVolume(AudioGroup.Effects, PlayerOptions.EffectsVolume.Read(settings) / 100f);
        mixer.SetGroupVolume(AudioGroup.Interface, PlayerOptions.UiVolume.Read(settings) / 100f);
        mixer.Mono = PlayerOptions.Mono.On(settings);
    }
}
