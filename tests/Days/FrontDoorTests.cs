/*
 * Tests CheckExitDoor on a scene of bare objects. Build() writes the level, the two-locks option
 * and the next group to the settings, wires the door to its locks, notes, batteries and texts, and
 * runs one frame in which the door fits its locks. Some tests then read which objects are active.
 * Others raise lock flags through Open() and ask AllLocksOpen(), or change the day and the door's
 * counter and advance the clock to follow the late padlock on Easy.
 */
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>The front door's lock checker on a small scene: its extra locks, their note and battery, and which locks the door asks for.</summary>
public class FrontDoorTests
{
    /// <summary>
    /// Holds what a test reaches for after the build. The arrays are in order of place, so index i
    /// is place i + 1.
    /// </summary>
    private sealed class Rig
    {
        public Engine engine;
        public CheckExitDoor door;
        public startNewDay day;
        public GameObject[] notes, batteries;
    }

    private static Rig Build(int level, int twoLocks, int randomNR = 1, int seed = 0)
    {
        var r = new Rig();
        var settings = SettingsStore.InMemory();
        settings.SetInt("DiffData", level);
        settings.SetInt("twoLocksOnOff", twoLocks);
        settings.SetInt("randomNR", randomNR);
        r.engine = EngineRun.WithScene(s =>
        {
            // Creates the object switched off, so one found active later was switched on after the
            // setup.
            GameObject Off(string n) { var g = s.CreateObject(n); g.SetActive(false); return g; }
            var gc = s.CreateObject("GameController");
            r.day = gc.AddComponent<startNewDay>();
            // Disabled, the component does no per-frame work of its own, so daysCounter stays
            // where a test puts it.
            r.day.enabled = false;
            r.day.daysCounter = 1f;
            var d = r.door = gc.AddComponent<CheckExitDoor>();
            d.gameController = gc;
            d.extraLock = Off("ExtraLock"); d.extraLockHard = Off("ExtraLockHard"); d.extraLockExtreme = Off("ExtraLockExtreme");
            r.notes = Enumerable.Range(1, 5).Select(i => Off($"padlockCodePL{i}")).ToArray();
            r.batteries = Enumerable.Range(1, 5).Select(i => Off($"battery{i}")).ToArray();
            d.padlockCodePL1 = r.notes[0]; d.padlockCodePL2 = r.notes[1]; d.padlockCodePL3 = r.notes[2]; d.padlockCodePL4 = r.notes[3]; d.padlockCodePL5 = r.notes[4];
            d.battery1 = r.batteries[0]; d.battery2 = r.batteries[1]; d.battery3 = r.batteries[2]; d.battery4 = r.batteries[3]; d.battery5 = r.batteries[4];
            d.CantopenDoorYetText = Off("CantopenDoorYetText");
            d.ExtraLockOnDoorText = s.CreateObject("ExtraLockOnDoorText");
            d.ExtraLockOnDoorText.AddComponent<VorlaGoneText>();
        }, seed, settings);
        // The door fits its locks during this frame; without it the tests would read the bare
        // setup.
        r.engine.Frames(1);
        return r;
    }

