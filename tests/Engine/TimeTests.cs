/*
 * Checks how the frame time handed to the engine turns into game time, physics steps and
 * deltaTime. Each test builds a scene, sets the time scale if it needs to, runs frames, and
 * compares the engine's Time with counters kept by a Probe or with the clock readings a StepClock
 * took. The cases cover scaling, several steps in a frame, the cap on long frames, a stopped clock
 * and unusable frame times.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class TimeTests
{
    /// <summary>
    /// The rows cover frames both shorter and longer than a step. At scale 0.13 a 1/60 s frame
    /// gives about 0.0022 s, so a 0.02 s step comes every nine or ten frames; at scale 2 a 1/30 s
    /// frame gives 0.067 s, three or four steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 1 / 60f)]
    [InlineData(0.4f, 1 / 60f)]
    [InlineData(0.13f, 1 / 60f)]
    [InlineData(1f, 1 / 144f)]
    [InlineData(2f, 1 / 30f)]
    public void Physics_steps_cover_exactly_the_game_time_that_passed(float scale, float frame)
    {
        Probe p = null;
        var e = EngineRun.WithScene(s => { p = s.CreateObject("a").AddComponent<Probe>(); p.logUpdates = false; });
        e.Time.timeScale = scale;
        e.Advance(10f, frame);
        // Taken from the game time actually reached, not from 10 s times the scale, so the length
        // of the last frame does not matter. The remainder not yet stepped allows a difference of
        // one.
        double expected = e.Time.time / Time.FixedStep;
        Assert.True(Math.Abs(p.fixedUpdates - expected) <= 1.0,
            $"{p.fixedUpdates} physics steps ran for {e.Time.time:F4} s of game time; {expected:F1} were due.");
        // Game time may lead the physics clock by up to one step; the 1e-4 on both sides absorbs
        // float rounding.
        Assert.True(e.Time.time - e.Time.fixedTime is >= -1e-4f and < Time.FixedStep + 1e-4f,
            "The physics clock fell behind or ran ahead of game time by more than a step.");
    }

    private sealed class StepClock : Behaviour
    {
        public readonly List<float> stepTimes = new();
        /// <summary>
        /// Reads the clock from within the step, the one moment at which it should show the step's
        /// time and not the frame's.
        /// </summary>
        protected internal override void FixedUpdate() => stepTimes.Add(Time.time);
    }

    [Fact]
    public void Inside_a_physics_step_the_clock_reads_that_step_so_several_steps_in_a_frame_see_different_times()
    {
        StepClock c = null;
        var e = EngineRun.WithScene(s => c = s.CreateObject("clock").AddComponent<StepClock>());
        // 0.1 s holds five steps of 0.02 s, which must read 0.02, 0.04 and so on to 0.10. A clock
        // showing the frame's time would read the same value five times.
        e.Frame(0.1f);
        Assert.Equal(5, c.stepTimes.Count);
        for (int i = 0; i < 5; i++)
            Assert.True(Math.Abs(c.stepTimes[i] - 0.02f * (i + 1)) < 1e-5, $"Step {i + 1} read the clock as {c.stepTimes[i]}.");
    }

    [Fact]
    public void A_long_frame_is_capped_at_a_third_of_a_second_of_game_time()
    {
        Probe p = null;
        var e = EngineRun.WithScene(s => { p = s.CreateObject("a").AddComponent<Probe>(); p.logUpdates = false; });
        e.Frame(2f);
        Assert.True(Math.Abs(e.Time.time - 1f / 3f) < 1e-5, $"A 2 s frame advanced game time by {e.Time.time}.");
        Assert.True(Math.Abs(p.lastDelta - 1f / 3f) < 1e-5, "deltaTime of a long frame is not capped.");
        // A third of a second holds 16.67 steps of 0.02 s, so 16 whole ones run; without the cap,
        // 2 s would call for about 100.
        Assert.Equal(16, p.fixedUpdates);
        Assert.True(Math.Abs(e.Time.unscaledDeltaTime - 2f) < 1e-6, "Real frame time must stay uncapped.");
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_and_physics_but_frames_input_and_the_ui_go_on()
    {
        Probe p = null;
        UIDropdown list = null;
        var e = EngineRun.WithScene(s =>
        {
            p = s.CreateObject("a").AddComponent<Probe>();
            p.logUpdates = false;
            list = s.CreateObject("list").AddComponent<UIDropdown>();
            list.options.AddRange(new[] { "one", "two" });
        });
        e.Frame(EngineRun.FrameTime);
        float before = e.Time.time;
        int steps = p.fixedUpdates, frames = p.updates;
        e.Time.timeScale = 0f;

        var box = list.ScreenCenter();
        // The first tap opens the list and the second picks an option, so the option's rectangle
        // is asked for only after the first. Index 1 is "two", as the value check below confirms.
        e.Tap(box);
        e.Tap(list.OptionRect(1).center);
        e.Advance(1f);

        // Exact equality is meant: at scale 0 nothing may be added, not even a rounding error.
        Assert.True(e.Time.time == before, "Game time moved at time scale 0.");
        Assert.True(p.fixedUpdates == steps, "Physics steps ran at time scale 0.");
        Assert.True(p.updates > frames + 50 && p.lastDelta == 0f, "Update must go on at time scale 0 with deltaTime 0.");
        Assert.True(list.value == 1, "The drop-down did not take a tap at time scale 0.");
    }

    /// <summary>
    /// Infinity counts as broken, not as a very long frame: it must advance nothing, where a finite
    /// 2 s frame is capped and still advances.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_frame_time_from_the_host_advances_nothing(float dt)
    {
        var e = EngineRun.WithScene(_ => { });
        e.Frame(dt);
        Assert.True(e.Time.time == 0f, $"A frame of {dt} s advanced game time.");
    }
}
