/*
 * Checks how distance, direction and the choice of listener shape what reaches each ear. Room
 * makes a listener at the origin, facing +z with +x on its right, and a meter on the mix. Hear
 * plays one tone at a point in a fresh room and returns the meter, so two calls can be compared as
 * a ratio without leftovers from each other. Energy goes with the square of the gain, and the
 * expected numbers are squared to match.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class SpatialTests
{
    private static (Engine engine, AudioMeter meter, GameObject ears) Room()
    {
        GameObject ears = null;
        var engine = EngineRun.WithScene(s => { ears = s.CreateObject("Ears"); ears.AddComponent<AudioListener>(); });
        return (engine, AudioMeter.On(engine), ears);
    }

    private static AudioMeter Hear(Vector3 at, float seconds = 0.2f, Action<Engine, GameObject> turn = null)
    {
        var (engine, meter, ears) = Room();
        // The turn comes before the tone starts, so the whole measurement is heard from the new
        // direction.
        turn?.Invoke(engine, ears);
        engine.Audio.PlayClipAtPoint(AudioMeter.Tone(1f), at, 1f);
        engine.Advance(seconds);
        return meter;
    }

    /// <summary>
    /// Gain is 1/d and energy its square, measured against a tone at distance 1: at 4 the gain is
    /// 0.25 and the energy ratio 0.0625.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25)]
    [InlineData(4f, 0.0625)]
    [InlineData(10f, 0.01)]
    public void A_positional_sound_falls_off_as_the_inverse_of_distance(float distance, double energyRatio)
    {
        double near = Hear(new Vector3(0, 0, 1)).Energy;
        double far = Hear(new Vector3(0, 0, distance)).Energy;
        Assert.InRange(far / near, energyRatio * 0.97, energyRatio * 1.03);
    }

    // A sound played at a point carries to 500 m: over the last tenth, 450 … 500 m, it fades from 1/d to silence.
    [Theory]
    [InlineData(440f, 1.0)]
    [InlineData(450f, 1.0)]
    [InlineData(475f, 0.5)]
    [InlineData(495f, 0.1)]
    public void Over_the_last_tenth_of_its_maximum_distance_a_sound_fades_out(float distance, double fade)
    {
        double near = Hear(new Vector3(0, 0, 1)).Energy;
        double far = Hear(new Vector3(0, 0, distance)).Energy;
        // The fade multiplies the 1/d gain: at 475 half of the last 50 m is left, giving 0.5 /
        // 475, and at 495 a tenth is left. At 450 and nearer the fade is still 1.
        double gain = fade / distance;
        Assert.InRange(far / near, gain * gain * 0.97, gain * gain * 1.03);
    }

    [Fact]
    public void A_sound_beyond_the_maximum_distance_is_silent()
    {
        Assert.Equal(0.0, Hear(new Vector3(0, 0, 600)).Energy);
    }

    [Fact]
    public void A_sound_ahead_is_centred_and_one_to_the_right_is_heard_on_the_right()
    {
        var ahead = Hear(new Vector3(0, 0, 3));
        Assert.InRange(ahead.Left / ahead.Right, 0.99, 1.01);
        var right = Hear(new Vector3(3, 0, 0));
        Assert.True(right.Right > 100 * right.Left, "a sound at the listener's right should be heard in the right ear only");
    }

    [Fact]
    public void Turning_the_listener_around_swaps_the_ears()
    {
        var m = Hear(new Vector3(3, 0, 0), turn: (_, ears) => ears.transform.eulerAngles = new Vector3(0, 180, 0));
        Assert.True(m.Left > 100 * m.Right, "after a half turn the sound at +X should be on the left");
    }

    [Fact]
    public void Equal_power_pan_keeps_the_loudness_as_a_sound_moves_around()
    {
        double ahead = Hear(new Vector3(0, 0, 3)).Energy;
        double side = Hear(new Vector3(3, 0, 0)).Energy;
        // 2.1213 is 3 divided by √2, so the diagonal point is also 3 away and only the direction
        // differs between the three.
        double diagonal = Hear(new Vector3(2.1213f, 0, 2.1213f)).Energy;
        Assert.InRange(side / ahead, 0.97, 1.03);
        Assert.InRange(diagonal / ahead, 0.97, 1.03);
    }

    [Fact]
    public void A_plain_stereo_source_ignores_distance()
    {
        var (engine, meter, _) = Room();
        var src = engine.scene.CreateObject("Far").AddComponent<AudioSource>();
        // 1000 is twice the reach of a positional sound, so anything heard here shows that
        // distance plays no part at a spatial blend of 0.
        src.transform.position = new Vector3(0, 0, 1000);
        src.spatialBlend = 0f;
        src.PlayOneShot(AudioMeter.Tone(1f));
        engine.Advance(0.2f);
        Assert.InRange(meter.Left / meter.Right, 0.99, 1.01);
        Assert.True(meter.Energy > 1, "a non-positional sound should be heard at any distance");
    }

    [Fact]
    public void The_ears_follow_the_camera_that_draws()
    {
        var (engine, meter, _) = Room();
        var left = engine.scene.CreateObject("LeftCam");
        // The camera with the higher depth is the one that hears. The Ears object stays at the
        // origin, where the tone would be centred, so a one-sided result shows that a camera has
        // taken over.
        left.AddComponent<Camera>().depth = 1;
        left.transform.position = new Vector3(6, 0, 0);
        var right = engine.scene.CreateObject("RightCam");
        right.AddComponent<Camera>().depth = 0;
        right.transform.position = new Vector3(-6, 0, 0);
        engine.Frames(1);
        engine.Audio.PlayClipAtPoint(AudioMeter.Tone(1f), Vector3.Zero, 1f);
        engine.Advance(0.2f);
        Assert.True(meter.Left > 100 * meter.Right, "from the deeper camera at +X the sound at the origin is on the left");
        left.GetComponent<Camera>().enabled = false;
        engine.Frames(1);
        // Energy gathered from the first camera has to be dropped, or the left ear would still
        // count. No new tone is played, so the running one must move across to the other ear.
        meter.Reset();
        engine.Advance(0.2f);
        Assert.True(meter.Right > 100 * meter.Left, "once that camera is off, the one at -X hears it on the right");
    }
}
