namespace Creakhouse.Game.Shell;

/// <summary>The consent dialog's more-information button: asks for the privacy page in the browser.</summary>
public class clickMoreInfo : ReleaseButton
{
    protected override void Act() => PrivacyPage.Ask(engine, PrivacyPage.Address);
}
