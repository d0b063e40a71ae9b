/*
 * Checks how the player controller moves, climbs, falls, jumps and sounds its footsteps in the
 * test level. Most tests create a TestLevelRun, put the player somewhere with Place, hold the
 * stick or a key, let engine time pass and read the feet position or the controller's fields.
 * Input stays as it was set until it is changed, so tests with several phases release the stick or
 * key themselves. A forward speed of 5 serves as the sign of a player who is still alive and
 * walking, and 0 as the sign of one stopped by a deadly landing.
 */
using System.Numerics;
using Creakhouse.Game.Content.TestLevel;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so this class takes turns
/// with others that carry the same name.
/// </summary>
[Collection(ProcessState.Name)]
public class ControllerTests
{
    /// <summary>
    /// Leaves height out, so steps or small drops do not count as distance walked.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// The expected distance is the posture's speed times the deflection: 5 at 0.5 gives 2.5 m in a
    /// second. At -0.2 the forward speed gives 1 m where the backward speed of 4 would give 0.8, a
    /// gap that the 0.15 m tolerance can still tell apart.
    /// </summary>
    [Theory]
    [InlineData("walking", 0f, 1f, 5f)]
    [InlineData("walking", 0f, 0.5f, 2.5f)]
    [InlineData("walking", 0f, -0.2f, 1f)]     // a slight pull back still uses the forward speed
    [InlineData("walking", 0f, -1f, 4f)]
    [InlineData("walking", 1f, 0f, 5f)]
    [InlineData("crouched", 0f, 1f, 1f)]
    [InlineData("crouched", -1f, 0f, 1f)]
    [InlineData("stopped", 0f, 1f, 0f)]
    public void The_stick_moves_the_player_at_the_speed_of_his_posture(string posture, float h, float v, float metresPerSecond)
    {
        var run = new TestLevelRun();
        run.controller.SetSpeeds(posture switch
        {
            "crouched" => FPSControllerNEW.CrouchedSpeeds,
            "stopped" => FPSControllerNEW.StoppedSpeeds,
            _ => FPSControllerNEW.WalkingSpeeds,
        });
        run.Stick(h, v);
        // A short run-up is left out of the measurement, so the second that follows starts with
        // the player already moving.
        run.e.Advance(0.1f);
        var from = run.Feet;
        run.e.Advance(1f);
        Assert.True(MathF.Abs(Flat(run.Feet, from) - metresPerSecond) < 0.15f,
            $"{posture} with the stick at ({h}, {v}) moved {Flat(run.Feet, from)} m in a second, not {metresPerSecond}.");
        Assert.Equal(0f, run.Feet.Y, 1);
    }

    [Theory]
    [InlineData(1f, 0.7f)]
    [InlineData(0.5f, 0.7f)]
    [InlineData(0.2f, 0.6f)]
    public void The_stick_sets_the_head_bob_speed(float v, float bob)
    {
        var run = new TestLevelRun();
        run.Stick(0f, v);
        run.e.Advance(0.2f);
        // From 0.8 upwards the expected speed is 1, whatever the row's bob says. Below that the
        // row decides: 0.7 at half deflection and 0.6 at 0.2.
        float expected = v >= 0.8f ? 1f : bob;
        Assert.Equal(expected, run.e.scene.Find("Main Camera").GetComponent<Creakhouse.Platform.Animation>()[Footsteps.HeadBobClip].speed, 3);
    }

    [Fact]
    public void The_wall_stops_the_player()
    {
        var run = new TestLevelRun();
        run.Stick(1f, 0f);
        run.e.Advance(5f);
        float x = run.Feet.X;
        // The band is measured to the player's centre, which his own width keeps away from the
        // wall's near face. The upper bound shows that he did not enter the wall, and the lower
        // one that he really reached it.
        Assert.True(x < TestLevelPlan.WallMin.X - 0.3f && x > TestLevelPlan.WallMin.X - 0.6f, $"Walking into the wall ended at x = {x}.");
    }

