/*
 * Plays out two end-of-day jobs in small scenes: furnitureControlls.cleanUp, which puts a
 * knocked-over piece back, and resetDay.resetDays, which plays a closing clip on doors and
 * drawers. The clean-up tests build a scene with Room, add a fallen piece with KnockOver, start
 * the sequence and let engine time pass before they count objects by name. The reset tests take
 * what they expect from the Closings table and fill the fields of resetDay by reflection, so table
 * and class have to agree name for name.
 */
using System.Numerics;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Platform = Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>The tidy-up of knocked-over furniture and the doors' closing clips, in a small room.</summary>
public class HouseResetTests
{
    private static (Engine e, furnitureControlls f, GameObject home) Room()
    {
        furnitureControlls f = null; GameObject home = null;
        var e = EngineRun.WithScene(s =>
        {
            var gc = s.CreateObject("GameController");
            f = gc.AddComponent<furnitureControlls>();
            // No lamp stands in the scene at first, so one found later under the plain name must
            // come from the tidy-up. The count of one also relies on the search by name leaving
            // templates out.
            var template = GameObject.CreateTemplate("LampaVR");
            template.AddComponent<BoxCollider>().size = new Vector3(0.5f, 2f, 0.5f);
            home = s.CreateObject("lampaVRPos");
            home.transform.position = new Vector3(3f, 0f, 4f);
            f.lampaVR = template;
            f.lampaVRPos = home.transform;
            f.ChairSR1 = GameObject.CreateTemplate("ChairSR1");
            // The chair can share the lamp's home because the tests only count chairs and do not
            // look at where they stand.
            f.ChairSR1Pos = home.transform;
            s.CreateObject("ChairSR1");   // standing, never knocked over
        });
        e.Frame(EngineRun.FrameTime);
        return (e, f, home);
    }

    /// <summary>
    /// The "(Clone)" ending is what marks a piece as fallen. It lies at (-5, 0, 1), about 8.5 m
    /// from the home at (3, 0, 4), so a piece merely renamed where it lies would fail the distance
    /// check.
    /// </summary>
    private static GameObject KnockOver(Engine e, string name)
    {
        var fallen = e.scene.CreateObject(name + "(Clone)");
        fallen.transform.position = new Vector3(-5f, 0f, 1f);
        return fallen;
    }

    [Fact]
    public void A_knocked_over_piece_stands_at_home_again_once_under_its_plain_name()
    {
        var (e, f, home) = Room();
        KnockOver(e, "LampaVR");
        f.StartSequence(f.cleanUp());
        // One second has to outlast the wait cleanUp makes before it gives the new piece its plain
        // name.
        e.Advance(1f);
        var lamps = e.scene.FindAllByName("LampaVR");
        Assert.True(lamps.Count == 1, $"Exactly one lamp stands after the tidy-up, not {lamps.Count}.");
        Assert.True(Vector3.Distance(lamps[0].transform.position, home.transform.position) < 1e-4f, "The lamp stands at its home.");
        Assert.Empty(e.scene.FindAllByName("LampaVR(Clone)"));
        // A tidy-up that set out a chair without finding a fallen one would make this count two.
        Assert.True(e.scene.FindAllByName("ChairSR1").Count == 1, "A piece that was not knocked over is left alone.");
    }

    [Theory]
    [InlineData(0)]    // both in the same frame
    [InlineData(10)]   // the second while the first waits on the piece
    [InlineData(40)]   // the second after the first has named its piece
    public void Two_tidy_ups_that_meet_leave_exactly_one_piece(int framesApart)
    {
        var (e, f, _) = Room();
        KnockOver(e, "LampaVR");
        f.StartSequence(f.cleanUp());
        e.Frames(framesApart);
        f.StartSequence(f.cleanUp());
        // Counted from the second start, so both sequences have ended before the count, even when
        // they began 40 frames apart. Two lamps would mean each sequence set out its own, none
        // that one took away the other's.
        e.Advance(2f);
        Assert.True(e.scene.FindAllByName("LampaVR").Count == 1 && e.scene.FindAllByName("LampaVR(Clone)").Count == 0,
            $"Two tidy-ups {framesApart} frames apart leave one lamp under its plain name.");
    }

