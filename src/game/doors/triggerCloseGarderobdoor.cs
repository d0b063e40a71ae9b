using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// The volume inside the two-door walk-in wardrobe: the player stepping in pulls both doors shut behind
/// him, hides from the second enemy and can only shuffle until the doors open again; the open button
/// comes up for that.
/// </summary>
public class triggerCloseGarderobdoor : PlayerVolume
{
    public const string LeftCloseClip = "VgarderobDoorClose", RightCloseClip = "HgarderobDoorClose";
    /// <summary>The player's forward and sideways speed while shut in.</summary>
    public const float ShutInSpeed = 1f;

    public GameObject doorV, doorH;
    public bool playerInLocker;
    public GameObject doorButton;
    public GameObject nos;
    public GameObject player;
    public AudioClip gardeDoorsClose;

    protected override void OnPlayerEnter(Collider other)
    {
        playerInLocker = true;
        doorButton.SetActiveIfAlive(true);
        doorV.GetComponentIfAlive<Animation>()?.Play(LeftCloseClip);
        doorH.GetComponentIfAlive<Animation>()?.Play(RightCloseClip);
        if (doorV.GetComponentIfAlive<GarderobDoorLeaf>() is { } v) v.doorsClosed = true;
        if (doorH.GetComponentIfAlive<GarderobDoorLeaf>() is { } h) h.doorsClosed = true;
        if (player.GetComponentIfAlive<FPSControllerNEW>() is { } fps) { fps.forwardSpeed = ShutInSpeed; fps.sidestepSpeed = ShutInSpeed; }
        if (nos.GetComponentIfAlive<AIfollow>() is { } enemy) enemy.playerHiding = true;
        if (GameObject.Alive(doorV)) doorV.tag = AIfollow.WardrobeDoorLeft;
        if (GameObject.Alive(doorH)) doorH.tag = AIfollow.WardrobeDoorRight;
        SoundCue.At(this, gardeDoorsClose);
    }
}
