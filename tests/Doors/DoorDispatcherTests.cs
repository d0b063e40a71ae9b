/*
 * Checks how openDoors turns the tag of what its ray meets into a shown button, a played clip, a
 * sound or a changed tag. Build wires a player, an eye, a hidden button and one tagged box, then
 * runs a frame, so a test starts after the hand has already looked once. Press only sets flags on
 * the hand; the next frame acts on them. The tests then read the outcome from the Rig's button,
 * clips and tags, and from the engine's count of started sounds.
 */
using System.Numerics;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Audio;
using Creakhouse.Tests.Support;
using Xunit;
using Clips = Creakhouse.Platform.Animation;

namespace Creakhouse.Tests.Doors;

/// <summary>The door hand on a small scene: an eye looking down +z at one tagged box two metres away.</summary>
public class DoorDispatcherTests
{
    /// <summary>
    /// The hand sits on the player, while clips belongs to the seen box, so a clip playing there
    /// was started by the hand on what it looked at.
    /// </summary>
    private sealed class Rig
    {
        public Engine engine;
        public openDoors hand;
        public GameObject seen, button;
        public Clips clips;
    }

    private static Rig Build(string tag, params string[] clipNames)
    {
        var r = new Rig();
        r.engine = EngineRun.WithScene(s =>
        {
            var player = s.CreateObject("Player");
            var eye = player.CreateChild("Main Camera");
            eye.transform.position = new Vector3(0, 1.5f, 0);
            r.button = s.CreateObject("OpenDoorButton");
            r.button.AddComponent<UIImage>();
            // Starts hidden, so a button that shows after the first frame was shown by the hand.
            r.button.SetActive(false);
            r.hand = player.AddComponent<openDoors>();
            r.hand.doorRay = eye;
            r.hand.openDoorButton = r.button;
            r.seen = s.CreateObject("Seen");
            r.seen.transform.position = new Vector3(0, 1.5f, 2f);
            // The box is 0.1 deep around z 2 and at the eye's height of 1.5, so a ray along +z
            // meets its front face at 1.95.
            r.seen.AddComponent<BoxCollider>().size = new Vector3(1, 2, 0.1f);
            r.seen.tag = tag;
            r.clips = r.seen.AddComponent<Clips>();
            // One second long, so a clip started by a press is still playing when a test asks a
            // frame later.
            foreach (var n in clipNames) r.clips.AddClip(new AnimationClip(n) { length = 1f });
        });
        // Lets the hand look once before any press, which is why tests can check the button
        // straight after Build.
        r.engine.Frames(1);
        return r;
    }

    /// <summary>
    /// Clearing playSound is part of what makes a press new: in the rattle test openTheDoor is
    /// still true from the press before, so only this flag can set the next press apart.
    /// </summary>
    private static void Press(Rig r) { r.hand.openTheDoor = true; r.hand.playSound = false; }

    /// <summary>
    /// The tag names the door's present state and the clip its change: "innerdoorClosed" plays the
    /// opening clip and "innerdoorOpen" the closing one. A locked door has only its rattle.
    /// </summary>
    [Theory]
    [InlineData("innerdoorClosed", "InnerdoorOpen")]
    [InlineData("innerdoorOpen", "InnerdoorClose")]
    [InlineData("smalldoorOpen", "SmallDoorClose")]
    [InlineData("vitrindoorVRRclosed", "VitrindoorVRROpen")]
    [InlineData("kylClosed", "KylOpen")]
    [InlineData("loda1Closed", "Loda1Open")]
    [InlineData("garde1Open", "Garde1Close")]
    [InlineData("innerdoorLocked", "InnerdoorLocked")]
    public void A_press_on_a_door_plays_the_clip_of_its_tag_on_it(string tag, string clip)
    {
        var r = Build(tag, clip);
        Assert.True(r.button.activeSelf, $"looking at \"{tag}\" shows the open button");
        Assert.False(r.clips.IsPlaying(clip), "nothing moves before the press");
        Press(r);
        r.engine.Frames(1);
        Assert.True(r.clips.IsPlaying(clip), $"the press on \"{tag}\" plays \"{clip}\"");
    }

