/*
 * Checks the defaults and ranges of the player options, and that the desktop input and the options
 * use the same setting names. The tests look an option up by key in PlayerOptions.All and read it
 * against an in-memory store.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Persistence;

public sealed class PlayerOptionsTests
{
    [Theory]
    [InlineData("video.fov", 60)]
    [InlineData("controls.invertY", 0)]
    [InlineData("controls.crouchHold", 0)]
    [InlineData("audio.master", 100)]
    [InlineData("audio.music", 100)]
    [InlineData("audio.effects", 100)]
    [InlineData("audio.ui", 100)]
    [InlineData("video.brightness", 100)]
    [InlineData("video.headBob", 1)]
    [InlineData("video.reduceFlashing", 0)]
    [InlineData("ui.scale", 100)]
    [InlineData("audio.mono", 0)]
    public void A_fresh_install_reads_the_usual_choice(string key, int expected)
    {
        // Single also fails when a key is missing or listed twice.
        var option = PlayerOptions.All.Single(o => o.key == key);
        Assert.Equal(expected, option.Read(SettingsStore.InMemory()));
    }

    /// <summary>
    /// Values outside the range are moved to the nearest end: a field of view of 20 reads as 50,
    /// and 500 as 110. A stored volume of 0 stays 0, although an unset one reads as 100, so Read
    /// must tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("video.fov", 20, 50)]
    [InlineData("video.fov", 500, 110)]
    [InlineData("video.fov", 90, 90)]
    [InlineData("audio.master", 0, 0)]
    [InlineData("audio.music", -5, 0)]
    [InlineData("video.brightness", 10, 50)]
    [InlineData("ui.scale", 300, 200)]
    [InlineData("video.reduceFlashing", 7, 1)]
    public void A_stored_value_is_kept_inside_the_option_range(string key, int stored, int expected)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(key, stored);
        Assert.Equal(expected, PlayerOptions.All.Single(o => o.key == key).Read(store));
    }

    [Fact]
    public void Reduce_flashing_is_read_from_its_key()
    {
        var store = SettingsStore.InMemory();
        Assert.False(PlayerOptions.NoFlashing(store));
        store.SetInt("video.reduceFlashing", 1);
        Assert.True(PlayerOptions.NoFlashing(store));
        // Without a store the answer is false, not an exception.
        Assert.False(PlayerOptions.NoFlashing(null));
    }

    [Fact]
    public void The_desktop_reads_the_look_speed_and_crouch_keys_the_options_write()
    {
        // The names are spelled out for both sides, so renaming a key on one side alone fails here
        // instead of quietly cutting the option off from the input that reads it.
        Assert.Equal("controls.lookSensitivity.mouse", PlayerOptions.MouseSensitivity.key);
        Assert.Equal("controls.lookSensitivity.mouse", Creakhouse.Desktop.Input.DesktopInput.MouseSensitivityKey);
        Assert.Equal("controls.lookSensitivity.pad", PlayerOptions.PadSensitivity.key);
        Assert.Equal("controls.lookSensitivity.pad", Creakhouse.Desktop.Input.DesktopInput.PadSensitivityKey);
        Assert.Equal("controls.crouchHold", Controls.Defaults.Single(b => b.action == "crouch").holdSetting);
    }
}
