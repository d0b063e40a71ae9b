/*
 * Checks the menu as it is really built: which screen a stored consent value opens, whether
 * elements stay inside the window at several sizes, and whether panels clear the key hints. These
 * tests start the whole scene through GameRun, while the backdrop test looks at painted pixels
 * without an engine. The class belongs to the ProcessState collection, and xUnit does not run
 * classes of one collection in parallel.
 */
using Creakhouse.Game.Common;
using Creakhouse.Game.Content.Menu;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Shell;

[Collection(ProcessState.Name)]
public class MenuContentTests
{
    private static readonly string[] Groups = { "Menu", "difficultyMenu", "OptionsMenu", "HelpMenu", "GDPRmenu", "LoadingScreen" };

    [Theory]
    [InlineData(0, "GDPRmenu")]
    [InlineData(1, "Menu")]
    public void The_menu_opens_on_exactly_one_screen(int consent, string shown)
    {
        var e = GameRun.Start("Menu", before: s => s.SetInt(SettingsKeys.GDPRoption, consent));
        foreach (var g in Groups)
        {
            bool on = e.scene.FindAllByName(g).Exists(o => o.activeInHierarchy);
            // Comparing both ways makes each other screen in Groups prove that it is hidden, not
            // just the expected one that it is shown.
            Assert.True(on == (g == shown), $"With \"GDPRoption\" {consent} the screen {g} is {(on ? "shown" : "hidden")}.");
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    public void Every_screen_of_the_menu_fits_the_window(int width, int height)
    {
        var e = GameRun.Start("Menu");
        e.Screen.Resize(width, height);
        // Inactive elements are measured too, so screens that are closed at the start are covered
        // without opening them.
        foreach (var g in Groups)
            foreach (var group in e.scene.FindAllByName(g))
                foreach (var el in group.GetComponentsInChildren<UIElement>(includeInactive: true))
                {
                    var r = el.GetScreenRect();
                    // Half a pixel of slack absorbs rounding: at a width of 800 a right edge of
                    // 800.4 passes and 801 fails.
                    bool inside = r.x >= -0.5f && r.y >= -0.5f && r.x + r.width <= width + 0.5f && r.y + r.height <= height + 0.5f;
                    Assert.True(inside, $"At {width}×{height} {g}/{el.gameObject.name} reaches off the screen ({r.x:0}, {r.y:0}, {r.width:0} × {r.height:0}).");
                }
    }

    [Theory]
    [InlineData("DifficultyPanel")]
    [InlineData("OptionsPanel")]
    [InlineData("HelpPanel")]
    [InlineData("ConsentPanel")]
    public void A_screen_s_panel_leaves_the_line_of_key_hints_under_it_readable(string panel)
    {
        var e = GameRun.Start("Menu");
        var hint = e.scene.FindAllByName("KeysHint")[0].GetComponent<UIText>().GetScreenRect();
        var box = e.scene.FindAllByName(panel)[0].GetComponent<UIImage>().GetScreenRect();
        // Screen y grows upwards here, so box.y is the panel's lower edge and must not lie below
        // the top of the hints; touching is allowed.
        Assert.True(box.y >= hint.yMax, $"{panel} reaches down to {box.y:0} px, over the key hints that rise to {hint.yMax:0} px.");
    }

    [Fact]
    public void The_backdrop_is_a_dim_night_with_one_warm_window_and_the_same_for_the_same_seed()
    {
        var a = MenuBackdrop.Paint(seed: 7);
        Assert.True(a.pixels.AsSpan().SequenceEqual(MenuBackdrop.Paint(seed: 7).pixels), "The same seed painted two different pictures.");
        double sum = 0;
        for (int y = 0; y < a.height; y += 4)
            for (int x = 0; x < a.width; x += 4) { var c = a.GetPixel(x, y); sum += (c.r + c.g + c.b) / 3f; }
        // The divisor equals the number of samples only when both sides are multiples of 4; a side
        // of 10 would be sampled 3 times but counted as 2.
        double mean = sum / ((a.height / 4) * (a.width / 4));
        Assert.True(mean < 0.12, $"The backdrop is too bright for a night ({mean:0.000} on average).");
        var lit = MenuBackdrop.LitWindow;
        // 1f - lit.Y flips the vertical direction before scaling to a pixel row; the 3 pixels each
        // way then step off the exact corner.
        var w = a.GetPixel((int)(lit.X * a.width) + 3, (int)((1f - lit.Y) * a.height) - 3);
        Assert.True(w.r > 0.3f && w.r > w.b * 2f, $"The lit window is not warm and bright: {w}.");
    }
}