    /// <summary>
    /// The last two columns tell whether the button and the press survive the frame. "hammer" is
    /// neither a floor nor untagged, so the hand leaves both as they were.
    /// </summary>
    [Theory]
    [InlineData("golv", false, false)]
    [InlineData("Untagged", false, false)]
    [InlineData("hammer", true, true)]
    public void Floors_and_untagged_things_hide_the_button_and_end_the_press_other_tags_leave_both(string tag, bool buttonAfter, bool pressAfter)
    {
        var r = Build(tag);
        // Both are switched on after Build's own frame, so a false afterwards proves that the hand
        // cleared them on the next one.
        r.button.SetActive(true);
        r.hand.openTheDoor = true;
        r.engine.Frames(1);
        Assert.True(r.button.activeSelf == buttonAfter, $"after looking at \"{tag}\" the button is {(buttonAfter ? "still shown" : "hidden")}");
        Assert.True(r.hand.openTheDoor == pressAfter, $"after looking at \"{tag}\" the press {(pressAfter ? "lasts" : "is over")}");
    }

    [Fact]
    public void Looking_at_nothing_hides_the_button_and_ends_the_press()
    {
        var r = Build("innerdoorClosed");
        // An inactive box cannot be met by the ray, which leaves the eye with nothing ahead.
        r.seen.SetActive(false);
        r.hand.openTheDoor = true;
        r.engine.Frames(1);
        Assert.False(r.button.activeSelf, "with nothing in reach the button is hidden");
        Assert.False(r.hand.openTheDoor, "with nothing in reach the press is over");
    }

    [Fact]
    public void A_locked_door_rattles_once_per_press_however_long_the_press_lasts()
    {
        var r = Build("innerdoorLocked", "InnerdoorLocked");
        for (int press = 1; press <= 3; press++)
        {
            Press(r);
            r.engine.Frames(1);
            Assert.True(r.clips.IsPlaying("InnerdoorLocked"), $"press {press} rattles the door");
            // Stopped by hand while the press goes on, so a second rattle in the next five frames
            // would show as a clip playing again.
            r.clips.Stop();
            r.engine.Frames(5);
            Assert.False(r.clips.IsPlaying("InnerdoorLocked"), $"press {press} lasting on rattles only once");
            Assert.True(r.hand.openTheDoor, "the press lasts while the player looks at the locked door");
        }
    }

    /// <summary>
    /// The door is at z 2 and the player at z 0. A bolt facing -1 points towards him and is drawn,
    /// so the door opens; facing 1 it points away and the door only rattles.
    /// </summary>
    [Theory]
    [InlineData(-1f, "InnerdoorOpen")]
    [InlineData(1f, "InnerdoorLocked")]
    public void A_press_on_a_locked_door_draws_its_bolt_only_from_the_bolts_side(float boltFacesZ, string clip)
    {
        var r = Build("innerdoorLocked", "InnerdoorOpen", "InnerdoorLocked");
        // Build leaves this reference unset; the bolt's side is judged against the player's
        // position, so it is given here.
        r.hand.player = r.hand.gameObject;
        var point = r.seen.scene.CreateObject("SeenBolt");
        point.transform.position = r.seen.transform.position;
        // Turns the point so that its forward axis runs along the given z direction.
        point.transform.rotation = Mathx.LookRotation(new Vector3(0, 0, boltFacesZ));
        r.seen.AddComponent<DoorBolt>().boltSide = point.transform;
        Press(r);
        r.engine.Frames(1);
        Assert.True(r.clips.IsPlaying(clip), $"with the bolt facing z {boltFacesZ} and the player at z 0 the press plays \"{clip}\"");
    }

