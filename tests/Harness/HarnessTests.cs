/*
 * Runs short text scripts against a small made-up scene and checks what the harness reports and
 * what it did to the engine. Each test passes its script to HarnessFixture.Run, which builds a
 * fresh engine, runs the script headless, and returns the result, the engine and the printed text,
 * so no state carries over between tests. Some tests judge by exit code and output alone; others
 * also read the engine afterwards, to see that a command really changed it. The expected numbers
 * come from the fixture scene, such as Crank.speed 2 or the Twins at x 1 and x 5.
 */
using System.Numerics;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Harness;

/// <summary>
/// The exit codes used throughout are 0 when the checks hold, 1 when a check fails, and 2 when the
/// script itself cannot be understood or carried out.
/// </summary>
public class HarnessTests
{
    [Theory]
    [InlineData("frames 1\nfly 3", 2, "unknown command 'fly'")]
    [InlineData("expct Box/Crank.speed == 2", 1, "did you mean 'expect'?")]
    [InlineData("expect Box/Crank.sped == 2", 1, "(it has speed, ticks, risen")]
    [InlineData("frames 1\n\nexpect Nobody.active", 3, "no object, component or static holder named 'Nobody'")]
    [InlineData("expect Box/Crank.nope == 1", 1, "has no field or property 'nope'")]
    [InlineData("expect Box/Ghost.speed == 1", 1, "has no component 'Ghost'")]
    [InlineData("expect Twin/Transform.position.x == 1", 1, "\"Twin\" names 2 objects")]
    [InlineData("expect Box/Crank.LEVEL == 1", 1, "'LEVEL' is ambiguous")]
    [InlineData("expect Crank.speed == 2", 1, "'Crank' is ambiguous")]
    [InlineData("set Box/Crank.ticks 1.5", 1, "takes a whole number")]
    [InlineData("expect Box/Crank.speed == $nothing", 1, "$nothing was never saved")]
    [InlineData("screenshot out/a.png", 1, "needs the window")]
    [InlineData("until Ghosty.active within 0.1", 1, "(waited 0.1 s)")]
    [InlineData("expect Box/Crank.speed = 2", 1, "a check is written")]
    [InlineData("release Box/Crank.ticks", 1, "is not held")]
    [InlineData("scene Attic", 1, "unknown scene 'Attic'")]
    [InlineData("expect \"Box/Crank.speed == 2", 1, "quote is not closed")]
    [InlineData("frames 1\naxis Bogus 1", 2, "unknown axis Bogus; the axes are \"Horizontal\", \"Vertical\", \"Mouse X\", \"Mouse Y\"")]
    [InlineData("frames 2147483647", 1, "more than 24 hours (86400 s)")]
    [InlineData("wait 1e308", 1, "more than 24 hours (86400 s)")]
    [InlineData("wait 50000\nexpect time.timeScale == 1\nuntil Box.active within 40000", 3, "more than 24 hours (86400 s)")]
    [InlineData("scene \"Att\u001b[2J\u0007ic\"", 1, "unknown scene 'Att\\u001B[2J\\u0007ic'")]
    public void Script_errors_name_their_line_and_exit_2(string script, int line, string message)
    {
        var (r, _, output) = HarnessFixture.Run(script);
        Assert.True(r.ExitCode == 2, $"the script should be a script error, but it exited {r.ExitCode}:\n{output}");
        Assert.StartsWith($"error {line}: ", r.Error);
        Assert.Contains(message, r.Error);
        // The totals close the output even after a script error, and the error is not counted as a
        // failed check.
        Assert.EndsWith("0 failed" + Environment.NewLine, output);
    }

    /// <summary>
    /// Waiting 5 s would advance the frame count, so a count of 0 shows that the whole script is
    /// read before its first command is carried out.
    /// </summary>
    [Fact]
    public void A_typo_late_in_a_script_stops_it_before_any_frame_runs()
    {
        var (r, e, _) = HarnessFixture.Run("wait 5\nexpect Box/Crank.ticks > 0\nbogus");
        Assert.Equal(2, r.ExitCode);
        Assert.True(e.Time.frameCount == 0, "no frame should run when a later line cannot be understood");
    }

    [Fact]
    public void Checks_print_ok_and_FAIL_lines_and_close_with_the_totals()
    {
        // Speed is 2, so the first and third checks pass and the second fails. The third still
        // gets its turn, which shows that a failed check does not stop the script.
        var (r, _, output) = HarnessFixture.Run("expect Box/Crank.speed == 2\nexpect Box/Crank.speed == 3\nexpect Box/Crank.speed < 3");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("ok 1: expect Box/Crank.speed == 2", output);
        Assert.Contains("FAIL 2: expect Box/Crank.speed == 3: wanted == 3, got 2", output);
        Assert.EndsWith("2 passed, 1 failed" + Environment.NewLine, output);
    }

