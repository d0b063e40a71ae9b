using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// Her doors, as the probe ahead of her meets them.
public sealed partial class EnemyAIVorla
{
    // Step 14: the door probe along doorRay: she stops at closed doors and opens them, rattles locked ones and gives up on them.
    private void DoorProbe(float dt)
    {
        if (!GameObject.Alive(doorRay) || !Physics.Raycast(doorRay.transform.position, doorRay.transform.forward, out var hit, DoorReach))
        {
            LoseDoor();
            return;
        }
        if (IsDown) return;
        var door = hit.gameObject;
        switch (door.tag)
        {
            case "innerdoorClosed": AtClosedDoor(door, "InnerdoorOpen", dt); break;
            case "smalldoorClosed": AtClosedDoor(door, "SmallDoorOpen", dt); break;
            case "innerdoorLocked" when !stopSeeLockedDoor:
                AtLockedDoor(dt, stopAtTeddy: false);
                if (seeClosedDoorTimer <= 2f) DoorClip(door, "InnerdoorLocked");
                if (seeClosedDoorTimer >= 4f) { DoorClip(door, "InnerdoorOpen"); ResumeAfterDoor(); }
                if (seeClosedDoorTimer >= 10f) GiveUpDoor(true);
                break;
            case "bastudoorLocked" when !stopSeeLockedDoor:
                AtLockedDoor(dt, stopAtTeddy: true);
                if (seeClosedDoorTimer >= 4f) ResumeAfterDoor();
                if (seeClosedDoorTimer >= 10f) GiveUpDoor(false);
                break;
            case "garde1Closed":
                vorlaSeeDoor = true;
                if (!vorlaIsFollow) break;
                if (seePlayer) { seePlayerTimer = false; timerSee = 0f; safeTimer = 0f; }
                else if (playerHiding)
                {
                    AgentSpeed(0f);
                    seeClosedDoorTimer += dt;
                    if (!IsMoving) IdlePose();
                    if (seeClosedDoorTimer >= 2f) { DoorClip(door, "Garde1Open"); ResumeAfterDoor(); seeClosedDoorTimer = 0f; }
                }
                seePlayerTimer = true;
                break;
            case "Untagged": LoseDoor(); break;
        }
    }

    // The probe no longer meets the door she stopped at (it swung away, or she stands just out of
    // reach): she walks on, and the next door gets its own full wait.
    private void LoseDoor()
    {
        if (vorlaSeeDoor || vorlaSeeLockedDoor) { ResumeAfterDoor(); seeClosedDoorTimer = 0f; }
        vorlaSeeDoor = vorlaSeeLockedDoor = stopSeeLockedDoor = false;
    }

    /// <summary>How far ahead her door probe reaches.</summary>
    public const float DoorReach = 3f;

    // She stops at a closed door (unless she chases a player she sees) and opens it after 2 s.
    private void AtClosedDoor(GameObject door, string clip, float dt)
    {
        vorlaSeeDoor = true;
        if (!seePlayer) { if (!playerHaveTeddy) AgentSpeed(0f); else IdlePose(); }
        seeClosedDoorTimer += dt;
        if (!IsMoving) IdlePose();
        if (seeClosedDoorTimer < 2f) return;
        DoorClip(door, clip);
        ResumeAfterDoor();
        seeClosedDoorTimer = 0f;
    }

    private void AtLockedDoor(float dt, bool stopAtTeddy)
    {
        vorlaSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        if (!seePlayer)
        {
            if (stopAtTeddy) { IdlePose(); AgentSpeed(0f); }
            else if (!playerHaveTeddy) AgentSpeed(0f); else IdlePose();
        }
        if (!IsMoving) IdlePose();
    }

    private static void DoorClip(GameObject door, string clip) => door.GetComponent<Animation>()?.Play(clip);

    private void ResumeAfterDoor()
    {
        PoseByMotion();
        AgentSpeed(vorlaIsFollow ? vorlasVarSpeed : PatrolSpeed);
        if (IsMoving) { WalkPose(); WalkSpeed(vorlaIsFollow ? vorlasAnimSpeed : PatrolWalkSpeed); }
        else IdlePose();
    }

    private void GiveUpDoor(bool ignoreThisDoor)
    {
        if (!vorlaSeeLockedDoor) return;
        vorlaSeeLockedDoor = false;
        stopSeeLockedDoor = ignoreThisDoor;
        seeClosedDoorTimer = 0f;
        vorlaHearPlayer = vorlaHearObject = false;
        DrawOtherWaypoint();
        newNav();
    }
}
