using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// Its two rays: the forward ray that keeps the hunt alive while it meets the player, and the door ray
// that opens the closed doors and wardrobe doors it faces.
public sealed partial class AIfollow
{
    public const string DoorClosed = "doorClosed", DoorLeftClosed = "doorLeftClosed";
    public const string WardrobeDoorLeft = "garderobDoorV", WardrobeDoorRight = "garderobDoorH";
    public const string OpenDoorClip = "InnerdoorOpen", OpenLeftDoorClip = "InnerdoorLeftOpen";
    public const string OpenWardrobeLeftClip = "VgarderobDoorOpen", OpenWardrobeRightClip = "HgarderobDoorOpen";

    private void ForwardRay()
    {
        if (!seePlayer || !Cast(yellowRay1, yellowRayLenght, out var hit)) return;
        if (hit.collider.CompareTag(Tags.Player))
        {
            PlayerVisible = true;
            DoorOpenVisible = DoorClosedVisible = false;
            playerVisibleTimer = GiveUpAfter;
        }
        else PlayerVisible = false;
    }

    /// <summary>How far short of a shut door's leaf he waits for it to swing.</summary>
    public const float DoorStandOff = 1f;
    private bool _heldAtDoor;

    private void DoorRay(float dt)
    {
        bool shutAhead = false;
        if (Cast(yellowRay2, DoorRayLength, out var hit))
        {
            var door = hit.gameObject;
            shutAhead = hit.distance < DoorStandOff && (door.CompareTag(DoorClosed) || door.CompareTag(DoorLeftClosed));
            if (seePlayer) HuntingDoor(door, dt);
            else PatrolDoor(door, dt);
        }
        HoldAtDoor(shutAhead);
        Locker(hit);
    }

    // Facing the locker the player hides in he does not strike through its door; standing at it he opens it.
    private void Locker(RaycastHit hit)
    {
        seeLockerDoor = GameObject.Alive(lockerDoor) && hit.collider != null && hit.gameObject == lockerDoor;
        ManiacSeeLocker = seeLockerDoor && distance < attackRange;
        if (!ManiacOpenLocker) return;
        ManiacOpenLocker = false;
        if (seeLockerDoor) PlayOn(lockerDoor, Doors.lockerdoorscript.OpenClip);
    }

    // His walkable area runs on through a shut doorway, so he stands at the leaf until it has swung.
    private void HoldAtDoor(bool shut)
    {
        if (shut == _heldAtDoor || navComponent == null) return;
        _heldAtDoor = shut;
        navComponent.isStopped = shut;
    }

    private void HuntingDoor(GameObject door, float dt)
    {
        switch (door.tag)
        {
            case DoorClosed:
                seeClosedDoorTimer -= dt;
                if (!IsMoving) StandSilent();
                if (seeClosedDoorTimer < 0f)
                {
                    PlayOn(door, OpenDoorClip);
                    if (stopFollow) StandSilent();
                    seeClosedDoorTimer = DoorWait;
                }
                break;
            case WardrobeDoorLeft:
            case WardrobeDoorRight:
                seeClosedGarderobDoorTimer -= dt;
                if (!IsMoving) _clips?.CrossFade(ManiacClips.Idle);
                if (seeClosedGarderobDoorTimer < 0f)
                {
                    seeClosedGarderobDoorTimer = DoorWait;
                    PlayOn(door, door.tag == WardrobeDoorLeft ? OpenWardrobeLeftClip : OpenWardrobeRightClip);
                    if (stopFollow) StandSilent();
                }
                break;
            default:
                seeClosedDoorTimer = DoorWait;
                return;
        }
        if (!stopFollow) StandSilent();
    }

    private void PatrolDoor(GameObject door, float dt)
    {
        bool left = door.CompareTag(DoorLeftClosed);
        if (!left && !door.CompareTag(DoorClosed)) return;
        seeClosedDoorTimer -= dt;
        if (!left) _clips?.CrossFade(ManiacClips.Idle);
        if (seeClosedDoorTimer >= 0f) return;
        PlayOn(door, left ? OpenLeftDoorClip : OpenDoorClip);
        if (stopFollow) StandSilent();
        seeClosedDoorTimer = DoorWait;
    }

    private bool Cast(GameObject origin, float length, out RaycastHit hit)
    {
        hit = default;
        return GameObject.Alive(origin) && Physics.Raycast(origin.transform.position, origin.transform.forward, out hit, length) && hit.collider != null;
    }

    private void StandSilent()
    {
        _clips?.CrossFade(ManiacClips.Idle);
        _emitter?.Stop();
    }

    private static void PlayOn(GameObject door, string clip) => door.GetComponent<Animation>()?.Play(clip);
}
