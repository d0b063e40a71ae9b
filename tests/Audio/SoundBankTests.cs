/*
 * Checks that each listed cue starts its own clip, once, and can be heard in the recorded mix.
 * Scene builds the house and menu banks at a chosen spot and silences the looping layers;
 * EnergyAfter then calls one operation by name and measures half a second of output. Start counts
 * tell which sound played, while energy tells whether it reached the listener. Components,
 * operations and clip fields are found by their string names, so a rename breaks the table only
 * when the tests run.
 */
using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class SoundBankTests
{
    /// <summary>Every one-shot cue of the sound banks: the component, its operation and the clip it plays.</summary>
    public static TheoryData<string, string, string> Cues => new()
    {
        { "soundEffects", "playerCaught", "PCaught" },
        { "soundEffects", "openExitDoor", "exitDoorOpen" },
        { "soundEffects", "playerGetHit", "playerHit" },
        { "soundEffects", "hukarSig", "hukaSig" },
        { "soundEffects", "standUp", "stand" },
        { "soundEffects", "underBed", "bedNer" },
        { "soundEffects", "fromBed", "bedUpp" },
        { "soundEffects", "manakinLook", "manakin" },
        { "soundEffects", "CrossbowShoot", "crossbowShoot" },
        { "soundEffects", "CrossbowLoad", "crossbowLoad" },
        { "soundEffects", "CoffinIn", "inCoffin" },
        { "soundEffects", "CoffinUt", "OutCoffin" },
        { "soundEffects", "playerLandSound", "landSound" },
        { "soundEffects", "playerLandBRSound", "landBRSound" },
        { "soundEffects", "playerFallFloor", "fallFloor" },
        { "soundEffects", "tavelbitPlace", "placeTavelbit" },
        { "soundEffects", "GunShoot", "gunShot" },
        { "soundEffects", "CarIn", "inCar" },
        { "soundEffects", "CarOut", "outCar" },
        { "soundEffects", "loadShotgun", "shotgunLoad" },
        { "soundEffects", "emptyShotgun", "shotgunEmpty" },
        { "soundEffects", "loadedPickup", "pickUpLoaded" },
        { "soundEffectsBeds", "playerCaught", "PCaught" },
        { "ButtonClicks", "clickButton", "buttonclick" },
        { "ButtonClicks", "beartrap", "bearTrap" },
        { "endSound", "startEndSound", "playerEnd" },
        { "soundEffects2", "swordSwing", "sword" },
        { "soundEffects2", "pallithPain", "pain" },
        { "soundEffects2", "pallithDie", "die" },
        { "SoundEffectsPlayerInBed", "startTextSound", "startText" },
        { "soundEffectsMenu", "buttonClick", "knappLjud" },
        { "backgroundSound", "buttonClick", "knappLjud" },
    };

    private static (Engine engine, SoundObjects house, SoundObjects menu) Scene(Vector3 banksAt)
    {
        SoundObjects house = null, menu = null;
        var engine = EngineRun.WithScene(s =>
        {
            s.CreateObject("Ears").AddComponent<AudioListener>();
            var spot = s.CreateObject("BankSpot");
            spot.transform.position = banksAt;
            house = SoundRig.BuildHouse(s, spot.transform);
            menu = SoundRig.BuildMenu(s);
            SoundRig.BedBank(s, "soundHolder1", banksAt);
            // EnergyAfter looks only at active objects, so the end sound must be switched on
            // before its cue can be found.
            house.EndSound.SetActive(true);
            // Only the cue under test may sound: the looping layers are switched off.
            foreach (var layer in house.RoomTones.Append(house.Music).Append(house.NightSound).Append(house.Crickets).Append(menu.MenuMusic))
                layer.GetComponent<AudioSource>().enabled = false;
        });
        // These frames let start-up work, and any sound it makes, happen before a test takes its
        // first counts.
        engine.Frames(2);
        return (engine, house, menu);
    }

    /// <summary>
    /// Returns the sum of squared samples over half a second of mix, with full scale as 1. Silence
    /// gives exactly 0, which the far-away test relies on.
    /// </summary>
    private static double EnergyAfter(Engine engine, string component, string operation)
    {
        var holder = engine.scene.AllObjects.First(o => o.activeInHierarchy && o.GetComponent(component) != null);
        var bank = holder.GetComponent(component);
        var emitter = holder.GetComponent<AudioSource>();
        if (emitter != null)
        {
            // Scene switched off the emitters of the looping layers, and a cue that plays through
            // one of them needs it back on.
            emitter.enabled = true;
            // A room-tone layer's one-shot is scaled by the layer, so the layer is on at its resting level.
            if (bank is backgroundSound) emitter.volume = backgroundSound.RestVolume;
        }
        var ms = new MemoryStream();
        using (var rec = new WavRecorder(ms))
        {
            engine.Audio.AddTap(rec);
            // Asking for the overload without parameters keeps the lookup unambiguous. A misspelt
            // operation gives null here and fails the test.
            bank.GetType().GetMethod(operation, Type.EmptyTypes)!.Invoke(bank, null);
            engine.Advance(0.5f);
            engine.Audio.RemoveTap(rec);
        }
        // The recorder is disposed before the bytes are read, so that it has finished writing.
        // ToArray still works on a MemoryStream that has been closed.
        var pcm = ms.ToArray();
        double energy = 0;
        // The first 44 bytes are the WAV header; after it each sample is two bytes, and dividing
        // by 32768 brings it into −1 to 1.
        for (int i = 44; i + 1 < pcm.Length; i += 2) { double v = BitConverter.ToInt16(pcm, i) / 32768.0; energy += v * v; }
        return energy;
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void Each_cue_is_heard_when_its_operation_is_called(string component, string operation, string clipField)
    {
        var (engine, _, _) = Scene(new Vector3(0, 0, 1));
        var bank = engine.scene.AllObjects.First(o => o.GetComponent(component) != null).GetComponent(component);
        var clip = bank.GetType().GetField(clipField)!.GetValue(bank) as AudioClip;
        Assert.True(clip != null && clip.length > 0.05f, $"{component}.{clipField} should hold a made sound");
        // A layer's own loop starts when its emitter is switched on for the cue; it is not the cue.
        var loop = engine.scene.AllObjects.First(o => o.activeInHierarchy && o.GetComponent(component) != null).GetComponent<AudioSource>()?.clip?.name;
        // Counts the starts that are neither the cue nor the layer's own loop. When both share a
        // name, as with the sword clip that sits on the ghost's emitter, it is subtracted only
        // once; twice would make the count fall by one when the cue plays.
        int Others() => engine.Audio.Starts.Total - engine.Audio.Starts[clip.name] - (loop != null && loop != clip.name ? engine.Audio.Starts[loop] : 0);
        // Both counts are taken before the cue, because starting the scene may already have played
        // something. Only the difference matters.
        int before = engine.Audio.Starts[clip.name], others = Others();
        double energy = EnergyAfter(engine, component, operation);
        Assert.True(energy > 1.0, $"{component}.{operation} should be heard in the recorded mix (energy {energy:F3})");
        // Which sound: the operation starts its own clip, once, and nothing else.
        Assert.Equal(before + 1, engine.Audio.Starts[clip.name]);
        Assert.Equal(others, Others());
    }

    [Theory]
    [InlineData("soundEffects", "GunShoot")]
    [InlineData("ButtonClicks", "clickButton")]
    public void A_cue_of_a_bank_far_from_the_listener_is_not_heard(string component, string operation)
    {
        var (engine, _, _) = Scene(new Vector3(0, 0, 800));
        // At 800 units the result must be exactly zero, not merely quiet, so a bank has to play as
        // a positional sound with a limited reach.
        Assert.Equal(0.0, EnergyAfter(engine, component, operation));
    }

    [Fact]
    public void A_bank_whose_clip_is_missing_plays_nothing_and_does_not_fail()
    {
        // The component stands alone here, with no clip assigned. The call must be silent and also
        // leave the engine's exception count at zero.
        var engine = EngineRun.WithScene(s => s.CreateObject("SoundEffects").AddComponent<soundEffects>());
        var meter = AudioMeter.On(engine);
        engine.scene.Find("SoundEffects").GetComponent<soundEffects>().GunShoot();
        engine.Advance(0.2f);
        Assert.Equal(0.0, meter.Energy);
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void A_new_ghost_sound_cuts_the_one_still_playing()
    {
        var (engine, house, _) = Scene(new Vector3(0, 0, 1));
        var ghost = house.SoundEffects2.GetComponent<soundEffects2>();
        var emitter = house.SoundEffects2.GetComponent<AudioSource>();
        Assert.Same(ghost.sword, emitter.clip);
        Assert.False(emitter.isPlaying, "nothing plays when the scene starts");
        ghost.pallithDie();
        engine.Advance(0.5f);
        ghost.pallithPain();
        // The ghost's sounds share one emitter and replace its clip, which is why a new one cuts
        // the last. The time check shows that playback restarts and doesn't carry on from the half
        // second already played.
        Assert.Same(ghost.pain, emitter.clip);
        Assert.True(emitter.time < 0.01f, "the new sound starts from its beginning");
    }

    [Fact]
    public void The_banks_follow_the_player_and_stay_findable_while_he_is_switched_off()
    {
        GameObject player = null;
        var engine = EngineRun.WithScene(s =>
        {
            player = s.CreateObject("Player");
            SoundRig.BuildHouse(s, player.transform);
            // The player is switched off before the first frame, so the banks can't rely on him
            // being active, either to be found or to follow.
            player.SetActive(false);
        });
        player.transform.position = new Vector3(4, 1, -3);
        // The player moved after the scene was built, so the bank needs this frame to catch up
        // with his position.
        engine.Frames(1);
        var bank = engine.scene.Find(SoundRig.SoundEffectsName);
        Assert.NotNull(bank);
        Assert.Equal(new Vector3(4, 1, -3), bank.transform.position);
    }
}
