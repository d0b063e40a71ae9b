/*
 * Checks that the queue hands samples on in order, pads with silence when it runs dry and drops
 * the oldest when it is full.
 */
using Creakhouse.Desktop.Audio;
using Xunit;

namespace Creakhouse.Tests.Audio;

/// <summary>The window's queue between a frame-driven mix and the sound device.</summary>
public class FrameMixQueueTests
{
    /// <summary>
    /// Builds interleaved stereo with the right channel negated, so swapped or shifted channels
    /// would show up in the comparison.
    /// </summary>
    private static float[] Frames(params float[] lefts) => lefts.SelectMany(l => new[] { l, -l }).ToArray();

    [Fact]
    public void The_device_gets_the_frames_mix_in_order_then_silence_for_what_is_missing()
    {
        var q = new FrameMixQueue(8);
        q.Write(Frames(1, 2, 3), 3, 48000);
        q.Write(Frames(4), 1, 48000);
        var buffer = new float[6 * 2];
        // Filling with 9 first proves that Take writes the zeros itself and doesn't leave the end
        // of the buffer untouched.
        Array.Fill(buffer, 9f);
        q.Take(buffer);
        Assert.Equal(Frames(1, 2, 3, 4, 0, 0), buffer);
        Assert.Equal(0, q.FramesQueued);
    }

    [Fact]
    public void Frames_that_run_ahead_of_the_device_drop_the_oldest_samples_so_the_queue_stays_short()
    {
        var q = new FrameMixQueue(4);
        q.Write(Frames(1, 2, 3), 3, 48000);
        q.Write(Frames(4, 5, 6), 3, 48000);
        // Six frames went into a queue of four, so frames 1 and 2 are gone.
        Assert.Equal(4, q.FramesQueued);
        var buffer = new float[4 * 2];
        q.Take(buffer);
        Assert.Equal(Frames(3, 4, 5, 6), buffer);
    }
}
