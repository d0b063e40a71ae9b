using Creakhouse.Game.Common;
using Creakhouse.Game.Days;
using Creakhouse.Game.Doors;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

// The targets of the house, one row each: what they need and what using it does.
public partial class pickUp
{
    public const string PaintingTag = "tavelbitar", LockedPrisonDoorTag = "prisondoorlocked";
    private const string Cutter = "avbitare", Hammer = "hammer", Screwdriver = "screwdriver";

    /// <summary>Every use target the hand knows, by tag. A new target is a new row.</summary>
    public static readonly UseRow[] UseRows = FrontAndHouseRows().Concat(PuzzleRows()).ToArray();

    private static UseRow[] FrontAndHouseRows() => new UseRow[]
    {
        new("bluekabel", Cutter, (h, seen) => h.CutLockCable(seen, h.LampaDoor1, d => d.lampa1ok = true, h.avklipptKabel),
            h => h.klippKabel, h => h.NeedAvbitarTongText),
        new("bluekabelcellar", Cutter, (h, seen) => h.CutLockCable(seen, h.LampaDoor2, d => d.lampa2ok = true, h.avklipptKabelCellar),
            h => h.klippKabel, h => h.NeedAvbitarTongText),
        new("bluekabelvind", Cutter, (h, _) => h.CutFanCable(), h => h.klippKabel, h => h.NeedAvbitarTongText),
        new("planka", Hammer, (h, seen) => h.HammerDoorPlank(seen), h => h.taBortPlanka, h => h.NeedhammerText),
        // The attic plank comes loose and can then be carried.
        new("plankavind", Hammer, (h, seen) => { Release(seen); Retag(seen, "plankawalk"); }, h => h.taBortPlanka, h => h.NeedhammerText),
        new("exitdoor", "exitkey", (h, _) => h.TryFrontDoor(), null, h => h.NeedHusnyckelText, h => h.PlayClip(h.doorLocked)),
        new("hanglock", "hanglockkey", (h, seen) =>
        {
            Release(seen);
            Release(h.Bom);
            h.Locks(d => { d.hangLockBort = true; d.counter += 1f; });
            Retag(seen, Tags.Untagged);
        }, h => h.klippKabel, h => h.NeedhangLockKeyText),
        new("dpadlock", "dpadlockCode", (h, seen) =>
        {
            Release(seen);
            Animate(h.DdoorLock, "DlockAnim");
            h.Locks(d => d.DpadlockBort = true);
            Retag(seen, Tags.Untagged);
        }, h => h.klippKabel, h => h.NeedpadlockCodeText),
        new("batteryholder", "battery", (h, seen) =>
        {
            Animate(seen, "BatteryLockOpen");
            h.Locks(d => d.batteryLockOk = true);
            Animate(h.batterySpak, "BattSpakOK");
            h.Consume("battery");
            Show(h.batteryOnPlace, true);
            Retag(seen, Tags.Untagged);
        }, h => h.placeBattery, h => h.NeedbatteryText, h => Animate(h.batterySpak, "BattSpakNotOK")),
        new("safedoor", "safekey", (h, seen) => { Animate(seen, "safeDoorOpen"); Retag(seen, Tags.Untagged); },
            h => h.safeDoorOpen, h => h.NeedsafeKeyText, h => h.PlayClip(h.safeDoordoorLocked)),
        new("vapenskopdoor", "weaponkey", (h, seen) => { Animate(seen, "VapenDoorOpen"); Retag(seen, Tags.Untagged); },
            h => h.vapenDoorOpen, h => h.NeedweaponKeyText, h => h.PlayClip(h.safeDoordoorLocked)),
        // The lever lock's lever needs no item.
        new("spak", null, (h, seen) =>
        {
            Animate(seen, "Spak");
            Retag(seen, Tags.Untagged);
            h.Locks(d => d.extremeLockOk = true);
            Show(h.extremeLockOn, false);
            Show(h.extremeLockOff, true);
        }, h => h.drarIspak),
        new("screw1", Screwdriver, (h, seen) => TurnOutScrew(seen, "Screw1Open", h.skruvPlatta, 1), refusal: h => h.NeedscrewdriverText),
        new("screw2", Screwdriver, (h, seen) => TurnOutScrew(seen, "Screw2Open", h.skruvPlatta, 2), refusal: h => h.NeedscrewdriverText),
        new("screwout1", Screwdriver, (h, seen) => TurnOutScrew(seen, OutdoorScrewClip, h.skruvPlattaOutside, 1), refusal: h => h.NeedscrewdriverText),
        new("screwout2", Screwdriver, (h, seen) => TurnOutScrew(seen, OutdoorScrewClip, h.skruvPlattaOutside, 2), refusal: h => h.NeedscrewdriverText),
        new("screwout3", Screwdriver, (h, seen) => TurnOutScrew(seen, OutdoorScrewClip, h.skruvPlattaOutside, 3), refusal: h => h.NeedscrewdriverText),
        new("screwout4", Screwdriver, (h, seen) => TurnOutScrew(seen, OutdoorScrewClip, h.skruvPlattaOutside, 4), refusal: h => h.NeedscrewdriverText),
        new("camera", Hammer, (h, seen) => h.SmashCamera(seen), h => h.hitCam, h => h.NeedhammerText),
        new("lockmotor", null, (h, _) => h.ShowMessage(h.NeedFindSwitchText)),
        // The prison door's hinge pins need no item.
        new("sprint1", null, (h, seen) => h.KnockOutPin(seen, d => d.sprint1Bort = true)),
        new("sprint2", null, (h, seen) => h.KnockOutPin(seen, d => d.sprint2Bort = true)),
        new(PaintingTag, null, (h, _) => h.ShowMessage(h.missinTavelbitarText)),
        new(LockedPrisonDoorTag, null, (_, _) => { }),
    };

