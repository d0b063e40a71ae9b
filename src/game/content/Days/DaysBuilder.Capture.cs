/*
 * Wires what happens when the Hunter takes the player: the components that end a day, run the
 * capture, handle a capture under a bed and play the game over. BuildCapture is the entry; it
 * first makes the hiding and trap buttons, then fills the day-end and capture components, then
 * hands over to BuildUnderBed and BuildGameOver. References pass through the shared DaysScene, so
 * a step can use just what an earlier one has stored there. The screens, the bed rig and the main
 * buttons must therefore exist before BuildCapture runs. The hunter may be absent, in which case
 * the fields that point at her stay null.
 */
using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Days;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

// The capture on the player, the end of the day with the house reset, and the two game-over scenes.
public static partial class DaysBuilder
{
    /// <summary>
    /// How fast the eye turns towards her when she takes the player, radians per second: the turn lasts the
    /// capture's first 0.2 s, so this swings the view round by up to about 115 degrees, enough to face her.
    /// </summary>
    public const float CaptureTurnSpeed = 10f;
    /// <summary>
    /// The black fade's speed for a capture under a bed, kept apart from FadeBlackSpeed so that
    /// either can change without the other.
    /// </summary>
    public const float FadeBlackSpeed2 = 1f;

    /// <summary>
    /// Reads the black and blood screens, the bed rig, the stick, the crouch and option buttons and
    /// the bed buttons' holder from d, so it runs after the steps that build those. It leaves
    /// furniture, reset, endDay and caught in d for later wiring.
    /// </summary>
    private static void BuildCapture(Scene scene, DaysScene d)
    {
        var h = d.house;
        var gc = h.gameController;
        // Comes first because the assignments below copy references out of d: a button made after
        // them would leave null in endDay and playerCaught.
        BuildHidingButtons(scene, d);

        // The chained assignments here keep the new component both in d and in a local, so d
        // always names the very instance being filled.
        var furniture = d.furniture = gc.AddComponent<furnitureControlls>();
        WireFurniture(furniture, h);
        d.reset = gc.AddComponent<resetDay>();
        gc.AddComponent<FetchAds>();

        var end = d.endDay = gc.AddComponent<endDay>();
        end.blackScreen = d.blackScreen;
        end.blackScreenTexture = d.blackScreen.gameObject;
        end.fadeBlackSpeed = FadeBlackSpeed;
        // Several holder fields take this same object, since GameController carries the day
        // sequencer, the furniture controls and the reset side by side.
        end.daysCountHolder = gc;
        end.playerBedAnim = d.playerInBed;
        end.playerInBedCam = d.playerInBed;
        // Null in a house built without a hunter; the rest of the day's end is still wired.
        end.Vorla = d.hunter?.root;
        end.Player = d.player.player;
        // Every morning starts where the wake-up ends: standing beside bed 1.
        end.PlayerStartPos = h.points["PlayerSpawn"].transform;
        // Where she is put back. BuildUnderBed copies this and the player's start from endDay, so
        // both endings share one pair of places.
        end.VorlaStartPos = h.points["VorlaStartPos"].transform;
        end.playerCam = d.player.eye.transform;
        end.playerHead = d.player.head.transform;
        end.joystick = d.joystick;
        end.joystickTexture = d.player.moveStick.gui;
        end.joystickRingTexture = d.player.moveStick.joystickRing;
        end.crouchButton = d.crouchButton;
        end.optionButton = d.optionButton;
        end.mittPrick = d.mittPrick;
        end.swipe = d.player.lookPad.gameObject;
        end.furnitureHolder = gc;
        end.DoorHolder = gc;
        end.PickUpHolder = d.player.eye;
        end.bloodScreen = d.bloodScreen.gameObject;
        end.bloodScreenTexture = d.bloodScreen;
        end.bedButton1 = d.bedButtons[0]; end.bedButton2 = d.bedButtons[1]; end.bedButton3 = d.bedButtons[2];
        end.dropButtonHolder = d.dropButtonHolder;
        end.shootButtonHolder = d.shootButtonHolder;
        end.coffinButton1 = d.coffinButton1; end.coffinButton2 = d.coffinButton2; end.carButton = d.carButton;
        end.trapButtonGUI = d.trapButton.GetComponent<UIImage>();
        end.trapButton = d.trapButton;
        end.trapBar = d.trapBar;
        end.soundHolder2 = h.roomToneHouse;
        end.Sound1 = h.sounds.RoomTones[1];
        end.Sound2 = h.roomToneHouse;
        end.Sound3 = h.roomToneCellar;
        end.brunnsvevButton = d.brunnsvevButton;
        // The prison's two volumes and its door are looked up leniently: a house without them
        // gives null here instead of stopping the build.
        end.cameraSee = h.volumes.GetValueOrDefault(HouseSenses.PrisonCameraVolume);
        end.prisonDoorTrigger = h.volumes.GetValueOrDefault(HouseSenses.PrisonDoorVolume);
        // Both fields receive the one door object, found by a single lookup.
        end.prisonDoor = end.prisonGaller = h.objects.GetValueOrDefault(HouseSenses.PrisonDoorName);

        var caught = d.caught = d.player.player.AddComponent<playerCaught>();
        // The null-conditional covers the whole chain, so without a hunter this is null and
        // .transform is not reached; the eye on the next line works the same way.
        caught.vorla = d.hunter?.root.transform;
        caught.vorlaEye = d.hunter?.eye.transform;
        caught.playerEye = d.player.eye.transform;
        caught.speed = CaptureTurnSpeed;
        caught.joystick = d.joystick;
        caught.swipe = d.player.lookPad.gameObject;
        // The crouch button fills two fields of playerCaught, this one and the next, so replacing
        // the button means setting both.
        caught.duckaKnapp = d.crouchButton;
        caught.playerHukaKnapp = d.crouchButton;
        caught.optionButton = d.optionButton;
        caught.footstepScriptHolder = d.player.eye;
        caught.player = d.player.player;
        caught.dooropener = gc;
        caught.seeHolder = d.player.eye;
        // The bar's image and its object are handed over separately: the image is what fills, the
        // object is what is switched on and off.
        caught.removeBar = d.trapBar.GetComponent<UIImage>();
        caught.trapButton = d.trapButton;
        caught.trapBar = d.trapBar;
        caught.MainCam = d.player.eye;
        caught.soundHolder = h.soundEffects;
        caught.gameController = gc;
        caught.bedButton1 = d.bedButtons[0]; caught.bedButton2 = d.bedButtons[1]; caught.bedButton3 = d.bedButtons[2];
        caught.CoffinButton1 = d.coffinButton1; caught.CoffinButton2 = d.coffinButton2; caught.CarButton = d.carButton;

        // Must follow the endDay wiring, because it takes its start places from d.endDay.
        BuildUnderBed(d);
        BuildGameOver(scene, d);
    }