    [Fact]
    public void The_step_and_the_stair_are_climbed_up_to_the_ledge()
    {
        var run = new TestLevelRun();
        run.Place(new Vector3(-4.5f, 0f, 2f), 0f);
        run.Stick(0f, 1f);
        run.e.Advance(0.7f);
        Assert.True(MathF.Abs(run.Feet.Y - TestLevelPlan.StepMax.Y) < 0.03f, $"The player should stand on the step, his feet are at {run.Feet.Y} m.");

        // The stick is released before the player is moved, so he does not walk on from the new
        // place before the stair climb begins.
        run.Stick(0f, 0f);
        run.Place(new Vector3(-8.5f, 0f, -1f), 180f);
        run.Stick(0f, 1f);
        Assert.True(run.e.AdvanceUntil(() => run.Feet.Y > TestLevelPlan.LedgeHeight - 0.05f, 15f), $"The stair took the player only to {run.Feet.Y} m.");
        // Still having the walking speed shows that no part of the climb was taken for a deadly
        // fall.
        Assert.Equal(5f, run.controller.forwardSpeed);
    }

    [Fact]
    public void Falling_off_the_level_puts_the_player_back_at_the_spawn()
    {
        var run = new TestLevelRun();
        run.Place(new Vector3(0f, 0f, 28f), 0f);
        run.Stick(0f, 1f);
        // Being within 1 m of the spawn is enough, because the stick is still held and the player
        // walks on once he is back.
        Assert.True(run.e.AdvanceUntil(() => Vector3.Distance(run.Feet, TestLevelPlan.Spawn) < 1f, 8f), $"The player is at {run.Feet}, not back at the spawn.");
    }

    [Fact]
    public void Walking_off_the_ledge_is_a_deadly_fall()
    {
        var run = new TestLevelRun();
        var hunterGo = run.e.scene.CreateObject("VorlaParent");
        // The hunter's object is switched off before the component is added and stays off, so the
        // test only reads the two flags that the controller sets on it.
        hunterGo.SetActive(false);
        var hunter = hunterGo.AddComponent<Creakhouse.Game.Hunter.EnemyAIVorla>();
        run.controller.vorla = hunterGo;
        run.Place(new Vector3(-7.5f, TestLevelPlan.LedgeHeight, -20f), 90f);
        run.Stick(0f, 1f);
        run.e.Advance(3f);
        Assert.True(hunter.playerGetCaught && hunter.playerFallDeath, "the Hunter is told the player died of the fall");
        Assert.Equal(0f, run.Feet.Y, 1);
        Assert.True(run.controller.forwardSpeed == 0f && run.controller.backwardSpeed == 0f && run.controller.sidestepSpeed == 0f,
            "a landing after a long fall stops the player");
        // Contrast this with a survived landing, after which the timer stays armed and its time is
        // kept.
        Assert.False(run.controller.fallTimerStarted, "the deadly landing disarms the timer");
    }

    [Fact]
    public void One_short_drop_is_survived_and_its_airborne_time_is_kept()
    {
        var run = new TestLevelRun();
        run.Place(new Vector3(7.5f, TestLevelPlan.TerraceLowTop, -17f), 90f);
        run.Stick(0f, 1f);
        run.e.Advance(2f);
        Assert.Equal(0f, run.Feet.Y, 1);
        Assert.Equal(5f, run.controller.forwardSpeed);
        // The kept time must be above 0.2 s to show that the drop was counted, and at most 0.5 s
        // because anything longer is deadly.
        Assert.True(run.controller.timeInAir > 0.2f && run.controller.timeInAir <= 0.5f, $"The drop kept {run.controller.timeInAir} s of airborne time.");
        Assert.True(run.controller.fallTimerStarted, "a survived landing leaves the timer armed");
    }

