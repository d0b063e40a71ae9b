using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player in the car; <see cref="HidingPlaceButton.PlayerHiding"/> while he is inside.</summary>
public class insideCarButton : HidingPlaceButton
{
    /// <summary>The view from inside the car, switched on while he sits there.</summary>
    public GameObject inCoffin;
    /// <summary>Carried like the coffins' lid pitches; the car has no lid to turn.</summary>
    public float lockRotXNer, lockRotXUpp;

    protected override GameObject View => inCoffin;
    protected override Vector3 CameraAngles => Vector3.Zero;
    protected override Vector3 PlayerAngles => Vector3.Zero;

    protected override void Mark(EnemyAIVorla brain, bool hidden)
    {
        brain.playerHidingInCar = hidden;
        brain.hidingInCar = hidden;
    }

    protected override void PlayIn(soundEffects bank) => bank.CarIn();
    protected override void PlayOut(soundEffects bank) => bank.CarOut();
}
