using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// A hiding place's button: a touch lifted over it swaps the walking player for the hiding place's
/// view (hiding the movement and action controls and telling the Hunter where he hides); lifted
/// again, it brings him back. Each place says its view, its two flags on the Hunter and its sounds.
/// </summary>
public abstract class HidingPlaceButton : ReleaseButton
{
    /// <summary>The walking player, switched off while he hides.</summary>
    public GameObject player;
    /// <summary>The Hunter, carrying <see cref="EnemyAIVorla"/>.</summary>
    public GameObject vorla;
    /// <summary>The camera inside the hiding place's view.</summary>
    public GameObject underBedCam;
    /// <summary>The player is in this hiding place.</summary>
    public bool PlayerHiding;
    public GameObject joystick, crouchButton, soundHolder, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, pickupButton, openDoorButton, mittenRing;
    public Texture2D hideTexture, UnhideTexture;
    /// <summary>The button's own picture on the screen.</summary>
    public UIImage button;

    /// <summary>The view switched on while hidden.</summary>
    protected abstract GameObject View { get; }

    /// <summary>Gives the button the view of its hiding place (the rig it switches on) and that view's camera.</summary>
    public void PlaceView(GameObject view)
    {
        switch (this)
        {
            case bedButton b: b.underBed = view; break;
            case bedButton2 b: b.underBed = view; break;
            case bedButton3 b: b.underBed = view; break;
            case CoffinHidingButton c: c.inCoffin = view; break;
            case insideCarButton c: c.inCoffin = view; break;
        }
        underBedCam = view;
    }
    /// <summary>How the camera is turned inside the view, and the player when he gets out.</summary>
    protected abstract Vector3 CameraAngles { get; }
    protected abstract Vector3 PlayerAngles { get; }
    /// <summary>Writes this hiding place's two flags on the Hunter.</summary>
    protected abstract void Mark(EnemyAIVorla brain, bool hidden);
    protected abstract void PlayIn(soundEffects bank);
    protected abstract void PlayOut(soundEffects bank);
    /// <summary>A lid closed over the player and opened when he leaves (coffins only).</summary>
    protected virtual void TurnLid(bool closed) { }

    protected override void Awake() => PlayerHiding = false;

    protected override void Update()
    {
        base.Update();
        if (Component.Alive(button)) button.texture = PlayerHiding ? UnhideTexture : hideTexture;
    }

    protected override void Act()
    {
        if (!PlayerHiding) Enter();
        else Leave();
    }

    /// <summary>Into the hiding place.</summary>
    public void Enter()
    {
        player.SetActiveIfAlive(false);
        PlayerHiding = true;
        View.SetActiveIfAlive(true);
        if (GameObject.Alive(underBedCam)) underBedCam.transform.localEulerAngles = CameraAngles;
        TurnLid(closed: true);
        if (Brain is { } brain)
        {
            Mark(brain, true);
            brain.playerNearVorla = false;
        }
        foreach (var control in new[] { joystick, crouchButton, shootButtonHolder, shootGunButtonHolder, dropButtonHolder, pickupButton, openDoorButton, mittenRing })
            control.SetActiveIfAlive(false);
        if (Bank is { } bank) PlayIn(bank);
    }

    /// <summary>Out of the hiding place; pick-up, open and the ring come back when something is in view.</summary>
    public void Leave()
    {
        View.SetActiveIfAlive(false);
        player.SetActiveIfAlive(true);
        if (GameObject.Alive(player)) player.transform.localEulerAngles = PlayerAngles;
        TurnLid(closed: false);
        PlayerHiding = false;
        if (Brain is { } brain) Mark(brain, false);
        foreach (var control in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder })
            control.SetActiveIfAlive(true);
        if (Bank is { } bank) PlayOut(bank);
    }

    private EnemyAIVorla Brain => vorla.GetComponentIfAlive<EnemyAIVorla>();
    private soundEffects Bank => soundHolder.GetComponentIfAlive<soundEffects>();
}
