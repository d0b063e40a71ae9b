/*
 * Acts on the tags that need more than a ClipRows lookup: keys, one-time props, the fan, the
 * window and, through SaunaRow, the sauna. Update's ray hit reaches SpecialRow by way of Seen,
 * every frame the ray rests on such an object, so each row first shows the button and then waits
 * for openTheDoor. Rows that must act once per press ask Once, which also takes playSound; the
 * others remove or retag what was seen so that they cannot match again.
 */
using Creakhouse.Game.Common;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

// The rows of the door hand that do more than play a clip on what is seen.
public partial class openDoors
{
    /// <summary>Seconds the sauna bar takes before its new tag shows.</summary>
    public const float BarSeconds = 1f;

    /// <summary>
    /// Seen calls this only after Floor, Untagged and the ClipRows tags are ruled out, so a tag
    /// added to ClipRows never reaches a case here.
    /// </summary>
    private void SpecialRow(GameObject seen, string t)
    {
        switch (t)
        {
            case DoorTags.InnerdoorLocked:
                ShowButton(true);
                // LockedPress returns the name of the clip to play, so the bolt logic decides how
                // the door answers this press.
                if (Once()) PlayClip(seen, DoorBolt.LockedPress(seen, player));
                break;
            case "bakluckaLocked":
                ShowButton(true);
                if (!Once()) break;
                // Without the key the tag stays bakluckaLocked, so a new press tries again.
                if (objectsHolder.GetComponentIfAlive<pickUp>() is { havecarKey: true }) PlayClip(seen, "bakluckaOpen");
                else
                {
                    needCarkeyText.SetActiveIfAlive(true);
                    // Starting from zero gives a repeated press the full time: pressed again 2 s
                    // into the notice, it stays for another 3 s, not 1 s.
                    textTimer = 0f;
                    textTimerOnOff = true;
                    Sound(bakluckaLocked);
                }
                break;
            case "garageport":
                ShowButton(true);
                // No Once is needed, because the object seen is destroyed in the same pass and
                // cannot be hit in later frames.
                if (!openTheDoor) break;
                PlayClip(garageportAnimHolder, "garageportOpen");
                Sound(garagePortSound);
                Destroy(seen);
                break;
            case "microdoor":
                ShowButton(true);
                if (!openTheDoor) break;
                PlayClip(seen, "MicroDoorOpen");
                // Untagged makes Seen hide the button and drop the press on the next frame, which
                // keeps the clip and sound from restarting.
                seen.tag = Tags.Untagged;
                Sound(microDoor);
                microSparks.SetActiveIfAlive(true);
                break;
            case "prisondoorlocked":
                ShowButton(true);
                if (!Once()) break;
                PlayClip(seen, "prisondoorLocked");
                Sound(doorLockedLjud);
                break;
            case "fanhurt":
                // The fan hurts only while this flag is clear; afterwards the row ends before it
                // touches the button.
                if (playerFanHurt) break;
                ShowButton(true);
                if (!Once()) break;
                footstepScriptHolder.GetComponentIfAlive<Footsteps>()?.hurt();
                bloodScreenHolder.GetComponentIfAlive<playerInBeartrap>()?.playerHit();
                playerFanHurt = true;
                ShowButton(false);
                Sound(fingerFan);
                break;
            case "window":
                Window();
                break;
            case "giljotinspak":
                ShowButton(true);
                if (!Once()) break;
                PlayClip(giljotin, "giljotinOn");
                Sound(giljotinLjud);
                ShowButton(false);
                seen.tag = Tags.Untagged;
                break;
            case "secretdoorbutton":
                ShowButton(true);
                if (!Once()) break;
                PlayClip(secretDoor, "SecretDoorOpenLittle");
                Sound(secretDoorButton);
                secretDoorTrigger.SetActiveIfAlive(true);
                ShowButton(false);
                seen.tag = Tags.Untagged;
                break;
            case "brokencardoor":
                ShowButton(true);
                if (!Once()) break;
                Sound(brokenCarDoor);
                var body = seen.GetComponent<Rigidbody>();
                // A kinematic body ignores forces and gravity; from here physics moves the door.
                if (body != null) body.isKinematic = false;
                seen.tag = Tags.Untagged;
                ShowButton(false);
                openTheDoor = false;
                seen.GetComponent<destroyCarDoor>()?.destroyBrokenCardorr = true;
                break;
            case "handskfack":
                ShowButton(true);
                if (!Once()) break;
                PlayClip(seen, "handskfackOpen");
                Sound(secretDoorButton);
                seen.tag = Tags.Untagged;
                ShowButton(false);
                openTheDoor = false;
                break;
            default:
                SaunaRow(seen, t);
                break;
        }
    }

    private void Window()
    {
        // Crouched he cannot climb: no button, and no press waits for him standing up.
        if (checkPcrouch.GetComponentIfAlive<playerCrawl>() is { PlayerHukarSig: true }) { ShowButton(false); openTheDoor = false; return; }
        // The two flags come from the CanJumpOut and CanJumpIn zones, which set them as the player
        // enters and leaves.
        if (!canJumpOut && !canJumpIn) { ShowButton(false); return; }
        ShowButton(true);
        if (!Once()) return;
        // Out wins when both flags are set: jumpOut runs, canJumpOut is cleared and canJumpIn
        // stays true. The choice is kept in a local so that the call and the clearing below agree.
        bool outward = canJumpOut;
        if (winController.GetComponentIfAlive<PlayerWindowController>() is { } passage) { if (outward) passage.jumpOut(); else passage.jumpIn(); }
        ShowButton(false);
        if (outward) canJumpOut = false; else canJumpIn = false;
        checkPcrouch.SetActiveIfAlive(false);
    }
}
