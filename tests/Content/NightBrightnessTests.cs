using Creakhouse.Game.Common;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Content;

/// <summary>The picture-brightness option sets how dark the house's night is.</summary>
public class NightBrightnessTests
{
    [Theory]
    [InlineData(null, 0.06f)]     // a fresh install: the house's own faint ambient
    [InlineData(100, 0.06f)]
    [InlineData(50, 0.015f)]      // a quarter
    [InlineData(150, 0.135f)]     // two and a quarter times
    public void The_house_ambient_follows_the_brightness_option(int? percent, float red)
    {
        var e = GameRun.Start("Scene", seed: 1, before: s => { if (percent is { } p) PlayerOptions.Brightness.Write(s, p); });
        e.Frames(2);
        Assert.Equal(red, RenderSettings.Of(e.scene).ambientLight.r, 4);
    }

    [Fact]
    public void Changing_the_option_while_playing_changes_the_night_at_once()
    {
        var e = GameRun.Start("Scene", seed: 1);
        e.Frames(2);
        PlayerOptions.Brightness.Write(e.Settings, 150);
        e.Frames(1);
        Assert.Equal(0.135f, RenderSettings.Of(e.scene).ambientLight.r, 4);
    }
}