    // A hinge pin rises out of the prison door's hinge; with both out the door comes loose.
    private void KnockOutPin(GameObject seen, Action<prisonDoorOpenClose> knocked)
    {
        Animate(seen, sprintScript.KnockClip);
        Retag(seen, Tags.Untagged);
        if (prisonDoor.GetComponentIfAlive<prisonDoorOpenClose>() is { } door) knocked(door);
    }

    // A cable that holds one of the door's locks: its lamp turns green and the lock counts as open.
    private void CutLockCable(GameObject seen, GameObject lamp, Action<CheckExitDoor> open, GameObject cut)
    {
        Green(lamp);
        Locks(d => { open(d); d.counter += 1f; });
        Destroy(seen);
        Show(cut, true);
    }

    // The attic cable feeds the fan in the duct: cut, the fan stops and lets the player through.
    private void CutFanCable()
    {
        fan.GetComponentIfAlive<Animation>()?.Stop("FanSpinn");
        Show(fanCollider, false);
        if (GameObject.Alive(KabelVind)) Destroy(KabelVind);
        Show(avklipptKabelVind, true);
    }

    // The first blow frees a plank to swing on its last nail; the next knocks a plank off for good.
    private void HammerDoorPlank(GameObject seen)
    {
        bool secondBlow = false;
        Locks(d =>
        {
            if (!d.planka1Bort) { d.planka1Bort = true; return; }
            d.planka2Bort = true;
            d.counter += 1f;
            secondBlow = true;
        });
        Release(seen);
        if (!secondBlow) return;
        // A plank still nailed when the blow knocks it off falls too, instead of hanging in the air.
        if (seen.GetComponent<HingeJoint>() is { } hinge) Destroy(hinge);
        Retag(seen, Tags.Untagged);
    }

    private const string OutdoorScrewClip = "ELscrew";

    // The screw turns out and its plate counts it; the plate drops once its last screw is out.
    private static void TurnOutScrew(GameObject seen, string clip, GameObject plate, int n)
    {
        Animate(seen, clip);
        Retag(seen, Tags.Untagged);
        plate.GetComponentIfAlive<ScrewPlate>()?.TurnOut(n);
    }

    // The camera is broken. Unless it has already shut the player in, it no longer watches the cell and the bars hold again.
    private void SmashCamera(GameObject seen)
    {
        Show(kamera, false);
        Show(kameraBroken, true);
        if (!playerInPrison)
        {
            Show(kameraSeeTrigger, false);
            if (GameObject.Alive(galler) && galler.GetComponent<Collider>() is { } bars) bars.enabled = true;
            Show(gallerColliders, false);
        }
        Retag(seen, Tags.Untagged);
    }

    private void TryFrontDoor()
    {
        if (gameController.GetComponentIfAlive<CheckExitDoor>() is { } door) StartSequence(door.openExitdoor());
    }
}
