/*
 * Tests what the hand does when the player presses use while looking at a tagged object. Build
 * sets an eye in front of one target whose tag picks the case, and fills the hand's messages and
 * sounds by reflection. A test then grants an item through a flag, raises PickUp as the press and
 * runs a frame, in which the hand acts and clears the press. Results are read from the lock flags
 * and counter on CheckExitDoor, from the hand's lastClip and from which objects are active.
 */
using System.Numerics;
using Creakhouse.Game.Days;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Items;

/// <summary>The hand's uses on a small scene: an eye looking at one tagged target, the front door's lock flags on a controller.</summary>
public class UseFlowTests
{
    private sealed class Rig
    {
        public Engine engine;
        public pickUp hand;
        public CheckExitDoor door;
        public GameObject target;
    }

    /// <summary>
    /// Names of AudioClip fields on pickUp. Build gives each of these fields a clip named after it,
    /// which lets the tests compare lastClip with the field's name.
    /// </summary>
    private static readonly string[] Clips =
    {
        "klippKabel", "taBortPlanka", "doorLocked", "safeDoordoorLocked", "safeDoorOpen", "vapenDoorOpen", "hitCam", "placeBattery",
        "placebrunnsvev", "placeMelon", "drarIspak",
    };

    /// <summary>
    /// Runs one frame before returning, so the hand has already looked at the target and, for a
    /// usable tag, offers the button.
    /// </summary>
    private static Rig Build(string tag)
    {
        var r = new Rig();
        r.engine = EngineRun.WithScene(s =>
        {
            var eye = s.CreateObject("Main Camera");
            eye.transform.position = new Vector3(0, 1.5f, 0);
            eye.AddComponent<AudioSource>();
            GameObject Hidden(string n) { var g = s.CreateObject(n); g.SetActive(false); return g; }
            var h = r.hand = eye.AddComponent<pickUp>();
            h.SeeRay = eye;
            h.pickUpButton = Hidden("PickUpButton"); h.dropObjectButton = Hidden("DropButton"); h.mittenRing = Hidden("Ring");
            // Fills the message objects by name pattern, so that a theory row can name any of them
            // without wiring of its own. Fields already set are kept, and all start hidden so that
            // a shown message is the hand's doing.
            foreach (var f in typeof(pickUp).GetFields())
            {
                if (f.FieldType == typeof(GameObject) && f.GetValue(h) == null && (f.Name.StartsWith("Need") || f.Name.EndsWith("Text"))) f.SetValue(h, Hidden(f.Name));
                if (f.FieldType == typeof(AudioClip) && Clips.Contains(f.Name)) f.SetValue(h, AudioClip.Create(f.Name, new float[480], 1, 48000));
            }
            h.avbitare = Hidden("HeldCutter"); h.hammare = Hidden("HeldHammer"); h.battery = Hidden("HeldBattery");
            h.LampaDoor1 = s.CreateObject("LampaDoor1");
            // The lamp begins red so that the change to green after the cut can be seen.
            h.LampaDoor1.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.Opaque, Color.red);
            h.avklipptKabel = Hidden("CutCable");
            h.batteryOnPlace = Hidden("BatteryOnPlace");
            // The door flags must sit on the very object the hand knows as its gameController.
            var gc = h.gameController = s.CreateObject("GameController");
            r.door = gc.AddComponent<CheckExitDoor>();
            r.target = s.CreateObject("Target");
            // The target is at eye height, 2 units along z, the way an unturned eye looks.
            r.target.transform.position = new Vector3(0, 1.5f, 2f);
            r.target.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0.1f);
            // The body starts held still; the plank test relies on this to see the first blow free
            // it.
            r.target.AddComponent<Rigidbody>().isKinematic = true;
            r.target.tag = tag;
        });
        r.engine.Frames(1);
        return r;
    }

    /// <summary>
    /// Finds the flag by name, so a theory row can choose the item. A misspelt or non-public name
    /// gives null and the call throws.
    /// </summary>
    private static void Hold(pickUp hand, string flag) => typeof(pickUp).GetField(flag)!.SetValue(hand, true);

    private static GameObject Message(pickUp hand, string name) => (GameObject)typeof(pickUp).GetField(name)!.GetValue(hand);

    /// <summary>
    /// A null item means the lock needs none, as with the lever. The fourth value is the door's
    /// counter afterwards: the cable and the padlock add 1, the other three open their locks
    /// without counting.
    /// </summary>
    [Theory]
    [InlineData("bluekabel", "haveAvbitare", "lampa1ok", 1f, "klippKabel")]
    [InlineData("hanglock", "havehanglockKey", "hangLockBort", 1f, "klippKabel")]
    [InlineData("dpadlock", "havepadlockCode", "DpadlockBort", 0f, "klippKabel")]
    [InlineData("batteryholder", "havebattery", "batteryLockOk", 0f, "placeBattery")]
    [InlineData("spak", null, "extremeLockOk", 0f, "drarIspak")]
    public void The_right_item_opens_the_lock_with_its_sound(string tag, string held, string lockFlag, float counted, string clip)
    {
        var r = Build(tag);
        Assert.True(r.hand.pickUpButton.activeSelf && r.hand.mittenRing.activeSelf, "a target in view offers the use");
        if (held != null) Hold(r.hand, held);
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True((bool)typeof(CheckExitDoor).GetField(lockFlag)!.GetValue(r.door), $"{lockFlag} is set");
        Assert.Equal(counted, r.door.counter);
        Assert.Equal(clip, r.hand.lastClip);
        Assert.False(r.hand.PickUp || r.hand.playSound, "the press is used and the sound flag cleared by the end of the frame");
    }

    /// <summary>
    /// A null clip means that the message comes without a sound, so lastClip has never been set.
    /// </summary>
    [Theory]
    [InlineData("bluekabel", "NeedAvbitarTongText", null)]
    [InlineData("planka", "NeedhammerText", null)]
    [InlineData("hanglock", "NeedhangLockKeyText", null)]
    [InlineData("dpadlock", "NeedpadlockCodeText", null)]
    [InlineData("batteryholder", "NeedbatteryText", null)]
    [InlineData("safedoor", "NeedsafeKeyText", "safeDoordoorLocked")]
    [InlineData("vapenskopdoor", "NeedweaponKeyText", "safeDoordoorLocked")]
    [InlineData("exitdoor", "NeedHusnyckelText", "doorLocked")]
    public void The_wrong_item_says_what_is_missing_for_three_seconds(string tag, string message, string clip)
    {
        var r = Build(tag);
        // The hand holds a vase and not nothing, so the rows show that the wrong item is refused.
        r.hand.havevas = true;
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True(Message(r.hand, message).activeSelf, $"{message} is shown");
        Assert.Equal(clip, r.hand.lastClip);
        // The target keeps its tag, so it can be tried again with the right item.
        Assert.Equal(tag, r.target.tag);
        Assert.False(r.door.lampa1ok || r.door.planka1Bort || r.door.hangLockBort || r.door.DpadlockBort || r.door.batteryLockOk, "no lock opens");
        Assert.Equal(0f, r.door.counter);
        // The message lasts 3 s: it is checked at about 2.9 s and again at 3.1 s.
        r.engine.Advance(2.9f);
        Assert.True(Message(r.hand, message).activeSelf, "still shown before three seconds");
        r.engine.Advance(0.2f);
        Assert.False(Message(r.hand, message).activeSelf, "gone after three seconds");
    }

    [Fact]
    public void A_cut_door_cable_lights_its_lamp_green_and_is_gone()
    {
        var r = Build("bluekabel");
        r.hand.haveAvbitare = true;
        r.hand.PickUp = true;
        // The second frame gives the removal of the cable time to be carried out.
        r.engine.Frames(2);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), r.hand.LampaDoor1.GetComponent<MeshRenderer>().material.color);
        Assert.False(GameObject.Alive(r.target), "the cable in view is gone");
        Assert.True(r.hand.avklipptKabel.activeSelf, "the cut cable shows");
        Assert.True(r.hand.haveAvbitare, "the cutter stays in the hand");
    }

    /// <summary>
    /// The plank takes two presses. The first sets planka1Bort and lets the body swing but keeps
    /// the tag, so it can be hit again; the second sets planka2Bort, takes away joint and tag, and
    /// alone raises the counter to 1.
    /// </summary>
    [Fact]
    public void Two_blows_knock_a_plank_off_and_only_the_second_counts()
    {
        var r = Build("planka");
        // The joint is added here because Build makes none, and its removal is part of what the
        // second blow must do.
        r.target.AddComponent<HingeJoint>();
        r.hand.haveHammare = true;
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True(r.door.planka1Bort && !r.door.planka2Bort, "the first blow frees the plank");
        Assert.False(r.target.GetComponent<Rigidbody>().isKinematic, "it swings free");
        Assert.Equal("planka", r.target.tag);
        Assert.Equal(0f, r.door.counter);
        // The first press was used up in its frame, so the second blow needs the flag raised anew.
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True(r.door.planka2Bort, "the second blow knocks it off");
        Assert.Equal(1f, r.door.counter);
        Assert.Equal("Untagged", r.target.tag);
        Assert.Null(r.target.GetComponent<HingeJoint>());
        Assert.Equal("taBortPlanka", r.hand.lastClip);
    }

    [Fact]
    public void The_battery_is_used_up_in_its_lock()
    {
        var r = Build("batteryholder");
        // The held battery and the drop button are switched on first; they start hidden, and the
        // checks would otherwise pass without the use doing anything.
        r.hand.havebattery = true; r.hand.battery.SetActive(true); r.hand.dropObjectButton.SetActive(true);
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.False(r.hand.havebattery || r.hand.battery.activeSelf || r.hand.dropObjectButton.activeSelf, "the battery has left the hand");
        Assert.True(r.hand.batteryOnPlace.activeSelf, "it sits in the lock");
        Assert.Equal("Untagged", r.target.tag);
        // A drop after the battery has gone into its lock must not put another one into the scene;
        // the name sought is the one a spawned copy would bear.
        r.hand.dropObject = true;
        r.engine.Frames(1);
        Assert.Null(r.engine.scene.Find("battery(Clone)"));
    }

    [Fact]
    public void The_painting_says_pieces_are_missing_until_they_are_all_in_place_then_offers_nothing()
    {
        var r = Build("tavelbitar");
        // The painting's state lives on the day component, which Build leaves out. It is disabled
        // at once, so it serves only to hold the flag.
        var days = r.hand.gameController.AddComponent<startNewDay>();
        days.enabled = false;
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.True(r.hand.missinTavelbitarText.activeSelf, "a press on the torn painting says pieces are missing");
        Assert.True(r.hand.pickUpButton.activeSelf && r.hand.mittenRing.activeSelf, "the painting offers the use while pieces are missing");
        // The flag changes what the same target offers: before it the button and ring show, after
        // it both are hidden on the next frame.
        days.allaTavelbitarOnPlace = true;
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.False(r.hand.pickUpButton.activeSelf || r.hand.mittenRing.activeSelf, "the whole painting offers nothing");
    }

    [Fact]
    public void The_locked_prison_door_takes_the_press_without_the_ring()
    {
        var r = Build("prisondoorlocked");
        // Both are switched on by hand, so the frame can show that the ring is put out while the
        // button is not touched.
        r.hand.pickUpButton.SetActive(true); r.hand.mittenRing.SetActive(true);
        r.hand.PickUp = true;
        r.engine.Frames(1);
        Assert.False(r.hand.PickUp || r.hand.mittenRing.activeSelf, "the press is dropped and the ring hidden");
        Assert.True(r.hand.pickUpButton.activeSelf, "the button is left as it was");
    }
}
