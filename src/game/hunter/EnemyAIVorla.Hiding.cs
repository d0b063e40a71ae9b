using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// The hiding places: her search of the one the player uses and her turn to one she saw him use.
// Each keeps its place in the step order; until filled it does nothing.
public sealed partial class EnemyAIVorla
{
    internal enum HidingPlace { UnderBed, Coffin, CoffinBackyard, Car }

    // Step 17: the search of the hiding place the player uses.
    private void SearchHidingPlace(HidingPlace where) { }

    // Step 18: turning to a hiding place she saw the player use.
    private void SeenHidingRetarget() { }

    private Transform HidingApproachPoint() =>
        playerHidingUnderBed ? (hidingUnderBed1 ? bedtargetTemp1 : hidingUnderBed2 ? bedtargetTemp2 : bedtargetTemp3)
        : playerHidingInCoffin ? coffintargetTemp4
        : playerHidingInCoffinBackyard ? coffintargetTempBY
        : playerHidingInCar ? cartargetTemp : null;
}
