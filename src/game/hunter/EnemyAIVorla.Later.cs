using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The parts of her step and the sequences that her doors, stairs and sauna, the hiding-place
/// search, the strike and the knock-down fill in. Each keeps its place in the step order; until
/// filled they do nothing but what is written here.
/// </summary>
public sealed partial class EnemyAIVorla
{
    internal enum HidingPlace { UnderBed, Coffin, CoffinBackyard, Car }

    /// <summary>The strike and the hand-off to the capture: the animator's strike now, the rest to come.</summary>
    public IEnumerator<Wait> Playercaught()
    {
        Trigger("attack2");
        yield break;
    }

    /// <summary>After a search pause she may leave a bear trap behind.</summary>
    public IEnumerator<Wait> dropBearTrap()
    {
        yield break;
    }

    /// <summary>Knocked down by a bolt (or the sauna): her fall and return.</summary>
    public IEnumerator<Wait> vorlaHitByArrow()
    {
        yield break;
    }

    /// <summary>Knocked down by the shotgun.</summary>
    public void vorlaHitByGun() { }

    // Step 14: the door probe along doorRay.
    private void DoorProbe(float dt) { }

    // Step 15: the floor probe below checkGround (stairs, gravel).
    private void FloorProbe() { }

    // Step 17: the search of the hiding place the player uses.
    private void SearchHidingPlace(HidingPlace where) { }

    // Step 18: turning to a hiding place she saw the player use.
    private void SeenHidingRetarget() { }

    // Step 20: the sauna.
    private void Sauna(float dt) { }

    private Transform HidingApproachPoint() =>
        playerHidingUnderBed ? (hidingUnderBed1 ? bedtargetTemp1 : hidingUnderBed2 ? bedtargetTemp2 : bedtargetTemp3)
        : playerHidingInCoffin ? coffintargetTemp4
        : playerHidingInCoffinBackyard ? coffintargetTempBY
        : playerHidingInCar ? cartargetTemp : null;
}
