/*
 * Brings trigger volumes and bodies together, lets them rest, changes one thing and checks which
 * enter, stay and exit calls arrive. Small listener components record the calls, and most tests
 * start from SleepingVase, which returns only once the vase is asleep. Tests that look at a later
 * change clear or subtract what was heard while settling. Exact stay counts are checked against
 * the difference in Physics.StepCount, because a frame need not hold exactly one physics step.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

/// <summary>Trigger pairs carried from one step to the next (a body asleep, a call that switched a side off) must follow every change that ends or begins them.</summary>
public class TriggerCarryOverTests
{
    /// <summary>
    /// Enters and exits go into one list so that their order and number can be compared exactly.
    /// Stays are only counted, as they come with each step and would swamp the list.
    /// </summary>
    private sealed class Calls : Behaviour
    {
        public readonly List<string> seen = new();
        public int stays;
        protected internal override void OnTriggerEnter(Collider other) => seen.Add("enter " + other.name);
        protected internal override void OnTriggerStay(Collider other) => stays++;
        protected internal override void OnTriggerExit(Collider other) => seen.Add("exit " + other.name);
    }

    /// <summary>
    /// Gives a run in which the vase already sleeps on the floor at the origin. If the zone reaches
    /// the vase, its enter call is already in the heard list on return.
    /// </summary>
    private static (Engine e, BoxCollider zone, Calls heard, Rigidbody vase) SleepingVase(Vector3 zoneSize)
    {
        BoxCollider zone = null; Calls heard = null; Rigidbody vase = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            var z = s.Box("Zone", new Vector3(0, 0.5f, 0), zoneSize, trigger: true);
            zone = z.GetComponent<BoxCollider>();
            heard = z.AddComponent<Calls>();
            vase = s.Body("Vase", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f));
        });
        e.Advance(3f);
        Assert.True(vase.IsSleeping(), "The vase should be asleep by now.");
        return (e, zone, heard, vase);
    }

    [Theory]
    [InlineData("shrunk off it")]
    [InlineData("its centre moved off it")]
    public void A_volume_reshaped_off_a_sleeping_body_reports_the_exit(string how)
    {
        var (e, zone, heard, _) = SleepingVase(new Vector3(3, 1, 3));
        Assert.Equal(new[] { "enter Vase" }, heard.seen);
        // The vase reaches 0.2 from the origin. The shrunk volume spans 0.95 to 1.45 in X, inside
        // its old extent but off the vase; the moved one spans 3.5 to 6.5. The body never stirs,
        // so the exit must come from the reshaping alone.
        if (how == "shrunk off it") { zone.center = new Vector3(1.2f, 0, 0); zone.size = new Vector3(0.5f, 1, 0.5f); }
        else zone.center = new Vector3(5, 0, 0);
        e.Frames(3);
        Assert.True(heard.seen.Contains("exit Vase"), $"A volume {how} should hear the sleeping vase leave; it heard: {string.Join(", ", heard.seen)}");
        // The exit must also drop the stored pair, or it would be carried on into later steps.
        Assert.Equal(0, e.scene.Physics.TriggerPairCount);
    }

    [Theory]
    [InlineData("grown over it")]
    [InlineData("switched on around it")]
    public void A_volume_that_comes_around_a_sleeping_body_reports_the_enter(string how)
    {
        var size = how == "grown over it" ? new Vector3(0.1f, 0.1f, 0.1f) : new Vector3(3, 1, 3);
        var (e, zone, heard, _) = SleepingVase(size);
        // Even the small volume touches the vase at first: it spans 0.45 to 0.55 in height and the
        // vase reaches 0.5. It is moved 3 m aside so that growing it is a real enter.
        if (how == "grown over it") zone.center = new Vector3(3, 0, 0);
        if (how == "switched on around it") zone.enabled = false;
        e.Frames(3);
        // Settling may have produced an enter and an exit; they are dropped so that only the
        // coming change can satisfy the check.
        heard.seen.Clear();
        switch (how)
        {
            case "grown over it": zone.center = Vector3.Zero; zone.size = new Vector3(3, 1, 3); break;
            case "switched on around it": zone.enabled = true; break;
        }
        e.Frames(3);
        Assert.True(heard.seen.Contains("enter Vase"), $"A volume {how} should hear the sleeping vase enter; it heard: {string.Join(", ", heard.seen)}");
    }

    [Theory]
    [InlineData(5f, 0f, "enter Vase")]
    [InlineData(0f, 5f, "exit Vase")]
    public void A_volume_carried_onto_or_off_a_sleeping_body_while_all_else_rests_reports_it(float fromX, float toX, string call)
    {
        var (e, zone, heard, vase) = SleepingVase(new Vector3(1, 1, 1));
        // In the case that starts at 5 this first takes the volume off the vase, and the exit it
        // causes is cleared below. In the other case the volume is already there.
        zone.transform.position = new Vector3(fromX, 0.5f, 0);
        e.Frames(3);
        heard.seen.Clear();
        // Carried a step at a time, as a volume on a walking figure is.
        for (int i = 1; i <= 10; i++)
        {
            // Each move is 0.5, and the two overlap while their centres are less than 0.7 apart.
            // Coming from 5 the enter falls at x = 0.5; leaving from 0 the exit falls at x = 1.
            zone.transform.position = new Vector3(fromX + (toX - fromX) * i / 10f, 0.5f, 0);
            e.Frames(1);
        }
        e.Frames(3);
        Assert.True(vase.IsSleeping(), "Nothing should have woken the vase.");
        // The whole list is compared, so a pair that flickered between enter and exit would fail.
        Assert.Equal(new[] { call }, heard.seen);
    }

    [Fact]
    public void A_listener_added_while_a_pair_rests_hears_stay_from_the_next_step()
    {
        var (e, _, _, vase) = SleepingVase(new Vector3(3, 1, 3));
        var late = vase.gameObject.AddComponent<Calls>();
        long steps0 = e.scene.Physics.StepCount;
        e.Frames(10);
        // Equality means that not even the first step after adding the listener is missed, though
        // the pair itself began long before.
        Assert.Equal(e.scene.Physics.StepCount - steps0, late.stays);
    }

    [Fact]
    public void A_listener_hears_its_child_colliders_stay_once_its_object_becomes_their_body()
    {
        Calls heard = null; GameObject cart = null, post = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true);
            cart = s.CreateObject("Cart");
            heard = cart.AddComponent<Calls>();
            post = cart.CreateChild("Post");
            post.transform.localPosition = new Vector3(0, 0.5f, 0);
            post.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.8f, 0.2f);
            // With its own Rigidbody the post's collider belongs to the post, so the listener on
            // the parent cart is not told of it.
            post.AddComponent<Rigidbody>().isKinematic = true;
        });
        e.Frames(3);
        Assert.True(heard.seen.Count == 0 && heard.stays == 0, "The post is its own body: the cart hears nothing of it yet.");
        // The post's overlap goes on; only the body it belongs to changes.
        e.Destroy(post.GetComponent<Rigidbody>());
        cart.AddComponent<Rigidbody>().isKinematic = true;
        // The change of body gets two frames to settle. Counting starts afterwards, so calls made
        // during the change do not matter.
        e.Frames(2);
        heard.stays = 0;
        long steps0 = e.scene.Physics.StepCount;
        e.Frames(10);
        Assert.Equal(e.scene.Physics.StepCount - steps0, heard.stays);
    }

    [Fact]
    public void A_sleeping_body_pushed_out_of_a_volume_reports_the_exit()
    {
        var (e, _, heard, vase) = SleepingVase(new Vector3(1, 1, 1));
        // Writing a velocity has to wake the vase. It is clear of the volume once its centre
        // passes 0.7 (0.5 + 0.2).
        vase.velocity = new Vector3(4, 0, 0);
        e.Advance(1.5f);
        Assert.Equal(new[] { "enter Vase", "exit Vase" }, heard.seen);
    }

    /// <summary>
    /// Switches the leaving object off from inside the call, while the step's other trigger calls
    /// may still be due.
    /// </summary>
    private sealed class SwitchOffOnExit : Behaviour
    {
        protected internal override void OnTriggerExit(Collider other) => other.gameObject.SetActive(false);
    }

    [Fact]
    public void A_body_switched_off_by_an_exit_call_enters_nothing_in_the_same_step()
    {
        Calls next = null; Transform walker = null;
        var e = EngineRun.WithScene(s =>
        {
            // The hall spans -1 to 1 in Z and the study 3 to 5, so a jump of 4 leaves one and
            // reaches the other with no step in between.
            s.Box("Hall", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true).AddComponent<SwitchOffOnExit>();
            next = s.Box("Study", new Vector3(0, 1, 4), new Vector3(2, 2, 2), trigger: true).AddComponent<Calls>();
            var w = s.Box("Walker", new Vector3(0, 1, 0), new Vector3(0.4f, 0.4f, 0.4f));
            w.AddComponent<Rigidbody>().isKinematic = true;
            walker = w.transform;
        });
        e.Frames(3);
        walker.position = new Vector3(0, 1, 4);   // out of the hall and into the study in one step
        e.Frames(3);
        Assert.False(walker.gameObject.activeSelf, "The hall's exit call should have switched the walker off.");
        Assert.True(next.seen.Count == 0 && next.stays == 0, $"The study should hear nothing of a walker switched off before it arrived; it heard: {string.Join(", ", next.seen)}, {next.stays} stays.");
        // Neither the pair that ended nor the one that never began may stay stored.
        Assert.Equal(0, e.scene.Physics.TriggerPairCount);
    }

    /// <summary>
    /// Counts stays by the name of the other collider's object, so one listener can tell several
    /// partners apart.
    /// </summary>
    private sealed class StayTally : Behaviour
    {
        public readonly Dictionary<string, int> stays = new();
        protected internal override void OnTriggerStay(Collider other) => stays[other.name] = stays.GetValueOrDefault(other.name) + 1;
    }

    [Fact]
    public void Every_pair_at_rest_hears_stay_every_step_on_every_side()
    {
        StayTally zone = null, vase = null, halo = null, walker = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            zone = s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true).AddComponent<StayTally>();
            var body = s.Body("Vase", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f));
            vase = body.gameObject.AddComponent<StayTally>();
            var h = body.gameObject.CreateChild("Halo");
            var box = h.AddComponent<BoxCollider>();
            // The halo is centred on the vase at 0.25 and is 1 high, so it dips 0.25 into the
            // floor and pairs with it. Its reach of 2 in X also takes in the mover at 1.5.
            box.size = new Vector3(4, 1, 1);
            box.isTrigger = true;
            halo = h.AddComponent<StayTally>();
            walker = s.Mover(new Vector3(1.5f, 0, 0), height: 1.8f, radius: 0.3f).gameObject.AddComponent<StayTally>();
        });
        e.Advance(3f);
        Assert.True(e.scene.Find("Vase").GetComponent<Rigidbody>().IsSleeping(), "The vase should be asleep by now.");
        // The dictionaries are copied because the listeners go on adding to the live ones. The
        // order here must match the index column of the table below.
        var before = new[] { zone, vase, halo, walker }.Select(t => new Dictionary<string, int>(t.stays)).ToArray();
        long steps0 = e.scene.Physics.StepCount;
        e.Advance(1f);
        int n = (int)(e.scene.Physics.StepCount - steps0);
        // With no steps each expected count would be zero and the comparison would pass for
        // nothing.
        Assert.True(n > 0, "Physics steps should have run.");
        var expected = new (StayTally who, int index, string other, int times)[]
        {
            (zone, 0, "Vase", 1), (zone, 0, "Halo", 1), (zone, 0, "Mover", 1),
            (vase, 1, "Zone", 2), (vase, 1, "Floor", 1), (vase, 1, "Mover", 1),   // its own box, and its child's volume
            (halo, 2, "Zone", 1), (halo, 2, "Floor", 1), (halo, 2, "Mover", 1),
            (walker, 3, "Zone", 1), (walker, 3, "Halo", 1),
        };
        foreach (var (who, index, other, times) in expected)
        {
            // Only stays gained since the snapshot count, so with 50 steps and times 2 the gain
            // must be exactly 100.
            int got = who.stays.GetValueOrDefault(other) - before[index].GetValueOrDefault(other);
            Assert.True(got == times * n, $"{who.name} should hear {times} stay of {other} in each of {n} steps, heard {got}.");
        }
    }
}
