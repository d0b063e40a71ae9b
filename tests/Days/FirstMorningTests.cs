/*
 * Starts the whole house scene and checks what its morning logic decides. The fog test writes two
 * settings before the start, then reads the render settings. The other two take startNewDay from
 * the scene and set its public fields by hand instead of playing up to that point; one then steps
 * single frames, the other runs newDay() as a sequence and gives it time to finish.
 */
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>What the first morning decides from the settings before anything is shown.</summary>
public class FirstMorningTests
{
    /// <summary>
    /// Only the exact value 1 turns the fog on: 2 and −1 leave it off, so a test for "not zero" or
    /// "above zero" in the game would fail here.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(-1, 2, false)]
    public void The_fog_is_on_when_either_fog_key_is_one(int fogOnOff, int fogOnExtreme, bool fog)
    {
        var e = GameRun.Start(GameContent.HouseScene, before: s => { s.SetInt(SettingsKeys.fogOnOff, fogOnOff); s.SetInt(SettingsKeys.fogOnExtreme, fogOnExtreme); });
        Assert.True(RenderSettings.Of(e.scene).fog == fog, $"With fogOnOff {fogOnOff} and fogOnExtreme {fogOnExtreme} the fog is {(fog ? "on" : "off")}.");
    }

    [Fact]
    public void The_extra_day_message_shows_from_the_frame_of_the_fourth_piece_once()
    {
        var e = GameRun.Start(GameContent.HouseScene);
        var days = e.scene.FindFirst<startNewDay>();
        var text = days.playerGetExtraDay.GetComponent<VorlaGoneText>();
        days.tavelbit1 = days.tavelbit2 = days.tavelbit3 = true;
        e.Frame(EngineRun.FrameTime);
        Assert.False(days.allaTavelbitarOnPlace || text.textOnOff, "Three pieces do not grant the day.");
        days.tavelbit4 = true;
        e.Frame(EngineRun.FrameTime);
        Assert.True(days.allaTavelbitarOnPlace && text.textOnOff && text.text.enabled, "The fourth piece latches the extra day and shows its message.");
        // Lowers the flag by hand while the four pieces stay in place. Code that raised it on each
        // frame with four pieces, and not just when the latch closes, would set it again on the
        // next.
        text.textOnOff = false;
        e.Frame(EngineRun.FrameTime);
        Assert.False(text.textOnOff, "The latch does not raise the message a second time.");
    }

    [Fact]
    public void A_teddy_put_down_is_back_on_its_shelf_by_the_morning_unless_it_lies_in_the_cradle()
    {
        var e = GameRun.Start(GameContent.HouseScene);
        var days = e.scene.FindFirst<startNewDay>();
        // With the original gone, the one teddy found at home afterwards must be the morning's
        // doing. The dropped copy would carry the name "Teddy(Clone)", which is why that name is
        // searched for too.
        e.Destroy(e.scene.Find("Teddy"));
        var dropped = e.Instantiate(days.Teddy, new System.Numerics.Vector3(0f, 18.5f, 0f), System.Numerics.Quaternion.Identity);
        days.daysCounter = 1;
        days.StartSequence(days.newDay());
        e.Advance(6f);
        var teddies = e.scene.FindAllByName("Teddy");
        Assert.True(dropped.IsDestroyed && teddies.Count == 1 && e.scene.FindAllByName("Teddy(Clone)").Count == 0, "One teddy named \"Teddy\" is left.");
        Assert.True(System.Numerics.Vector3.Distance(teddies[0].transform.position, days.TeddyPos.position) < 1e-3f, "It sits at its home.");

        // The second run differs from the first in this flag and in where the copy lies; now the
        // copy must outlive newDay().
        days.pallithAppeard = true;
        var cradled = e.Instantiate(days.Teddy, new System.Numerics.Vector3(7f, 23.4f, 8.8f), System.Numerics.Quaternion.Identity);
        days.StartSequence(days.newDay());
        e.Advance(6f);
        Assert.True(GameObject.Alive(cradled), "After the teddy has been laid in the cradle the morning leaves it there.");
    }
}
