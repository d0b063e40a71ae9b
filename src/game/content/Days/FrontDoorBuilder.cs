/*
 * Joins the front door's locks to the rest of the day scene in one pass. Build has FrontDoorLocks
 * make the lock objects, tags the door, then copies references from those locks and from the
 * finished DaysScene into a new CheckExitDoor and, if there is one, the player's pickUp. The
 * house, player, black screen and trap bar must therefore exist before it is called. Nothing is
 * unlocked here; it only hands over objects.
 */
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Days;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The way out: the front door tagged for the house key, its locks, the lock checker on
/// "GameController" wired to the black screen, the player, the Hunter and the hand, the five places
/// of the code note and of the battery, and the notice that an extra lock has appeared.
/// </summary>
public static class FrontDoorBuilder
{
    public const string ExitDoorTag = "exitdoor";
    public const string ExtraLockNotice = "ExtraLockOnDoorText";
    /// <summary>The escape's black fade takes one second.</summary>
    public const float FadeBlackSpeed = 1f;

    public static FrontDoorScene Build(Scene scene, DaysScene d)
    {
        var h = d.house;
        // Comes first because the wiring below reads its objects from f; the three extra lock sets
        // come back switched off.
        var f = FrontDoorLocks.Build(scene, h, SoundLibrary.Get("lockPlaced"));
        // The tag goes on the child named "Leaf", or on the door object itself when there is no
        // such child.
        var leaf = f.door.transform.Find("Leaf")?.gameObject ?? f.door;
        leaf.tag = ExitDoorTag;

        var check = h.gameController.AddComponent<CheckExitDoor>();
        check.blackScreen = d.blackScreen;
        check.blackScreenTexture = d.blackScreen.gameObject;
        // Without a hunter this stays null, while a missing player or black screen would throw.
        check.Vorla = d.hunter?.root;
        check.player = d.player.player;
        check.swipe = d.player.lookPad.gameObject;
        check.footstepScriptHolder = d.player.eye;
        check.joystick = d.joystick;
        check.crouchButton = d.crouchButton;
        check.removeBar = d.trapBar.GetComponent<UIImage>();
        check.trapButton = d.trapButton;
        check.trapBar = d.trapBar;
        check.dooropener = h.gameController;
        check.seeHolder = d.player.eye;
        check.soundHolder = h.soundEffects;
        check.fadeBlackSpeed = FadeBlackSpeed;
        // The hand is optional: without it the checker's text stays null and the lock parts below
        // are not handed over.
        var hand = d.player.eye.GetComponent<pickUp>();
        check.CantopenDoorYetText = hand?.CantopenDoorYetText;
        if (hand != null)
        {
            hand.LampaDoor1 = f.lampaDoor1; hand.LampaDoor2 = f.lampaDoor2;
            hand.avklipptKabel = f.cutCable;
            hand.Bom = f.bom;
            hand.DdoorLock = f.DdoorLock;
            hand.batteryOnPlace = f.batteryOnPlace; hand.batterySpak = f.batterySpak;
            hand.extremeLockOn = f.extremeLockOn; hand.extremeLockOff = f.extremeLockOff;
        }
        check.gameController = h.gameController;
        check.extraLock = f.extraLock;
        check.extraLockHard = f.extraLockHard;
        check.extraLockExtreme = f.extraLockExtreme;
        // Places are taken by index 0 to 4, so both this list and the battery one need at least
        // five entries, in order.
        var notes = d.codeNotePlaces;
        check.padlockCodePL1 = notes[0]; check.padlockCodePL2 = notes[1]; check.padlockCodePL3 = notes[2]; check.padlockCodePL4 = notes[3]; check.padlockCodePL5 = notes[4];
        var cells = d.batteryPlaces;
        check.battery1 = cells[0]; check.battery2 = cells[1]; check.battery3 = cells[2]; check.battery4 = cells[3]; check.battery5 = cells[4];

        var notice = check.ExtraLockOnDoorText = scene.CreateObject(ExtraLockNotice);
        var text = DaysUi.LongNotice(scene, ExtraLockNotice + "Picture", "You hear a click at the front door. Another lock has appeared.");
        text.transform.SetParent(notice.transform);
        // Only the text component is switched off, so the notice starts unseen while its object
        // stays active.
        text.enabled = false;
        notice.AddComponent<VorlaGoneText>().text = text;
        return f;
    }
}
