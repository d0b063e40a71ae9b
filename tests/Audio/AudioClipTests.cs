/*
 * Checks how clips get their samples: built at once by Create, which vets layout and values, or by
 * a function handed to Later, which runs on Prepare or on first use.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class AudioClipTests
{
    private static float[] Samples() => AudioMeter.Tone(0.3f).Data.ToArray();

    [Fact]
    public void A_clip_made_later_is_made_once_whichever_threads_ask()
    {
        // The function may run on a pool thread, so the count is atomic; a plain increment could
        // lose a second call and hide the failure.
        int made = 0;
        var clip = AudioClip.Later("later", 1, 48000, () => { Interlocked.Increment(ref made); return Samples(); });
        Assert.False(clip.IsReady);
        Parallel.For(0, 16, _ => clip.Prepare());
        Assert.Equal(1, made);
        Assert.True(clip.IsReady);
        Assert.Equal(0.3f, clip.length, 3);
    }

    [Fact]
    public void A_clip_made_when_first_played_sounds_as_one_made_beforehand()
    {
        static byte[] Record(AudioClip clip)
        {
            var engine = EngineRun.WithScene(s => s.CreateObject("Ears").AddComponent<AudioListener>());
            var ms = new MemoryStream();
            // The recorder is disposed before the bytes are read, so whatever it writes on closing
            // is included. The tap is added before the sound starts, so its first samples are
            // recorded too.
            using (var rec = new WavRecorder(ms))
            {
                engine.Audio.AddTap(rec);
                engine.Audio.PlayClipAtPoint(clip, new Vector3(1, 0, 1));
                engine.Frames(20);
            }
            return ms.ToArray();
        }
        var early = AudioClip.Later("a", 1, 48000, Samples);
        early.Prepare();
        var late = AudioClip.Later("b", 1, 48000, Samples);
        // The second clip is not prepared, so playing it is what makes its samples; the recordings
        // must match byte for byte, with no gap at the start.
        Assert.Equal(Record(early), Record(late));
    }

    /// <summary>
    /// The exception must not reach the reader of samples or length; the clip reads as empty
    /// instead.
    /// </summary>
    [Fact]
    public void A_sound_that_cannot_be_made_is_silence()
    {
        var clip = AudioClip.Later("broken", 2, 44100, () => throw new InvalidOperationException("no"));
        Assert.Equal(0, clip.samples);
        Assert.Equal(0f, clip.length);
    }

    [Theory]
    [InlineData(3, 48000)]
    [InlineData(1, 1000)]
    public void A_clip_with_an_unplayable_layout_is_refused(int channels, int rate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", new float[10], channels, rate));
    }

    /// <summary>
    /// Finite values are clamped to -1 … 1, while NaN and infinity become 0, so negative infinity
    /// gives 0 and not -1.
    /// </summary>
    [Fact]
    public void Samples_that_are_not_numbers_or_too_loud_are_made_safe()
    {
        var clip = AudioClip.Create("wild", new[] { float.NaN, 3f, -7f, 0.5f, float.NegativeInfinity }, 1, 48000);
        Assert.Equal(new[] { 0f, 1f, -1f, 0.5f, 0f }, clip.Data.ToArray());
    }
}
