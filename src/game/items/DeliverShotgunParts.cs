using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The workbench: walking up to it with a shotgun part in the hand lays the part on the bench (no
/// button needed). With all three parts there, the bench shows the assembled shotgun and more shells.
/// </summary>
public class DeliverShotgunParts : Behaviour
{
    public GameObject Player;
    public bool shotgunPart1, shotgunPart2, shotgunPart3;
    public GameObject shotgunPart1Table, shotgunPart2Table, shotgunPart3Table;
    public GameObject shotgunPart1Hand, shotgunPart2Hand, shotgunPart3Hand;
    public GameObject dropObjectButton;
    public GameObject Shotgun, moreAmmo;
    public AudioClip placeObjectSound;

    protected override void OnTriggerStay(Collider other)
    {
        if (other == null || !other.CompareTag(Tags.Player) || Player.GetComponentIfAlive<pickUp>() is not { } hand) return;
        if (Deliver(ref hand.havegunDel1, ref shotgunPart1, shotgunPart1Table, shotgunPart1Hand)) Assemble();
        if (Deliver(ref hand.havegunDel2, ref shotgunPart2, shotgunPart2Table, shotgunPart2Hand)) Assemble();
        if (Deliver(ref hand.havegunDel3, ref shotgunPart3, shotgunPart3Table, shotgunPart3Hand)) Assemble();
    }

    private bool Deliver(ref bool holding, ref bool delivered, GameObject onBench, GameObject held)
    {
        if (!holding) return false;
        onBench.SetActiveIfAlive(true);
        held.SetActiveIfAlive(false);
        dropObjectButton.SetActiveIfAlive(false);
        holding = false;
        delivered = true;
        if (placeObjectSound != null) GetComponent<AudioSource>()?.PlayOneShot(placeObjectSound);
        return true;
    }

    private void Assemble()
    {
        if (!(shotgunPart1 && shotgunPart2 && shotgunPart3)) return;
        Shotgun.SetActiveIfAlive(true);
        moreAmmo.SetActiveIfAlive(true);
        shotgunPart1Table.SetActiveIfAlive(false);
        shotgunPart2Table.SetActiveIfAlive(false);
        shotgunPart3Table.SetActiveIfAlive(false);
    }
}
