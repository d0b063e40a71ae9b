/*
 * Checks that the mix keeps advancing whether or not the machine has a sound device.
 */
using Creakhouse.Desktop.Audio;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

// Raylib is one library state per process: its users run one at a time, with the window tests.
[Collection(Creakhouse.Tests.Rendering.WindowCollection.Name)]
public class AudioOutputTests
{
    [Fact]
    public void Without_a_sound_device_the_game_runs_silent_and_the_mix_still_advances()
    {
        var lines = new List<string>();
        var engine = EngineRun.WithScene(_ => { });
        engine.Log.Sink = lines.Add;
        using var output = RaylibAudioOutput.Open(engine);
        // The result depends on the machine: with a device only the pull mode is checked, and the
        // silent path below is left untested.
        if (output.DeviceReady)
        {
            Assert.True(engine.Audio.DeviceDriven, "an open device should pull the mix");
            return;
        }
        Assert.Single(lines, l => l.Contains("no sound device"));
        long before = engine.Audio.FramesAdvanced;
        engine.Frames(6);
        output.Update();
        // Six frames at 60 a second are a tenth of a second, hence SampleRate / 10 sample frames.
        Assert.Equal(before + engine.Audio.SampleRate / 10, engine.Audio.FramesAdvanced);
    }
}
