/*
 * Checks that the stored difficulty, the dropdown position, the level flags and the labels on
 * screen agree. Most tests start a game at the menu, switch the difficulty screen on through
 * OpenDifficultyScreen, set the dropdown or tap it, and then read the settings store and the
 * scene. Stored values and list positions are numbered differently, so a test must be clear about
 * which of the two it holds. The last two tests look at DifficultyTable directly and at what
 * survives a scene load.
 */
using Creakhouse.Game.Common;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Persistence;

/// <summary>
/// Classes that name the same xUnit collection do not run in parallel with one another. These tests
/// read saveSensitivityData, which is static, so another class starting a game meanwhile could
/// disturb them.
/// </summary>
[Collection(ProcessState.Name)]
public class DifficultyChoiceTests
{
    private static UIDropdown List(Creakhouse.Platform.Engine e) => e.scene.Find("DifficultyDropdown").GetComponent<UIDropdown>();
    private static dropDownOptions Chooser(Creakhouse.Platform.Engine e) => e.scene.Find("DifficultyDropdown").GetComponent<dropDownOptions>();
    // The difficulty screen, as the play text opens it: the list and its labels live there.
    private static Creakhouse.Platform.Engine OpenDifficultyScreen(Action<SettingsStore> before = null)
    {
        // The callback gets the store before the game starts, so a level set in it is already
        // there when the menu first reads it.
        var e = GameRun.Start("Menu", before: before);
        e.scene.FindAllByName("difficultyMenu")[0].SetActive(true);
        // The frame after SetActive gives the newly shown screen a chance to run before anything
        // is checked.
        e.Frame(EngineRun.FrameTime);
        return e;
    }

    /// <summary>
    /// Goes by activeInHierarchy, so an object under a hidden parent counts as hidden. A name that
    /// matches nothing also gives false.
    /// </summary>
    private static bool Shown(Creakhouse.Platform.Engine e, string name) =>
        e.scene.FindAllByName(name).Exists(o => o.activeInHierarchy);

    /// <summary>
    /// The list runs Extreme, Hard, Normal, Easy from position 0, while the stored values run
    /// Normal, Easy, Hard, Extreme. Stored 1 (Easy) must therefore show position 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "diffNormalText")]
    [InlineData(1, 3, "diffEasyText")]
    [InlineData(2, 1, "diffHardText")]
    [InlineData(3, 0, "diffExtremeText")]
    public void Opening_the_menu_selects_the_stored_level_and_shows_only_its_label(int stored, int position, string label)
    {
        var e = OpenDifficultyScreen(s => s.SetInt(SettingsKeys.DiffData, stored));
        Assert.True(List(e).value == position, $"With DiffData {stored} the list shows position {List(e).value}.");
        // Setting the list's position from code could count as a choice and write back, so the
        // store is checked after opening as well.
        Assert.True(e.Settings.GetInt(SettingsKeys.DiffData) == stored, "Opening the menu changed the stored level.");
        foreach (var l in new[] { "diffEasyText", "diffNormalText", "diffHardText", "diffExtremeText" })
            Assert.True(Shown(e, l) == (l == label), $"Label {l} is {(Shown(e, l) ? "shown" : "hidden")} with DiffData {stored}.");
    }

    /// <summary>
    /// One value above and one below the valid range of 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_level_outside_the_four_leaves_the_list_and_labels_alone(int stored)
    {
        var e = OpenDifficultyScreen(s => s.SetInt(SettingsKeys.DiffData, stored));
        var c = Chooser(e);
        // Position 0 is also where Extreme sits, so the position alone could not tell "left alone"
        // from "Extreme chosen". The four flags settle it.
        Assert.True(List(e).value == 0 && !(c.easyModeOn || c.normalModeOn || c.hardModeOn || c.extremeModeOn),
            "An unknown level changed the list or set a level flag.");
        Assert.True(e.Settings.GetInt(SettingsKeys.DiffData) == stored, "An unknown stored level was overwritten by opening the menu.");
        Assert.False(Shown(e, "diffEasyText") || Shown(e, "diffNormalText") || Shown(e, "diffHardText") || Shown(e, "diffExtremeText"),
            "A level label is shown for an unknown level.");
    }

