using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player under bed 3; <see cref="HidingPlaceButton.PlayerHiding"/> while he lies there.</summary>
public class bedButton3 : HidingPlaceButton
{
    /// <summary>The view from under the bed, switched on while he lies there.</summary>
    public GameObject underBed;

    protected override GameObject View => underBed;
    protected override Vector3 CameraAngles => new(0f, -90f, 0f);
    protected override Vector3 PlayerAngles => new(0f, -90f, 0f);

    protected override void Mark(EnemyAIVorla brain, bool hidden)
    {
        brain.playerHidingUnderBed = hidden;
        brain.hidingUnderBed3 = hidden;
    }

    protected override void PlayIn(soundEffects bank) => bank.underBed();
    protected override void PlayOut(soundEffects bank) => bank.fromBed();
}
