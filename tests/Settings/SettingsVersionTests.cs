/*
 * Checks that the store's version moves only when a value really changes, and that a KeptOption
 * never hands back a stale number after such a change.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Persistence;

public class SettingsVersionTests
{
    // A store holding "audio.master" = 40; one change, then the version and a kept read of the master
    // volume option (fallback 100, range 0 … 100) are looked at.
    [Theory]
    [InlineData("set 70", true, 70)]
    [InlineData("set 40 again", false, 40)]
    [InlineData("set 250", true, 100)]
    [InlineData("delete", true, 100)]
    [InlineData("delete another key", false, 40)]
    [InlineData("set another key", true, 40)]
    public void The_version_steps_on_every_change_and_a_kept_read_follows_it(string change, bool steps, int readAfter)
    {
        var store = SettingsStore.InMemory(new[] { new KeyValuePair<string, int>("audio.master", 40) });
        var kept = new KeptOption();
        // This first read fills the kept value; without it the last read would have nothing old to
        // return by mistake.
        Assert.Equal(40, kept.Read(PlayerOptions.MasterVolume, store));
        int before = store.version;
        switch (change)
        {
            case "set 70": store.SetInt("audio.master", 70); break;
            case "set 40 again": store.SetInt("audio.master", 40); break;
            case "set 250": store.SetInt("audio.master", 250); break;
            case "delete": store.DeleteKey("audio.master"); break;
            case "delete another key": store.DeleteKey("audio.music"); break;
            default: store.SetInt("audio.music", 10); break;
        }
        Assert.Equal(steps, store.version != before);
        // Two cases reach 100 by different ways: 250 is cut to the top of the range, while the
        // deleted key gives the fallback. Setting audio.music steps the version yet must leave 40.
        Assert.Equal(readAfter, kept.Read(PlayerOptions.MasterVolume, store));
    }
}