    /// <summary>
    /// Gives the capture under a bed its references, and puts the view and button components on the
    /// three bed cameras and their buttons. Needs d.endDay and d.bedButtons filled.
    /// </summary>
    private static void BuildUnderBed(DaysScene d)
    {
        var h = d.house;
        var bed = d.underBed = h.gameController.AddComponent<playerCaughtUnderBed>();
        bed.blackScreen = d.blackScreen;
        bed.blackScreenTexture = d.blackScreen.gameObject;
        bed.fadeBlackSpeed2 = FadeBlackSpeed2;
        bed.daysCountHolder = h.gameController;
        bed.playerBedAnim = d.playerInBed;
        bed.playerInBedCam = d.playerInBed;
        bed.Vorla = d.hunter?.root;
        bed.Player = d.player.player;
        bed.PlayerStartPos = d.endDay.PlayerStartPos;
        bed.VorlaStartPos = d.endDay.VorlaStartPos;
        bed.playerCam = d.player.eye.transform;
        bed.playerHead = d.player.head.transform;
        bed.joystick = d.joystick;
        bed.joystickTexture = d.player.moveStick.gui;
        bed.joystickRingTexture = d.player.moveStick.joystickRing;
        bed.crouchButton = d.crouchButton;
        bed.optionButton = d.optionButton;
        bed.mittPrick = d.mittPrick;
        bed.furnitureHolder = h.gameController;
        bed.bloodScreen = d.bloodScreen.gameObject;
        bed.bloodScreenTexture = d.bloodScreen;
        bed.allBedButtons = d.allBedButtons;
        var views = new GameObject[3];
        // One index ties a bed's parts together: i = 0 takes the point "BedCam1", the view bedEyes
        // and the button bedButton; i = 2 takes "BedCam3", bedEyes3 and bedButton3.
        for (int i = 0; i < 3; i++)
        {
            views[i] = h.points[$"BedCam{i + 1}"];
            // The cast relies on the three view types deriving from BedView; it lets
            // playerStopscript be set once here for whichever type was added.
            var view = (Player.BedView)views[i].AddComponent(i switch { 0 => typeof(Player.bedEyes), 1 => typeof(Player.bedEyes2), _ => typeof(Player.bedEyes3) });
            view.playerStopscript = d.player.look;
            d.bedButtons[i].AddComponent(i switch { 0 => typeof(Player.bedButton), 1 => typeof(Player.bedButton2), _ => typeof(Player.bedButton3) });
        }
        // Holder and camera are the same object for each bed, so switching one switches the other.
        bed.bedCam1Holder = bed.bedCam1 = views[0];
        bed.bedCam2Holder = bed.bedCam2 = views[1];
        bed.bedCam3Holder = bed.bedCam3 = views[2];
        // Each view is put back to the way it is built to look.
        bed.bedCam1Rest = views[0].transform.localEulerAngles;
        // The angles are stored as values, not as a link to the transform, so turning the view
        // later leaves the rest pose unchanged.
        bed.bedCam2Rest = views[1].transform.localEulerAngles;
        bed.bedCam3Rest = views[2].transform.localEulerAngles;
        bed.bedButton1 = d.bedButtons[0]; bed.bedButton2 = d.bedButtons[1]; bed.bedButton3 = d.bedButtons[2];
        bed.DoorHolder = h.gameController;
        bed.PickUpHolder = d.player.eye;
        bed.dropButtonHolder = d.dropButtonHolder;
        bed.shootButtonHolder = d.shootButtonHolder;
        bed.dropButton = d.dropButton;
        bed.soundHolder2 = h.roomToneHouse;
        d.coffinButton1.AddComponent<Player.coffinButton>();
        d.coffinButton2.AddComponent<Player.coffinButtonBackyard>();
        d.carButton.AddComponent<Player.insideCarButton>();

        // The hunter is built before this, when the bed views and buttons did not exist yet. Here
        // her brain gets them, with ??= filling just the fields still null so that anything
        // already set is kept.
        if (d.hunter?.brain is { } brain)
        {
            brain.bedCam1 ??= views[0]; brain.bedCam2 ??= views[1]; brain.bedCam3 ??= views[2];
            brain.allBedButtons ??= d.allBedButtons;
            brain.optionButton ??= d.optionButton;
        }
    }

