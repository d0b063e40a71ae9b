/*
 * Walks a player through a small scene to test the rotten floor, the hole it opens and the laying
 * of a plank. Build lines everything up along z: the player starts at 0, the rotten floor lies at
 * 2 and the plank volume at 5. WalkTo moves him in small steps with a frame after each, so the
 * triggers fire from the physics and not from calls in the tests. Since the rotten floor lies on
 * the way, a walk from the start to the volume opens the hole first.
 */
using System.Numerics;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Items;

/// <summary>The floor hole: a player mover walking into the rotten floor and into the volume beside the hole.</summary>
public class PlankHoleTests
{
    /// <summary>
    /// Holds the parts the tests drive or look at; volume is the object that carries both the
    /// trigger box and the place component.
    /// </summary>
    private sealed class Rig
    {
        public Engine e;
        public CharacterController mover;
        public GameObject volume, outline, button, hint, board;
        public pickUp hand;
        public placePlanka place;
    }

    /// <summary>
    /// The flag only decides whether a loose object with the plank tag exists in the scene. That is
    /// separate from the plank in the hand, which a test grants through haveplanka.
    /// </summary>
    private static Rig Build(bool plankInHouse)
    {
        var r = new Rig();
        r.e = EngineRun.WithScene(s =>
        {
            // The box is 1 high and centred at -0.5, so its top is at y = 0, where the player's
            // feet start.
            var floor = s.CreateObject("Floor"); floor.transform.position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
            r.volume = s.CreateObject("PlacePlankTrigger"); r.volume.transform.position = new Vector3(0, 1, 5);
            // Centred on z = 5 with a depth of 2, the trigger spans z from 4 to 6; a player at 2
            // is outside it and one at 5 is well inside.
            var box = r.volume.AddComponent<BoxCollider>(); box.size = new Vector3(4, 2, 2); box.isTrigger = true;
            var p = s.CreateObject("Player"); p.tag = "Player";
            // With a height of 1.8 and its centre at 0.9 the capsule stands on the object's own
            // origin, so position.Z can be compared directly with the walk's goal.
            r.mover = p.AddComponent<CharacterController>(); r.mover.height = 1.8f; r.mover.radius = 0.3f; r.mover.center = new Vector3(0, 0.9f, 0);
            var eye = p.CreateChild("Main Camera");
            r.hand = eye.AddComponent<pickUp>();
            r.hand.planka = s.CreateObject("HeldPlank");
            GameObject Hidden(string n) { var g = s.CreateObject(n); g.SetActive(false); return g; }
            r.outline = Hidden("Outline"); r.button = Hidden("PlaceButton"); r.hint = Hidden("Hint");
            r.place = r.volume.AddComponent<placePlanka>();
            // The volume looks for the plank on the eye, the object that carries the pickUp
            // component, so both must be the same object.
            r.place.holdingPlanka = eye; r.place.highlightPlanka = r.outline; r.place.PlaceButton = r.button; r.place.text = r.hint;
            if (plankInHouse) s.CreateObject("Plank").tag = placePlanka.PlankTag;

            var rotten = s.CreateObject("RottenFloor"); rotten.transform.position = new Vector3(0, 1, 2);
            // The zone spans z from 1.5 to 2.5, clear of both the starting point and the plank
            // volume.
            var zone = rotten.AddComponent<BoxCollider>(); zone.size = new Vector3(4, 2, 1); zone.isTrigger = true;
            // The board hangs well to the side of the player's path, so its fall cannot block the
            // walk.
            r.board = s.CreateObject("Board1"); r.board.transform.position = new Vector3(8, 3, 0);
            r.board.AddComponent<BoxCollider>().size = new Vector3(1, 0.1f, 1);
            r.board.AddComponent<Rigidbody>().isKinematic = true;
            var fall = rotten.AddComponent<triggerFallFloor>();
            // Linking the volume here is what lets the fall open the hole there, seen by the tests
            // as holeOpen.
            fall.bit1 = r.board; fall.placePlankTrigger = r.volume;
        });
        r.e.Frames(1);
        return r;
    }

    /// <summary>
    /// Moves towards z by at most 0.1 a step until within 0.05 of it. The slight downward push
    /// keeps him on the floor. The limit of 300 steps, some 30 units, ends the loop if something
    /// blocks him, and the asserts that follow then tell.
    /// </summary>
    private static void WalkTo(Rig r, float z)
    {
        for (int i = 0; i < 300 && MathF.Abs(r.mover.transform.position.Z - z) > 0.05f; i++)
        {
            r.mover.Move(new Vector3(0, -0.05f, Math.Clamp(z - r.mover.transform.position.Z, -0.1f, 0.1f)));
            r.e.Frames(1);
        }
    }

    [Fact]
    public void The_rotten_floor_gives_way_once_and_opens_the_hole()
    {
        var r = Build(plankInHouse: true);
        WalkTo(r, 2f);
        // Two further frames let the trigger's effects, including the removal of the rotten floor,
        // take place before the checks.
        r.e.Frames(2);
        Assert.False(r.board.GetComponent<Rigidbody>().isKinematic, "the boards fall once the player steps on the rotten floor");
        Assert.True(r.place.holeOpen, "the hole is open");
        Assert.Null(r.e.scene.Find("RottenFloor"));
    }

    [Fact]
    public void With_a_plank_in_the_hand_the_hole_offers_it_and_the_place_button_lays_it()
    {
        var r = Build(plankInHouse: false);
        // The laid plank starts hidden, so that its becoming active can be put down to the place
        // button.
        var laid = r.e.scene.CreateObject("PlankOverHole"); laid.SetActive(false);
        r.hand.plankaHole = laid;
        r.hand.haveplanka = true;
        // Going from 0 to 5 crosses the rotten floor, so the hole is open by the time he enters
        // the volume.
        WalkTo(r, 5f);
        Assert.True(r.outline.activeSelf && r.button.activeSelf && r.hand.plankaHighlighted, "the plank's outline and the place button show");
        // Raising the flag stands for pressing the place button; the next frame acts on it and
        // clears it again.
        r.hand.placeObject = true;
        r.e.Frames(1);
        Assert.True(laid.activeSelf, "the plank lies over the hole");
        Assert.False(r.hand.haveplanka || r.hand.planka.activeSelf, "the hand is empty");
        Assert.False(r.hand.placeObject || r.hand.plankaHighlighted, "the press is used up");
        WalkTo(r, 0f);
        Assert.False(r.button.activeSelf || r.outline.activeSelf, "walking away hides the outline and the button");
    }

    /// <summary>
    /// The walk stops at 2 to open the hole, then goes on into the volume with an empty hand. The
    /// rows differ only in whether a tagged plank exists, which decides if the hint appears.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Without_a_plank_the_open_hole_hints_once_while_a_plank_lies_in_the_house(bool plankInHouse, bool hinted)
    {
        var r = Build(plankInHouse);
        WalkTo(r, 2f);
        WalkTo(r, 5f);
        // The hint is up from 3 to 6 s after entering. This wait ends inside that span, and the 3
        // s that follow end beyond it.
        r.e.Advance(3.5f);
        Assert.True(r.hint.activeSelf == hinted, hinted ? "the hint shows three seconds after entering" : "with no plank in the house there is no hint");
        r.e.Advance(3f);
        Assert.False(r.hint.activeSelf, "the hint goes after three seconds");
        // Going back to 0 leaves the volume, so the next walk is a true second entry.
        WalkTo(r, 0f);
        WalkTo(r, 5f);
        r.e.Advance(3.5f);
        Assert.False(r.hint.activeSelf, "the hint is shown only once");
    }
}
