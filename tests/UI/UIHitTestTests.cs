/*
 * Checks which image receives a point when several overlap, and how an open dropdown blocks what
 * lies under it. Build lays out groups of overlapping squares, and the theory asks
 * UIHitTest.ButtonAt for the winner at one point per case. The dropdown test instead asks a single
 * image's HitTest before, during and after a tap that closes the list.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.UI;

public class UIHitTestTests
{
    // A 1280×720 screen under a full-screen zone, with overlapping buttons in three places.
    private static Engine Build() => EngineRun.WithScene(s =>
    {
        Image(s, "Zone").Stretch();
        // Covers x 500 to 700 and is created before Flat, which covers 550 to 650 inside it; at
        // (600, 200) only the sort order can make this one win.
        Button(s, "Raised", 500, 100, 200).sortOrder = 2;
        Button(s, "Back", 100, 100, 200);
        Button(s, "Front", 150, 150, 100);
        Button(s, "Flat", 550, 150, 100);
        Button(s, "Shown", 900, 100, 200);
        // This and the next two share Shown's rectangle and come later in the scene, so any of
        // them would win at (1000, 200) if it were not skipped.
        Button(s, "HiddenObject", 900, 100, 200).gameObject.SetActive(false);
        Button(s, "Disabled", 900, 100, 200).enabled = false;
        Button(s, "Label", 900, 100, 200).raycastTarget = false;
    });

    private static UIImage Image(Scene s, string name) => s.CreateObject(name).AddComponent<UIImage>();

    private static UIImage Button(Scene s, string name, float x, float y, float size)
    {
        var b = Image(s, name);
        b.Place(Vector2.Zero, new Vector2(x, y), new Vector2(size, size));
        return b;
    }

    [Theory]
    [InlineData(200, 200, "Front")]         // the later of two at one sort order
    [InlineData(120, 120, "Back")]          // only the lower one reaches here
    [InlineData(600, 200, "Raised")]        // a higher sort order wins over scene order
    [InlineData(1000, 200, "Shown")]        // hidden, disabled and touch-blind ones are skipped
    [InlineData(700, 600, null)]            // the screen-wide zone is not a button
    public void The_topmost_shown_button_at_a_point_is_found(float x, float y, string expected)
    {
        var e = Build();
        e.Frame(EngineRun.FrameTime);
        // With no button at the point the result is null, and the conditional access passes that
        // on to match the null case.
        Assert.Equal(expected, UIHitTest.ButtonAt(e.scene, new Vector2(x, y))?.name);
    }

    [Fact]
    public void An_open_list_takes_the_taps_on_its_entries_from_what_lies_beneath()
    {
        UIDropdown list = null; UIImage beneath = null;
        var e = EngineRun.WithScene(s =>
        {
            list = s.CreateObject("List").AddComponent<UIDropdown>();
            list.options.AddRange(new[] { "One", "Two", "Three" });
            list.Place(Vector2.Zero, new Vector2(100, 400), new Vector2(200, 50));
            beneath = Button(s, "Beneath", 100, 260, 100);   // under the entries "Two" and "Three"
        });
        e.Frame(EngineRun.FrameTime);
        // Inside Beneath, which spans x 100 to 200 and y 260 to 360, and 80 below the list's lower
        // edge, where the entry "Two" opens.
        var onTwo = new Vector2(150, 320);
        Assert.True(beneath.HitTest(onTwo), "Closed, the list covers nothing.");
        list.Show();
        Assert.False(beneath.HitTest(onTwo), "An open list's entry should take the tap, not the button beneath it.");
        // The tap needs two frames, one down and one lifted; the pick and the closing are checked
        // after the second.
        e.Input.SetPointer(0, true, onTwo);
        e.Frame(EngineRun.FrameTime);
        e.Input.SetPointer(0, false, onTwo);
        e.Frame(EngineRun.FrameTime);
        Assert.True(list.selectedText == "Two" && !list.isOpen, $"the tap should pick \"Two\" and close the list; got {list.selectedText}, open {list.isOpen}");
        Assert.False(beneath.HitTest(onTwo), "Through the rest of the frame that closed it, the list still covers its entries.");
        e.Frame(EngineRun.FrameTime);
        Assert.True(beneath.HitTest(onTwo), "A frame later the button beneath takes taps again.");
    }
}
