/*
 * Covers loading sound files from disk: a clip written by WavRecorder must come back from
 * WavReader the same, and a file that is absent or malformed must give null and a log line instead
 * of an exception. Both tests work on real files in the temp folder and delete what they wrote.
 */
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class WavReaderTests
{
    /// <summary>
    /// The process id keeps test runs going on side by side off each other's files.
    /// </summary>
    private static string Temp(string name) => Path.Combine(Path.GetTempPath(), $"creakhouse-wav-{Environment.ProcessId}-{name}");

    [Fact]
    public void A_recorded_file_loads_back_as_the_same_sound()
    {
        var path = Temp("round.wav");
        var stereo = new float[2000];
        for (int i = 0; i < stereo.Length; i++) stereo[i] = MathF.Sin(i * 0.05f) * 0.5f;
        // The recorder must be disposed before the load, so that the file is complete and closed.
        using (var rec = new WavRecorder(path)) rec.Write(stereo, 1000, 48000);
        var clip = WavReader.Load(path);
        File.Delete(path);
        Assert.NotNull(clip);
        Assert.Equal(2, clip.channels);
        Assert.Equal(48000, clip.frequency);
        Assert.Equal(1000, clip.samples);
        // One 16-bit step is about 0.00003, so the limit allows roughly three steps of rounding.
        for (int i = 0; i < stereo.Length; i++) Assert.True(MathF.Abs(stereo[i] - clip.Data[i]) < 1e-4f, $"sample {i} should survive 16 bits");
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("text", "this is not a sound")]
    [InlineData("cut", "RIFF\0\0\0\0WAVEfmt ")]
    [InlineData("empty", "")]
    public void A_missing_or_unreadable_file_gives_no_clip_and_one_log_line(string name, string content)
    {
        var path = Temp(name + ".wav");
        // Null content writes nothing, which makes the missing-file case; an empty string still
        // creates a file.
        if (content != null) File.WriteAllText(path, content);
        var lines = new List<string>();
        var log = new EngineLog { Sink = lines.Add };
        var clip = WavReader.Load(path, log);
        if (content != null) File.Delete(path);
        Assert.Null(clip);
        Assert.Single(lines);
    }
}
