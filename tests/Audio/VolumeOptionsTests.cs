/*
 * Checks the mixer's output level by playing one looping test tone through a real engine and
 * reading an AudioMeter. Each test fills an in-memory settings store, lets Rig build the scene
 * round it, plays the source, advances the engine and compares peaks. The tone's own peak is 0.5,
 * so expected values are that times the volume fractions.
 */
using System.Numerics;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

/// <summary>The player's volume options scale what is heard, each in its own group and all under the master.</summary>
public class VolumeOptionsTests
{
    /// <summary>
    /// The scene callback fills src, so it is set only once WithScene has run it. The source does
    /// not play on awake: each test calls Play itself, after its own set-up.
    /// </summary>
    private static (Engine engine, AudioSource source, AudioMeter meter) Rig(SettingsStore settings, AudioGroup group)
    {
        AudioSource src = null;
        var engine = EngineRun.WithScene(s =>
        {
            s.CreateObject("Ears").AddComponent<AudioListener>();
            s.CreateObject("Options").AddComponent<AudioOptions>();
            src = s.CreateObject("Emitter").AddComponent<AudioSource>();
            src.clip = AudioMeter.Tone(2f); src.loop = true; src.playOnAwake = false; src.group = group;
        }, settings: settings);
        return (engine, src, AudioMeter.On(engine));
    }

    /// <summary>
    /// Volumes are percentages: 50 under a master of 50 gives 0.5 × 0.5 × 0.5 = 0.125. The last row
    /// sets the music volume but plays an effect, which must stay at 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioGroup.Music, "audio.music", 50, 100, 0.25f)]
    [InlineData(AudioGroup.Music, "audio.music", 100, 50, 0.25f)]
    [InlineData(AudioGroup.Music, "audio.music", 50, 50, 0.125f)]
    [InlineData(AudioGroup.Effects, "audio.effects", 0, 100, 0f)]
    [InlineData(AudioGroup.Interface, "audio.ui", 20, 100, 0.1f)]
    [InlineData(AudioGroup.Effects, "audio.music", 10, 100, 0.5f)]
    public void A_group_plays_at_its_volume_times_the_master(AudioGroup group, string key, int value, int master, float peak)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(key, value);
        settings.SetInt("audio.master", master);
        var (engine, src, meter) = Rig(settings, group);
        engine.Frames(1);
        src.Play();
        engine.Advance(0.2f);
        // The extra 1e-4 leaves room above zero for the muted row, where 2 % of the peak is
        // nothing.
        Assert.InRange(meter.Peak, peak * 0.98f, peak * 1.02f + 1e-4f);
    }

    [Fact]
    public void A_change_while_playing_is_heard_at_once()
    {
        var settings = SettingsStore.InMemory();
        var (engine, src, meter) = Rig(settings, AudioGroup.Music);
        src.Play();
        engine.Advance(0.2f);
        Assert.InRange(meter.Peak, 0.49f, 0.51f);
        settings.SetInt("audio.music", 40);
        engine.Frames(1);
        // Without a reset the peak would still hold the 0.5 from before the change.
        meter.Reset();
        engine.Advance(0.2f);
        Assert.InRange(meter.Peak, 0.19f, 0.21f);
    }

    [Fact]
    public void Mono_gives_both_ears_the_same_sound()
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt("audio.mono", 1);
        var (engine, src, meter) = Rig(settings, AudioGroup.Effects);
        src.spatialBlend = 1f;
        src.transform.position = new Vector3(5f, 0f, 0f);
        src.Play();
        engine.Advance(0.2f);
        // Two silent ears would be equal too, so sound has to be there first.
        Assert.True(meter.Right > 0.0);
        Assert.Equal(meter.Left, meter.Right, 6);
    }
}
