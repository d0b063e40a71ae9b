/*
 * Measures how loud footsteps are in the final mix on two kinds of ground. TestLevelRun walks the
 * player while a PeakMeter, tapped into the audio output, keeps the loudest sample.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

[Collection(ProcessState.Name)]
public class FootstepLevelTests
{
    private sealed class PeakMeter : IAudioTap
    {
        public float peak;
        public void Write(ReadOnlySpan<float> stereo, int frames, int sampleRate)
        {
            // Takes the absolute value, as a wave's trough can be louder than its crest, and both
            // channels share one peak.
            foreach (var s in stereo) peak = MathF.Max(peak, MathF.Abs(s));
        }
    }

    // Steps sit well above the quiet room tones but under the mixer's soft limit (0.9),
    // so a walk does not pump the whole mix.
    [Theory]
    [InlineData(-5f, "boards")]
    [InlineData(20f, "gravel")]
    public void Footsteps_are_heard_without_reaching_the_limit(float z, string ground)
    {
        var run = new TestLevelRun();
        run.Place(new Vector3(0, 0, z), 90f);
        // Lets the level settle before the meter is attached, so that sounds from the start and
        // the move are less likely to count.
        run.e.Advance(0.5f);
        var meter = new PeakMeter();
        run.e.Audio.AddTap(meter);
        run.Stick(0, 1);
        run.e.Advance(2f);
        Assert.True(run.footsteps.stepsPlayed >= 3, $"Walking 2 s on {ground} played only {run.footsteps.stepsPlayed} steps.");
        Assert.True(meter.peak is > 0.15f and < 0.6f, $"Steps on {ground} peak at {meter.peak:0.00} in the mix; they should stay between 0.15 and 0.6.");
    }
}
