/*
 * Records the engine's mix into memory through a WavRecorder added as an audio tap, then inspects
 * the bytes. One test reads the WAV header and checks the length against the frames run, the other
 * compares two whole recordings. The recorder has to be tapped in before the frames run and
 * disposed before the bytes are read.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class WavRecorderTests
{
    [Fact]
    public void Each_headless_frame_records_exactly_its_share_of_samples_in_a_valid_file()
    {
        var engine = EngineRun.WithScene(s => s.CreateObject("Ears").AddComponent<AudioListener>());
        var ms = new MemoryStream();
        var rec = new WavRecorder(ms, engine.Audio.SampleRate);
        engine.Audio.AddTap(rec);
        engine.Audio.PlayClipAtPoint(AudioMeter.Tone(0.5f), new Vector3(0, 0, 1));
        engine.Frames(60);
        // MemoryStream.ToArray still works after the stream has been closed, so disposing first
        // loses nothing.
        rec.Dispose();

        var bytes = ms.ToArray();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(engine.Audio.SampleRate, BitConverter.ToInt32(bytes, 24));
        int dataBytes = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, dataBytes);
        // A 16-bit stereo sample takes 4 bytes, and 60 frames make one second, so the count must
        // match the sample rate to within one.
        Assert.InRange(dataBytes / 4, engine.Audio.SampleRate - 1, engine.Audio.SampleRate + 1);
        Assert.Contains(bytes.Skip(44), b => b != 0);
    }

    [Fact]
    public void Two_seeded_runs_record_the_same_mix()
    {
        static byte[] Run()
        {
            var engine = EngineRun.WithScene(s => s.CreateObject("Ears").AddComponent<AudioListener>(), seed: 3);
            var ms = new MemoryStream();
            using (var rec = new WavRecorder(ms))
            {
                engine.Audio.AddTap(rec);
                engine.Audio.PlayClipAtPoint(AudioMeter.Tone(0.3f), new Vector3(2, 0, 1));
                engine.Frames(30);
            }
            return ms.ToArray();
        }
        // The whole files are compared, header and samples, so a single differing bit fails.
        Assert.Equal(Run(), Run());
    }
}
