/*
 * Checks sources and the mixer by playing clips in a running engine and listening through an
 * AudioMeter tap. Rig places a listener and one source, and the tests advance time, then read the
 * source's state or the energy the meter has summed. The sum grows until Reset, so a test that
 * compares two stretches resets the meter between them.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Play on awake is switched off so that nothing sounds until a test starts it. The meter is
    /// attached after the scene has started, and a null clip is allowed.
    /// </summary>
    private static (Engine engine, AudioSource source, AudioMeter meter) Rig(AudioClip clip, bool loop = false)
    {
        AudioSource src = null;
        var engine = EngineRun.WithScene(s =>
        {
            s.CreateObject("Ears").AddComponent<AudioListener>();
            src = s.CreateObject("Emitter").AddComponent<AudioSource>();
            src.clip = clip; src.loop = loop; src.playOnAwake = false;
        });
        return (engine, src, AudioMeter.On(engine));
    }

    /// <summary>
    /// Finite values are clamped, but NaN and positive infinity read back as 0: a broken volume
    /// goes silent rather than to full.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Volume_is_kept_within_zero_and_one(float written, float read)
    {
        var (_, src, _) = Rig(null);
        src.volume = written;
        Assert.Equal(read, src.volume);
    }

    /// <summary>
    /// Click is counted once as a one-shot and once at a point, tone once through Play. The null
    /// clip adds nothing, so the total is 3, and a name that never played reads 0 instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void The_mixer_counts_each_clip_by_name_whichever_way_it_starts()
    {
        var tone = AudioClip.Create("tone", new float[4800], 1, 48000);
        var click = AudioClip.Create("click", new float[480], 1, 48000);
        var (engine, src, _) = Rig(tone);
        src.Play();
        src.PlayOneShot(click, 1f);
        engine.Audio.PlayClipAtPoint(click, Vector3.Zero);
        engine.Audio.PlayClipAtPoint(null, Vector3.Zero);
        Assert.Equal(1, engine.Audio.Starts["tone"]);
        Assert.Equal(2, engine.Audio.Starts["click"]);
        Assert.Equal(0, engine.Audio.Starts["never"]);
        Assert.Equal(3, engine.Audio.Starts.Total);
    }

    /// <summary>
    /// A kind matches names made of it plus a number. The exact name does not count, which is why
    /// "step1" gives 1, from step12, although step1 itself starts twice.
    /// </summary>
    [Theory]
    [InlineData("step", 3)]        // step1 twice and step12 once; not "steps" nor "stepOut2"
    [InlineData("step1", 1)]       // step12 is step1 followed by a number
    [InlineData("ste", 0)]
    [InlineData("stepOut", 1)]
    [InlineData("", 0)]
    public void The_mixer_counts_the_starts_of_a_kind_of_clip(string kind, int starts)
    {
        var (engine, _, _) = Rig(null);
        foreach (var name in new[] { "step1", "step1", "step12", "steps", "stepOut2" })
            engine.Audio.PlayClipAtPoint(AudioClip.Create(name, new float[480], 1, 48000), Vector3.Zero);
        Assert.Equal(starts, engine.Audio.Starts.Kinds[kind]);
    }

    /// <summary>
    /// All three ways of starting a sound are tried, as each has to cope with a clip that has no
    /// samples.
    /// </summary>
    [Fact]
    public void A_clip_of_length_zero_plays_silence_and_reports_not_playing()
    {
        var (engine, src, meter) = Rig(AudioClip.Create("empty", ReadOnlySpan<float>.Empty, 1, 48000));
        Assert.Equal(0f, src.clip.length);
        src.Play();
        src.PlayOneShot(src.clip);
        engine.Audio.PlayClipAtPoint(src.clip, Vector3.Zero);
        engine.Advance(0.2f);
        Assert.False(src.isPlaying, "an empty clip should not count as playing");
        Assert.Equal(0.0, meter.Energy);
    }

    [Fact]
    public void A_missing_clip_is_silently_ignored()
    {
        var (engine, src, meter) = Rig(null);
        src.Play();
        src.PlayOneShot(null, 1f);
        engine.Audio.PlayClipAtPoint(null, Vector3.Zero, 1f);
        engine.Advance(0.2f);
        Assert.False(src.isPlaying);
        Assert.Equal(0.0, meter.Energy);
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_a_looping_one_goes_on()
    {
        var (engine, once, _) = Rig(AudioMeter.Tone(0.5f));
        var looped = engine.scene.CreateObject("Loop").AddComponent<AudioSource>();
        looped.clip = once.clip; looped.loop = true;
        once.Play(); looped.Play();
        // The checks at 0.4 s and 0.6 s lie on either side of the 0.5 s length. By the second, the
        // looping source has wrapped to about 0.1 s, the middle of the range below.
        engine.Advance(0.4f);
        Assert.True(once.isPlaying, "the clip should still play before its end");
        engine.Advance(0.2f);
        Assert.False(once.isPlaying, "the clip should have ended after its length");
        Assert.True(looped.isPlaying, "a looping clip should go on past its end");
        Assert.InRange(looped.time, 0.05f, 0.15f);
    }

    /// <summary>
    /// One second at double pitch lasts 0.5 s, so the source is checked just before, at 0.45 s, and
    /// just after, at 0.55 s.
    /// </summary>
    [Fact]
    public void Pitch_two_plays_the_clip_in_half_the_time()
    {
        var (engine, src, _) = Rig(AudioMeter.Tone(1f));
        src.pitch = 2f;
        src.Play();
        engine.Advance(0.45f);
        Assert.True(src.isPlaying);
        engine.Advance(0.1f);
        Assert.False(src.isPlaying, "at pitch 2 a one-second clip should end after half a second");
    }

    [Fact]
    public void Sound_goes_on_at_time_scale_zero()
    {
        var (engine, src, meter) = Rig(AudioMeter.Tone(1f));
        engine.Time.timeScale = 0f;
        src.Play();
        engine.Advance(0.2f);
        // At full level 0.2 s of this tone sums to about 0.125 × 9600 = 1200 per channel, so a
        // limit of 1 merely tells sound from silence.
        Assert.True(meter.Energy > 1, "a paused game should still be heard");
        Assert.InRange(src.time, 0.18f, 0.22f);
    }

    [Fact]
    public void The_listener_pause_holds_game_sound_but_not_sound_that_ignores_it()
    {
        var (engine, game, meter) = Rig(AudioMeter.Tone(1f));
        var ui = engine.scene.CreateObject("Click").AddComponent<AudioSource>();
        ui.clip = game.clip; ui.ignoreListenerPause = true;
        game.Play();
        engine.Advance(0.1f);
        engine.Audio.ListenerPause = true;
        // Read with no frame between it and the pause, so the comparison after 0.2 s can be exact.
        float heldAt = game.time;
        engine.Advance(0.2f);
        Assert.Equal(heldAt, game.time);
        Assert.True(game.isPlaying, "a sound held by the listener pause is still playing");
        // Clears what was heard before the pause. The second source starts only after this silent
        // stretch is measured, so the energy found later is its own.
        meter.Reset();
        engine.Advance(0.1f);
        Assert.Equal(0.0, meter.Energy);
        ui.Play();
        engine.Advance(0.1f);
        Assert.True(meter.Energy > 1, "a sound that ignores the pause should be heard during it");
        engine.Audio.ListenerPause = false;
        engine.Advance(0.1f);
        Assert.True(game.time > heldAt, "the held sound should go on once the pause ends");
    }

    [Fact]
    public void The_listener_volume_scales_the_mix()
    {
        var (engine, src, meter) = Rig(AudioMeter.Tone(1f), loop: true);
        src.Play();
        engine.Advance(0.2f);
        double full = meter.Energy;
        engine.Audio.ListenerVolume = 0.5f;
        // One frame lets the new volume take effect before measuring. Energy goes with the square
        // of the amplitude, so half the volume leaves 0.5 × 0.5 = 0.25 of it.
        engine.Frames(1);
        meter.Reset();
        engine.Advance(0.2f);
        Assert.InRange(meter.Energy / full, 0.24, 0.26);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_sound()
    {
        var (engine, src, meter) = Rig(AudioMeter.Tone(1f), loop: true);
        src.Play();
        engine.Frames(2);
        src.gameObject.SetActive(false);
        // Reset directly after the switch, with no frame between, so even a short tail of sound
        // would fail the test.
        meter.Reset();
        engine.Advance(0.1f);
        Assert.False(src.isPlaying);
        Assert.Equal(0.0, meter.Energy);
    }

    /// <summary>
    /// Rig is not used because it turns play on awake off. The clip is assigned in the scene
    /// callback, before the scene starts, and no frame is run before either check.
    /// </summary>
    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_switches_on()
    {
        AudioSource src = null;
        var engine = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Music");
            src = go.AddComponent<AudioSource>();
            src.clip = AudioMeter.Tone(1f); src.loop = true;
        });
        Assert.True(src.isPlaying, "a source set to play on awake should play when its scene starts");
        src.gameObject.SetActive(false);
        src.gameObject.SetActive(true);
        Assert.True(src.isPlaying, "switching the object on again should start it again");
    }

    [Fact]
    public void One_shots_overlap_on_one_source()
    {
        // The amplitude of 0.4 matters: two shots peak at 0.8, which the limiter passes untouched.
        // With the default 0.5 they could reach 1.0 and be bent to 0.95, and the ratio would fall
        // below 4.
        var (engine, src, meter) = Rig(AudioMeter.Tone(0.1f, 0.4f));
        src.PlayOneShot(src.clip, 1f);
        engine.Advance(0.2f);
        double one = meter.Energy;
        meter.Reset();
        src.PlayOneShot(src.clip, 1f);
        src.PlayOneShot(src.clip, 1f);
        engine.Advance(0.2f);
        // Two shots started together add in phase: twice the amplitude, four times the energy.
        Assert.InRange(meter.Energy / one, 3.9, 4.1);
        Assert.False(src.isPlaying, "one-shots are not the main clip");
    }

    /// <summary>
    /// Up to 0.9 the output equals the input; above that it bends, the same way for both signs. A
    /// plain clamp would fail here, as it would return 1.0 for 1.0 and not 0.95. The input of 50
    /// checks that far larger peaks come close to 1 without passing it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(1.0f, 0.95f)]
    [InlineData(-1.0f, -0.95f)]
    public void Loud_peaks_bend_below_full_scale_and_quiet_ones_pass_untouched(float input, float output)
    {
        Assert.Equal(output, AudioMixer.SoftLimit(input), 4);
        Assert.InRange(AudioMixer.SoftLimit(50f), 0.99f, 1f);
    }
}