    /// <summary>
    /// Pairs by position: entry i of ResetObjects goes to the i-th public GameObject field, and its
    /// home to the i-th public Transform field. The home is the point named after the object plus
    /// "Pos". Adding, removing or reordering such fields, or the list's entries, shifts the pairs
    /// after it.
    /// </summary>
    private static void WireFurniture(furnitureControlls f, House.HouseScene h)
    {
        // The tidy-up's template and home fields come in the order of its table, which is the house's list.
        var names = typeof(furnitureControlls).GetFields().Where(x => x.FieldType == typeof(GameObject)).Select(x => x.Name).ToArray();
        var homes = typeof(furnitureControlls).GetFields().Where(x => x.FieldType == typeof(Transform)).Select(x => x.Name).ToArray();
        string[] plain = House.HouseLayout.ResetObjects;
        // Stops at the shorter of the list and the template fields; there must be a home field for
        // each index reached.
        for (int i = 0; i < plain.Length && i < names.Length; i++)
        {
            // An object this house lacks leaves its two fields unset, while i still advances, so
            // later pairs stay aligned.
            if (!h.objects.TryGetValue(plain[i], out var live)) continue;
            typeof(furnitureControlls).GetField(names[i]).SetValue(f, FurnitureTemplates.Of(live));
            typeof(furnitureControlls).GetField(homes[i]).SetValue(f, h.points[plain[i] + "Pos"].transform);
        }
    }