    [Fact]
    public void A_fresh_install_opens_on_Normal_with_the_option_buttons_live()
    {
        var e = OpenDifficultyScreen();
        var c = Chooser(e);
        Assert.True(c.normalModeOn && !c.easyModeOn && !c.hardModeOn && !c.extremeModeOn, "A fresh install is not on Normal.");
        // Normal is stored as 0, which is also what an unset key reads as, so a fresh install
        // needs no entry to be on Normal.
        Assert.True(e.Settings.GetInt(SettingsKeys.DiffData) == 0 && e.Settings.GetInt(SettingsKeys.fogOnExtreme) == 0, "A fresh install stored a level other than Normal.");
        Assert.True(Shown(e, "originalBock") && !Shown(e, "grayedBock") && Shown(e, "twoLocksoriginalBock") && !Shown(e, "twoLocksgrayedBock"),
            "The fog and two-locks buttons are not live on a fresh install.");
        Assert.True(saveSensitivityData.sliderValue == 150f, "A fresh install's sensitivity is not 150.");
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    [InlineData(1, 2)]
    public void Choosing_another_level_after_Extreme_makes_the_option_buttons_live_again(int position, int stored)
    {
        var e = OpenDifficultyScreen();
        // Position 0 is Extreme, stored as 3. It also sets fogOnExtreme and swaps both option
        // buttons for their grey twins, and the second half of the test needs all of that undone.
        List(e).value = 0;
        Assert.True(e.Settings.GetInt(SettingsKeys.fogOnExtreme) == 1 && e.Settings.GetInt(SettingsKeys.DiffData) == 3 && Chooser(e).extremeModeOn,
            "Choosing Extreme did not store it.");
        Assert.True(Shown(e, "grayedBock") && !Shown(e, "originalBock") && Shown(e, "twoLocksgrayedBock") && !Shown(e, "twoLocksoriginalBock"),
            "Extreme did not grey the fog and two-locks buttons.");

        // For example, position 2 is Normal: DiffData goes from 3 to 0 and fogOnExtreme from 1 to
        // 0.
        List(e).value = position;
        Assert.True(e.Settings.GetInt(SettingsKeys.DiffData) == stored && e.Settings.GetInt(SettingsKeys.fogOnExtreme) == 0,
            $"Choosing position {position} after Extreme stored DiffData {e.Settings.GetInt(SettingsKeys.DiffData)}, fogOnExtreme {e.Settings.GetInt(SettingsKeys.fogOnExtreme)}.");
        Assert.True(!Shown(e, "grayedBock") && Shown(e, "originalBock") && !Shown(e, "twoLocksgrayedBock") && Shown(e, "twoLocksoriginalBock"),
            "The option buttons stayed greyed after leaving Extreme.");
        Assert.False(Chooser(e).extremeModeOn, "The Extreme flag stayed set.");
    }

    [Fact]
    public void A_tap_on_the_list_and_then_on_an_entry_chooses_that_level()
    {
        var e = OpenDifficultyScreen();
        var list = List(e);
        e.Tap(list.ScreenCenter());
        Assert.True(list.isOpen, "A tap on the list did not open it.");
        // Entry 1 is the second in the list, Hard, which is stored as 2. The list must be open
        // before its entries can be tapped.
        e.Tap(list.OptionRect(1).center);
        Assert.True(e.Settings.GetInt(SettingsKeys.DiffData) == 2 && Chooser(e).hardModeOn, "Tapping the second entry did not choose Hard.");
        // The setting and the flag are checked straight after the tap, the labels only after one
        // more frame.
        e.Frame(EngineRun.FrameTime);
        Assert.True(Shown(e, "diffHardText") && !Shown(e, "diffNormalText"), "The label did not follow the chosen level.");
    }

    [Fact]
    public void The_difficulty_table_knows_no_level_outside_the_four_stored_values_and_list_positions()
    {
        for (int v = 0; v < 4; v++)
            Assert.True((int)DifficultyTable.ForStored(v).level == v, "A stored value names the wrong level.");
        // Out-of-range lookups return null instead of throwing, so callers must check before using
        // the result.
        Assert.True(DifficultyTable.ForStored(4) == null && DifficultyTable.ForStored(-1) == null, "A value outside 0 … 3 was taken for a level.");
        for (int pos = 0; pos < 4; pos++)
            Assert.True(DifficultyTable.AtListPosition(pos).listPosition == pos, "The list positions and the levels disagree.");
        Assert.Null(DifficultyTable.AtListPosition(4));
    }

    [Fact]
    public void A_BetweenScenesValues_object_survives_a_load_and_the_rest_does_not()
    {
        var e = GameRun.Start("Menu");
        e.scene.CreateObject("Keep").AddComponent<BetweenScenesValues>();
        // The new scene is checked only after a frame has run. Canvas belongs to the menu, and its
        // absence shows that the old scene was really dropped.
        e.LoadScene("Scene");
        e.Frame(EngineRun.FrameTime);
        Assert.True(e.scene.name == "Scene" && e.scene.Find("Keep") != null && e.scene.Find("Canvas") == null,
            "Only the object with BetweenScenesValues should outlive the menu.");
    }
}
