/*
 * TurnOut ties each screw number to one flag and one inherited removal sequence, and AllOut turns
 * true with the fourth flag, whatever the order.
 */
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The outdoor plate, held by four screws.</summary>
public class skruvplattaOutside : ScrewPlate
{
    public bool skruv1, skruv2, skruv3, skruv4;
    public GameObject Screw1, Screw2, Screw3, Screw4;

    public override int Screws => 4;
    protected override bool AllOut => skruv1 && skruv2 && skruv3 && skruv4;

    public IEnumerator<Wait> Screw1Bort() => Remove(Screw1);
    public IEnumerator<Wait> Screw2Bort() => Remove(Screw2);
    public IEnumerator<Wait> Screw3Bort() => Remove(Screw3);
    public IEnumerator<Wait> Screw4Bort() => Remove(Screw4);

    public override void TurnOut(int n)
    {
        // The flag goes up before the sequence starts, so AllOut already counts a screw whose
        // removal is still running. A repeated number starts its sequence again.
        switch (n)
        {
            case 1: skruv1 = true; StartSequence(Screw1Bort()); break;
            case 2: skruv2 = true; StartSequence(Screw2Bort()); break;
            case 3: skruv3 = true; StartSequence(Screw3Bort()); break;
            case 4: skruv4 = true; StartSequence(Screw4Bort()); break;
        }
    }
}