    [Fact]
    public void While_the_player_is_taken_the_hand_shows_nothing_and_opens_nothing()
    {
        var r = Build("innerdoorClosed", "InnerdoorOpen");
        // Build's frame has already shown the button for this tag, so the hand has to take it away
        // again, not merely leave it hidden.
        r.hand.playerTaken = true;
        Press(r);
        r.engine.Frames(2);
        Assert.False(r.button.activeSelf, "the button is hidden while the player is taken");
        Assert.False(r.clips.IsPlaying("InnerdoorOpen"), "no door opens while the player is taken");
    }

    [Fact]
    public void The_ray_passes_through_layer_8()
    {
        var r = Build("innerdoorClosed", "InnerdoorOpen");
        r.seen.layer = openDoors.SkippedLayer;
        r.button.SetActive(true);
        r.engine.Frames(1);
        Assert.False(r.button.activeSelf, "a door on layer 8 is not seen, so the button hides");
    }

    [Fact]
    public void The_lowered_sauna_bar_is_refused_while_the_sauna_door_stands_open()
    {
        var r = Build(openDoors.BastubomUppe);
        var door = r.engine.scene.CreateObject("SaunaDoor");
        door.tag = "innerdoorOpen";
        r.hand.bastuDoor = door;
        // The seen box is itself the bar, so its tag is both what the hand reads and what the
        // press changes.
        r.hand.bastuBom = r.seen;
        Press(r);
        r.engine.Frames(1);
        Assert.Equal(openDoors.BastubomUppe, r.seen.tag);
        Assert.Equal("innerdoorOpen", door.tag);
        Assert.False(r.button.activeSelf, "the bar shows no button while the sauna door is open");
        door.tag = "innerdoorClosed";
        // No new Press here: the refused one is still in force and goes through on the first frame
        // that finds the sauna door shut.
        r.engine.Frames(1);
        Assert.Equal(openDoors.BastudoorLocked, door.tag);
        Assert.Equal("Untagged", r.seen.tag);
        // The bar stays untagged while it goes down and gets its lowered tag within 1.1 s. The box
        // was built without clips, so these tag changes do not depend on one.
        r.engine.Advance(1.1f);
        Assert.Equal(openDoors.BastubomNere, r.seen.tag);
    }
    [Fact]
    public void The_broken_car_door_falls_when_knocked_off_and_is_gone_twenty_seconds_later()
    {
        var r = Build("brokencardoor");
        var body = r.seen.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var door = r.seen.AddComponent<destroyCarDoor>();
        // Gives the components added after Build a frame of their own before the press.
        r.engine.Frames(1);
        Press(r);
        r.engine.Frames(1);
        Assert.True(door.destroyBrokenCardorr, "knocking the door off starts its count");
        Assert.False(body.isKinematic, "the door falls");
        Assert.Equal("Untagged", r.seen.tag);
        // 19.5 s and then 1 s more make 20.5, so the two checks lie on either side of the 20 s.
        r.engine.Advance(19.5f);
        Assert.True(GameObject.Alive(r.seen), "the door lies a while before it goes");
        r.engine.Advance(1f);
        Assert.False(GameObject.Alive(r.seen), "20 s after being knocked off the door is gone");
    }

    [Fact]
    public void A_car_door_never_knocked_off_stays()
    {
        // Thirty seconds is well past the 20 s count, so a count that began by itself would have
        // removed the door.
        var engine = EngineRun.WithScene(s => s.CreateObject("CarDoor").AddComponent<destroyCarDoor>());
        engine.Advance(30f);
        Assert.NotNull(engine.scene.Find("CarDoor"));
    }

    // The rows that do more than play a clip on what is seen: the sound each plays (by the hand's field
    // that holds it, every field a clip of its own name), and the clip played on the mechanism it works.
    public static TheoryData<string, string, string> SpecialRows() => new()
    {
        { "garageport", "garagePortSound", "garageportOpen" },
        { "microdoor", "microDoor", "MicroDoorOpen" },
        { "prisondoorlocked", "doorLockedLjud", "prisondoorLocked" },
        { "fanhurt", "fingerFan", "playerHurt" },
        { "giljotinspak", "giljotinLjud", "giljotinOn" },
        { "secretdoorbutton", "secretDoorButton", "SecretDoorOpenLittle" },
        { "bastuspakOff", "switchOnOff", "BastuSpakOn" },
        { "bastuspakOn", "switchOnOff", "BastuSpakOff" },
        { "bastubomUppe", "bastuBomNer", "BastuBomNer" },
        { "bastubomNere", null, "BastuBomUpp" },
        { "brokencardoor", "brokenCarDoor", null },
        { "handskfack", "secretDoorButton", "handskfackOpen" },
        { "bakluckaLocked", "bakluckaLocked", null },
    };

