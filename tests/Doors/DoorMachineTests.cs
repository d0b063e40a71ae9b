/*
 * Checks the machines that watch the clips on their own door and turn them into state: the open
 * and moving flags, the tag, the collider and the obstacle that carves the Hunter's paths. Door
 * builds one door of a given type with the clips its Kind names and runs a frame before handing it
 * over. A test then plays a clip straight on the Animation, runs a frame so the machine can notice
 * it, and steps the clock to either side of the expected wait.
 */
using Creakhouse.Game.Doors;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;
using Clips = Creakhouse.Platform.Animation;

namespace Creakhouse.Tests.Doors;

/// <summary>The door machines on a lone door: its clips played from outside, its tags, flags and obstacle seen.</summary>
public class DoorMachineTests
{
    /// <summary>
    /// The start tag, the open flag and the carving are set without being checked against each
    /// other, so a caller passing open as true must give an open tag as well.
    /// </summary>
    private static (Engine e, DoorMachine door, Clips clips) Door(Type kind, string startTag, bool open = false)
    {
        DoorMachine door = null; Clips clips = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Door");
            go.AddComponent<BoxCollider>();
            go.tag = startTag;
            clips = go.AddComponent<Clips>();
            door = (DoorMachine)go.AddComponent(kind);
            // The clip names come from the machine's own Kind, so they can be read only after the
            // component is added. A kind without one of the clips has null there, which is
            // filtered out.
            var k = door.Kind;
            foreach (var n in new[] { k.OpenClip, k.CloseClip, k.LockedClip }.Where(n => n != null))
                clips.AddClip(new AnimationClip(n) { length = 0.4f });
            door.DoorOpen = open;
            door.Innerdoor = go.AddComponent<NavMeshObstacle>();
            door.Innerdoor.carving = open;
        });
        e.Frames(1);
        return (e, door, clips);
    }

    /// <summary>
    /// The last column is how long the tag stays off: 1 s for some kinds and 0.5 s for others,
    /// though the clips are equally long.
    /// </summary>
    [Theory]
    [InlineData(typeof(OpenCloseDoors), "innerdoorClosed", "innerdoorOpen", 1f)]
    [InlineData(typeof(OpenCloseSmallDoors), "smalldoorClosed", "smalldoorOpen", 1f)]
    [InlineData(typeof(OpenCloseKyl), "kylClosed", "kylOpen", 0.5f)]
    [InlineData(typeof(OpenCloseGarde1), "garde1Closed", "garde1Open", 0.5f)]
    [InlineData(typeof(openCloseVitrindoorL), "vitrindoorLclosed", "vitrindoorLopen", 1f)]
    [InlineData(typeof(OpenCloseLoda2), "loda2Closed", "loda2Open", 0.5f)]
    [InlineData(typeof(openCloseBaklucka), "bakluckaClosed", "bakluckaOpen", 1f)]
    public void Played_open_the_door_is_untagged_for_its_wait_then_shows_open_and_closes_the_same_way(Type kind, string closed, string open, float wait)
    {
        var (e, door, clips) = Door(kind, closed);
        clips.Play(door.Kind.OpenClip);
        e.Frames(1);
        Assert.True(door.DoorOpen, "the door counts as open from the start of its swing");
        Assert.Equal("Untagged", door.tag);
        Assert.True(door.Innerdoor.carving, "an opening door carves the Hunter's paths");
        // For a wait of 1 s this checks at about 0.92 s, counting the frame before, and then at
        // about 1.07 s. For 0.5 s it is about 0.42 and 0.57.
        e.Advance(wait - 0.1f);
        Assert.Equal("Untagged", door.tag);
        e.Advance(0.15f);
        Assert.Equal(open, door.tag);

        clips.Play(door.Kind.CloseClip);
        e.Frames(1);
        Assert.False(door.DoorOpen, "the door counts as shut from the start of its closing");
        Assert.Equal("Untagged", door.tag);
        e.Advance(wait + 0.05f);
        Assert.Equal(closed, door.tag);
        Assert.False(door.Innerdoor.carving, "a shut doorway is walkable again");
    }

    [Fact]
    public void A_room_door_moving_lets_the_flag_show_it_and_a_clip_again_mid_swing_changes_nothing()
    {
        var (e, door, clips) = Door(typeof(OpenCloseDoors), "innerdoorClosed");
        clips.Play("InnerdoorOpen");
        e.Frames(1);
        Assert.True(door.DoorMoving, "a swinging room door is moving");
        // Stopped and played again between two frames, so the opening clip starts afresh while the
        // door is already swinging. It must still end as one opening.
        clips.Stop();
        clips.Play("InnerdoorOpen");
        e.Advance(1.05f);
        Assert.Equal("innerdoorOpen", door.tag);
        Assert.False(door.DoorMoving, "at rest the door is no longer moving");
    }

    [Fact]
    public void A_locked_door_rattles_without_moving_and_stays_locked()
    {
        var (e, door, clips) = Door(typeof(OpenCloseDoors), "innerdoorLocked");
        clips.Play("InnerdoorLocked");
        e.Frames(1);
        Assert.True(door.doorLocked, "the rattle is under way");
        Assert.False(door.DoorOpen, "a rattle does not open the door");
        Assert.Equal("innerdoorLocked", door.tag);
        // One frame and 1.05 s take the rattle past its second; the tag has stayed on all the
        // while, unlike in a swing.
        e.Advance(1.05f);
        Assert.False(door.doorLocked, "the rattle is over after a second");
    }

    [Theory]
    [InlineData("innerdoorLocked", true)]
    [InlineData("innerdoorClosed", false)]
    public void A_room_door_opened_straight_from_locked_sounds_its_unlocking_instead_of_its_opening(string startTag, bool unlocks)
    {
        var (e, door, clips) = Door(typeof(OpenCloseDoors), startTag);
        var room = (OpenCloseDoors)door;
        door.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        // 4,800 zero samples at 48,000 a second: 0.1 s of silence. Energy on the meter can
        // therefore come only from the unlocking tone.
        room.doorOpen = AudioClip.Create("silent opening", new float[4800], 1, 48000);
        room.doorUnLockedLjud = Creakhouse.Tests.Audio.AudioMeter.Tone(0.1f, name: "unlocking");
        var meter = Creakhouse.Tests.Audio.AudioMeter.On(e);
        clips.Play("InnerdoorOpen");
        e.Advance(0.2f);
        Assert.True(door.DoorOpen, "the door opens either way");
        // The comparison with 1 binds first, so this asks whether being heard agrees with the
        // expected unlocking.
        Assert.True(meter.Energy > 1 == unlocks, unlocks ? "a door opened from locked sounds its unlocking" : "a shut door opens with its opening sound, not the unlocking");
    }

    [Fact]
    public void The_back_door_opened_swings_shut_by_itself_and_is_locked_again()
    {
        var (e, door, clips) = Door(typeof(OpenCloseBackdoor), "innerdoorLocked");
        clips.Play("InnerdoorOpen");
        e.Advance(1.05f);
        Assert.Equal("innerdoorOpen", door.tag);
        // Counted from the opening clip this is 3.95 s: the door showed open at about 1 s and
        // stands for 3 more, so it is still open. The next 0.2 s pass the 4 s mark.
        e.Advance(2.9f);
        Assert.True(door.DoorOpen, "it stands open for 3 s");
        e.Advance(0.2f);
        Assert.False(door.DoorOpen, "3 s after it showed open it swings shut");
        Assert.Equal("Untagged", door.tag);
        e.Advance(1.05f);
        // Its closing ends at the locked tag, where the other room doors end at the closed one.
        Assert.Equal("innerdoorLocked", door.tag);
    }

    [Fact]
    public void A_furniture_door_has_no_collider_while_it_moves()
    {
        var (e, door, clips) = Door(typeof(OpenCloseKitchenDoor1), "kitchenDoor1Closed");
        clips.Play("KitchenDoor1Open");
        e.Frames(1);
        Assert.False(door.Leaf.enabled, "the moving cupboard door's collider is off");
        // The collider goes off with the first frame of the swing and must be back within the next
        // 0.55 s.
        e.Advance(0.55f);
        Assert.True(door.Leaf.enabled, "at rest it collides again");
    }
}
