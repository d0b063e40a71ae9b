using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The parts of her step that her doors, stairs and sauna and the hiding-place search fill in
/// (the strike and the knock-down are in EnemyAIVorla.Strike.cs). Each keeps its place in the
/// step order; until filled they do nothing but what is written here.
/// </summary>
public sealed partial class EnemyAIVorla
{
    internal enum HidingPlace { UnderBed, Coffin, CoffinBackyard, Car }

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
