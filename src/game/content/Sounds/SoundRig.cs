using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>The sound objects of a scene, so a scene builder can wire them into other components.</summary>
public sealed class SoundObjects
{
    public GameObject SoundEffects, SoundEffects2, PlayerInBedSound, ButtonClicks, EndSound, StopAllSound;
    public GameObject Music, NightSound, Crickets, ForestSound;
    public GameObject MenuMusic, MenuClicks;
    /// <summary>The room-tone layers: the first is the one the day sequence fades (its `soundHolder2`).</summary>
    public readonly List<GameObject> RoomTones = new();
}

/// <summary>
/// Builds the sound banks and the looping layers into a scene, each on its own object with its
/// own emitter, the clips made by <see cref="SoundLibrary"/>. The house builder places them;
/// positional banks stay where <c>near</c> (the player) is when it is given, as objects of their own.
/// </summary>
public static class SoundRig
{
    public const string SoundEffectsName = "SoundEffects";

    /// <summary>The layers that play from the house's first frame: made before the scene is built.</summary>
    public static readonly string[] HouseLayers = { "roomTone1", "roomTone2", "roomTone3", "nightSound", "crickets", "Music" };

    /// <summary>Every clip the house holds; those not among <see cref="HouseLayers"/> are made on worker threads while the game starts.</summary>
    public static readonly string[] HouseSounds =
    {
        "PCaught", "exitDoorOpen", "playerHit", "hukaSig", "stand", "bedNer", "bedUpp", "manakin", "crossbowShoot",
        "crossbowLoad", "inCoffin", "OutCoffin", "landSound", "landBRSound", "fallFloor", "placeTavelbit", "gunShot",
        "inCar", "outCar", "shotgunLoad", "shotgunEmpty", "pickUpLoaded", "sword", "pain", "die", "startText",
        "buttonclick", "bearTrap", "playerEnd", "ObjectLjud", "roomTone1", "roomTone2", "roomTone3", "nightSound",
        "crickets", "forest", "Music",
    };

    /// <summary>Held by the house but never played by its code: made only if something plays it.</summary>
    public static readonly string[] OnlyWhenPlayed = { "BookMusic" };

    /// <summary>
    /// The rest of what the house holds (door creaks, her hunt music, the puzzles' and the second enemy's
    /// sounds) is made on a worker thread after its build, not on the main thread inside the frame that first plays it.
    /// </summary>
    public static Task PrepareHeld(AudioClip[] held) => SoundLibrary.PrepareOneByOne(HeldToMake(held));

    /// <summary>Of the clips the house holds, those made ahead of play.</summary>
    public static AudioClip[] HeldToMake(AudioClip[] held) => Array.FindAll(held, c => Array.IndexOf(OnlyWhenPlayed, c.name) < 0);

    /// <summary>Every sound object of the house. Banks and layers that must be heard everywhere follow <paramref name="near"/>.</summary>
    public static SoundObjects BuildHouse(Scene scene, Transform near = null)
    {
        SoundLibrary.Prepare(HouseLayers);
        SoundLibrary.PrepareInBackground(HouseSounds);
        var o = new SoundObjects
        {
            SoundEffects = MainBank(scene, near),
            SoundEffects2 = GhostBank(scene, near),
            PlayerInBedSound = PlayerInBed(scene),
            ButtonClicks = Clicks(scene, near),
            EndSound = End(scene, near),
            StopAllSound = scene.CreateObject("StopAllSound"),
            Music = HouseMusic(scene),
            NightSound = Night(scene),
            Crickets = CricketLayer(scene),
            ForestSound = Forest(scene),
        };
        o.StopAllSound.AddComponent<StopAllSound>();
        o.StopAllSound.AddComponent<Shell.AudioOptions>();
        o.RoomTones.Add(RoomTone(scene, "BGsound", "roomTone1"));
        o.RoomTones.Add(RoomTone(scene, "BGsound1", "roomTone1"));
        o.RoomTones.Add(RoomTone(scene, "BGsound2", "roomTone2"));
        o.RoomTones.Add(RoomTone(scene, "BGsound3", "roomTone3"));
        return o;
    }

    /// <summary>The menu's sounds: its music and its two click players. The positional clicks stay at <paramref name="near"/> (the menu's camera) when given.</summary>
    public static SoundObjects BuildMenu(Scene scene, Transform near = null)
    {
        SoundLibrary.PrepareInBackground(new[] { "knappLjud", "buttonclick", "bearTrap" });
        var o = new SoundObjects { MenuMusic = MenuMusicLayer(scene), ButtonClicks = Clicks(scene, near) };
        o.MenuClicks = scene.CreateObject("SoundEffectsMenu");
        var click = o.MenuClicks.AddComponent<soundEffectsMenu>();
        click.knappLjud = Clip("knappLjud");
        Emitter(o.MenuClicks, null, 1f, loop: false, ignorePause: true).group = AudioGroup.Interface;
        o.MenuClicks.AddComponent<Shell.AudioOptions>();
        return o;
    }