    [Theory]
    [InlineData("expect box/Crank.speed == 2", false)]          // object names are exact
    [InlineData("expect Box/crank.SPEED == 2", true)]           // components and members fall back to any case
    [InlineData("expect Box/Crank.level == 1", true)]           // an exact match wins over a differently cased one
    [InlineData("expect Box/Crank.Level == 2", true)]
    [InlineData("expect Box/Transform.Position.X == 0", true)]
    [InlineData("expect Twin#2/Transform.position.x == 5", true)]
    [InlineData("expect tag:Crate/Crank.speed == 2", true)]
    [InlineData("expect Box/Crank.partner.name == \"Partner\"", true)]
    [InlineData("expect Box/Crank.partner == \"Partner\"", true)]
    [InlineData("expect Box/Crank.marks[1] == 1.5", true)]
    [InlineData("expect Hidden.active == false", true)]         // inactive objects are found
    [InlineData("expect scene.name == \"Test\"", true)]
    [InlineData("expect time.timeScale == 1", true)]
    [InlineData("expect Box/Crank.speed == 2.00005", true)]     // numbers compare within 1e-4
    [InlineData("expect Box/Crank.speed != 2.001", true)]
    [InlineData("count Twin 2\nexists Twin#2\ncount tag:Crate 1\nabsent Hidden\nexists Box/Crank.partner", true)]
    public void Paths_reach_objects_components_and_members(string script, bool passes)
    {
        // The row expected to fail must give 2 rather than 1: a path that leads nowhere is a
        // script error, not a check that came out false.
        var (r, _, output) = HarnessFixture.Run(script);
        Assert.True(passes ? r.ExitCode == 0 : r.ExitCode == 2, $"'{script}' should {(passes ? "pass" : "be a script error")}:\n{output}");
    }

    [Fact]
    public void A_held_value_is_written_before_every_frame_until_released()
    {
        // Update adds one tick a frame. While held, ticks is put back to 0 before each update, so
        // five frames leave 1 and not 5. After the release three more frames count on from there:
        // 2, 3, 4.
        var (r, e, output) = HarnessFixture.Run(
            "hold Box/Crank.ticks 0\nframes 5\nexpect Box/Crank.ticks == 1\nrelease Box/Crank.ticks\nframes 3\nexpect Box/Crank.ticks == 4");
        Assert.True(r.ExitCode == 0, output);
    }

    [Fact]
    public void Saved_values_are_copies_and_near_far_measure_distance()
    {
        // Box starts at the origin and Twin#2 stands at (5,0,0), so the offset puts Box at
        // (5,0,3). That is √(25+9) ≈ 5.83 from $start, beyond 5.8, and exactly 3 from Twin#2,
        // which 'near 3' accepts and 'far 3.1' refuses. $start must still read (0,0,0) after the
        // move, or it would be following the transform instead of keeping the saved value.
        var (r, _, output) = HarnessFixture.Run(string.Join('\n',
            "save $start Box/Transform.position",
            "teleport Box to Twin#2 (0,0,3)",
            "expect Box/Transform.position == (5,0,3)",
            "expect Box/Transform.position far $start 5.8",
            "expect Box near Twin#2 3",
            "expect Box far Twin#2 3.1",
            "expect $start == (0,0,0)",
            "expect Box/Transform.position.z > $start.z"));
        Assert.True(r.ExitCode == 1 && r.Failed == 1, $"only 'far … 3.1' should fail:\n{output}");
        Assert.Contains("FAIL 6:", output);
    }

    [Fact]
    public void Writing_a_vector_member_writes_the_vector_back()
    {
        // Vector3 is a value type, so changing y alters a copy, and the move is lost unless the
        // whole vector is stored in the transform again. The second command covers the simpler
        // case of a whole vector written at once.
        var (r, e, output) = HarnessFixture.Run("set Box/Transform.position.y 3.5\nset Box/Transform.eulerAngles (0,90,0)");
        Assert.True(r.ExitCode == 0, output);
        var box = e.scene.Find("Box").transform;
        Assert.Equal(3.5f, box.position.Y, 4);
        Assert.Equal(90f, box.eulerAngles.Y, 3);
    }

    [Fact]
    public void A_called_sequence_runs_on_its_owner_in_game_time()
    {
        // Rise waits 1 s before it sets risen, so the check straight after the call must find
        // false and the one after 1.1 s true. A path with no comparison is checked for being true.
        // The Bump call covers an ordinary method with an argument.
        var (r, _, output) = HarnessFixture.Run(string.Join('\n',
            "call Box/Crank.Rise", "expect Box/Crank.risen == false", "wait 1.1", "expect Box/Crank.risen",
            "call Box/Crank.Bump 5", "expect Box/Crank.ticks >= 5"));
        Assert.True(r.ExitCode == 0, output);
    }

    [Fact]
    public void Until_waits_for_an_object_that_appears_later_and_fails_at_its_limit()
    {
        var (r, _, output) = HarnessFixture.Run("absent \"Spark(Clone)\"\nuntil \"Spark(Clone)\".active within 2\ncount \"Spark(Clone)\" 1\nuntil Box/Crank.ticks > 100000 within 0.2");
        Assert.True(r.Passed == 3 && r.Failed == 1, output);
        Assert.Matches(@"ok 2: until .* \(after 0\.[0-9]+ s\)", output);
        Assert.Contains("after 0.2 s", output);
    }