    /// <summary>
    /// Without the option the locks build up: none on Easy, the code padlock on Normal, the battery
    /// lock added on Hard and the lever lock on Extreme. The option fits all three on each of these
    /// four levels, while level 7 gets none either way. A note lies out only with the code padlock,
    /// and a battery only with the battery lock.
    /// </summary>
    [Theory]
    // level (0 Normal, 1 Easy, 2 Hard, 3 Extreme), two-locks option, code padlock, battery lock, lever lock on the door
    [InlineData(0, 0, true, false, false)]
    [InlineData(0, 1, true, true, true)]
    [InlineData(1, 0, false, false, false)]
    [InlineData(1, 1, true, true, true)]
    [InlineData(2, 0, true, true, false)]
    [InlineData(2, 1, true, true, true)]
    [InlineData(3, 0, true, true, true)]
    [InlineData(3, 1, true, true, true)]
    [InlineData(7, 0, false, false, false)]
    [InlineData(7, 1, false, false, false)]
    public void Each_level_fits_its_extra_locks_from_the_first_frame(int level, int twoLocks, bool code, bool battery, bool lever)
    {
        var r = Build(level, twoLocks);
        Assert.Equal(code, r.door.extraLock.activeSelf);
        Assert.Equal(code, r.door.extraLockPlaced);
        Assert.Equal(battery, r.door.extraLockHard.activeSelf);
        Assert.Equal(lever, r.door.extraLockExtreme.activeSelf);
        Assert.Equal(code ? 1 : 0, r.notes.Count(n => n.activeSelf));
        Assert.Equal(battery ? 1 : 0, r.batteries.Count(b => b.activeSelf));
        // Half a second or so of further updates must not bring out a second note.
        r.engine.Frames(30);
        Assert.Equal(code ? 1 : 0, r.notes.Count(n => n.activeSelf));
    }

