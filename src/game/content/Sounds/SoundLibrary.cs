using System.Runtime.CompilerServices;
using System.Collections.Concurrent;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>
/// Every sound the game makes, by name, made in code from a fixed seed and kept for the rest of the
/// run (the same name always gives the same sound).
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new()
    {
        // The main sound bank.
        ["PCaught"] = () => Mono("PCaught", () => Stings.Sting(11)),
        ["exitDoorOpen"] = () => Mono("exitDoorOpen", () => Mix(Mechanisms.CarDoor(12, true), 0.35f, Creaks.Door(12, 2.2f, 0.8f))),
        ["playerHit"] = () => Mono("playerHit", () => Mix(Impacts.Thump(13, 0.5f, 130f, 55f, 0.08f, 600f, 1f, 0.6f), 0.04f, Voices.Grunt(13))),
        ["hukaSig"] = () => Mono("hukaSig", () => Mix(Steps.Rustle(14, 0.35f), 0.6f, Creaks.Board(14))),
        ["stand"] = () => Mono("stand", () => Mix(Steps.Rustle(15, 0.4f, 1.1f), 0.4f, Voices.Breath(15, 0.5f, true))),
        ["bedNer"] = () => Mono("bedNer", () => Mix(Steps.Rustle(16, 0.6f, 0.8f), 0.9f, Creaks.Creak(16, 0.7f, 60f, 95f, new[] { 330f, 790f, 1500f }, 11f))),
        ["bedUpp"] = () => Mono("bedUpp", () => Mix(Steps.Rustle(17, 0.6f, 0.9f), 0.9f, Creaks.Creak(17, 0.6f, 90f, 55f, new[] { 330f, 790f, 1500f }, 11f))),
        ["manakin"] = () => Mono("manakin", () => Creaks.Door(18, 1.2f, 0.6f)),
        ["crossbowShoot"] = () => Mono("crossbowShoot", () => Mechanisms.CrossbowShoot(19)),
        ["crossbowLoad"] = () => Mono("crossbowLoad", () => Mechanisms.CrossbowLoad(20)),
        ["inCoffin"] = () => Mono("inCoffin", () => Creaks.Lid(21, closing: true)),
        ["OutCoffin"] = () => Mono("OutCoffin", () => Creaks.Lid(22, closing: false)),
        ["landSound"] = () => Mono("landSound", () => Impacts.Landing(23, 0.5f)),
        ["landBRSound"] = () => Mono("landBRSound", () => Impacts.Landing(24, 1f)),
        ["fallFloor"] = () => Mono("fallFloor", () => Impacts.BodyFall(25)),
        ["placeTavelbit"] = () => Mono("placeTavelbit", () => Impacts.Tap(26)),
        ["gunShot"] = () => Mono("gunShot", () => Mechanisms.GunShot(27)),
        ["inCar"] = () => Mono("inCar", () => Mechanisms.CarDoor(28, false)),
        ["outCar"] = () => Mono("outCar", () => Mechanisms.CarDoor(29, true)),
        ["shotgunLoad"] = () => Mono("shotgunLoad", () => Mechanisms.ShotgunLoad(30)),
        ["shotgunEmpty"] = () => Mono("shotgunEmpty", () => Mechanisms.DryClick(31)),
        ["pickUpLoaded"] = () => Mono("pickUpLoaded", () => Mechanisms.Rattle(32)),
        // The ghost fight.
        ["sword"] = () => Mono("sword", () => Mechanisms.Swish(40)),
        ["pain"] = () => Mono("pain", () => Voices.GhostPain(41)),
        ["die"] = () => Mono("die", () => Voices.GhostDie(42)),
        // Titles, clicks, the end.
        ["startText"] = () => Mono("startText", () => Stings.Bell(43)),
        ["buttonclick"] = () => Mono("buttonclick", () => Mechanisms.Click(44)),
        ["bearTrap"] = () => Mono("bearTrap", () => Mechanisms.TrapSnap(45)),
        ["knappLjud"] = () => Mono("knappLjud", () => Mechanisms.Click(46)),
        ["playerEnd"] = () => Mono("playerEnd", () => Stings.EndSwell(47)),
        ["ObjectLjud"] = () => Mono("ObjectLjud", () => Impacts.WoodDrop(48)),
        ["bodyFall"] = () => Mono("bodyFall", () => Impacts.BodyFall(49)),
        // Opening the house's locks.
        ["klippKabel"] = () => Mono("klippKabel", () => Locks.Snip(110)),
        ["taBortPlanka"] = () => Mono("taBortPlanka", () => Locks.PlankOff(111)),
        ["doorLocked"] = () => Mono("doorLocked", () => Locks.LockedRattle(112, 0.7f)),
        ["safeDoordoorLocked"] = () => Mono("safeDoordoorLocked", () => Locks.LockedRattle(113, 1.4f)),
        ["safeDoorOpen"] = () => Mono("safeDoorOpen", () => Locks.SafeOpen(114)),
        ["vapenDoorOpen"] = () => Mono("vapenDoorOpen", () => Locks.CabinetOpen(115)),
        ["hitCam"] = () => Mono("hitCam", () => Locks.Smash(116)),
        ["placeBattery"] = () => Mono("placeBattery", () => Locks.FitIn(117, 1.6f)),
        ["placebrunnsvev"] = () => Mono("placebrunnsvev", () => Locks.FitIn(118, 1f)),
        ["placeMelon"] = () => Mono("placeMelon", () => Impacts.Thump(119, 0.4f, 110f, 60f, 0.06f, 500f, 0.4f, 0.3f)),
        ["drarIspak"] = () => Mono("drarIspak", () => Locks.LeverPull(120)),
        // The house's machines.
        ["pipljud"] = () => Mono("pipljud", () => Mechanisms.Beep(1800f, 0.16f)),
        ["fingerFan"] = () => Mono("fingerFan", () => Mix(Mechanisms.Rattle(131), 0.04f, Voices.Grunt(131))),
        ["brokenCarDoor"] = () => Mono("brokenCarDoor", () => Mix(Mechanisms.CarDoor(132, true), 0.25f, Impacts.Metal(133, 0.6f, 420f, 0.2f))),
        ["generatorStart"] = () => Mono("generatorStart", () => Mix(Mechanisms.Rattle(134), 0.2f, Mechanisms.Slide(134, 1.6f))),
        ["generatorRun"] = () => Mono("generatorRun", () => Ambience.RoomTone(135, 4f, 0.6f)),
        ["scarySound"] = () => Mono("scarySound", () => Stings.Sting(136, 2f)),
        ["secretDoorOpen"] = () => Mono("secretDoorOpen", () => Creaks.Door(137, 2.2f, 0.7f)),
        ["tunnelLock"] = () => Mono("tunnelLock", () => Mix(Mechanisms.Rattle(138), 0.1f, Creaks.Door(138, 1f, 0.5f))),
        // The puzzles.
        ["giljotinLjud"] = () => Mono("giljotinLjud", () => Mix(Locks.LeverPull(150), 0.2f, Mechanisms.Slide(150, 0.3f))),
        ["giljoCut"] = () => Mono("giljoCut", () => Mix(Impacts.Thump(151, 0.3f, 160f, 70f, 0.04f, 900f, 0.6f, 0.4f), 0.02f, Locks.Snip(151))),
        ["tryckplattaLjud"] = () => Mono("tryckplattaLjud", () => Mix(Mechanisms.Click(152), 0.05f, Impacts.Tap(152, 0.6f))),
        ["flyttaPlatta"] = () => Mono("flyttaPlatta", () => Mechanisms.Slide(153, 0.35f)),
        ["vevLjud"] = () => Mono("vevLjud", () => Mix(Mechanisms.Rattle(154), 0.1f, Creaks.Board(154))),
        ["teddyMusic"] = () => Stereo("teddyMusic", () => Music.Book(155)),
        // The second enemy.
        ["maniacFootstepsWalk"] = () => Mono("maniacFootstepsWalk", () => ManiacVoice.Boots(90, 4, 0.62f, 0.25f)),
        ["maniacFootstepsFollow"] = () => Mono("maniacFootstepsFollow", () => ManiacVoice.Boots(95, 4, 0.3f, 0f)),
        ["maniacBreathSlow"] = () => Mono("maniacBreathSlow", () => ManiacVoice.Breathing(100, 2, 2.6f)),
        ["maniacBreathFast"] = () => Mono("maniacBreathFast", () => ManiacVoice.Breathing(104, 4, 0.8f)),
        ["maniacHurt"] = () => Mono("maniacHurt", () => ManiacVoice.Pain(110)),
        ["maniacFreezed"] = () => Mono("maniacFreezed", () => ManiacVoice.Frozen(111)),
        ["maniacSeePlayer"] = () => Mono("maniacSeePlayer", () => ManiacVoice.Roar(112)),
        ["maniacHitSword"] = () => Mono("maniacHitSword", () => ManiacVoice.BladeBlow(113)),
        ["maniacScream"] = () => Mono("maniacScream", () => ManiacVoice.Scream(114)),
        // Layers that loop.
        ["roomTone1"] = () => Mono("roomTone1", () => Ambience.RoomTone(60, 8f, 1f)),
        ["roomTone2"] = () => Mono("roomTone2", () => Ambience.RoomTone(61, 9f, 1.4f)),
        ["roomTone3"] = () => Mono("roomTone3", () => Ambience.RoomTone(62, 7f, 0.8f)),
        ["nightSound"] = () => Stereo("nightSound", () => Ambience.Night(63)),
        ["crickets"] = () => Stereo("crickets", () => Ambience.Crickets(64)),
        ["wind"] = () => Stereo("wind", () => Ambience.Wind(65)),
        ["forest"] = () => Stereo("forest", () => Ambience.Forest(66)),
        ["screenSound"] = () => Stereo("screenSound", () => Music.Menu(70)),
        ["Music"] = () => Stereo("Music", () => Music.House(71)),
        ["BookMusic"] = () => Stereo("BookMusic", () => Music.Book(72)),
        ["huntingMusic"] = () => Stereo("huntingMusic", () => Music.Hunt(73)),
        ["EndMusic"] = () => Stereo("EndMusic", () => Music.Ending(74)),
        ["EndMusic2"] = () => Stereo("EndMusic2", () => Music.Farewell(75)),
        ["endScream"] = () => Mono("endScream", () => Mix(Stings.Sting(120, 2.6f), 0.05f, Voices.GhostPain(121))),
        // Feet, doors, boards, breath (for the player and the doors).
        ["footstepWood1"] = () => Mono("footstepWood1", () => Steps.Wood(80)),
        ["footstepWood2"] = () => Mono("footstepWood2", () => Steps.Wood(81)),
        ["footstepWood3"] = () => Mono("footstepWood3", () => Steps.Wood(82)),
        ["footstepWood4"] = () => Mono("footstepWood4", () => Steps.Wood(83)),
        ["footstepGravel1"] = () => Mono("footstepGravel1", () => Steps.Gravel(84)),
        ["footstepGravel2"] = () => Mono("footstepGravel2", () => Steps.Gravel(85)),
        ["footstepGravel3"] = () => Mono("footstepGravel3", () => Steps.Gravel(86)),
        ["footstepGravel4"] = () => Mono("footstepGravel4", () => Steps.Gravel(87)),
        ["doorCreak1"] = () => Mono("doorCreak1", () => Creaks.Door(90, 1.4f, 1f)),
        ["doorCreak2"] = () => Mono("doorCreak2", () => Creaks.Door(91, 1.1f, 1.2f)),
        ["doorCreak3"] = () => Mono("doorCreak3", () => Creaks.Door(92, 1.8f, 0.85f)),
        ["doorShut"] = () => Mono("doorShut", () => Impacts.WoodDrop(93)),
        ["doorRattle"] = () => Mono("doorRattle", () => Mechanisms.Rattle(100)),
        ["doorUnlocked"] = () => Mono("doorUnlocked", () => Mix(Mechanisms.Click(101), 0.15f, Creaks.Door(101, 1.3f, 1.05f))),
        ["cupboardDoor"] = () => Mono("cupboardDoor", () => Creaks.Door(102, 0.5f, 1.7f)),
        ["lodaUt"] = () => Mono("lodaUt", () => Mechanisms.Slide(103, 0.45f)),
        ["lodaIn"] = () => Mono("lodaIn", () => Mix(Mechanisms.Slide(104, 0.4f), 0.38f, Impacts.Tap(104, 0.8f))),
        ["garagePort"] = () => Mono("garagePort", () => Mix(Mechanisms.Rattle(105), 0.2f, Mechanisms.Slide(105, 2.2f))),
        ["floorCreak1"] = () => Mono("floorCreak1", () => Creaks.Board(94)),
        ["floorCreak2"] = () => Mono("floorCreak2", () => Creaks.Board(95)),
        ["breathIn"] = () => Mono("breathIn", () => Voices.Breath(96, 0.9f, true)),
        ["breathOut"] = () => Mono("breathOut", () => Voices.Breath(97, 1.1f, false)),
        ["sting"] = () => Mono("sting", () => Stings.Sting(98, 1.6f)),
        ["lockPlaced"] = () => Mono("lockPlaced", () => Mix(Mechanisms.Rattle(110), 0.25f, Mechanisms.Click(111))),
        // The bear trap landing on the boards, being prised open, and a shotgun part laid on the bench.
        ["beartrapOnFloor"] = () => Mono("beartrapOnFloor", () => Mix(Impacts.Metal(130, 0.5f, 310f, 0.09f), 0f, Impacts.WoodDrop(131))),
        ["removeBeartrap"] = () => Mono("removeBeartrap", () => Mix(Mechanisms.Slide(132, 0.5f), 0.45f, Impacts.Metal(133, 0.4f, 420f, 0.07f))),
        ["placeGunPart"] = () => Mono("placeGunPart", () => Mix(Impacts.Metal(134, 0.3f, 520f, 0.05f), 0.05f, Impacts.WoodDrop(135))),
    };

    private static readonly ConcurrentDictionary<string, AudioClip> Made = new();

    /// <summary>Every name the library can make.</summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    public static bool Has(string name) => name != null && Recipes.ContainsKey(name);

    /// <summary>
    /// The sound of that name, or null for an unknown name. Its samples are made the first time they
    /// are needed (or by <see cref="Prepare"/>); the clip is the same object for the rest of the run.
    /// </summary>
    public static AudioClip Get(string name)
    {
        if (!Has(name)) return null;
        var clip = Made.GetOrAdd(name, n => Recipes[n]());
        if (_handedOut != null && !_handedOut.Contains(clip)) _handedOut.Add(clip);
        return clip;
    }

    // The clips handed out on this thread while a scene is built, to be made ahead of their first play.
    [ThreadStatic] private static List<AudioClip> _handedOut;

    /// <summary>From now on the clips handed out on this thread are noted, until <see cref="HandedOut"/>.</summary>
    public static void NoteHandedOut() => _handedOut = new List<AudioClip>();

    /// <summary>The clips handed out on this thread since <see cref="NoteHandedOut"/>, in the order first handed out; noting stops.</summary>
    public static AudioClip[] HandedOut()
    {
        var all = _handedOut?.ToArray() ?? Array.Empty<AudioClip>();
        _handedOut = null;
        return all;
    }

    /// <summary>Makes the named sounds now, side by side (each alone is deterministic), and returns when all are made.</summary>
    public static void Prepare(IEnumerable<string> names) =>
        Parallel.ForEach(names.Where(Has).Distinct().ToArray(), n => Get(n).Prepare());

    /// <summary>
    /// Starts making the named sounds on worker threads and returns at once. A sound played before
    /// its worker is done is made on the spot instead; either way it is the same sound.
    /// </summary>
    public static Task PrepareInBackground(IEnumerable<string> names)
    {
        var list = names.Where(Has).Distinct().Select(Get).ToArray();
        return Started(Task.Run(() => Parallel.ForEach(list, c => c.Prepare())));
    }

    /// <summary>
    /// The same for clips in hand, one after another on one worker thread: the making's own garbage
    /// (several times the sound) stays one clip's at a time.
    /// </summary>
    public static Task PrepareOneByOne(AudioClip[] clips)
    {
        var list = Array.FindAll(clips, c => c != null && !c.IsReady);
        return list.Length == 0 ? Task.CompletedTask : Started(Task.Run(() => { foreach (var c in list) c.Prepare(); }));
    }

    // The sounds being made in the background, so a run that presses game time together can wait for them.
    private static readonly List<Task> Making = new();

    private static Task Started(Task t)
    {
        lock (Making) { Making.RemoveAll(m => m.IsCompleted); Making.Add(t); }
        return t;
    }

    /// <summary>
    /// Waits until every sound started in the background is made. A game playing in real time has them
    /// within its first seconds; a bench that runs minutes of play in one second waits, so that its first
    /// rounds do not time the making on other threads instead of the game.
    /// </summary>
    public static void WaitForMaking()
    {
        Task[] all;
        lock (Making) all = Making.ToArray();
        Task.WaitAll(all);
    }

    private static AudioClip Mono(string name, Func<float[]> make) => AudioClip.Later(name, 1, SoundFactory.Rate, make);
    private static AudioClip Stereo(string name, Func<float[]> make) => AudioClip.Later(name, 2, SoundFactory.Rate, make);

    private static float[] Mix(float[] a, float at, float[] b)
    {
        int o = (int)(at * SoundFactory.Rate);
        var r = new float[Math.Max(a.Length, o + b.Length)];
        for (int i = 0; i < a.Length; i++) r[i] += a[i];
        for (int i = 0; i < b.Length; i++) r[o + i] += b[i];
        return Synth.SoundOps.Normalize(r, 0.85f);
    }
}
