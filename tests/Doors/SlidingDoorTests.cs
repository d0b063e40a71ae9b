/*
 * Drives a doorSlide through the engine and checks its height while the plate flag plattaTryck is
 * switched on and off. One door goes through a press, a release midway, a full press and a full
 * release, so each phase starts where the one before left it.
 */
using System.Numerics;
using Creakhouse.Game.Doors;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Doors;

public class SlidingDoorTests
{
    [Fact]
    public void The_sliding_door_sinks_while_the_plate_is_pressed_stops_at_its_ends_and_can_turn_back_midway()
    {
        doorSlide door = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("SlideDoor");
            go.transform.position = new Vector3(21f, 5f, 4f);
            door = go.AddComponent<doorSlide>();
        });
        e.Frames(1);
        Assert.Equal(doorSlide.TopY, door.transform.position.Y, 3);
        door.plattaTryck = true;
        e.Advance(0.5f);
        float midway = door.transform.position.Y;
        // After 0.5 s the door should be about 1.5 below TopY, an average of 3 units a second,
        // with 0.1 allowed either way.
        Assert.InRange(midway, doorSlide.TopY - 1.6f, doorSlide.TopY - 1.4f);
        // maxH reports the bottom end and maxV the top, as the later asserts show.
        Assert.False(door.maxH || door.maxV, "between its ends the door is at neither");
        door.plattaTryck = false;
        e.Advance(0.2f);
        Assert.True(door.transform.position.Y > midway, "let go midway, it rises again");
        door.plattaTryck = true;
        e.Advance(2f);
        Assert.True(door.maxH, "held down long enough it reaches the bottom");
        Assert.Equal(doorSlide.BottomY, door.transform.position.Y, 3);
        door.plattaTryck = false;
        e.Advance(2f);
        Assert.True(door.maxV, "let go long enough it is shut again");
        Assert.Equal(doorSlide.TopY, door.transform.position.Y, 3);
        Assert.Equal(4f, door.transform.position.Z, 3);
    }
}
