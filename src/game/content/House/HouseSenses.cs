using Creakhouse.Game.Audio;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Days;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The Hunter's senses in the house: her eye's sight of the player, the volume that sees a player
/// right beside her, the hunt music that follows her chase, the prison camera, and the player-side
/// components her strike writes to (the capture flags, the crouch button, the hand, the traps' hold).
/// </summary>
public static class HouseSenses
{
    public const string CrouchButtonName = "PlayerHukarSigButton", CrouchButtonParentName = "CrouchButtonParent", HuntMusicName = "HuntMusic";
    /// <summary>The prison cell's camera volume, the volume at its door (on while a player is shut in) and the barred door.</summary>
    public const string PrisonCameraVolume = "CameraSeeTrigger", PrisonDoorVolume = "VorlaClosePrisondoor", PrisonDoorName = "PrisonDoor";

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var brain = hunter.brain;
        var player = house.player;
        // Her own body sits on the layer her eye looks past.
        foreach (var t in hunter.root.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = EnemyEye.SeeThroughLayer;

        // The crouch button's holder may already be on the screen; the crouch component sits under it.
        var crouchParent = scene.FindAllByName(CrouchButtonParentName).FirstOrDefault() ?? scene.CreateObject(CrouchButtonParentName);
        var crouchButton = scene.CreateObject(CrouchButtonName, crouchParent.transform);
        var crawl = crouchButton.AddComponent<playerCrawl>();
        crawl.player = player?.player; crawl.playerHead = player?.head; crawl.vorlaParent = hunter.root; crawl.vorla = hunter.root;
        crawl.soundHolder = house.soundEffects;
        brain.playerHukaKnapp = crouchButton;
        brain.playerHukaKnappParent = crouchParent;
        brain.vorlaSounds = hunter.root;

        var eye = hunter.eye.AddComponent<EnemyEye>();
        eye.myTransform = hunter.eye.transform;
        eye.target = player?.player.transform;
        eye.vorla = hunter.root;
        eye.playerCrouch = crouchButton;
        hunter.root.AddComponent<vorlaSeePlayerTrigger>().vorla = hunter.root;

        // The capture may already be wired by the day cycle; otherwise it is given what her strike needs.
        if (player != null && player.player.GetComponent<playerCaught>() == null)
        {
            var caught = player.player.AddComponent<playerCaught>();
            caught.vorla = hunter.root.transform; caught.vorlaEye = hunter.eye.transform; caught.playerEye = player.eye.transform;
            caught.player = player.player; caught.playerHukaKnapp = crouchButton; caught.duckaKnapp = crouchParent;
            caught.seeHolder = player.eye; caught.playerStop = player.eye; caught.MainCam = player.eye; caught.playerStopscript = player.look;
            caught.footstepScriptHolder = player.eye; caught.soundHolder = house.soundEffects; caught.gameController = house.gameController;
            caught.speed = 3f;
        }
        if (player != null && player.eye.GetComponent<pickUp>() == null) player.eye.AddComponent<pickUp>();
        if (house.gameController.GetComponent<playerInBeartrap>() == null) house.gameController.AddComponent<playerInBeartrap>();
        if (house.gameController.GetComponent<playerDead>() == null) house.gameController.AddComponent<playerDead>();

        HuntMusic(scene, house, hunter);
        PrisonCamera(scene, house, hunter);
        HouseNoise.Build(scene, house, hunter);
        player?.player.AddComponent<kickObjects>();
        HouseStrike.Build(scene, house, hunter);
    }

    private static void HuntMusic(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var go = scene.CreateObject(HuntMusicName);
        var source = go.AddComponent<AudioSource>();
        source.loop = true; source.playOnAwake = false; source.volume = 0f;
        var fade = go.AddComponent<FadeHuntMusic>();
        fade.huntingMusic = SoundLibrary.Get("huntingMusic");
        fade.bookMusic = SoundLibrary.Get("BookMusic");
        fade.fightPallithMusic = fade.huntingMusic;
        fade.headHuntMusic = fade.huntingMusic;
        fade.musicHolder = house.sounds?.Music;
        var chase = go.AddComponent<HuntMusicChase>();
        chase.vorla = hunter.root;
        chase.music = fade;
    }

    private static void PrisonCamera(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        if (!house.volumes.TryGetValue(PrisonCameraVolume, out var volume)) return;
        var cam = volume.AddComponent<cameraSeeTrigger>();
        cam.Vorla = hunter.root;
        cam.player = house.player?.eye;
        var lamp = HouseMachines.CameraLamp(scene, house, volume);
        cam.cameraAlarm = lamp;
        // The volume at the cell door watches for her only while a player is shut in.
        var atDoor = cam.doorTrigger = house.volumes.GetValueOrDefault(PrisonDoorVolume);
        atDoor?.SetActive(false);
        if (house.objects.TryGetValue(PrisonDoorName, out var door))
        {
            var bars = door.GetComponent<prisonDoorOpenClose>() ?? door.AddComponent<prisonDoorOpenClose>();
            bars.doorTrigger = atDoor;
            bars.camSeeTrigger = volume;
            bars.camSound = lamp;
            // The barred leaf is the cell's bars: the house has no grating beside it.
            bars.galler = cam.galler = door;
            cam.prisonDoor = door;
        }
    }
}
