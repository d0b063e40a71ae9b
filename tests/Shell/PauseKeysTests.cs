/*
 * Checks that Esc is bound to both pause and back, and that these two actions arriving together do
 * not cancel each other out. If both were acted on in one frame, the pause screen could open and
 * close at once, so the house test presses Esc twice and looks at screen and time scale after each
 * press.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Raylib_cs;
using Xunit;

namespace Creakhouse.Tests.Shell;

[Collection(ProcessState.Name)]
public class PauseKeysTests
{
    [Fact]
    public void Esc_is_both_the_pause_key_and_the_back_key()
    {
        // Single throws unless exactly one binding carries the action, so a missing or doubled
        // entry fails here as well.
        var pause = Controls.Defaults.Single(b => b.action == "pause");
        var back = Controls.Defaults.Single(b => b.action == "back");
        Assert.Contains((int)KeyboardKey.Escape, new[] { pause.key, pause.key2 });
        Assert.Contains((int)KeyboardKey.Escape, new[] { back.key, back.key2 });
    }

    [Fact]
    public void In_the_house_one_Esc_opens_the_pause_screen_and_the_next_closes_it()
    {
        var e = GameRun.Start("Scene");
        Assert.True(e.AdvanceUntil(() => e.scene.FindAllByName("OptionButton").Exists(o => o.activeInHierarchy), 90f), "The pause button never showed.");
        bool Paused() => e.scene.FindAllByName("PauseScreen").Exists(o => o.activeInHierarchy);

        Esc(e);
        Assert.True(Paused() && e.Time.timeScale == 0f, "Esc did not open the pause screen.");
        Esc(e);
        Assert.True(!Paused() && e.Time.timeScale == 1f, "The second Esc did not close the pause screen.");
    }

    // The Esc key holds both of its actions at once, as the desktop does.
    private static void Esc(Engine e)
    {
        e.Input.SetAction("pause", true);
        e.Input.SetAction("back", true);
        e.Frame(EngineRun.FrameTime);
        e.Input.SetAction("pause", false);
        e.Input.SetAction("back", false);
        // Frames with both actions released let the next call count as a new press; the second one
        // must work while timeScale is 0.
        e.Frames(2);
    }
}