    /// <summary>
    /// The place is the group plus one, wrapping at the end: group 4 gives place 5 and group 5
    /// gives place 1. Level 3 is used because it fits both the code padlock and the battery lock,
    /// so both objects are laid out.
    /// </summary>
    [Theory]
    // the next game's group during this one → the note's and the battery's place (1 … 5)
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    public void The_next_group_picks_where_the_note_and_the_battery_lie(int randomNR, int place)
    {
        var r = Build(3, 0, randomNR);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i + 1 == place, r.notes[i].activeSelf);
            Assert.Equal(i + 1 == place, r.batteries[i].activeSelf);
        }
    }

    /// <summary>
    /// No place is expected for such a number, so only the counts are checked, and with two seeds
    /// so that the rule does not rest on one of them.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 7)]
    [InlineData(9, 7)]
    public void A_next_group_outside_one_to_five_still_puts_one_note_and_one_battery_in_the_house(int randomNR, int seed)
    {
        var r = Build(3, 0, randomNR, seed);
        Assert.Equal(1, r.notes.Count(n => n.activeSelf));
        Assert.Equal(1, r.batteries.Count(b => b.activeSelf));
    }

    /// <summary>
    /// Raises the named flags by reflection and leaves the others as Build() left them. Each name
    /// must match a public field of CheckExitDoor to the letter, or the lookup gives null and the
    /// test stops with a null reference.
    /// </summary>
    private static void Open(CheckExitDoor d, string locks)
    {
        foreach (var name in locks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            typeof(CheckExitDoor).GetField(name)!.SetValue(d, true);
    }

    /// <summary>
    /// The five locks asked for on every level. Names added to it in the cases begin with a space,
    /// because Open() splits there.
    /// </summary>
    private const string Base = "lampa1ok lampa2ok planka1Bort planka2Bort hangLockBort";

    /// <summary>
    /// The locks asked for are the base five plus those fitted at the level. Cases mostly differ by
    /// what is still shut: on Easy with the option, leaving out extremeLockOk keeps the door closed
    /// and adding it opens the door. The last case raises everything but lampa2ok, so the extra
    /// locks cannot make up for a base one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Base, false)]
    [InlineData(0, 0, Base + " DpadlockBort", true)]
    [InlineData(0, 1, Base + " DpadlockBort", false)]
    [InlineData(0, 1, Base + " DpadlockBort batteryLockOk extremeLockOk", true)]
    [InlineData(1, 0, Base, true)]
    [InlineData(1, 0, "lampa1ok lampa2ok planka1Bort planka2Bort", false)]
    [InlineData(1, 1, Base + " DpadlockBort batteryLockOk", false)]
    [InlineData(1, 1, Base + " DpadlockBort batteryLockOk extremeLockOk", true)]
    [InlineData(2, 0, Base + " DpadlockBort", false)]
    [InlineData(2, 0, Base + " DpadlockBort batteryLockOk", true)]
    [InlineData(2, 1, Base + " DpadlockBort batteryLockOk", false)]
    [InlineData(2, 1, Base + " DpadlockBort batteryLockOk extremeLockOk", true)]
    [InlineData(3, 0, Base + " DpadlockBort batteryLockOk", false)]
    [InlineData(3, 0, Base + " DpadlockBort batteryLockOk extremeLockOk", true)]
    [InlineData(3, 1, "lampa1ok planka1Bort planka2Bort hangLockBort DpadlockBort batteryLockOk extremeLockOk", false)]
    public void The_door_asks_for_every_lock_it_carries(int level, int twoLocks, string open, bool opens)
    {
        var r = Build(level, twoLocks);
        Open(r.door, open);
        Assert.Equal(opens, r.door.AllLocksOpen());
    }

    /// <summary>
    /// An unknown level carries no extra locks even with the option on, so the base five are
    /// enough. The last case raises all three extra flags without lampa1ok, and the door must still
    /// refuse.
    /// </summary>
    [Theory]
    [InlineData(7, 0, Base, true)]
    [InlineData(7, 1, Base, true)]
    [InlineData(-1, 0, Base, true)]
    [InlineData(7, 0, "lampa1ok lampa2ok planka1Bort planka2Bort", false)]
    [InlineData(7, 1, "lampa2ok planka1Bort planka2Bort hangLockBort DpadlockBort batteryLockOk extremeLockOk", false)]
    public void A_level_that_is_none_of_the_four_asks_for_the_five_base_locks(int level, int twoLocks, string open, bool opens)
    {
        var r = Build(level, twoLocks);
        Open(r.door, open);
        Assert.Equal(opens, r.door.AllLocksOpen());
        // Runs the opening itself as well: the refusal text must appear exactly when
        // AllLocksOpen() said no.
        r.door.StartSequence(r.door.openExitdoor());
        r.engine.Frames(2);
        Assert.Equal(!opens, r.door.CantopenDoorYetText.activeSelf);
    }

    /// <summary>
    /// On Easy the code padlock is held back until the counter reaches 3, and comes only if that
    /// happens on day 1 or 2. On days 3 and 4 the same counter brings nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(3f, false)]
    [InlineData(4f, false)]
    public void On_easy_three_locks_before_the_third_morning_bring_the_code_padlock_fifteen_seconds_later(float day, bool comes)
    {
        var r = Build(1, 0);
        r.day.daysCounter = day;
        r.door.counter = 2f;
        // 20 s is longer than the 15 s delay, so a missing padlock means that no timer was
        // started, not that one is still running.
        r.engine.Advance(20f);
        Assert.False(r.door.extraLock.activeSelf, "two locks are not enough");
        r.door.counter = 3f;
        // This and the 0.2 s below put the checks at 14.9 s and 15.1 s, on either side of the
        // delay.
        r.engine.Advance(14.9f);
        Assert.False(r.door.extraLock.activeSelf);
        r.engine.Advance(0.2f);
        Assert.Equal(comes, r.door.extraLock.activeSelf);
        Assert.Equal(comes, r.door.extraLockPlaced);
        Assert.Equal(comes, r.door.easyDiff);
        // No note lay out on Easy at the start, so the late padlock has to bring its own.
        Assert.Equal(comes ? 1 : 0, r.notes.Count(n => n.activeSelf));
        Assert.Equal(comes, r.door.ExtraLockOnDoorText.GetComponent<VorlaGoneText>().textOnOff);
    }

    /// <summary>
    /// The day counts when the timer starts, not when it ends, so the padlock still arrives on day
    /// 3.
    /// </summary>
    [Fact]
    public void A_timer_started_on_the_second_day_runs_on_into_the_third()
    {
        var r = Build(1, 0);
        r.day.daysCounter = 2f;
        r.door.counter = 3f;
        // These frames have to run before the day changes; otherwise the door would first meet a
        // counter of 3 on day 3, when no timer starts.
        r.engine.Frames(2);
        r.day.daysCounter = 3f;
        r.engine.Advance(15.1f);
        Assert.True(r.door.extraLock.activeSelf);
    }
}
