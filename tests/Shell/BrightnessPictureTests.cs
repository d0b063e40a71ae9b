using System.Numerics;
using Creakhouse.Game.Content.Menu;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Shell;

public class BrightnessPictureTests
{
    [Theory]
    [InlineData(50, 1, 4)]        // too dark: the figure is all but lost (a few steps of 255 apart)
    [InlineData(100, 8, 12)]      // as the house is lit: it shows
    [InlineData(150, 19, 25)]     // brighter: it stands out
    public void The_calibration_picture_shows_the_figure_in_the_dark_as_the_house_would(int brightness, int least, int most)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt("video.brightness", 100);
        UIImage picture = null;
        var e = EngineRun.WithScene(s =>
        {
            picture = s.CreateObject("Picture").AddComponent<UIImage>();
            picture.Place(Vector2.Zero, Vector2.Zero, new Vector2(288, 108));
            picture.gameObject.AddComponent<BrightnessPicture>().picture = picture;
        }, settings: settings);
        e.Frame(EngineRun.FrameTime);
        var lampSide = picture.texture.GetPixel(30, 40);
        settings.SetInt("video.brightness", brightness);
        e.Frame(EngineRun.FrameTime);
        var tex = picture.texture;
        // The figure stands in the middle of the right half; the dark wall is beside it.
        float figure = tex.GetPixel(BrightnessPicture.Width * 3 / 4, 50).g, wall = tex.GetPixel(BrightnessPicture.Width - 6, 50).g;
        int apart = (int)MathF.Round((wall - figure) * 255f);
        Assert.True(apart >= least && apart <= most, $"at brightness {brightness} the wall and the figure should be {least}–{most} steps apart, were {apart}");
        Assert.Equal(lampSide, tex.GetPixel(30, 40));   // lamplight is not the option's
    }
}