    public static GameObject MainBank(Scene scene, Transform near)
    {
        var go = Place(scene, SoundEffectsName, near);
        var b = go.AddComponent<soundEffects>();
        b.PCaught = Clip("PCaught"); b.exitDoorOpen = Clip("exitDoorOpen"); b.playerHit = Clip("playerHit");
        b.hukaSig = Clip("hukaSig"); b.stand = Clip("stand"); b.bedNer = Clip("bedNer"); b.bedUpp = Clip("bedUpp");
        b.manakin = Clip("manakin"); b.crossbowShoot = Clip("crossbowShoot"); b.crossbowLoad = Clip("crossbowLoad");
        b.inCoffin = Clip("inCoffin"); b.OutCoffin = Clip("OutCoffin"); b.landSound = Clip("landSound");
        b.landBRSound = Clip("landBRSound"); b.fallFloor = Clip("fallFloor"); b.placeTavelbit = Clip("placeTavelbit");
        b.gunShot = Clip("gunShot"); b.inCar = Clip("inCar"); b.outCar = Clip("outCar"); b.shotgunLoad = Clip("shotgunLoad");
        b.shotgunEmpty = Clip("shotgunEmpty"); b.pickUpLoaded = Clip("pickUpLoaded");
        return go;
    }

    /// <summary>A bed's bank (the house puts one under each bed).</summary>
    public static GameObject BedBank(Scene scene, string name, Vector3 position)
    {
        var go = scene.CreateObject(name);
        go.transform.position = position;
        go.AddComponent<soundEffectsBeds>().PCaught = Clip("PCaught");
        return go;
    }

    public static GameObject GhostBank(Scene scene, Transform near)
    {
        var go = Place(scene, "SoundEffects2", near);
        var b = go.AddComponent<soundEffects2>();
        b.sword = Clip("sword"); b.pain = Clip("pain"); b.die = Clip("die");
        Emitter(go, null, 1f, loop: false, spatial: 1f);
        return go;
    }

    public static GameObject PlayerInBed(Scene scene)
    {
        var go = scene.CreateObject("SoundEffectsPlayerInBed");
        go.AddComponent<SoundEffectsPlayerInBed>().startText = Clip("startText");
        Emitter(go, null, 1f, loop: false);
        return go;
    }

    public static GameObject Clicks(Scene scene, Transform near)
    {
        var go = Place(scene, "ButtonClicks", near);
        var b = go.AddComponent<ButtonClicks>();
        b.buttonclick = Clip("buttonclick"); b.bearTrap = Clip("bearTrap");
        return go;
    }

    /// <summary>The lost game's sound; it starts switched off (switching it on clears the fog).</summary>
    public static GameObject End(Scene scene, Transform near)
    {
        var go = Place(scene, "EndSound", near);
        go.AddComponent<endSound>().playerEnd = Clip("playerEnd");
        go.SetActive(false);
        return go;
    }

    /// <summary>A room-tone layer, silent until a doorway fades it up.</summary>
    public static GameObject RoomTone(Scene scene, string name, string clip)
    {
        var go = scene.CreateObject(name);
        var b = go.AddComponent<backgroundSound>();
        b.knappLjud = Clip("buttonclick");
        Emitter(go, Clip(clip), 0f, loop: true, playOnAwake: true);
        return go;
    }

    public static GameObject Night(Scene scene)
    {
        var go = scene.CreateObject("NightSound");
        go.AddComponent<FadeNightSound>().nightSound = Clip("nightSound");
        Emitter(go, Clip("nightSound"), 0f, loop: true, playOnAwake: true);
        return go;
    }

    public static GameObject HouseMusic(Scene scene)
    {
        var go = scene.CreateObject("BackgroundMusic");
        var m = go.AddComponent<fadeMusic>();
        m.Music = Clip("Music"); m.BookMusic = Clip("BookMusic");
        Emitter(go, m.Music, fadeMusic.FullVolume, loop: true, playOnAwake: true).group = AudioGroup.Music;
        go.AddComponent<Shell.stopMusik>();
        return go;
    }

    public static GameObject CricketLayer(Scene scene)
    {
        var go = scene.CreateObject("Crickets");
        go.AddComponent<fadecrickers>();
        Emitter(go, Clip("crickets"), 0f, loop: true, playOnAwake: true);
        return go;
    }

    /// <summary>The forest's layer: its holder starts off, and a forest volume switches it on for a while.</summary>
    public static GameObject Forest(Scene scene)
    {
        var go = scene.CreateObject("ForestSound");
        Emitter(go, Clip("forest"), 0.5f, loop: true, playOnAwake: true);
        go.SetActive(false);
        return go;
    }

    public static GameObject MenuMusicLayer(Scene scene)
    {
        var go = scene.CreateObject("MenuMusic");
        go.AddComponent<PlayMusic>().screenSound = Clip("screenSound");
        Emitter(go, Clip("screenSound"), 0.6f, loop: true, ignorePause: true).group = AudioGroup.Music;
        go.AddComponent<Shell.stopMusik>();
        return go;
    }

    /// <summary>A root object that stays where <paramref name="near"/> is (when given), active whatever <paramref name="near"/> is.</summary>
    private static GameObject Place(Scene scene, string name, Transform near)
    {
        var go = scene.CreateObject(name);
        if (near == null) return go;
        go.transform.position = near.position;
        go.AddComponent<StayNear>().target = near;
        return go;
    }

    /// <summary>An emitter; plain stereo unless <paramref name="spatial"/> says otherwise. The clip plays only when its component starts it, unless <paramref name="playOnAwake"/>.</summary>
    private static AudioSource Emitter(GameObject go, AudioClip clip, float volume, bool loop, bool playOnAwake = false, bool ignorePause = false, float spatial = 0f)
    {
        var s = go.AddComponent<AudioSource>();
        s.clip = clip; s.volume = volume; s.loop = loop; s.playOnAwake = playOnAwake;
        s.ignoreListenerPause = ignorePause; s.spatialBlend = spatial;
        return s;
    }

    private static AudioClip Clip(string name) => SoundLibrary.Get(name);
}
