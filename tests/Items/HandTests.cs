/*
 * Drives the pickUp component the way the on-screen buttons do, by setting its PickUp and
 * dropObject flags, and checks what it holds, shows and leaves in the scene. Build makes the scene
 * and gives the box in view the tag under test, which decides what the hand makes of it. It then
 * runs one frame, so each test begins with that first look already done. A press takes effect only
 * when a frame runs, which is why tests set the flag first, advance, and then look.
 */
using System.Numerics;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Items;

/// <summary>The hand on a small scene: an eye looking down +z at one tagged box two metres away, a hammer and a vase to hold.</summary>
public class HandTests
{
    private sealed class Rig
    {
        public Engine engine;
        public pickUp hand;
        public GameObject seen, button, drop, ring;
    }

    /// <summary>
    /// The hand makes its put-down items from templates like this; their copies show up under the
    /// name with "(Clone)" added, which the tests search for.
    /// </summary>
    private static GameObject Template(string name, string tag)
    {
        var t = GameObject.CreateTemplate(name);
        t.tag = tag;
        return t;
    }

    private static Rig Build(string tag)
    {
        var r = new Rig();
        r.engine = EngineRun.WithScene(s =>
        {
            var eye = s.CreateObject("Main Camera");
            eye.transform.position = new Vector3(0, 1.5f, 0);
            // Buttons, labels and held items start inactive, so any that is active later was
            // switched on by the hand.
            GameObject Hidden(string n) { var g = s.CreateObject(n); g.SetActive(false); return g; }
            r.button = Hidden("PickUpButton"); r.drop = Hidden("DropButton"); r.ring = Hidden("Ring");
            r.hand = eye.AddComponent<pickUp>();
            r.hand.SeeRay = eye;
            r.hand.pickUpButton = r.button; r.hand.dropObjectButton = r.drop; r.hand.mittenRing = r.ring;
            r.hand.hammerText = Hidden("hammerText");
            r.hand.hammare = Hidden("HeldHammer"); r.hand.vas = Hidden("HeldVase");
            r.hand.newHammare = Template("hammer", "hammer").transform;
            r.hand.newvas = Template("vas", "vas").transform;
            r.hand.newArrow = Template("arrow", "arrow").transform;
            r.hand.NeedCrossbowText = Hidden("NeedCrossbowText"); r.hand.NeedhammerText = Hidden("NeedhammerText");
            r.hand.NeedscrewdriverText = Hidden("NeedscrewdriverText"); r.hand.arrowArmborst = Hidden("ArrowOnBow");
            var point = s.CreateObject("DropPoint");
            point.transform.position = new Vector3(0, 1f, 1f);
            r.hand.dropPoint = point;
            r.seen = s.CreateObject("Seen");
            // At the same height as the eye and straight ahead, so a ray along +z meets the front
            // of the box at 1.95 m.
            r.seen.transform.position = new Vector3(0, 1.5f, 2f);
            r.seen.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0.1f);
            r.seen.tag = tag;
        });
        r.engine.Frames(1);
        return r;
    }

    private static int Copies(Rig r, string name) => r.engine.scene.FindAllByName(name).Count(g => GameObject.Alive(g));

    [Fact]
    public void A_press_on_an_item_takes_it_into_the_hand()
    {
        var r = Build("hammer");
        Assert.True(r.button.activeSelf && r.ring.activeSelf, "a hammer in view shows the pick-up button and the ring");
        Assert.True(r.hand.hammerText.activeSelf, "a hammer in view shows its label");
        r.hand.PickUp = true;
        // The take and its effects are read after two frames, by when the box in the house must be
        // gone.
        r.engine.Frames(2);
        Assert.True(r.hand.haveHammare, "the hammer is in the hand");
        Assert.True(r.hand.hammare.activeSelf, "the held hammer shows");
        Assert.False(GameObject.Alive(r.seen), "the hammer in the house is gone");
        Assert.True(r.drop.activeSelf, "the drop button shows");
        Assert.False(r.hand.PickUp, "the press is used up");
    }

    [Fact]
    public void Taking_an_item_with_another_in_the_hand_puts_the_other_down()
    {
        var r = Build("hammer");
        // A held item is two things, the flag and the visible object. Both are set by hand here,
        // since no press put the vase there.
        r.hand.havevas = true; r.hand.vas.SetActive(true);
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True(r.hand.haveHammare && !r.hand.havevas, "only the hammer is in the hand");
        Assert.False(r.hand.vas.activeSelf, "the held vase is hidden");
        // Exactly one copy: the vase must be put back into the house, neither lost nor doubled.
        Assert.Equal(1, Copies(r, "vas(Clone)"));
        Assert.True(r.drop.activeSelf, "the drop button stays shown");
    }

    [Fact]
    public void The_drop_button_puts_a_fresh_copy_at_the_drop_point_and_an_empty_hand_keeps_the_press()
    {
        // The box has no item tag, so the view offers nothing that could be taken while dropping
        // is tested.
        var r = Build("Untagged");
        r.hand.dropObject = true;
        r.engine.Frames(1);
        Assert.True(r.hand.dropObject, "with nothing held the drop press waits");
        // The drop press from before is still pending, so filling the hand is enough to have the
        // hammer put down in the next frame.
        r.hand.haveHammare = true; r.hand.hammare.SetActive(true); r.drop.SetActive(true);
        r.engine.Frames(1);
        Assert.False(r.hand.haveHammare || r.hand.dropObject, "the hammer is down and the press is used up");
        Assert.False(r.drop.activeSelf, "the drop button hides");
        var copy = r.engine.scene.Find("hammer(Clone)");
        Assert.NotNull(copy);
        Assert.True(Vector3.Distance(copy.transform.position, r.hand.dropPoint.transform.position) < 1e-3f, "the copy lies at the drop point");
        // The copy has to keep the tag, because the tag is how the hand recognises an item it can
        // pick up again.
        Assert.Equal("hammer", copy.tag);
    }

    [Theory]
    [InlineData("innerdoorClosed")]
    [InlineData("golv")]
    public void A_press_on_a_thing_the_hand_does_not_take_waits_for_the_next_item(string tag)
    {
        var r = Build(tag);
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True(r.hand.PickUp, $"a press on \"{tag}\" stays pending");
        // Only the tag changes and the flag is not set again, so it is the old press that takes
        // the hammer.
        r.seen.tag = "hammer";
        r.engine.Frames(1);
        Assert.True(r.hand.haveHammare, "the next item in view is taken at once");
    }

    [Fact]
    public void Looking_at_nothing_hides_the_offers_and_drops_the_press()
    {
        var r = Build("hammer");
        r.seen.layer = pickUp.SkippedLayer;   // the ray passes through layer 8
        // Unlike a press on a thing of the wrong kind, which stays pending, a press with nothing
        // in the ray is cleared in the same frame.
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.False(r.button.activeSelf || r.ring.activeSelf || r.hand.hammerText.activeSelf, "nothing in reach shows no button, ring or label");
        Assert.False(r.hand.PickUp, "a press on nothing is dropped");
        Assert.False(r.hand.haveHammare, "a hammer on layer 8 is not seen");
    }

    [Fact]
    public void While_the_player_is_taken_nothing_is_taken_but_the_hand_still_empties()
    {
        var r = Build("hammer");
        r.hand.havevas = true; r.hand.vas.SetActive(true);
        // Both presses are given in one frame. Only the drop may go through, which shows that
        // being taken blocks the picking up and not the whole hand.
        r.hand.playerTaken = true; r.hand.PickUp = true; r.hand.dropObject = true;
        r.engine.Frames(1);
        Assert.False(r.button.activeSelf, "no pick-up button while taken");
        Assert.False(r.hand.haveHammare, "nothing is taken while taken");
        Assert.False(r.hand.havevas, "the held vase goes down");
        Assert.Equal(1, Copies(r, "vas(Clone)"));
    }

    [Fact]
    public void A_refusal_message_hides_the_one_before_and_all_go_three_seconds_after_the_last()
    {
        var r = Build("Untagged");
        r.hand.ShowMessage(r.hand.NeedhammerText);
        r.engine.Advance(2f);
        r.hand.ShowMessage(r.hand.NeedscrewdriverText);
        Assert.False(r.hand.NeedhammerText.activeSelf, "a new message hides the one before");
        // Four seconds after the first message but only two after the second. Had the count not
        // restarted, the second would be gone by now.
        r.engine.Advance(2f);
        Assert.True(r.hand.NeedscrewdriverText.activeSelf, "the new message restarted the three seconds");
        r.engine.Advance(1.5f);
        Assert.False(r.hand.NeedscrewdriverText.activeSelf, "three seconds after it the message is gone");
    }

    [Fact]
    public void The_crossbow_note_joins_a_running_message_and_goes_with_it()
    {
        var r = Build("Untagged");
        r.hand.ShowMessage(r.hand.NeedhammerText);
        // The crossbow note comes at 2 s and the check at 3.5 s, when the note itself is only 1.5
        // s old. It goes all the same, so it must not restart the count as other messages do.
        r.engine.Advance(2f);
        r.hand.ShowMessage(r.hand.NeedCrossbowText);
        Assert.True(r.hand.NeedhammerText.activeSelf && r.hand.NeedCrossbowText.activeSelf, "the crossbow note is shown beside the other");
        r.engine.Advance(1.5f);
        Assert.False(r.hand.NeedhammerText.activeSelf || r.hand.NeedCrossbowText.activeSelf, "both go when the running count ends");
        // With no count running the note has to start its own; otherwise it would stay on screen.
        r.hand.ShowMessage(r.hand.NeedCrossbowText);
        r.engine.Advance(3.5f);
        Assert.False(r.hand.NeedCrossbowText.activeSelf, "shown alone it still goes after three seconds");
    }

    [Fact]
    public void An_arrow_needs_the_crossbow_and_a_second_arrow_goes_back_to_the_house()
    {
        var r = Build("arrow");
        r.hand.PickUp = true;
        // The refused press is used up, so the test has to press again once the crossbow is there.
        r.engine.Frames(1);
        Assert.True(r.hand.NeedCrossbowText.activeSelf, "without the crossbow the arrow asks for it");
        Assert.True(GameObject.Alive(r.seen) && !r.hand.PickUp, "the arrow stays and the press is used up");
        r.hand.havearmborst = true;
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True(r.hand.armborstArrowOK && r.hand.haveArrow && r.hand.arrowArmborst.activeSelf, "the arrow rides on the crossbow");
        Assert.False(GameObject.Alive(r.seen), "the arrow in view is taken");
        // Stands where the first arrow was, which is free now that the first has been taken.
        var second = r.engine.scene.CreateObject("Arrow2");
        second.tag = "arrow";
        second.transform.position = new Vector3(0, 1.5f, 2f);
        second.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0.1f);
        r.engine.Frames(1);
        r.hand.PickUp = true;
        r.engine.Frames(2);
        Assert.False(GameObject.Alive(second), "the second arrow in view is taken");
        // The second arrow leaves the view, but one copy goes back into the house, so no arrow is
        // lost while the crossbow is loaded.
        Assert.Equal(1, Copies(r, "arrow(Clone)"));
        Assert.True(r.hand.armborstArrowOK, "the crossbow still carries one");
    }
}
