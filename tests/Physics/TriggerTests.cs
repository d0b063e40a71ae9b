/*
 * Checks when trigger volumes tell behaviours that something has entered, stayed in or left them,
 * by running small scenes frame by frame. Each test builds its scene inside EngineRun.WithScene,
 * attaches a recording behaviour to one or both sides of a pair, moves or changes something, and
 * reads what was recorded. Room and Walk serve the tests with a character controller, while
 * SleepingVaseInZone serves those with a body at rest. Captured locals are filled in by the scene
 * callback, so they can be used only after WithScene has returned. Messages name the other
 * collider's object, which is why the object names given in the scenes matter to the assertions.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class TriggerTests
{
    private sealed class Listener : Behaviour
    {
        public readonly List<string> calls = new();
        protected internal override void OnTriggerEnter(Collider other) => calls.Add("enter " + other.name);
        /// <summary>
        /// Stay arrives again and again while a pair lasts, so a run of equal stays is stored as
        /// one entry and the tests can compare whole lists however many steps ran. The Count test
        /// comes first because calls[^1] would throw on an empty list.
        /// </summary>
        protected internal override void OnTriggerStay(Collider other) { if (calls.Count == 0 || calls[^1] != "stay " + other.name) calls.Add("stay " + other.name); }
        protected internal override void OnTriggerExit(Collider other) => calls.Add("exit " + other.name);
    }

    /// <summary>
    /// The room spans z 3 to 7 and the mover starts at z 0, so both listeners begin outside any
    /// overlap. Two frames run before the tuple is returned, which puts scene start-up ahead of a
    /// test's first move.
    /// </summary>
    private static (Engine e, CharacterController mover, Listener room, Listener walker) Room()
    {
        CharacterController mover = null; Listener room = null, walker = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            room = s.Box("Room", new Vector3(0, 1.5f, 5), new Vector3(4, 3, 4), trigger: true).AddComponent<Listener>();
            mover = s.Mover(Vector3.Zero);
            walker = mover.gameObject.AddComponent<Listener>();
        });
        e.Frames(2);
        return (e, mover, room, walker);
    }

    /// <summary>
    /// Moves at most 0.1 m a frame over the ground, so z 0 to 5 takes about 50 frames and the
    /// 200-frame cap ends a blocked walk after at most 20 m of attempted travel. A remainder of 0.1
    /// m or less is taken whole, so the mover does not swing back and forth over the target.
    /// </summary>
    private static void Walk(Engine e, CharacterController cc, Vector3 to)
    {
        for (int i = 0; i < 200 && Vector3.Distance(Flat(cc.transform.position), Flat(to)) > 0.05f; i++)
        {
            var d = Flat(to) - Flat(cc.transform.position);
            if (d.Length() > 0.1f) d = Vector3.Normalize(d) * 0.1f;
            // The small downward part presses the mover onto the floor; Flat leaves height out of
            // the distance, so it cannot keep the loop from ending.
            cc.Move(d + new Vector3(0, -0.05f, 0));
            e.Frames(1);
        }
        static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
    }

    /// <summary>
    /// The first walk ends in the middle of the room and the second 3 m beyond its far side at z 7.
    /// Comparing whole lists fails on a doubled enter or exit as well as on a missing one.
    /// </summary>
    [Fact]
    public void Walking_through_a_volume_reports_enter_and_exit_once_to_both_sides()
    {
        var (e, mover, room, walker) = Room();
        Walk(e, mover, new Vector3(0, 0, 5));
        Walk(e, mover, new Vector3(0, 0, 10));
        e.Frames(2);
        Assert.Equal(new[] { "enter Mover", "stay Mover", "exit Mover" }, room.calls);
        Assert.Equal(new[] { "enter Room", "stay Room", "exit Room" }, walker.calls);
    }

    /// <summary>
    /// Both ways of removing the mover while it stands inside must drop the pair without an exit on
    /// either side. The pair count shows that the pair is really gone and not merely quiet.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_switched_off_or_destroyed_inside_gets_no_exit(bool destroy)
    {
        var (e, mover, room, walker) = Room();
        Walk(e, mover, new Vector3(0, 0, 5));
        if (destroy) e.Destroy(mover.gameObject); else mover.gameObject.SetActive(false);
        e.Advance(0.5f);
        Assert.DoesNotContain("exit Mover", room.calls);
        Assert.DoesNotContain("exit Room", walker.calls);
        Assert.Equal(0, e.scene.Physics.TriggerPairCount);
    }

    /// <summary>
    /// A reaches from x -0.5 to 0.5 and B from 0 to 1, so they overlap by half a metre from the
    /// start. Neither has a body or a controller, and that is why no call is expected.
    /// </summary>
    [Fact]
    public void Two_static_volumes_never_report_each_other()
    {
        Listener a = null;
        var e = EngineRun.WithScene(s =>
        {
            a = s.Box("A", Vector3.Zero, Vector3.One, trigger: true).AddComponent<Listener>();
            s.Box("B", new Vector3(0.5f, 0, 0), Vector3.One, trigger: true);
        });
        e.Advance(0.5f);
        Assert.Empty(a.calls);
    }

    [Fact]
    public void A_falling_body_reports_to_a_trigger_and_a_trigger_on_a_body_reports_too()
    {
        Listener volume = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            volume = s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<Listener>();
            var probe = s.Body("Probe", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
            // As a trigger the probe is not held up by the floor and can leave the zone through
            // the bottom. At a steady 4 m/s its lower face goes from 2.75 to the zone top at 1 in
            // about 0.44 s, and its upper face passes 0 after about 0.81 s, well within the 1.5 s
            // run.
            probe.GetComponent<BoxCollider>().isTrigger = true;
            probe.useGravity = false;
            probe.velocity = new Vector3(0, -4f, 0);
        });
        e.Advance(1.5f);
        Assert.Equal("enter Probe", volume.calls.FirstOrDefault());
        Assert.Contains("exit Probe", volume.calls);
    }

    [Fact]
    public void Ignored_pairs_report_nothing()
    {
        var (e, mover, room, _) = Room();
        // The pair is ignored before the walk starts, so the mover ends in the middle of the room
        // without an enter ever being due.
        e.scene.Physics.IgnoreCollision(mover, room.GetComponent<Collider>());
        Walk(e, mover, new Vector3(0, 0, 5));
        Assert.Empty(room.calls);
    }

    /// <summary>
    /// The mover never calls Move here, so the enter has to come from the change to the volume. The
    /// box covers y 0 to 2 around the mover's spot, and each row makes it count in another way: as
    /// a trigger from the start, by switching isTrigger on, or by lifting an ignore.
    /// </summary>
    [Theory]
    [InlineData("made")]
    [InlineData("turned into a volume")]
    [InlineData("no longer ignored")]
    public void A_mover_standing_still_enters_a_volume_that_appears_around_it(string how)
    {
        var (e, mover, _, walker) = Room();
        var box = e.scene.Box("Around", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: how != "turned into a volume");
        var volume = box.GetComponent<Collider>();
        // The ignore has to be set before the first frames run, or the pair would already be
        // reported before it is restored below.
        if (how == "no longer ignored") e.scene.Physics.IgnoreCollision(mover, volume);
        e.Frames(3);
        if (how == "turned into a volume") volume.isTrigger = true;
        if (how == "no longer ignored") e.scene.Physics.IgnoreCollision(mover, volume, false);
        e.Frames(3);
        Assert.True(walker.calls.Contains("enter Around"), $"a mover standing still should enter a volume {how} around it; it heard: {string.Join(", ", walker.calls)}");
    }

    [Fact]
    public void A_mover_turning_on_the_spot_inside_a_volume_stays_inside()
    {
        var (e, mover, room, _) = Room();
        Walk(e, mover, new Vector3(0, 0, 5));
        // Thirty turns of 7 degrees make 210 degrees in all. Rotation alone must not break the
        // pair and form it anew, which would add an exit and a second enter to the list.
        for (int i = 0; i < 30; i++) { mover.transform.Rotate(Mathx.Up, 7f, worldSpace: true); e.Frames(1); }
        Assert.Equal(new[] { "enter Mover", "stay Mover" }, room.calls);
    }

    /// <summary>
    /// The volume is 0.05 m thick and the bolt 0.1 m long, so they touch only while the bolt's
    /// centre lies between z 4.925 and 5.075. Steps of 0.6 m put it at 4.8 and then 5.4, so the
    /// crossing shows only if the path between the steps is tested.
    /// </summary>
    [Fact]
    public void A_fast_bolt_crossing_a_thin_volume_between_two_steps_still_reports_it()
    {
        Listener target = null;
        var e = EngineRun.WithScene(s =>
        {
            target = s.Box("Target", new Vector3(0, 1, 5), new Vector3(2, 2, 0.05f), trigger: true).AddComponent<Listener>();
            var bolt = s.Body("Bolt", new Vector3(0, 1, 0), new Vector3(0.05f, 0.05f, 0.1f));
            bolt.GetComponent<BoxCollider>().isTrigger = true;
            bolt.useGravity = false;
            bolt.velocity = new Vector3(0, 0, 30f);   // 0.6 m a step: no step ends inside the volume
        });
        e.Advance(0.5f);
        // Counting equal entries demands exactly one enter and one exit, so a crossing reported
        // twice fails too.
        Assert.Equal(1, target.calls.Count(c => c == "enter Bolt"));
        Assert.Equal(1, target.calls.Count(c => c == "exit Bolt"));
    }

    [Fact]
    public void A_teleported_mover_does_not_pass_through_the_volumes_on_the_way()
    {
        var (e, mover, room, _) = Room();
        // Writing the position jumps from z 0 to 12, past the room at 3 to 7. The tiny Move
        // afterwards checks that the next sweep starts from the new place and does not reach back
        // through the room.
        mover.transform.position = new Vector3(0, 0, 12);
        e.Frames(3);
        mover.Move(new Vector3(0, -0.01f, 0));
        e.Frames(3);
        Assert.Empty(room.calls);
    }

    [Fact]
    public void A_body_asleep_inside_a_volume_stays_inside_and_a_volume_moved_off_it_reports_the_exit()
    {
        Listener zone = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            zone = s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<Listener>();
            s.Body("Vase", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f));
        });
        e.Advance(3f);   // long enough to fall asleep
        // Sleep is asserted first, so that the exit below is known to come from moving the zone
        // and not from a body that was still settling.
        Assert.True(e.scene.Find("Vase").GetComponent<Rigidbody>().IsSleeping(), "The vase should be asleep by now.");
        Assert.Equal(new[] { "enter Vase", "stay Vase" }, zone.calls);
        // At x 10 the zone covers 8.5 to 11.5, far from the vase at 0. The vase itself is not
        // touched, so the change has to be noticed from the volume's side.
        zone.transform.position = new Vector3(10, 0.5f, 0);
        e.Frames(2);
        Assert.Equal("exit Vase", zone.calls[^1]);
    }

    [Fact]
    public void A_volume_moved_onto_a_sleeping_body_reports_the_enter()
    {
        Listener zone = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            zone = s.Box("Zone", new Vector3(10, 0.5f, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<Listener>();
            s.Body("Vase", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f));
            s.Box("Far wall", new Vector3(-20, 1, 0), new Vector3(0.2f, 2, 4));
        });
        e.Advance(3f);
        Assert.Empty(zone.calls);
        // Neither the zone nor the vase is near this wall, so moving it must not make up a pair.
        // Only the later move of the zone to x 0 puts it over the vase.
        e.scene.Find("Far wall").transform.position = new Vector3(-21, 1, 0);   // geometry moving elsewhere changes nothing
        e.Frames(2);
        Assert.Empty(zone.calls);
        zone.transform.position = new Vector3(0, 0.5f, 0);
        e.Frames(2);
        Assert.Equal("enter Vase", zone.calls.FirstOrDefault());
    }

    [Fact]
    public void A_volume_on_a_child_of_a_body_moves_with_it_and_both_the_child_and_the_body_hear_of_it()
    {
        Listener body = null, child = null, zone = null;
        var e = EngineRun.WithScene(s =>
        {
            zone = s.Box("Zone", new Vector3(0, 1, 6), new Vector3(4, 2, 2), trigger: true).AddComponent<Listener>();
            var root = s.CreateObject("Walker");
            root.transform.position = new Vector3(0, 1, 0);
            var rb = root.AddComponent<Rigidbody>();
            // A kinematic body is not moved by gravity or contacts, so the position writes in the
            // loop below are all that carries it.
            rb.isKinematic = true;
            body = root.AddComponent<Listener>();
            // The collider sits on the child while the Rigidbody is on the root. Both objects get
            // a listener because the message must reach the collider's own object and the body it
            // belongs to. The zone, however, hears the collider's object, Sense, not Walker.
            var sense = root.CreateChild("Sense");
            sense.transform.localPosition = new Vector3(0, 0, 1);
            var box = sense.AddComponent<BoxCollider>();
            box.isTrigger = true;
            child = sense.AddComponent<Listener>();
        });
        e.Frames(2);
        var walker = e.scene.Find("Walker").transform;
        // A hundred steps of 0.1 m take Sense from z 1 to 11, in at one side of the zone at z 5 to
        // 7 and out at the other, so one run yields both enter and exit.
        for (int i = 0; i < 100; i++) { walker.position += new Vector3(0, 0, 0.1f); e.Frames(1); }
        Assert.Equal("enter Zone", child.calls.FirstOrDefault());
        Assert.Equal("enter Zone", body.calls.FirstOrDefault());
        Assert.Equal("enter Sense", zone.calls.FirstOrDefault());
        Assert.Contains("exit Zone", child.calls);
    }

    /// <summary>
    /// Counts each call, unlike Listener, which folds repeated stays. onStay runs inside the
    /// callback, so a test can change the scene while the messages are being handed out.
    /// </summary>
    private sealed class StayCounter : Behaviour
    {
        public int stays, exits;
        public Action<Collider> onStay;
        protected internal override void OnTriggerStay(Collider other) { stays++; onStay?.Invoke(other); }
        protected internal override void OnTriggerExit(Collider other) => exits++;
    }

    /// <summary>
    /// The vase is placed with its underside at y 0 and rests inside the zone. Both sides carry a
    /// counter, and the sleep check makes a failed set-up show here and not in the test that uses
    /// it.
    /// </summary>
    private static (Engine e, StayCounter zone, StayCounter vase) SleepingVaseInZone()
    {
        StayCounter zone = null, vase = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            zone = s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<StayCounter>();
            vase = s.Body("Vase", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f)).gameObject.AddComponent<StayCounter>();
        });
        e.Advance(3f);   // long enough to fall asleep
        Assert.True(e.scene.Find("Vase").GetComponent<Rigidbody>().IsSleeping(), "The vase should be asleep by now.");
        return (e, zone, vase);
    }

    [Fact]
    public void A_pair_at_rest_still_hears_stay_every_physics_step_on_both_sides()
    {
        var (e, zone, vase) = SleepingVaseInZone();
        // Baselines are taken after settling, because stays have been counted since the scene
        // began. Using the change in StepCount as the expected number keeps the test independent
        // of the step length.
        long steps0 = e.scene.Physics.StepCount;
        int zone0 = zone.stays, vase0 = vase.stays;
        e.Advance(1f);
        long steps = e.scene.Physics.StepCount - steps0;
        Assert.True(steps > 0, "Physics steps should have run.");
        Assert.Equal(steps, zone.stays - zone0);
        Assert.Equal(steps, vase.stays - vase0);
    }

    [Fact]
    public void A_stay_call_that_switches_the_other_side_off_ends_the_pair_silently()
    {
        var (e, zone, vase) = SleepingVaseInZone();
        // The zone switches the vase off from within its own stay call. The vase's count must not
        // rise after that, so its half of the same pair has to be dropped even within that step,
        // and neither side gets an exit.
        zone.onStay = other => other.gameObject.SetActive(false);
        int vaseStays = vase.stays;
        e.Frames(3);
        Assert.Equal(vaseStays, vase.stays);
        Assert.Equal(0, vase.exits + zone.exits);
        Assert.Equal(0, e.scene.Physics.TriggerPairCount);
    }

    /// <summary>
    /// The lift clears the zone once its centre is more than 1.7 m out, half the zone plus half the
    /// lift. The first row passes that in a single write and the second on its ninth frame, 1.8 m
    /// out, before going on to 8 m.
    /// </summary>
    [Theory]
    [InlineData(10f, 1)]     // put far off in one write
    [InlineData(0.2f, 40)]   // walked out a little each frame
    public void A_kinematic_body_moved_out_of_a_volume_while_everything_sleeps_reports_the_exit(float step, int frames)
    {
        Listener zone = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            zone = s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<Listener>();
            s.Body("Vase", new Vector3(6, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f));   // asleep, far from the zone
            s.Body("Lift", new Vector3(0, 0.5f, 0), new Vector3(0.4f, 0.4f, 0.4f)).isKinematic = true;
        });
        e.Advance(3f);
        Assert.Equal(new[] { "enter Lift", "stay Lift" }, zone.calls);
        var lift = e.scene.Find("Lift").transform;
        for (int i = 0; i < frames; i++) { lift.position += new Vector3(0, 0, step); e.Frames(1); }
        e.Frames(1);
        Assert.Equal("exit Lift", zone.calls[^1]);
    }

    /// <summary>
    /// The vase sleeps inside the zone in both rows, and only a property of the pair changes.
    /// Turning the volume solid must end the pair with an exit, and lifting the ignore must start
    /// it with an enter.
    /// </summary>
    [Theory]
    [InlineData("the volume turned solid", "exit Vase")]
    [InlineData("an ignored pair restored", "enter Vase")]
    public void A_sleeping_body_follows_a_change_of_the_volume_it_rests_in(string change, string heard)
    {
        Listener zone = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            zone = s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<Listener>();
            s.Body("Vase", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f));
        });
        var box = zone.GetComponent<BoxCollider>();
        var vase = e.scene.Find("Vase").GetComponent<BoxCollider>();
        // The pair is ignored before time runs, so the vase falls asleep in the zone without
        // having been reported.
        if (change == "an ignored pair restored") e.scene.Physics.IgnoreCollision(box, vase);
        e.Advance(3f);   // the vase asleep
        Assert.True(e.scene.Find("Vase").GetComponent<Rigidbody>().IsSleeping(), "The vase should be asleep by now.");
        // Clearing here leaves only what the change causes; otherwise calls from the settling time
        // could satisfy the final check.
        zone.calls.Clear();
        if (change == "the volume turned solid") box.isTrigger = false;
        else e.scene.Physics.IgnoreCollision(box, vase, false);
        e.Frames(3);
        Assert.Contains(heard, zone.calls);
    }
}
