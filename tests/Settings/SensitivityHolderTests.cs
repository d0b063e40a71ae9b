/*
 * Checks the static holder of the look sensitivity, saveSensitivityData, and its link to the
 * stored slideData. A held value wins over the stored one. With none held, the stored value is
 * read, and 150 is used if that is 0. Starting a new run or binding a store makes the holder begin
 * again from what is stored.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Persistence;

[Collection(ProcessState.Name)]
public class SensitivityHolderTests
{
    /// <summary>
    /// The value is stored before Bind, so the first read finds it. Without an argument the key
    /// stays unset.
    /// </summary>
    private static SettingsStore Fresh(int? slideData = null)
    {
        var s = SettingsStore.InMemory();
        if (slideData is int v) s.SetInt(SettingsKeys.slideData, v);
        saveSensitivityData.Bind(s);
        return s;
    }

    /// <summary>
    /// The stored 5 is read back as it is, although the setter tested below would refuse it: the
    /// limit of 10 applies to setting, not to reading.
    /// </summary>
    [Theory]
    [InlineData(0, 150f)]
    [InlineData(320, 320f)]
    [InlineData(5, 5f)]
    public void The_first_read_falls_back_to_the_stored_value_then_to_150(int stored, float expected)
    {
        Fresh(stored);
        Assert.True(saveSensitivityData.sliderValue == expected, $"With slideData {stored} the first read gave {saveSensitivityData.sliderValue}.");
    }

    /// <summary>
    /// The limit is strict, so 10 itself is refused and the read falls back to 150. 10.9 is stored
    /// as the integer 10 but held as 10.9. NaN and infinity are refused too, before any conversion
    /// to an integer.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, 150f)]
    [InlineData(10.9f, 10, 10.9f)]
    [InlineData(-300f, 0, 150f)]
    [InlineData(599.99f, 599, 599.99f)]
    [InlineData(float.NaN, 0, 150f)]
    [InlineData(float.PositiveInfinity, 0, 150f)]
    public void Only_a_value_above_10_is_stored_truncated_and_held(float set, int storedAfter, float readAfter)
    {
        var s = Fresh();
        saveSensitivityData.sliderValue = set;
        Assert.True(s.GetInt(SettingsKeys.slideData) == storedAfter, $"Setting {set} stored {s.GetInt(SettingsKeys.slideData)}.");
        Assert.True(saveSensitivityData.sliderValue == readAfter, $"Setting {set} left {saveSensitivityData.sliderValue} held.");
    }

    [Fact]
    public void The_held_value_outlives_scene_loads_and_is_forgotten_only_by_a_new_run()
    {
        var e = GameRun.Start("Menu");
        saveSensitivityData.sliderValue = 420f;
        // Held and stored now differ, 420 against 200, so the reads below show which of them was
        // used.
        e.Settings.SetInt(SettingsKeys.slideData, 200);
        e.LoadSceneNow("Scene");
        e.LoadSceneNow("Menu");
        Assert.True(saveSensitivityData.sliderValue == 420f, "A scene load changed the process-wide sensitivity.");

        GameRun.Start("Menu", e.Settings);
        Assert.True(saveSensitivityData.sliderValue == 200f, "A new run did not start from the stored sensitivity.");
    }

    [Fact]
    public void Houses_run_side_by_side_on_their_own_threads_each_keep_their_own_sensitivity_and_wake_up()
    {
        var results = new string[8];
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() =>
        {
            int mine = 200 + i;
            var e = GameRun.Start("Scene", seed: 3, before: s => s.SetInt(SettingsKeys.slideData, mine));
            // The sensitivity is read on the thread that ran the game, because each thread is
            // expected to see its own. Each thread writes only its own slot of results.
            var player = e.scene.FindAllByName("Player").Single();
            bool awake = e.AdvanceUntil(() => player.activeInHierarchy, 30f);
            results[i] = $"awake {awake}, held {saveSensitivityData.sliderValue}, stored {e.Settings.GetInt(SettingsKeys.slideData)}, errors {e.ExceptionCount}";
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // Compared on the test's thread after the joins, since an exception that escapes a plain
        // thread would end the whole process.
        for (int i = 0; i < results.Length; i++)
            Assert.Equal($"awake True, held {200 + i}, stored {200 + i}, errors 0", results[i]);
    }
}
