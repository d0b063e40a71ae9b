using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// One of the two doors of the walk-in wardrobe. While both are shut on the player, this door's own
/// opening clip (the second enemy's, or the player's open button) swings the other open too, and the
/// player is out: no longer hidden, quick again, his open button gone.
/// </summary>
public abstract class GarderobDoorLeaf : Behaviour
{
    public const string LeftOpenClip = "VgarderobDoorOpen", RightOpenClip = "HgarderobDoorOpen";
    /// <summary>The player's sideways and forward speeds once the doors open.</summary>
    public const float FreedSidestep = 6f, FreedForward = 8f;

    public GameObject doorButton;
    public GameObject nos;
    public GameObject doorV, doorH;
    public bool doorsClosed;
    public GameObject player;
    public AudioClip gardeDoorsOpen;

    protected abstract string OwnOpenClip { get; }
    protected abstract GameObject OtherDoor { get; }
    protected abstract string OtherOpenClip { get; }
    /// <summary>The left door sounds the doors opening.</summary>
    protected virtual bool SoundsOpening => false;

    protected override void Update()
    {
        if (!doorsClosed || GetComponent<Animation>() is not { } clips || !clips.IsPlaying(OwnOpenClip)) return;
        doorsClosed = false;
        if (OtherDoor.GetComponentIfAlive<GarderobDoorLeaf>() is { } other) other.doorsClosed = false;
        OtherDoor.GetComponentIfAlive<Animation>()?.Play(OtherOpenClip);
        if (GameObject.Alive(doorV)) doorV.tag = Tags.Untagged;
        if (GameObject.Alive(doorH)) doorH.tag = Tags.Untagged;
        if (nos.GetComponentIfAlive<AIfollow>() is { } enemy) enemy.playerHiding = false;
        if (player.GetComponentIfAlive<FPSControllerNEW>() is { } fps) { fps.sidestepSpeed = FreedSidestep; fps.forwardSpeed = FreedForward; }
        doorButton.SetActiveIfAlive(false);
        if (SoundsOpening) SoundCue.At(this, gardeDoorsOpen);
    }
}

/// <summary>The wardrobe's left door.</summary>
public class IfgarderobDoorOpens : GarderobDoorLeaf
{
    public GameObject gardeDoorH;
    protected override string OwnOpenClip => LeftOpenClip;
    protected override GameObject OtherDoor => gardeDoorH;
    protected override string OtherOpenClip => RightOpenClip;
    protected override bool SoundsOpening => true;
}

/// <summary>The wardrobe's right door.</summary>
public class IfHgarderobDoorOpens : GarderobDoorLeaf
{
    public GameObject gardeDoorV;
    protected override string OwnOpenClip => RightOpenClip;
    protected override GameObject OtherDoor => gardeDoorV;
    protected override string OtherOpenClip => LeftOpenClip;
}

/// <summary>The button shown while the player is shut in the wardrobe: a touch lifted on it pushes the left door open.</summary>
public class openGarderobDoors : Shell.ReleaseButton
{
    public GameObject doorV;

    protected override void Act() => doorV.GetComponentIfAlive<Animation>()?.Play(GarderobDoorLeaf.LeftOpenClip);
}