    // Each door, drawer and cabinet door of the reset and the one clip it plays at the end of a day.
    private static readonly (string field, string clip)[] Closings =
    {
        ("door1", "InnerdoorClose"), ("door2", "InnerdoorClose"), ("door3", "InnerdoorClose"), ("door4", "InnerdoorClose"),
        ("door5", "SmallDoorClose"), ("door6", "SmallDoorClose"), ("door10", "SmallDoorClose"),
        ("door7", "Garde1Close"), ("door8", "Garde1Close"), ("door9", "Garde1Close"),
        ("loda1", "Loda1Close"), ("loda2", "Loda1Close"), ("loda11", "Loda1Close"), ("loda12", "Loda1Close"),
        ("loda3", "Loda2Close"), ("loda4", "Loda2Close"), ("loda5", "Loda2Close"), ("loda6", "Loda2Close"),
        ("loda7", "Loda2Close"), ("loda8", "Loda2Close"), ("loda9", "Loda2Close"), ("loda10", "Loda2Close"),
        ("kylDoor", "KylClose"),
        ("kitchenDoor1", "KitchenDoor1Close"), ("kitchenDoor2", "KitchenDoor1Close"), ("kitchenDoor3", "KitchenDoor1Close"), ("kitchenDoor4", "KitchenDoor1Close"),
        ("kitchenDoor5", "KitchenDoor2Close"), ("kitchenDoor6", "KitchenDoor2Close"),
        ("vitrinDoor1", "VitrindoorVRLClose"), ("vitrinDoor2", "VitrindoorVRRClose"),
        ("vitrinDoor3", "VitrindoorHallLClose"), ("vitrinDoor4", "VitrindoorHallClose"),
    };

    /// <summary>
    /// xUnit reads its rows from a public member, so this hands out the private table, one test
    /// case for each field.
    /// </summary>
    public static TheoryData<string, string> ClosingRows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (field, clip) in Closings) rows.Add(field, clip);
        return rows;
    }

    [Fact]
    public void The_reset_knows_its_33_doors_drawers_and_cabinet_doors()
    {
        Assert.Equal(33, Closings.Length);
        // Both sides are sorted, so the order of the table is free. A public field added to
        // resetDay fails here until it gets a row, and a name listed twice fails as well.
        Assert.Equal(Closings.Select(c => c.field).OrderBy(n => n), typeof(resetDay).GetFields().Select(f => f.Name).OrderBy(n => n));
    }

    // Every door can play every closing clip and every opening one, so a wrong clip, or an opening, shows.
    [Theory]
    [MemberData(nameof(ClosingRows))]
    public void Each_door_and_drawer_plays_its_closing_clip_and_nothing_else(string field, string clip)
    {
        // Cuts the five letters of "Close" and adds "Open": "InnerdoorClose" also gives
        // "InnerdoorOpen". The 12 different closing clips make 24 names.
        var names = Closings.Select(c => c.clip).Distinct().SelectMany(c => new[] { c, c[..^"Close".Length] + "Open" }).ToArray();
        resetDay reset = null;
        var e = EngineRun.WithScene(s =>
        {
            reset = s.CreateObject("GameController").AddComponent<resetDay>();
            // Fills every public field, not just the one under test, so resetDays finds an object
            // behind each. A public field that cannot hold a GameObject would make SetValue throw.
            foreach (var f in typeof(resetDay).GetFields())
            {
                var door = s.CreateObject(f.Name);
                var clips = door.AddComponent<Platform.Animation>();
                // The clips last 1 s and no frame runs between resetDays and the check, so a clip
                // that was started is still playing when it is asked for.
                foreach (var n in names) clips.AddClip(new AnimationClip(n) { length = 1f }.Position("", (0f, Vector3.Zero), (1f, Vector3.UnitY)));
                f.SetValue(reset, door);
            }
        });
        e.Frame(EngineRun.FrameTime);
        reset.resetDays();
        var anim = ((GameObject)typeof(resetDay).GetField(field)!.GetValue(reset)!).GetComponent<Platform.Animation>();
        // Compares the whole list of playing clips, so a second clip beside the right one fails
        // too.
        Assert.Equal(new[] { clip }, names.Where(anim.IsPlaying));
    }
}
