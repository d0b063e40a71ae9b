using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>What both coffins' hiding buttons share: the view from inside, the lid and the coffin sounds.</summary>
public abstract class CoffinHidingButton : HidingPlaceButton
{
    /// <summary>The view from inside the coffin, switched on while he lies there.</summary>
    public GameObject inCoffin;
    /// <summary>The lid, closed over him as he gets in and opened as he gets out.</summary>
    public GameObject coffinLock;
    /// <summary>The lid's pitch closed over the player, and open.</summary>
    public float lockRotXNer, lockRotXUpp;

    protected override GameObject View => inCoffin;
    protected override Vector3 CameraAngles => new(0f, -180f, 0f);
    protected override Vector3 PlayerAngles => Vector3.Zero;

    protected override void TurnLid(bool closed)
    {
        if (GameObject.Alive(coffinLock)) coffinLock.transform.localEulerAngles = new Vector3(closed ? lockRotXNer : lockRotXUpp, 0f, 0f);
    }

    protected override void PlayIn(soundEffects bank) => bank.CoffinIn();
    protected override void PlayOut(soundEffects bank) => bank.CoffinUt();
}
