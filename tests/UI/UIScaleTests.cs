using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.UI;

public class UIScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1.5f, 0f, 0f, 1.5f)]             // no limit: the player's size
    [InlineData(1280, 720, 0.75f, 1000f, 614f, 0.75f)]      // shrinking is never limited
    [InlineData(1280, 720, 1.5f, 1000f, 614f, 1.17264f)]    // growing stops where the height is filled
    [InlineData(960, 720, 2f, 1040f, 720f, 1f)]             // a screen that already fills the window does not grow
    [InlineData(1920, 720, 1.5f, 1000f, 360f, 1.5f)]        // a wide window leaves room
    [InlineData(1280, 720, 2f, 1600f, 300f, 1f)]            // wider than the window already: it keeps its size
    public void A_screen_grows_with_the_interface_size_only_as_far_as_it_fits(int w, int h, float size, float ew, float eh, float factor)
    {
        var screen = new ScreenInfo();
        screen.Resize(w, h);
        screen.UiScaleFrom(() => size);
        var scaled = new UIScaled { extent = new Vector2(ew, eh) };
        Assert.Equal(factor, scaled.Factor(screen), 4);
    }

    [Fact]
    public void An_element_lays_out_at_its_screens_factor_or_the_players_and_a_change_shows_at_once()
    {
        float size = 1.5f;
        UIImage free = null, held = null, own = null;
        var e = EngineRun.WithScene(s =>
        {
            free = s.CreateObject("Free").AddComponent<UIImage>();
            free.Place(Vector2.Zero, new Vector2(100, 50), new Vector2(100, 40));
            var menu = s.CreateObject("Menu");
            menu.AddComponent<UIScaled>().extent = new Vector2(1000, 614);
            held = menu.CreateChild("Held").AddComponent<UIImage>();
            held.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40));
            var fixedRoot = s.CreateObject("Fixed");
            fixedRoot.AddComponent<UIScaled>().follows = false;
            own = fixedRoot.CreateChild("Own").AddComponent<UIImage>();
            own.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 40));
        });
        e.Screen.UiScaleFrom(() => size);
        e.Frame(EngineRun.FrameTime);
        Assert.Equal(new ScreenRect(150, 75, 150, 60), free.GetScreenRect());   // offset and size both grow from the corner
        Assert.Equal(1.17264f, held.GetScreenRect().height / 40f, 4);
        Assert.Equal(new ScreenRect(0, 0, 100, 40), own.GetScreenRect());
        size = 0.75f;
        Assert.Equal(new ScreenRect(75, 37.5f, 75, 30), free.GetScreenRect());
    }
}
