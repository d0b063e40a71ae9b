/*
 * Turning out a screw by number sets its flag and starts the inherited removal on its object; both
 * flags together make AllOut true.
 */
using Creakhouse.Platform;

#pragma warning disable CS8981 // the game's own all-lower-case name
namespace Creakhouse.Game.Items;

/// <summary>The indoor plate, held by two screws.</summary>
public class skruvplatta : ScrewPlate
{
    public bool skruv1, skruv2;
    public GameObject Screw1, Screw2;

    public override int Screws => 2;
    protected override bool AllOut => skruv1 && skruv2;

    public IEnumerator<Wait> Screw1Bort() => Remove(Screw1);
    public IEnumerator<Wait> Screw2Bort() => Remove(Screw2);

    public override void TurnOut(int n)
    {
        // Screws count from 1; any other number, 0 included, changes nothing.
        if (n == 1) { skruv1 = true; StartSequence(Screw1Bort()); }
        else if (n == 2) { skruv2 = true; StartSequence(Screw2Bort()); }
    }
}