    /// <summary>
    /// Makes the buttons for hiding, dropping, the trap and the well, and leaves them switched off.
    /// The bed, coffin, car and BrunnsvevButton buttons share one spot, so two shown together would
    /// lie on top of each other.
    /// </summary>
    private static void BuildHidingButtons(Scene scene, DaysScene d)
    {
        for (int i = 0; i < 3; i++)
        {
            // The offset of -200 is 140 from the crouch button's -60; with both 110 wide, 30 is
            // left between them.
            d.bedButtons[i] = DaysUi.Button(scene, $"BedButton{i + 1}", new Vector2(1f, 0f), new Vector2(-200f, 60f), 110f, d.allBedButtons.transform, "use").gameObject;
            d.bedButtons[i].SetActive(false);
        }
        d.coffinButton1 = Hidden(DaysUi.Button(scene, "CoffinButton", new Vector2(1f, 0f), new Vector2(-200f, 60f), 110f, action: "use").gameObject);
        d.coffinButton2 = Hidden(DaysUi.Button(scene, "CoffinButtonBackyard", new Vector2(1f, 0f), new Vector2(-200f, 60f), 110f, action: "use").gameObject);
        d.carButton = Hidden(DaysUi.Button(scene, "InsideCarButton", new Vector2(1f, 0f), new Vector2(-200f, 60f), 110f, action: "use").gameObject);
        // The holder itself stays on and the button inside it is off, so showing the button takes
        // one switch.
        d.dropButtonHolder = scene.CreateObject("DropButtonHolder");
        d.dropButton = Hidden(DaysUi.Button(scene, "DropButton", new Vector2(1f, 0f), new Vector2(-60f, 190f), 90f, d.dropButtonHolder.transform, "drop").gameObject);
        d.shootButtonHolder = scene.CreateObject("ShootButtonHolder");
        d.trapButton = Hidden(DaysUi.Button(scene, "TrapButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), 110f, action: "trap").gameObject);
        // The bar starts as an ordinary button without an action and is then reshaped: 300 by 24,
        // square corners, and empty until something raises fillAmount.
        var bar = DaysUi.Button(scene, "TrapBar", new Vector2(0.5f, 0f), new Vector2(0f, 200f), 40f);
        bar.sizeDelta = new Vector2(300f, 24f);
        bar.cornerRadius = 0f;
        bar.fillAmount = 0f;
        // Keeps the bar from taking touches meant for what lies under it.
        bar.raycastTarget = false;
        d.trapBar = Hidden(bar.gameObject);
        d.brunnsvevButton = Hidden(DaysUi.Button(scene, "BrunnsvevButton", new Vector2(1f, 0f), new Vector2(-200f, 60f), 110f, action: "use").gameObject);
    }

    /// <summary>
    /// Returns its argument so that an object can be created, switched off and stored in one
    /// expression.
    /// </summary>
    private static GameObject Hidden(GameObject go) { go.SetActive(false); return go; }

    /// <summary>
    /// Fills playerDead with the two death scenes, the end overlay, the GAME OVER title and the
    /// sounds. The sets are built first because their cameras and animation holders are copied from
    /// the result.
    /// </summary>
    private static void BuildGameOver(Scene scene, DaysScene d)
    {
        var h = d.house;
        var sets = DeathScenes.Build(scene, h);
        var dead = d.dead = h.gameController.AddComponent<playerDead>();
        dead.blackScreen = d.blackScreen;
        dead.blackScreenTexture = d.blackScreen.gameObject;
        dead.fadeBlackSpeed = FadeBlackSpeed;
        dead.cam1 = sets.cam1; dead.cam2 = sets.cam2;
        dead.endScene2 = sets.endScene2;
        dead.player = d.player.player;
        dead.vorla = d.hunter?.root;
        dead.vorlaOverPlayer = sets.vorlaOverPlayer;
        dead.vorlaOverPlayerAnim = sets.vorlaOverPlayerAnim;
        dead.VorlaEndPos = h.points["VorlaEndPos"].transform;
        dead.gameController = h.gameController;
        // A separate overlay with the same tint, picture and order as the blood screen of ordinary
        // days, so the ending can show it without touching that one.
        var end = DaysUi.Overlay(scene, "BloodScreenEnd", new Color(0.5f, 0.5f, 0.5f, 1f), 0.5f, DaysUi.BloodOrder, texture: TitlePictures.BloodRim());
        dead.bloodscreenEnd = Hidden(end.gameObject);
        dead.gameOverText = scene.CreateObject("GameOverText");
        dead.gameOverTexture = DaysUi.Title(scene, "GameOverPicture", TitlePictures.Make("GAME OVER", 13), dead.gameOverText.transform, 1.1f);
        dead.gameOverTexture.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        // The picture hangs under this holder, so switching the holder off hides it and switching
        // it on brings back the whole title.
        dead.gameOverText.SetActive(false);
        dead.soundHolder = h.sounds.EndSound;
        dead.musicHolder = h.sounds.Music;
        dead.BGnoiceHolder = h.roomToneHouse;
        dead.playerInBed = d.playerInBed;
        dead.giljoAnimHolder = sets.giljoAnimHolder;
        dead.giljoSoundHolder = sets.giljoSoundHolder;
        dead.vorlaAnimHolder = sets.vorlaAnimHolder;
    }
}
