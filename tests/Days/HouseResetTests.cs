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
            var template = GameObject.CreateTemplate("LampaVR");
            template.AddComponent<BoxCollider>().size = new Vector3(0.5f, 2f, 0.5f);
            home = s.CreateObject("lampaVRPos");
            home.transform.position = new Vector3(3f, 0f, 4f);
            f.lampaVR = template;
            f.lampaVRPos = home.transform;
            f.ChairSR1 = GameObject.CreateTemplate("ChairSR1");
            f.ChairSR1Pos = home.transform;
            s.CreateObject("ChairSR1");   // standing, never knocked over
        });
        e.Frame(EngineRun.FrameTime);
        return (e, f, home);
    }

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
        e.Advance(1f);
        var lamps = e.scene.FindAllByName("LampaVR");
        Assert.True(lamps.Count == 1, $"Exactly one lamp stands after the tidy-up, not {lamps.Count}.");
        Assert.True(Vector3.Distance(lamps[0].transform.position, home.transform.position) < 1e-4f, "The lamp stands at its home.");
        Assert.Empty(e.scene.FindAllByName("LampaVR(Clone)"));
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
        e.Advance(2f);
        Assert.True(e.scene.FindAllByName("LampaVR").Count == 1 && e.scene.FindAllByName("LampaVR(Clone)").Count == 0,
            $"Two tidy-ups {framesApart} frames apart leave one lamp under its plain name.");
    }

    [Fact]
    public void Every_door_and_drawer_plays_its_closing_clip()
    {
        resetDay reset = null;
        var e = EngineRun.WithScene(s =>
        {
            reset = s.CreateObject("GameController").AddComponent<resetDay>();
            foreach (var field in typeof(resetDay).GetFields())
            {
                var door = s.CreateObject(field.Name);
                door.AddComponent<Platform.Animation>();
                field.SetValue(reset, door);
            }
            foreach (var (door, clip) in reset.Doors())
                door.GetComponent<Platform.Animation>().AddClip(new AnimationClip(clip) { length = 1f }.Position("", (0f, Vector3.Zero), (1f, Vector3.UnitY)));
        });
        e.Frame(EngineRun.FrameTime);
        reset.resetDays();
        Assert.True(reset.Doors().Length == typeof(resetDay).GetFields().Length, "Every door field of the reset has its closing clip.");
        foreach (var (door, clip) in reset.Doors())
            Assert.True(door.GetComponent<Platform.Animation>().IsPlaying(clip), $"{door.name} plays \"{clip}\".");
    }
}
