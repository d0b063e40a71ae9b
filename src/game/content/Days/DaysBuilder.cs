/*
 * Builds the day cycle into a finished house and returns a DaysScene holding what was made. Build
 * runs the steps in a fixed order, each storing its objects in that DaysScene and later ones
 * reading them: screens, bed rig and buttons first, then the placement items, then the sequencer
 * that refers to them, then the capture and the pause screen. The objects a morning reveals are
 * mostly built switched off, and startNewDay receives references to them. The hunter is optional,
 * the player comes from the house.
 */
using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Days;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The day cycle's share of the house: the black screen and the day titles, the bed camera with its
/// wake-up clips, the blood overlays, the player's buttons the mornings switch on, and the day
/// sequencer on "GameController" wired to all of it, to the player and to the Hunter.
/// </summary>
public static partial class DaysBuilder
{
    /// <summary>Speeds of the fades as the house sets them: one second for the black screen and the first title.</summary>
    public const float FadeBlackSpeed = 1f, FadeTextSpeed = 1f;

    /// <summary>
    /// The house must already have its player, sounds, volumes and points. The hunter may be null;
    /// her fields in the sequencer are then null as well.
    /// </summary>
    public static DaysScene Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var d = new DaysScene { house = house, hunter = hunter };
        BuildScreens(scene, d);
        BuildBed(scene, d);
        BuildButtons(scene, d);
        // Must precede BuildSequencer: d.groups starts empty and this step fills it, and the
        // sequencer's lookups by name would throw on a missing group.
        PlacementItems.Build(scene, house, d);
        BuildSequencer(scene, d);
        // Needs the screens, the bed rig and the buttons from the steps above, since it copies
        // their references into its own components.
        BuildCapture(scene, d);
        PauseScreenBuilder.Build(scene, d, house.gameController);
        return d;
    }

    /// <summary>
    /// Creates the black cover, the loading picture, the day titles, the blood overlay and the
    /// notices. Apart from the black screen and the loading picture, what it makes starts hidden.
    /// </summary>
    private static void BuildScreens(Scene scene, DaysScene d)
    {
        // The house opens black: the first morning fades it away.
        d.blackScreen = DaysUi.Overlay(scene, "BlackScreen", Color.black, 0.5f, DaysUi.BlackOrder);
        // Over the black until the first title: the menu's loading picture, its bar filling on.
        d.loadingScreen = scene.CreateObject("LoadingScreen");
        d.loadingScreen.AddComponent<Game.Days.WakingUp>().bar = Menu.LoadingPicture.Build(d.loadingScreen, DaysUi.LoadingOrder);
        d.allTexts = scene.CreateObject("AllTexts");
        // Switched off before the titles are added, so none shows although their own holders are
        // on. A title needs both AllTexts and its holder on to be seen.
        d.allTexts.SetActive(false);
        // Makes a holder such as "Day1Text" with the picture "Day1TextPicture" under it, and
        // returns the picture. BuildSequencer finds the holder again as the picture's parent, so
        // nothing may be put between the two.
        UIImage Title(string name, string text, int seed)
        {
            var holder = scene.CreateObject(name, d.allTexts.transform);
            return DaysUi.Title(scene, name + "Picture", TitlePictures.Make(text, seed), holder.transform);
        }
        d.day1 = Title("Day1Text", "DAY 1", 1);
        d.day2 = Title("Day2Text", "DAY 2", 2);
        d.day3 = Title("Day3Text", "DAY 3", 3);
        d.day4 = Title("Day4Text", "DAY 4", 4);
        d.day5 = Title("Day5Text", "DAY 5", 5);
        // An alternative title for day 5, with its own holder, so the sequencer can show either
        // one.
        d.day5LastDay = Title("Day5LastDayText", "LAST DAY", 55);
        d.day6 = Title("Day6Text", "DAY 6", 6);

        d.bloodScreen = DaysUi.Overlay(scene, "BloodScreen", new Color(0.5f, 0.5f, 0.5f, 1f), 0.5f, DaysUi.BloodOrder, texture: TitlePictures.BloodRim());
        d.bloodScreen.gameObject.SetActive(false);
        d.haveToLeaveText = DaysUi.Notice(scene, "HaveToLeaveText", "I have to get out of this house.").gameObject;
        d.haveToLeaveText.AddComponent<TextInactive2>();
        d.haveToLeaveText.SetActive(false);
        var getOut = DaysUi.Notice(scene, "NeedToGetOutText", "I need to find a way out of here.").gameObject;
        getOut.AddComponent<TextInactivate>();
        getOut.SetActive(false);
        // The trigger keeps a direct reference to the notice, so it can reach it while the notice
        // is switched off.
        d.house.volumes["NeedToGetOutTrigger"].AddComponent<NeedToGetOuttrigger>().needToGetOutText = getOut;

        d.playerGetExtraDay = scene.CreateObject("PlayerGetExtraDay");
        var extra = DaysUi.LongNotice(scene, "ExtraDayText", "The painting is whole. You are given one more day.");
        extra.transform.SetParent(d.playerGetExtraDay.transform);
        // Hides the drawing alone: the notice's object stays on, unlike the notices above, which
        // are switched off whole.
        extra.enabled = false;
        extra.gameObject.AddComponent<NoticeTimeout>().seconds = 8f;
        d.playerGetExtraDay.AddComponent<VorlaGoneText>().text = extra;
    }

    /// <summary>
    /// Builds the bed camera rig with its wake-up clips, the blood on the bed and the climbing
    /// sound. Places come from Bed1's anchors in the house plan, so moving that bed moves them too.
    /// </summary>
    private static void BuildBed(Scene scene, DaysScene d)
    {
        // The rig sits at the world's origin, so its clips key the camera's place in the house directly.
        var rig = d.playerInBed = scene.CreateObject("PlayerInBed");
        var bed = d.house.plan.Furniture("Bed1");
        // The clips address the camera by this child name under the rig, so the name has to remain
        // BedClips.CameraPath or they would find nothing to move.
        var cam = rig.CreateChild(BedClips.CameraPath);
        // The same pose the clips have at time 0, so the view does not jump when the first one
        // starts.
        cam.transform.position = BedClips.LyingAt(bed);
        cam.transform.eulerAngles = BedClips.LyingLook(bed);
        var c = cam.AddComponent<Camera>();
        // The field of view is set to 60, the same number the player's option falls back to.
        c.fieldOfView = 60f; c.nearClipPlane = 0.05f; c.farClipPlane = HouseFog.FarClipClear; c.depth = 5f;
        var anim = rig.AddComponent<Animation>();
        foreach (var clip in BedClips.All(bed)) anim.AddClip(clip);
        // The fall goes on the player's head bob animation, not on this rig: its keys have an
        // empty path and start from zero, so they move the animated object itself from its rest.
        d.player.headBob.AddClip(BedClips.PlayerDie());

        // Blood on the pillow and the sheet of bed 1, shown on the worst mornings.
        d.bloodOnBed = scene.CreateObject("BloodOnBed");
        // One mesh holds both stains. Its object stays at the world's origin, so the boxes use the
        // bed's house coordinates as they are.
        var r = d.bloodOnBed.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder()
            .Box(bed.At(BedAnchor.BloodOnPillow), bed.SizeAt(BedAnchor.PillowBloodSize))
            .Box(bed.At(BedAnchor.BloodOnSheet), bed.SizeAt(BedAnchor.SheetBloodSize)).Build("BloodOnBed");
        r.sharedMaterial = new Material(Material.Opaque, new Color(0.3f, 0.01f, 0.01f, 1f), "blood");
        d.bloodOnBed.SetActive(false);

        var climb = d.kliverUrBedLjud = scene.CreateObject("KliverUrBedLjud");
        climb.transform.position = bed.At(BedAnchor.ClimbSound);
        var src = climb.AddComponent<AudioSource>();
        src.clip = Sounds.SoundLibrary.Get("bedUpp");
        // With playOnAwake on an object that is left switched off, switching it on is what starts
        // the sound. A spatialBlend of 0 makes it play flat, as if in the player's own ears.
        src.playOnAwake = true; src.spatialBlend = 0f; src.volume = 0.8f;
        climb.SetActive(false);
    }

    /// <summary>
    /// Gathers the touch controls and leaves them hidden, except the look pad and the empty bed
    /// button holder.
    /// </summary>
    private static void BuildButtons(Scene scene, DaysScene d)
    {
        // The stick and its ring share a plain holder the mornings switch; the look area stays on.
        var stick = d.joystick = scene.CreateObject("JoystickParent");
        stick.SetActive(false);
        d.player.moveStick.transform.SetParent(stick.transform);
        d.player.moveStick.joystickRing.transform.SetParent(stick.transform);
        // The stick and ring are switched on themselves while their holder is off, so from here
        // the holder alone decides whether they show.
        d.player.moveStick.gameObject.SetActive(true);
        d.player.moveStick.joystickRing.gameObject.SetActive(true);
        d.player.lookPad.gameObject.SetActive(true);

        d.crouchButton = DaysUi.Button(scene, "CrouchButtonParent", new Vector2(1f, 0f), new Vector2(-60f, 60f), 110f, action: "crouch").gameObject;
        d.optionButton = DaysUi.Button(scene, "OptionButton", new Vector2(1f, 1f), new Vector2(-30f, -30f), 70f, action: "pause").gameObject;
        d.mittPrick = scene.CreateObject("MittPrick");
        var dot = d.mittPrick.AddComponent<UIImage>();
        // Six by six at the middle of the screen; the corner radius of 3, half the side, makes the
        // square a round dot.
        dot.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6f, 6f));
        dot.color = new Color(1f, 1f, 1f, 0.6f);
        dot.cornerRadius = 3f;
        // The dot sits in the middle of the view and must not catch touches.
        dot.raycastTarget = false;
        // Made here because BuildHidingButtons later hangs the three bed buttons under it.
        d.allBedButtons = scene.CreateObject("AllBedButtons");
        // The bed buttons' holder stays on: its buttons show themselves beside a bed.
        foreach (var go in new[] { d.crouchButton, d.optionButton, d.mittPrick }) go.SetActive(false);
    }

    /// <summary>
    /// Adds startNewDay to GameController and hands it what the mornings switch on and off. It also
    /// sets the opening state of a few house objects: the music, the Extreme floor and the painting
    /// start off.
    /// </summary>
    private static void BuildSequencer(Scene scene, DaysScene d)
    {
        var h = d.house;
        var s = d.sequencer = h.gameController.AddComponent<startNewDay>();
        s.fadeBlackSpeed = FadeBlackSpeed;
        s.fadeTextSpeed = FadeTextSpeed;
        s.blackScreen = d.blackScreen;
        s.blackScreenTexture = d.blackScreen.gameObject;
        s.loadingScreen = d.loadingScreen;
        s.bloodscreen = d.bloodScreen.gameObject;
        s.bloodOnBed = d.bloodOnBed;
        // The image is what fades and its parent is what is switched, so the sequencer gets both
        // for each title.
        s.day1 = d.day1; s.day1Text = d.day1.transform.parent.gameObject;
        s.day2 = d.day2; s.day2Text = d.day2.transform.parent.gameObject;
        s.day3 = d.day3; s.day3Text = d.day3.transform.parent.gameObject;
        s.day4 = d.day4; s.day4Text = d.day4.transform.parent.gameObject;
        s.day5 = d.day5; s.day5Text = d.day5.transform.parent.gameObject;
        s.day5LastDay = d.day5LastDay; s.day5LastDayText = d.day5LastDay.transform.parent.gameObject;
        s.day6 = d.day6; s.day6Text = d.day6.transform.parent.gameObject;
        s.animationHolder = d.playerInBed;
        s.playerInBed = d.playerInBed;
        s.Player = d.player.player;
        s.playerCam = d.player.eye.transform;
        s.clipPlaneHolder = d.player.eye;
        s.joystick = d.joystick;
        s.joystickTexture = d.player.moveStick.gui;
        s.joystickRingTexture = d.player.moveStick.joystickRing;
        s.crouchButton = d.crouchButton;
        s.optionButton = d.optionButton;
        s.allBedButtons = d.allBedButtons;
        s.mittPrick = d.mittPrick;
        // Null when no hunter was built, as are her eye and its colour on the next two lines.
        s.Vorla = d.hunter?.root;
        s.VorlaEye = d.hunter?.eye;
        s.VorlaEyeColor = d.hunter?.eyeColour;
        s.gameController = h.gameController;
        s.soundHolder = h.sounds.PlayerInBedSound;
        s.soundHolder2 = h.roomToneHouse;
        s.musicHolder = h.sounds.Music;
        // Switched off after its reference is stored, so the sequencer can still turn the music
        // on.
        h.sounds.Music.SetActive(false);
        s.kliverUrBedLjud = d.kliverUrBedLjud;
        s.haveToLeaveText = d.haveToLeaveText;
        s.KnarrandeGolv = h.volumes["KnarrandeGolv"];
        s.KnarrandeGolvExtreme = h.volumes["KnarrandeGolvExtreme"];
        // The Extreme volume starts off, while the ordinary one is left as the house made it.
        s.KnarrandeGolvExtreme.SetActive(false);
        var g = d.groups;
        // The names are read directly from the dictionary, so a group missing from d.groups stops
        // the build here instead of leaving a null for a later morning.
        s.OP1 = g["OP1"]; s.OP1_2 = g["OP1_2"]; s.OP1_5 = g["OP1_5"]; s.OP1_6 = g["OP1_6"]; s.OP1_7 = g["OP1_7"];
        s.OP2 = g["OP2"]; s.OP2_3 = g["OP2_3"]; s.OP2_4 = g["OP2_4"];
        s.OP3 = g["OP3"]; s.OP3_2 = g["OP3_2"]; s.OP3_3 = g["OP3_3"]; s.OP3_4 = g["OP3_4"]; s.OP3_5 = g["OP3_5"];
        s.OP4 = g["OP4"]; s.OP4_2 = g["OP4_2"]; s.OP4_3 = g["OP4_3"]; s.OP4_4 = g["OP4_4"]; s.OP4_5 = g["OP4_5"];
        s.OP5 = g["OP5"]; s.OP5_2 = g["OP5_2"]; s.OP5_3 = g["OP5_3"]; s.OP5_4 = g["OP5_4"];
        // The painting is optional: without "Tavla" the field is null and the next line does
        // nothing.
        s.tavla = h.objects.TryGetValue("Tavla", out var tavla) ? tavla : null;
        s.tavla?.SetActive(false);
        // The array counts from 0 and the fields from 1, so pieceSets[0] is tavelBitPlace1.
        s.tavelBitPlace1 = d.pieceSets[0]; s.tavelBitPlace2 = d.pieceSets[1]; s.tavelBitPlace3 = d.pieceSets[2];
        s.playerGetExtraDay = d.playerGetExtraDay;
        s.Teddy = d.teddyTemplate;
        s.TeddyPos = h.points["TeddyPos"].transform;
        s.allTexts = d.allTexts;
    }
}