    /// <summary>
    /// Neither drop is deadly alone. The airborne time of the first is kept, so the second adds to
    /// it and takes the sum past half a second, which is seen as a forward speed of 0.
    /// </summary>
    [Fact]
    public void Two_short_drops_add_up_to_a_deadly_fall()
    {
        var run = new TestLevelRun();
        run.Place(new Vector3(3.5f, TestLevelPlan.TerraceHighTop, -17f), 90f);
        run.Stick(0f, 1f);
        // Height alone would already be met just above the terrace while the player is still
        // falling, so being grounded is asked for as well. The speed is then read after the first
        // landing and before the second drop.
        Assert.True(run.e.AdvanceUntil(() => run.Feet.Y < TestLevelPlan.TerraceLowTop + 0.05f && run.controller.PlayerIsGrounded, 3f), "the player reached the low terrace");
        Assert.Equal(5f, run.controller.forwardSpeed);
        run.e.Advance(2f);
        Assert.Equal(0f, run.Feet.Y, 1);
        Assert.Equal(0f, run.controller.forwardSpeed);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, false, true)]
    [InlineData(0f, 0f, 15f, true, false)]
    [InlineData(15.25f, 3f, 0f, true, true)]     // the wall's top is neither: the last kind stays
    [InlineData(15.25f, 3f, 0f, false, false)]
    public void The_floor_under_the_feet_picks_the_footstep_kind(float x, float y, float z, bool gravel, bool before)
    {
        var run = new TestLevelRun();
        // In the first two rows the flag starts at the opposite of the expected value, so only a
        // real change passes. The wall-top rows start at the expected value from both sides, to
        // show that it is left alone.
        run.footsteps.walkGrus = before;
        run.Place(new Vector3(x, y, z), 0f);
        Assert.Equal(gravel, run.footsteps.walkGrus);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 0f)]          // lying flat: no look
    [InlineData(-0.8f, 0f, -0.6f, 0f, 0.5f)]   // tipped far back: up
    [InlineData(-0.2f, 0f, -0.98f, 0f, -0.5f)] // tipped forward: down
    [InlineData(0f, 0.55f, -0.8f, -0.5f, 0f)]  // tilted sideways: turn
    public void Without_a_look_pad_the_device_tilt_looks(float ax, float ay, float az, float x, float y)
    {
        // Tilt is called on a bare controller with no scene or frame, so its two results can come
        // only from the vector passed in.
        var c = new FPSControllerNEW();
        c.Tilt(new Vector3(ax, ay, az), out float gotX, out float gotY);
        Assert.Equal(x, gotX, 3);
        Assert.Equal(y, gotY, 3);
    }

    [Fact]
    public void A_double_tap_on_the_move_stick_jumps_and_holding_on_gives_no_second_jump()
    {
        var run = new TestLevelRun();
        var c = run.e.scene.Find("MoveStick").GetComponent<UIImage>().GetScreenRect().center;
        // Two frames down and two frames up make the first tap, and the third call begins the
        // second tap and holds it. Frames must run between the changes for each one to be seen as
        // a press or a release.
        run.e.Input.SetPointer(0, true, c); run.e.Frames(2);
        run.e.Input.SetPointer(0, false, c); run.e.Frames(2);
        run.e.Input.SetPointer(0, true, c);
        float peak = 0f;
        for (int i = 0; i < 120; i++) { run.e.Frame(EngineRun.FrameTime); peak = MathF.Max(peak, run.Feet.Y); }
        Assert.True(peak > 0.3f, $"The double tap rose only {peak} m.");
        // Measured only after the 120 frames of the first jump, so the limit of 0.05 m applies to
        // a player who should be standing again with the finger still down.
        float later = 0f;
        for (int i = 0; i < 60; i++) { run.e.Frame(EngineRun.FrameTime); later = MathF.Max(later, run.Feet.Y); }
        Assert.True(later < 0.05f, "a finger held down after the jump gives no second one");
    }

    /// <summary>
    /// The limit is exclusive: exactly 0.5 s is survived and keeps its time, while 0.52 s stops the
    /// player and sets the time back to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.52f, true)]
    public void A_landing_kills_only_after_more_than_half_a_second_airborne(float airborne, bool dies)
    {
        var run = new TestLevelRun();
        run.Place(new Vector3(0f, 0f, 0f), 0f);
        // The fall is faked by writing the timer's two fields while the player stands on the
        // floor, so the landing is judged on an exact time that a real drop could not hit.
        run.controller.fallTimerStarted = true;
        run.controller.timeInAir = airborne;
        run.e.Frames(3);
        Assert.Equal(dies ? 0f : 5f, run.controller.forwardSpeed);
        Assert.Equal(dies ? 0f : airborne, run.controller.timeInAir, 4);
    }

    // A held key (the desktop's Space, the pad's south button) jumps once; letting go of it does not jump.
    [Theory]
    [InlineData(90)]
    [InlineData(60)]
    public void The_jump_key_jumps_once_per_press_and_its_release_does_not_jump(int heldFrames)
    {
        var run = new TestLevelRun();
        run.e.Input.SetAction(Joystick.JumpAction, true);
        float peak = 0f;
        // The key stays down for all 90 frames, long enough for the jump to rise and land, so the
        // next loop tests nothing but the continued hold.
        for (int i = 0; i < 90; i++) { run.e.Frame(EngineRun.FrameTime); peak = MathF.Max(peak, run.Feet.Y); }
        Assert.True(peak > 0.3f, $"The jump rose only {peak} m.");
        Assert.True(run.Feet.Y < 0.05f, "the player is down again");
        float afterLanding = 0f;
        for (int i = 0; i < heldFrames; i++) { run.e.Frame(EngineRun.FrameTime); afterLanding = MathF.Max(afterLanding, run.Feet.Y); }
        Assert.True(afterLanding < 0.05f, "holding the key gives no second jump");
        // Release and new press are measured apart, 60 frames each. The release must cause no
        // rise, and the press after it must jump again, which shows that letting go readies the
        // next jump.
        run.e.Input.SetAction(Joystick.JumpAction, false);
        float afterRelease = 0f;
        for (int i = 0; i < 60; i++) { run.e.Frame(EngineRun.FrameTime); afterRelease = MathF.Max(afterRelease, run.Feet.Y); }
        Assert.True(afterRelease < 0.05f, $"letting go of the key rose {afterRelease} m");
        run.e.Input.SetAction(Joystick.JumpAction, true);
        float again = 0f;
        for (int i = 0; i < 60; i++) { run.e.Frame(EngineRun.FrameTime); again = MathF.Max(again, run.Feet.Y); }
        Assert.True(again > 0.3f, $"a new press jumps again (rose {again} m)");
    }

    [Fact]
    public void With_the_take_off_speed_of_8_the_full_gravity_push_keeps_the_player_on_the_ground()
    {
        var run = new TestLevelRun();
        // Overrides the take-off speed for this run only. At 8 the downward push wins from the
        // start, so the peak has to stay under 0.05 m although the key is held.
        run.controller.jumpSpeed = 8f;
        run.e.Input.SetAction(Joystick.JumpAction, true);
        float peak = 0f;
        for (int i = 0; i < 30; i++) { run.e.Frame(EngineRun.FrameTime); peak = MathF.Max(peak, run.Feet.Y); }
        Assert.True(peak < 0.05f, $"A take-off speed below gravity's push rose {peak} m.");
    }

    [Theory]
    [InlineData(0f, -5f, "stepBoards")]
    [InlineData(0f, 15f, "stepGravel")]
    public void Footsteps_of_the_floor_kind_play_while_walking_and_stop_with_the_player(float x, float z, string kind)
    {
        var run = new TestLevelRun();
        run.Place(new Vector3(x, 0f, z), 90f);
        run.Stick(0f, 1f);
        run.e.Advance(2f);
        // The count is taken while the stick is still held and becomes the baseline for the
        // standing check below.
        int walked = run.footsteps.stepsPlayed;
        Assert.True(walked >= 4, $"Two seconds of walking played {walked} steps.");
        Assert.StartsWith(kind, run.footsteps.lastStepClip);
        run.Stick(0f, 0f);
        run.e.Advance(1f);
        // One more step is allowed, since a footstep may already be due at the moment the stick is
        // released.
        Assert.True(run.footsteps.stepsPlayed <= walked + 1, "no steps play once the player stands still");
        Assert.False(run.e.scene.Find("Main Camera").GetComponent<Creakhouse.Platform.Animation>().isPlaying, "the head-bob stops with the player");
    }
}
