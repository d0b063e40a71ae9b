namespace Creakhouse.Game.Shell;

/// <summary>The main menu's more-games button: let go after a press on it, it asks for the maker's page of games.</summary>
public class ClickMoregamesButton : PressReleaseButton
{
    protected override bool clearsSoundOnRelease => true;

    protected override void Act() => PrivacyPage.Ask(engine, StorePage.Address);
}
