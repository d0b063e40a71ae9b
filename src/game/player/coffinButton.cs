using Creakhouse.Game.Hunter;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player in the attic coffin; <see cref="HidingPlaceButton.PlayerHiding"/> while he is inside.</summary>
public class coffinButton : CoffinHidingButton
{
    protected override void Mark(EnemyAIVorla brain, bool hidden)
    {
        brain.playerHidingInCoffin = hidden;
        brain.hidingInCoffin4 = hidden;
    }
}
