/*
 * Plays through the real menu scene with key actions and pointer input, and judges the result by
 * which named objects are active. Key presses and releases one action, Shown reports whether an
 * object of a given name is visible, and the tests chain these from screen to screen. Consent is
 * stored as 1 beforehand so that the menu opens on its main buttons, and each test waits for the
 * play text to become ready before it sends input.
 */
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Shell;

[Collection(ProcessState.Name)]
public class MenuKeysTests
{
    /// <summary>
    /// The action is held for one frame and then released for two, so the next call, even with the
    /// same action, counts as a new press and the screens have time to change.
    /// </summary>
    private static void Key(Engine e, string action)
    {
        e.Input.SetAction(action, true);
        e.Frame(EngineRun.FrameTime);
        e.Input.SetAction(action, false);
        e.Frames(2);
    }

    /// <summary>
    /// activeInHierarchy also turns false when a parent is hidden, so a button counts as gone once
    /// its group closes.
    /// </summary>
    private static bool Shown(Engine e, string name) => e.scene.FindAllByName(name).Exists(o => o.activeInHierarchy);

    [Fact]
    public void The_menu_keys_lead_from_the_main_buttons_to_the_house_and_back_out_of_each_screen()
    {
        var e = GameRun.Start("Menu", before: s => s.SetInt(SettingsKeys.GDPRoption, 1));
        var fade = e.scene.FindAllByName("playButton")[0].GetComponent<fadeText>();
        Assert.True(e.AdvanceUntil(() => fade.buttonReady, 3f), "The play text never became ready.");

        Key(e, MenuSceneBuilder.HelpAction);
        Assert.True(Shown(e, "HelpMenu") && !Shown(e, "playButton"), "The help key did not open the help screen.");
        Key(e, MenuSceneBuilder.BackAction);
        Assert.True(!Shown(e, "HelpMenu") && Shown(e, "playButton") && Shown(e, "helpButton"), "The back key did not leave the help screen.");

        Key(e, MenuSceneBuilder.OptionsAction);
        Assert.True(Shown(e, "OptionsMenu") && !Shown(e, "Menu"), "The options key did not open the options.");
        Key(e, MenuSceneBuilder.BackAction);
        Assert.True(!Shown(e, "OptionsMenu") && Shown(e, "Menu"), "The back key did not close the options.");

        Key(e, MenuSceneBuilder.AcceptAction);
        Assert.True(Shown(e, "difficultyMenu") && !Shown(e, "Menu"), "The accept key did not open the difficulty screen.");
        // The same action must now act on the difficulty screen, which the press before has just
        // opened, and load the house.
        Key(e, MenuSceneBuilder.AcceptAction);
        Assert.True(e.scene.name == "Scene", $"The accept key on the difficulty screen left the game in \"{e.scene.name}\".");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void On_the_menu_a_press_on_play_opens_the_difficulty_screen_only_when_lifted_on_it(bool slideOff, bool opens)
    {
        var e = GameRun.Start("Menu", before: s => s.SetInt(SettingsKeys.GDPRoption, 1));
        var play = e.scene.FindAllByName("playButton")[0];
        Assert.True(e.AdvanceUntil(() => play.GetComponent<fadeText>().buttonReady, 3f), "The play text never became ready.");
        var at = play.GetComponent<UIImage>().ScreenCenter();
        e.Input.SetPointer(0, true, at);
        e.Frame(EngineRun.FrameTime);
        if (slideOff)
        {
            at = new System.Numerics.Vector2(20, 20);
            // The pointer stays down while it moves, so the button sees a held press leave it
            // before the lift comes at 20, 20.
            e.Input.SetPointer(0, true, at);
            e.Frame(EngineRun.FrameTime);
        }
        e.Input.SetPointer(0, false, at);
        e.Frames(3);
        Assert.True(Shown(e, "difficultyMenu") == opens && Shown(e, "Menu") != opens,
            slideOff ? "A press slid off the play text still left the main buttons." : "A press lifted on the play text did not open the difficulty screen.");
    }
}