/// <summary>What the day cycle added to the house, for the later wiring and for tests.</summary>
public sealed class DaysScene
{
    public HouseScene house;
    /// <summary>
    /// Null in a house without her, so readers use ?. on it.
    /// </summary>
    public HunterBuilder hunter;
    /// <summary>
    /// Read through the house each time, so it cannot differ from house.player.
    /// </summary>
    public PlayerRig player => house.player;
    public startNewDay sequencer;
    public UIImage blackScreen, bloodScreen;
    /// <summary>
    /// The title pictures; the holder that shows or hides each is its transform's parent.
    /// </summary>
    public UIImage day1, day2, day3, day4, day5, day5LastDay, day6;
    public GameObject loadingScreen;
    /// <summary>The pause screen's screen of her looks.</summary>
    public Shell.CosmeticMenu cosmeticMenu;
    public GameObject allTexts, playerInBed, bloodOnBed, kliverUrBedLjud, haveToLeaveText, playerGetExtraDay;
    public GameObject joystick, crouchButton, optionButton, mittPrick, allBedButtons;
    /// <summary>
    /// Placement groups by name, such as "OP1_2". Empty until PlacementItems.Build has run.
    /// </summary>
    public readonly Dictionary<string, GameObject> groups = new();
    public readonly GameObject[] pieceSets = new GameObject[3];
    public GameObject[] codeNotePlaces, batteryPlaces;
    public GameObject teddyTemplate, teddy;
    public furnitureControlls furniture;
    public resetDay reset;
    /// <summary>
    /// Set in BuildCapture before BuildUnderBed, which reads its start places.
    /// </summary>
    public endDay endDay;
    public playerCaught caught;
    public playerDead dead;
    public playerCaughtUnderBed underBed;
    /// <summary>
    /// Index 0 is BedButton1. The slots are null until BuildHidingButtons fills them.
    /// </summary>
    public readonly GameObject[] bedButtons = new GameObject[3];
    public GameObject coffinButton1, coffinButton2, carButton, dropButtonHolder, dropButton, shootButtonHolder, trapButton, trapBar, brunnsvevButton;
}
