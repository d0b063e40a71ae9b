/*
 * Checks the old doors and the locker door, which follow the clips played on them and change their
 * tag, collider or open flag in step. Door builds one of them beside a separate door stop, whose
 * obstacle carves the walkable area while an old door is open. Tests play a clip directly, run a
 * frame or two for the scripts to react, and look again just before and just after the swing
 * should end.
 */
using Creakhouse.Game.Doors;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;
using Clips = Creakhouse.Platform.Animation;

namespace Creakhouse.Tests.Doors;

/// <summary>The second enemy's old doors and the locker door on a lone door: their clips played from outside, their tags, collider and door stop seen.</summary>
public class OldDoorTests
{
    private static (Engine e, GameObject door, Clips clips, enableDisableCarve stop) Door(Type kind, string startTag, params string[] clipNames)
    {
        GameObject go = null; Clips clips = null; enableDisableCarve stop = null;
        var e = EngineRun.WithScene(s =>
        {
            go = s.CreateObject("Door");
            go.AddComponent<BoxCollider>();
            go.tag = startTag;
            clips = go.AddComponent<Clips>();
            foreach (var n in clipNames) clips.AddClip(new AnimationClip(n) { length = 0.4f });
            var stopGo = s.CreateObject("DoorStop");
            stopGo.AddComponent<NavMeshObstacle>();
            stop = stopGo.AddComponent<enableDisableCarve>();
            var machine = go.AddComponent(kind);
            // Only a machine of this type, or one derived from it, is handed the stop here; for
            // other kinds the stop merely stands in the scene.
            if (machine is OpenCloseOldDoor old) old.doorStop = stopGo;
        });
        e.Frames(1);
        return (e, go, clips, stop);
    }

    [Theory]
    [InlineData(typeof(OpenCloseOldDoor), "InnerdoorOpen", "InnerdoorClose", "doorOpen", "doorClosed")]
    [InlineData(typeof(OpenCloseLeftOldDoor), "InnerdoorLeftOpen", "InnerdoorLeftClose", "doorLeftOpen", "doorLeftClosed")]
    public void An_old_door_swings_without_its_collider_for_two_seconds_and_its_stop_carves_while_it_is_open(Type kind, string openClip, string closeClip, string openTag, string closedTag)
    {
        var (e, go, clips, stop) = Door(kind, closedTag, openClip, closeClip);
        var collider = go.GetComponent<BoxCollider>();
        clips.Play(openClip);
        // Two frames, because the door first raises doorOpenCarve and the stop then acts on it,
        // and the stop's turn may come only in the following frame.
        e.Frames(2);
        Assert.Equal("Untagged", go.tag);
        Assert.False(collider.enabled, "a swinging old door has no collider");
        Assert.True(stop.doorOpenCarve);
        Assert.True(stop.Innerdoor.carving, "the open door's stop carves the walkable area");
        // With the two frames before, the checks fall at about 1.93 and 2.08 s, on either side of
        // the two-second swing.
        e.Advance(1.9f);
        Assert.Equal("Untagged", go.tag);
        e.Advance(0.15f);
        Assert.Equal(openTag, go.tag);
        Assert.True(collider.enabled);

        clips.Play(closeClip);
        e.Frames(2);
        Assert.Equal("Untagged", go.tag);
        Assert.False(collider.enabled);
        // The carving ends at the start of the closing, while the door still swings untagged and
        // without its collider.
        Assert.False(stop.Innerdoor.carving, "a shut doorway is walkable again");
        e.Advance(2.05f);
        Assert.Equal(closedTag, go.tag);
        Assert.True(collider.enabled);
    }

    [Fact]
    public void A_blocked_old_door_says_so_by_its_tag_even_after_a_swing()
    {
        var (e, go, clips, _) = Door(typeof(OpenCloseOldDoor), "doorClosed", "InnerdoorOpen", "InnerdoorClose");
        // Being blocked outranks the usual tags: it replaces the closed tag within a frame, with
        // no clip played.
        go.GetComponent<OpenCloseOldDoor>().DoorBlocked = true;
        e.Frames(1);
        Assert.Equal("doorLockedNoKey", go.tag);
        clips.Play("InnerdoorOpen");
        // 2.1 s is longer than a swing, so the tag the swing would have ended on has had its
        // chance to appear.
        e.Advance(2.1f);
        Assert.Equal("doorLockedNoKey", go.tag);
    }

    [Fact]
    public void A_locker_door_is_untagged_while_it_swings_and_shows_open_or_shut_half_a_second_later()
    {
        var (e, go, clips, _) = Door(typeof(lockerdoorscript), "lockerDoorClosed", "LockerDoorOpen", "LockerDoorClose");
        var locker = go.GetComponent<lockerdoorscript>();
        clips.Play("LockerDoorOpen");
        e.Frames(1);
        // The flag turns at the start of the swing, while the tag waits for its end.
        Assert.True(locker.doorOpen);
        Assert.Equal("Untagged", go.tag);
        // One frame and 0.45 s make about 0.47, still inside the half second; 0.1 more gives 0.57,
        // just past it.
        e.Advance(0.45f);
        Assert.Equal("Untagged", go.tag);
        e.Advance(0.1f);
        Assert.Equal("lockerDoorOpen", go.tag);
        clips.Play("LockerDoorClose");
        e.Frames(1);
        Assert.False(locker.doorOpen);
        Assert.Equal("Untagged", go.tag);
        e.Advance(0.55f);
        Assert.Equal("lockerDoorClosed", go.tag);
    }
}
