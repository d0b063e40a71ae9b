/*
 * Runs small physics scenes through the engine and checks where bodies end up and how they move.
 * Each test builds its scene in the callback given to EngineRun.WithScene, finds objects by name,
 * and moves time on with Advance (seconds) or Frames (a count). Only then does it read poses,
 * velocities or ray hits, because a change shows its effect once steps have run. The tests share
 * no state, as each makes its own run. Simulated positions are compared with a tolerance, since a
 * solver settles near a value rather than exactly on it.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_body_resting_on_a_floor_stays_put()
    {
        // A cube of side 1 centred at 0.5 has its underside at 0, level with the floor, so it
        // starts in its resting pose and any real movement is an error.
        var e = EngineRun.WithScene(s => { s.Floor(); s.Body("Crate", new Vector3(0, 0.5f, 0), Vector3.One); });
        var crate = e.scene.Find("Crate").transform;
        e.Advance(3f);
        Assert.True(Vector3.Distance(new Vector3(0, 0.5f, 0), crate.position) < 0.02f, $"The crate should rest where it was placed, is at {crate.position}.");
        Assert.True(MathF.Abs(crate.up.Y) > 0.999f, "The crate should not tip over.");
    }

    [Fact]
    public void A_dropped_body_falls_and_lands_on_the_floor()
    {
        var e = EngineRun.WithScene(s => { s.Floor(); s.Body("Vase", new Vector3(0, 3f, 0), new Vector3(0.4f, 0.6f, 0.4f)); });
        var vase = e.scene.Find("Vase").transform;
        e.Advance(0.3f);
        // The bound asks for a drop of more than 0.3 m in 0.3 s. Earth gravity would give about
        // 0.44 m, so there is some slack.
        Assert.True(vase.position.Y < 2.7f, "The vase should be falling.");
        e.Advance(2.5f);
        // The vase is 0.6 high, so lying upright on the floor puts its centre at 0.3.
        Assert.True(MathF.Abs(vase.position.Y - 0.3f) < 0.05f, $"The vase should lie on the floor, is at {vase.position}.");
    }

    [Fact]
    public void A_tall_body_whose_origin_is_at_its_foot_tips_over_about_its_own_middle()
    {
        // A floor lamp: its object stands at its foot and its collider reaches up from there.
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            var lamp = s.CreateObject("Lamp");
            lamp.transform.position = new Vector3(0, 0.05f, 0);
            lamp.transform.eulerAngles = new Vector3(0, 0, 35f);
            // The box is 2 high and centred 1 above the origin, so its underside is at the foot.
            // At a lean of 35 degrees its middle is 0.57 to the side (sin 35), far outside the 0.1
            // half width of the base. Weight acting at that middle must topple it; weight acting
            // at the foot would not.
            var box = lamp.AddComponent<BoxCollider>();
            box.size = new Vector3(0.2f, 2f, 0.2f);
            box.center = new Vector3(0, 1f, 0);
            lamp.AddComponent<Rigidbody>();
        });
        var lamp = e.scene.Find("Lamp").transform;
        e.Advance(4f);
        // The lean starts with up.Y at 0.82 (cos 35). Below 0.3 means it has gone past about 72
        // degrees.
        Assert.True(MathF.Abs(lamp.up.Y) < 0.3f, $"A lamp leaning 35 degrees should fall over and lie, not right itself; its up is {lamp.up}.");
        // Foot and box middle are both checked, so a lamp propped up at one end does not pass.
        Assert.True(lamp.position.Y < 0.5f && lamp.TransformPoint(new Vector3(0, 1f, 0)).Y < 0.5f, $"The fallen lamp should lie on the floor, its foot is at {lamp.position}.");
    }

    [Theory]
    [InlineData(0.5f)]    // standing on the floor when it is let go
    [InlineData(1.5f)]    // hung a metre up (a picture on its nail)
    public void A_kinematic_body_let_go_falls_onto_the_floor_it_stands_over(float height)
    {
        var e = EngineRun.WithScene(s => { s.Floor(); s.Body("Picture", new Vector3(0, height, 0), Vector3.One).isKinematic = true; });
        var picture = e.scene.Find("Picture");
        // The body spends a second as kinematic first, so the flag is changed on a body the
        // simulation already holds, not on a fresh one.
        e.Advance(1f);
        picture.GetComponent<Rigidbody>().isKinematic = false;
        e.Advance(2.5f);
        Assert.True(MathF.Abs(picture.transform.position.Y - 0.5f) < 0.05f, $"The body let go should rest on the floor, is at {picture.transform.position}.");
    }

    [Fact]
    public void A_kinematic_body_stays_where_game_code_puts_it()
    {
        var e = EngineRun.WithScene(s => { var rb = s.Body("Lift", new Vector3(0, 2f, 0), Vector3.One); rb.isKinematic = true; });
        var lift = e.scene.Find("Lift");
        e.Advance(1f);
        // Gravity has had a second to act, so an unchanged height shows that it does not move a
        // kinematic body.
        Assert.Equal(2f, lift.transform.position.Y, 3);
        lift.GetComponent<Rigidbody>().MovePosition(new Vector3(1, 2, 0));
        e.Advance(0.1f);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), lift.transform.position) < 1e-3f, $"The lift should be at its target, is at {lift.transform.position}.");
    }

    [Theory]
    [InlineData("kinematic body")]
    [InlineData("mover")]
    public void A_body_carried_by_its_parent_is_met_where_it_now_stands(string what)
    {
        var e = EngineRun.WithScene(s =>
        {
            var carrier = s.CreateObject("Carrier");
            var load = carrier.CreateChild("Load");
            load.transform.localPosition = new Vector3(0, 1, 0);
            // The load is either a kinematic body or a character mover. Both must follow a parent
            // that has no physics component of its own.
            if (what == "mover") load.AddComponent<CharacterController>();
            else { load.AddComponent<BoxCollider>(); load.AddComponent<Rigidbody>().isKinematic = true; }
        });
        // These frames run with the load at its first place, so there is an old pose that could
        // wrongly be left behind.
        e.Frames(2);
        var carrier = e.scene.Find("Carrier").transform;
        // Only the parent is written. The load's local position stays (0, 1, 0) while its world
        // position goes to (3, 1, 0), so physics has to notice a move that nobody made on the load
        // itself.
        for (int i = 1; i <= 3; i++) { carrier.position = new Vector3(i, 0, 0); e.Frames(1); }
        Assert.True(e.scene.Physics.Raycast(new Vector3(3, 1, -5), Vector3.UnitZ, out var hit, 10f), $"The {what} should be met at x = 3.");
        Assert.Equal("Load", hit.name);
        Assert.False(e.scene.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, 10f), $"Nothing should be left where the {what} stood.");
    }

    [Fact]
    public void A_force_off_the_centre_pushes_and_turns_the_body()
    {
        var e = EngineRun.WithScene(s =>
        {
            var rb = s.Body("Box", new Vector3(0, 5, 0), Vector3.One);
            // Without gravity the push is the only thing that moves the box.
            rb.useGravity = false;
        });
        var rb = e.scene.Find("Box").GetComponent<Rigidbody>();
        e.Frames(1);
        // The point is in world space, 0.5 to the side of the centre at (0, 5, 0). An impulse of
        // 10 along Z there gives a turning impulse of 5 about the Y axis as well as the forward
        // push.
        rb.AddForceAtPosition(new Vector3(0, 0, 10f), new Vector3(0.5f, 5f, 0), ForceMode.Impulse);
        e.Advance(0.1f);
        Assert.True(rb.velocity.Z > 1f, "The body should move along the push.");
        Assert.True(rb.angularVelocity.Length() > 0.5f, "A push off the centre should make the body turn.");
    }

    [Fact]
    public void Copies_of_a_body_template_fall_on_their_own()
    {
        var template = GameObject.CreateTemplate("Vase");
        template.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.6f, 0.4f);
        template.AddComponent<Rigidbody>();
        var e = EngineRun.WithScene(s => s.Floor());
        // The copies start at different heights and 3 m apart, so a body shared between them would
        // show up as a wrong X or a wrong landing.
        var a = e.Instantiate(template, new Vector3(0, 2, 0), Quaternion.Identity);
        var b = e.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity);
        e.Advance(2.5f);
        Assert.Equal("Vase(Clone)", a.name);
        Assert.True(MathF.Abs(a.transform.position.Y - 0.3f) < 0.05f && MathF.Abs(b.transform.position.Y - 0.3f) < 0.05f,
            $"Both copies should land on the floor, are at {a.transform.position} and {b.transform.position}.");
        Assert.Equal(3f, b.transform.position.X, 1);
        // Neither placing the copies nor simulating them may write to the template.
        Assert.Equal(Vector3.Zero, template.transform.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sleeping_body_falls_when_what_it_rests_on_is_moved_away_or_switched_off(bool move)
    {
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            // The shelf's top is at 1.55 and the book's half height is 0.15, so the book starts at
            // rest at 1.7.
            s.Box("Shelf", new Vector3(0, 1.5f, 0), new Vector3(2, 0.1f, 1));
            s.Body("Book", new Vector3(0, 1.7f, 0), new Vector3(0.3f, 0.3f, 0.3f));
        });
        var book = e.scene.Find("Book").GetComponent<Rigidbody>();
        e.Advance(3f);
        // This guards the test's premise: a book still awake would fall anyway and prove nothing
        // about waking.
        Assert.True(book.IsSleeping(), "The book should have fallen asleep on the shelf.");
        var shelf = e.scene.Find("Shelf");
        // Neither change touches the book, so it has to be woken by what happens to its support.
        // Moved to x = 5, the shelf spans 4 to 6, well clear of the book.
        if (move) shelf.transform.position = new Vector3(5, 1.5f, 0);
        else shelf.GetComponent<BoxCollider>().enabled = false;
        e.Advance(1.5f);
        Assert.True(book.transform.position.Y < 0.3f, $"The book should lie on the floor now, is at {book.transform.position}.");
    }

    [Fact]
    public void A_fast_continuous_body_stops_at_a_thin_wall()
    {
        var e = EngineRun.WithScene(s =>
        {
            // The board spans only 4.975 to 5.025 in Z. At 1.2 m a step the shot would go from 4.8
            // to 6.0 and never overlap it at the end of a step, so only a check along the path can
            // stop it.
            s.Box("Board", new Vector3(0, 1, 5), new Vector3(4, 4, 0.05f));
            var shot = s.Body("Shot", new Vector3(0, 1, 0), new Vector3(0.1f, 0.1f, 0.1f), mass: 0.1f);
            shot.useGravity = false;
            shot.continuous = true;
            shot.velocity = new Vector3(0, 0, 60f);   // 1.2 m a step
        });
        e.Advance(0.5f);
        Assert.True(e.scene.Find("Shot").transform.position.Z < 5f, $"The shot should not pass the board, is at {e.scene.Find("Shot").transform.position}.");
    }

    [Fact]
    public void A_kinematic_body_walked_by_its_transform_pushes_a_crate_and_a_far_write_teleports_it()
    {
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            var walker = s.Body("Walker", new Vector3(0, 1, 0), new Vector3(0.8f, 2, 0.8f));
            walker.isKinematic = true;
            s.Body("Crate", new Vector3(0, 0.3f, 1.2f), new Vector3(0.6f, 0.6f, 0.6f));
        });
        // Starting from sleep means the walk also has to wake the crate.
        e.Advance(2f);   // both asleep
        var walker = e.scene.Find("Walker").transform;
        var crate = e.scene.Find("Crate").transform;
        for (int i = 0; i < 90; i++)
        {
            walker.position += new Vector3(0, 0, 2f * EngineRun.FrameTime);   // as an agent walks her
            e.Frames(1);
        }
        // The half depths are 0.4 and 0.3, so the two touch at 0.7 between centres; 0.6 allows a
        // little overlap while pushing.
        Assert.True(crate.position.Z > walker.position.Z + 0.6f, $"The crate should be pushed ahead of the walker, crate {crate.position}, walker {walker.position}.");
        // A jump this long must count as a new place, not as a very fast move, which would sweep
        // along X and hit the crate. The crate's X is therefore checked below.
        walker.position = new Vector3(20, 1, 0);
        e.Frames(2);
        Assert.True(Vector3.Distance(new Vector3(20, 1, 0), walker.position) < 1e-3f, "A far write should put the walker there at once.");
        Assert.True(MathF.Abs(crate.position.X) < 0.5f, "The teleport should not sweep the crate along.");
    }
}
