using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The accept or the decline button of the consent dialog.</summary>
public class clickGdprAnswer : ReleaseButton
{
    public CheckingGDPR checkingGDPR;
    public bool accept;
    public GameObject ljudHolder;

    protected override void Act()
    {
        if (!Alive(checkingGDPR)) return;
        MenuClick.Menu(ljudHolder);
        if (accept) checkingGDPR.AcceptGdprButton(); else checkingGDPR.RejectGdprButton();
    }
}
