/*
 * Toggles the hunter's debug view through the input action and checks both its text and the lines
 * drawn in the world.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

public class HunterDebugViewTests
{
    /// <summary>
    /// The action is held for one frame and released for the next. Without the release a second
    /// call would look like one long press and not toggle again.
    /// </summary>
    private static void Press(Engine e)
    {
        e.Input.SetAction("debug", true);
        e.Frames(1);
        e.Input.SetAction("debug", false);
        e.Frames(1);
    }

    [Fact]
    public void TheDebugActionShowsHerStatePathAndConeAndHidesThemAgain()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        var view = f.rig.debugView;
        Assert.False(view.text.gameObject.activeSelf, "The view starts hidden.");
        Press(f.engine);
        Assert.True(view.shown && view.text.gameObject.activeSelf, "A press shows the view.");
        Assert.StartsWith("Hunter: patrol", view.text.text);
        Assert.True(DebugDraw.Of(f.engine.scene).Lines.Count >= 8, "Her path and view cone are drawn in the world.");
        Press(f.engine);
        Assert.False(view.text.gameObject.activeSelf, "A second press hides it.");
    }
}
