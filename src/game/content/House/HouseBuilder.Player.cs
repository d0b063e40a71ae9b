/*
 * Puts the player rig at its spawn marker, takes the sound objects from the sound rig and hangs
 * the sound components on the house's trigger volumes. What is made here is kept on the shared
 * HouseScene, where later steps read it. The order in Build matters: the points must exist before
 * BuildPlayer, and WireVolumes needs the volumes as well as the player and sounds that BuildPlayer
 * stores.
 */
using Creakhouse.Game.Audio;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

// The player, the sound holders, the volumes' components and the game controller.
public static partial class HouseBuilder
{
    private static void BuildPlayer(Scene scene, HousePlan plan, HouseScene house)
    {
        var spawn = plan.Marker("PlayerSpawn");
        var rig = house.player = PlayerRig.Build(scene, spawn.position, spawn.yaw);
        // The indexer throws if the plan has no such marker, since BuildPoints fills this table
        // from the plan's markers.
        rig.resetFloor.playerResetPos = house.points["PlayerResetPos"].transform;
        // A scene without an engine passes null settings here.
        HouseFog.Apply(scene, scene.engine?.Settings, rig.camera);

        // The player and his movement controls wait switched off until the start hands him control.
        rig.player.SetActive(false);
        foreach (var c in Controls(rig)) c.SetActive(false);

        // The sound banks and layers stay active from the start: other objects find them by name then.
        var sounds = house.sounds = SoundRig.BuildHouse(scene, rig.player.transform);
        house.soundEffects = sounds.SoundEffects;
        // The tones are picked by position (0, 2 and 3), so reordering the sound rig's array would
        // swap them without an error.
        house.roomToneHouse = sounds.RoomTones[0];
        house.roomToneCellar = sounds.RoomTones[2];
        house.roomToneTunnel = sounds.RoomTones[3];
        house.nightSound = sounds.NightSound;
        house.crickets = sounds.Crickets;
        sounds.ForestSound.transform.position = new(0f, HouseLevels.Yard, 42f);
    }

    internal static GameObject[] Controls(PlayerRig rig) =>
        new[] { rig.moveStick.gameObject, rig.moveStick.joystickRing.gameObject, rig.lookPad.gameObject };

    private static void WireVolumes(HouseScene h)
    {
        var v = h.volumes;
        // Each passage has a pair of volumes with the two tones swapped: down goes from house to
        // cellar, up from cellar to house.
        Fade(v["FadeBGsoundsCellarDown"], h.roomToneHouse, h.roomToneCellar);
        Fade(v["FadeBGsoundsCellarUp"], h.roomToneCellar, h.roomToneHouse);
        Fade(v["FadeBGsoundsTunnelIn"], h.roomToneCellar, h.roomToneTunnel);
        Fade(v["FadeBGsoundsTunnelOut"], h.roomToneTunnel, h.roomToneCellar);
        var br = v["FadeBGsoundsBR"].AddComponent<fadeBGsoundsBR>();
        br.Sound1 = h.roomToneHouse; br.Sound2 = h.roomToneTunnel; br.landSoundTrigger = v["PlayerLandBR"];
        var fall = v["StratFallTimer"].AddComponent<stratFallTimer>();
        fall.player = h.player.player; fall.Sound1 = h.roomToneHouse; fall.Sound2 = h.roomToneTunnel;
        v["PlayerLandBR"].AddComponent<playerLandBR>().soundHolder = h.soundEffects;
        foreach (var vol in h.plan.volumes)
        {
            // Matched by purpose, not name, so several volumes or none may carry it, whereas the
            // volumes looked up by name must exist.
            if (vol.purpose == "TriggerNightSoundHigh") v[vol.name].AddComponent<TriggerNightSoundHigh>().nightSoundHolder = h.nightSound;
            if (vol.purpose == "TriggerNightSoundLow") v[vol.name].AddComponent<TriggerNightSoundLow>().nightSoundHolder = h.nightSound;
        }
        v["TriggerForestSound"].AddComponent<triggerForestSound>().soundHolder = h.sounds.ForestSound;
    }

    private static void Fade(GameObject volume, GameObject from, GameObject to)
    {
        var f = volume.AddComponent<fadeBGsounds>();
        f.Sound1 = from; f.Sound2 = to;
    }

    private static void BuildController(Scene scene, HouseScene house)
    {
        // Left bare here; HouseBolts looks on it for startNewDay and hands over no doors if that
        // is absent.
        house.gameController = scene.CreateObject("GameController");
    }
}