    /// <summary>
    /// Each name must be a public field of openDoors, since the test finds it by reflection and a
    /// wrong name would end in a null reference. "doorLocked" belongs to no row's expected sound,
    /// so it must stay silent throughout.
    /// </summary>
    private static readonly string[] SoundFields =
        { "doorLocked", "microDoor", "fingerFan", "giljotinLjud", "doorLockedLjud", "secretDoorButton", "garagePortSound", "bakluckaLocked", "brokenCarDoor", "switchOnOff", "bastuBomNer" };

    /// <summary>
    /// A null sound means that none of the sounds may start, and a null clip that none of the
    /// listed clips may play.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpecialRows))]
    public void Each_special_row_plays_its_own_sound_and_its_clip(string tag, string soundField, string clip)
    {
        // "bakluckaOpen" is expected by no row; it is here so that the locked row would fail if
        // the hatch opened.
        string[] clips = { "garageportOpen", "MicroDoorOpen", "prisondoorLocked", "playerHurt", "giljotinOn", "SecretDoorOpenLittle",
            "BastuSpakOn", "BastuSpakOff", "BastuBomNer", "BastuBomUpp", "handskfackOpen", "bakluckaOpen" };
        var r = Build(tag, clips);
        var scene = r.engine.scene;
        r.hand.gameObject.AddComponent<AudioSource>();
        // Each tone carries its field's name, which lets the started sounds be looked up by field
        // below.
        foreach (var f in SoundFields) typeof(openDoors).GetField(f)!.SetValue(r.hand, AudioMeter.Tone(0.2f, name: f));
        var mechanism = scene.CreateObject("Mechanism");
        var works = mechanism.AddComponent<Clips>();
        foreach (var n in clips) works.AddClip(new AnimationClip(n) { length = 1f });
        // All these holders point at one object, so its clips show the movement whichever holder
        // the row's tag makes the hand use.
        r.hand.garageportAnimHolder = r.hand.giljotin = r.hand.secretDoor = r.hand.bastuSpak = r.hand.bastuBom = r.hand.footstepScriptHolder = mechanism;
        // The fan's flinch is the eye's: the footstep player on the same object plays it.
        mechanism.AddComponent<Creakhouse.Game.Player.Footsteps>().headBob = mechanism;
        r.hand.bastuDoor = scene.CreateObject("SaunaDoor");
        // The bar is refused while the sauna door is open, so the "bastubomUppe" row needs it
        // shut.
        r.hand.bastuDoor.tag = "innerdoorClosed";
        r.seen.AddComponent<Rigidbody>().isKinematic = true;
        r.engine.Frames(1);
        Press(r);
        r.engine.Frames(1);
        // Goes through all the fields, not just the expected one, so an extra sound or a sound
        // started twice fails too.
        foreach (var f in SoundFields)
            Assert.True(r.engine.Audio.Starts[f] == (f == soundField ? 1 : 0), $"\"{tag}\" plays {soundField ?? "no sound"}, and {f} {r.engine.Audio.Starts[f]} times");
        // Looks on both the mechanism and the seen box, which hold the same clips. The box is
        // asked only while it is alive, because a press may lead to its being destroyed.
        var playing = clips.Where(c => works.IsPlaying(c) || (GameObject.Alive(r.seen) && r.clips.IsPlaying(c))).ToArray();
        Assert.Equal(clip == null ? Array.Empty<string>() : new[] { clip }, playing);
    }
}
