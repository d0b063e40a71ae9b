namespace Creakhouse.Game.Shell;

/// <summary>A quit button that must be let go on itself: it ends the game.</summary>
public class clickQuitButton : PressReleaseButton
{
    protected override bool clearsSoundOnRelease => true;

    protected override void Act() => engine.Quit();
}
