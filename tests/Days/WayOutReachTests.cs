using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Content;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>
/// Each placement group on each level, loaded as a game would: every lock the front door carries has
/// its target in the house and the item that opens it lying out, and a crouched player reaches all of
/// them on foot.
/// </summary>
public class WayOutReachTests
{
    private static readonly Lazy<WalkableGrid> Floor = new(() =>
    {
        var grid = new WalkableGrid(HouseRun.Plan);
        grid.Flood(HouseRun.Plan.Marker("PlayerSpawn").position);
        return grid;
    });

    public static TheoryData<int, int, int, bool, bool, bool> Games()
    {
        var d = new TheoryData<int, int, int, bool, bool, bool>();
        for (int group = 1; group <= 5; group++)
        {
            // Level, two-locks option, then whether the door carries the code padlock, the battery lock, the lever lock.
            d.Add(group, 1, 0, true, false, false);   // Easy: with the code padlock its timed lock brings
            d.Add(group, 0, 0, true, false, false);   // Normal
            d.Add(group, 2, 0, true, true, false);    // Hard
            d.Add(group, 3, 0, true, true, true);     // Extreme
            d.Add(group, 0, 1, true, true, true);     // Normal with the two extra locks
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_lock_on_the_door_has_its_item_out_and_all_are_within_reach(int group, int level, int twoLocks, bool codePadlock, bool batteryLock, bool leverLock)
    {
        var e = GameRun.Start(GameContent.HouseScene, before: s =>
        {
            s.SetInt(SettingsKeys.randomNR, group);
            s.SetInt(SettingsKeys.DiffData, level);
            s.SetInt(SettingsKeys.twoLocksOnOff, twoLocks);
        });
        e.Frames(2);
        var door = e.scene.FindFirst<CheckExitDoor>();
        if (level == 1 && twoLocks == 0) door.ExtralockTimer();   // what the timed lock does 15 s after three locks
        e.Frames(1);
        Assert.Equal(codePadlock, door.extraLockPlaced && door.extraLock.activeInHierarchy);
        Assert.Equal(batteryLock, door.extraLockHard.activeInHierarchy);
        Assert.Equal(leverLock, door.extraLockExtreme.activeInHierarchy);

        var needed = new List<string> { "avbitare", "hammer", "hanglockkey", "exitkey", "bluekabel", "bluekabelcellar", "planka", "hanglock", "exitdoor" };
        if (codePadlock) needed.AddRange(new[] { "dpadlockCode", "dpadlock" });
        if (batteryLock) needed.AddRange(new[] { "battery", "batteryholder" });
        if (leverLock) needed.Add("spak");
        foreach (var tag in needed)
        {
            var out_ = e.scene.AllObjects.Where(g => g.tag == tag && g.activeInHierarchy).ToList();
            Assert.True(out_.Count > 0, $"something tagged \"{tag}\" is out in group {group}, level {level}");
            Assert.True(out_.Any(g => Floor.Value.Reached(g.transform.position, 2.0f, 3.0f, 0.3f)),
                $"\"{tag}\" at {out_[0].transform.position} is within a crouched player's reach in group {group}, level {level}");
            Assert.True(out_.Any(g => SeenFromReachedFloor(e, g)), $"\"{tag}\" at {out_[0].transform.position} is met by the look from a reached floor in group {group}, level {level}");
        }
        Assert.Equal(2, e.scene.AllObjects.Count(g => g.tag == "planka" && g.activeInHierarchy));
    }

    /// <summary>The player's eye, crouched and standing, above the floor.</summary>
    private static readonly float[] EyeHeights = { 0.9f, 2.17f };

    // From some floor he reaches, his look (5 m, through layer 8 and through volumes) meets the thing first.
    private static bool SeenFromReachedFloor(Engine e, GameObject target)
    {
        var aim = target.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger).Select(c => c.bounds.center).DefaultIfEmpty(target.transform.position).First();
        foreach (var floor in Floor.Value.ReachedFloorsNear(target.transform.position, 2.0f, 3.0f, 0.3f))
            foreach (float eye in EyeHeights)
            {
                var from = floor + new System.Numerics.Vector3(0f, eye, 0f);
                var to = aim - from;
                float length = to.Length();
                if (length > 5f || length < 1e-3f) continue;
                if (e.scene.Physics.Raycast(from, to / length, out var hit, 5f, ~(1 << 8)) && hit.transform != null && hit.transform.IsChildOf(target.transform)) return true;
            }
        return false;
    }
}