    [Fact]
    public void Settings_and_seed_commands_reach_the_engine()
    {
        // The fixture starts the engine with seed 3, so reading 5 shows that the command replaced
        // it. Printed values carry the number of their script line, hence the '4:' below.
        var (r, e, output) = HarnessFixture.Run("setting DiffData 2\nexpect settings.DiffData == 2\nseed 5\nprint random.seed\nexpect random.seed == 5");
        Assert.True(r.ExitCode == 0, output);
        Assert.Equal(2, e.Settings.GetInt("DiffData"));
        Assert.Contains("4: random.seed = 5", output);
    }

    [Fact]
    public void Callback_errors_caught_while_a_script_runs_are_counted()
    {
        // The engine catches what Update throws and carries on, so the script still ends with 0.
        // The errors are reported through EngineErrors and a closing note, and a caller who cares
        // must look there and not at the exit code.
        var (r, _, output) = HarnessFixture.Run("set Box/Crank.explode true\nframes 3");
        Assert.Equal(0, r.ExitCode);
        Assert.True(r.EngineErrors >= 1, "a component that throws in Update should be counted: " + output);
        Assert.Contains("callback errors were caught", output);
    }

    [Fact]
    public void Press_touches_the_centre_of_the_element_and_lifts_it()
    {
        // Two presses must give two begins and two ends, so the first touch has to be lifted
        // before the second starts.
        var (r, e, output) = HarnessFixture.Run("press Button\npress Button 0.5");
        Assert.True(r.ExitCode == 0, output);
        var tap = e.scene.Find("Button").GetComponent<TapCounter>();
        Assert.Equal(2, tap.began);
        Assert.Equal(2, tap.ended);
        // Half a second at 60 frames a second is 30 frames. The bound of 25 leaves room for the
        // frames that report Began or Ended instead of Stationary.
        Assert.True(tap.heldFrames >= 25, $"a half-second press should hold for about 30 frames, held {tap.heldFrames}");
    }

    [Fact]
    public void Lookat_turns_the_body_and_tilts_the_head_so_the_eye_points_at_the_target()
    {
        // The eye is 1.6 up, so the target lies 5 away along the ground (3 and 4 on the two axes)
        // and 3.4 higher. That needs a turn of about 37° and an upward tilt of about 34°.
        var (r, e, output) = HarnessFixture.Run("teleport Twin#1 (3,5,4)\nlookat Viewer Twin#1");
        Assert.True(r.ExitCode == 0, output);
        var eye = e.scene.Find("Viewer").transform.FindDeep("Main Camera");
        var want = Vector3.Normalize(new Vector3(3, 5, 4) - eye.position);
        Assert.True(Vector3.Dot(eye.forward, want) > 0.9999f, $"the eye should look at the target; it looks along {eye.forward}, wanted {want}");
        // The body may turn but must stay upright; the tilt belongs to the head alone.
        Assert.Equal(0f, e.scene.Find("Viewer").transform.eulerAngles.X, 3);
        // The Crank on the eye stands in for a look control that keeps its own tilt in rotationx.
        // If the harness moved the head without updating that field, a real control would turn the
        // view back on its next update.
        var tilt = eye.gameObject.GetComponent<Crank>().rotationx;
        Assert.True(tilt > 0, "a look control's tilt should be kept in step (up is positive)");
    }

    [Fact]
    public void Look_sets_heading_on_the_body_and_tilt_on_the_head()
    {
        // Viewer has a Head, so the angles are split: 90 goes to the body and 20 to the head. Box
        // has none and takes the three angles itself.
        var (r, e, output) = HarnessFixture.Run("look Viewer (20,90,0)\nlook Box (10,20,30)");
        Assert.True(r.ExitCode == 0, output);
        var viewer = e.scene.Find("Viewer").transform;
        Assert.Equal(90f, viewer.eulerAngles.Y, 3);
        Assert.Equal(20f, viewer.Find("Head").localEulerAngles.X, 3);
        Assert.Equal(new Vector3(10, 20, 30), e.scene.Find("Box").transform.eulerAngles, new Vec3Comparer());
    }

    [Fact]
    public void Axis_holds_a_value_until_turned_off()
    {
        // The axis is set once and two frames follow, so reading 1 afterwards shows that a frame
        // does not use the value up.
        var (r, e, output) = HarnessFixture.Run("axis Vertical 1\nframes 2");
        Assert.True(r.ExitCode == 0, output);
        Assert.Equal(1f, e.Input.GetAxis("Vertical"));
    }

    /// <summary>
    /// Angles read back from a rotation carry rounding errors, so they are compared by distance and
    /// not bit by bit.
    /// </summary>
    private sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance no finer hash
        /// can promise that, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
