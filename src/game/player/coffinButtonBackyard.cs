using Creakhouse.Game.Hunter;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player in the coffin in the back yard; <see cref="HidingPlaceButton.PlayerHiding"/> while he is inside.</summary>
public class coffinButtonBackyard : CoffinHidingButton
{
    protected override void Mark(EnemyAIVorla brain, bool hidden)
    {
        brain.playerHidingInCoffinBackyard = hidden;
        brain.hidingInCoffinBY = hidden;
    }
}
