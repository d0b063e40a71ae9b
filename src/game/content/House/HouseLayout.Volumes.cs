using System.Numerics;
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// Trigger volumes by purpose: hiding places, crawl spaces, sound fades, creaking boards, the well's drop.
public static partial class HouseLayout
{
    private static Vector3 Box(float x0, float x1, float y0, float y1, float z0, float z1, out Vector3 size)
    {
        size = new Vector3(x1 - x0, y1 - y0, z1 - z0);
        return new Vector3(x0 + x1, y0 + y1, z0 + z1) * 0.5f;
    }

    private static void Vol(HousePlan p, string name, string purpose, float x0, float x1, float y0, float y1, float z0, float z1, string tag = null)
    {
        var c = Box(x0, x1, y0, y1, z0, z1, out var size);
        p.Volume(name, purpose, c, size, tag);
    }

    // A volume on one of a furniture's anchored boxes, so it moves with the furniture.
    private static void Vol(HousePlan p, string name, string purpose, HouseFurniture f, string box)
    {
        var (min, max) = f.Span(box);
        Vol(p, name, purpose, min.X, max.X, min.Y, max.Y, min.Z, max.Z);
    }

    private static void Volumes(HousePlan p, Rooms h)
    {
        float g = Ground, u = Upper, b = Basement, a = HouseLevels.Attic, y = Yard;
        // On the landing just outside bedroom 1: out of the room he woke in, the player is told he must get out.
        var sr1 = p.openings.First(o => o.name == "DoorSR1");
        p.Volume("NeedToGetOutTrigger", "needToGetOut", sr1.Centre(1.6f) + new Vector3(0f, 1.4f, 0f),
            sr1.alongZ ? new Vector3(1.2f, 2.8f, sr1.width + 0.6f) : new Vector3(sr1.width + 0.6f, 2.8f, 1.2f));
        // Beside each hiding place: the volume that shows its button.
        for (int i = 1; i <= 3; i++) Vol(p, "BedTrigger" + i, "bedTrigger", p.Furniture("Bed" + i), HidingAnchor.ButtonArea);
        Vol(p, "CoffinTrigger", "bedTrigger", p.Furniture("Coffin"), HidingAnchor.ButtonArea);
        Vol(p, "CoffinTriggerBY", "bedTrigger", p.Furniture("CoffinBackyard"), HidingAnchor.ButtonArea);
        Vol(p, "CarTrigger", "bedTrigger", p.Furniture("Car"), HidingAnchor.ButtonArea);
        // Hiding volumes the player walks into.
        Vol(p, "GardeTrigger", "gardeTrigger", p.Furniture("Garderob"), FixtureBox.Inside);
        Vol(p, HouseWardrobeDoors.Inside, "triggerCloseGarderobdoor", p.Furniture(HouseWardrobeDoors.Wardrobe), FixtureBox.Inside);
        Vol(p, HouseLocker.Inside, "lockerInside", p.Furniture(HouseLocker.Locker), FixtureBox.Inside);
        Vol(p, "HideTrigger", "hideTrigger", -7.0f, -5.0f, b, b + CrawlHeight, -6.8f, -5.2f);
        // The crawl spaces' volumes lie within the low passage, out of reach of a standing player,
        // who would otherwise walk in upright and find the crouch button gone.
        Vol(p, "CrawlHoleTrigger", "crawlHoleTrigger", -6.08f, -5.92f, b, b + CrawlHeight, -6.8f, -5.2f);
        Vol(p, "CrawlVentilTrumma", "crawlVentilTrumma", -10.08f, -7.56f, a, a + CrawlHeight, -0.8f, 0.8f);
        Vol(p, "ClosePrisonDoorSimple", "closePrisonDoorSimple", -13.8f, -6.2f, b, b + 3f, -9.8f, 1.6f);
        Vol(p, "CameraSeeTrigger", "cameraSeeTrigger", -13.5f, -6.5f, b, b + 3f, -9.5f, -1f);
        Vol(p, "VorlaClosePrisondoor", "vorlaClosePrisondoor", -11.2f, -8.8f, b, b + 3f, 2.1f, 3.5f);
        Vol(p, "BastuTrigger", "BastuTrigger", 10.2f, 13.8f, g, g + 4f, 2.2f, 9.8f);
        Vol(p, "TriggerBastuOn", "TriggerBastuOn", 9.2f, 10.2f, g, g + 3f, 5.0f, 7.0f);
        Vol(p, "TriggerBastuOff", "TriggerBastuOff", 8.2f, 9.2f, g, g + 3f, 5.0f, 7.0f);
        // The window passage: standing zones inside and outside.
        Vol(p, "CanJumpOut", "CanJumpOut", -13.9f, -12.2f, g, g + 3f, -5f, -3f);
        Vol(p, "CanJumpIn", "CanJumpIn", -16.8f, -14.2f, y, y + 3f, -5f, -3f);
        Vol(p, "HoleCollider", "holeCollider", -14.2f, -13.8f, g, g + 3.2f, -5f, -3f);
        // The second enemy's part of the house, the cellar: coming in at the head of the cellar stair the
        // player has it moved to the storeroom's far corner (unless it hunts), at the stair's foot he sets
        // it on himself; from then on, climbing the stair after him, it is sent back to the storeroom.
        Vol(p, "ManiacTeleportTrigger", "teleportMonster", -13.5f, -10.5f, g, g + 3f, 2.1f, 3.6f);
        Vol(p, "ManiacBatsTrigger", "batsTrigger", -13.9f, -10.1f, b, b + 3f, 9.8f, 11.8f);
        Vol(p, "ManiacTeleportAway", "teleportAwayTrigger", -13.5f, -10.5f, g - 0.5f, g + 3f, 2.1f, 3.2f);
        // Puzzles and mechanisms.
        Vol(p, "TavelbitTrigger", "tavelbitTrigger", -3f, 0f, u, u + 3f, 8.2f, 9.8f);
        // The plate holds the door open while the player is anywhere in the doorway, from either side.
        Vol(p, "TryckplattaTrigger", "tryckplatta", p.Furniture("Tryckplatta"), FixtureBox.Plate);
        Vol(p, "GiljotinTrigger", "giljotinTrigger", p.Furniture("Giljotin"), GuillotineAnchor.OverBlock);
        Vol(p, "TeddyInVagga", "teddyInVagga", p.Furniture("Vagga"), FixtureBox.InCradle);
        Vol(p, "PlankHoleTrigger", "placePlankaHole", -0.5f, 0.5f, a, a + 2.5f, -6f, 6f);
        // Over the attic's hole: the rotten boards that cover it give way under the player.
        var hole = p.bridges.First(b => b.y == a);
        Vol(p, "TriggerFallFloor", "triggerFallFloor", hole.x0, hole.x1, a, a + 2.5f, hole.z0, hole.z1);
        // In front of the secret door on the cellar's side, where the player stands who pressed its button.
        Vol(p, "OpenSecretDoorTrigger", "openSecretDoorTrigger", -1.4f, 1.4f, b, b + 3f, 10.4f, 11.7f);
        Vol(p, "StopRopeTrigger", "stopRopeTrigger", -0.5f, 0.5f, y + 2.6f, y + 3.2f, 25.5f, 26.5f);
        Vol(p, "StopVorla", "stopVorla", -13.5f, -11.5f, g, g + 3f, -9.8f, -8.5f);
        Vol(p, "TriggerBats", "TriggerBats", -4f, -1.5f, a, a + 2.5f, -6f, -3.6f);
        Vol(p, "DeactivatePallith", "deactivatePallith", 4.2f, 5.5f, u, u + 3f, 6f, 8f);
        // The frights of the basement: the face over the cellar stair, the heads in the prison cell.
        Vol(p, "MomFaceTrigger", "MomFaceTrigger", -13.4f, -10.6f, b, g + 3f, 4.5f, 6.5f);
        Vol(p, "MomHeadTrigger", "resetFloorTrigger", -13.5f, -6.5f, b, b + 3f, -8f, 0f);
        Vol(p, "HeadPictureVolume", "HeadPictureVolume", -13.8f, -6.2f, b, b + 3f, -9.8f, 1.6f);
        // The well: the drop arms the fall timer; the landing at the bottom plays its sound once.
        Vol(p, "StratFallTimer", "stratFallTimer", -1.4f, 1.4f, y - 1f, y + 1f, 24.6f, 27.4f);
        Vol(p, "PlayerLandBR", "playerLandBR", -1.4f, 1.4f, b, b + 1f, 24.6f, 27.4f);
        Vol(p, "FadeBGsoundsBR", "fadeBGsoundsBR", -1.4f, 1.4f, b, b + 2f, 24.6f, 27.4f);
        // Room tones: where the house's tone gives way to the cellar's and the tunnel's.
        // Each fade works one way, so each passage has one at either end.
        Vol(p, "FadeBGsoundsCellarDown", "fadeBGsounds", -13.5f, -10.5f, b, b + 3f, 9.6f, 11.8f);
        Vol(p, "FadeBGsoundsCellarUp", "fadeBGsounds", -12.5f, -10.5f, g, g + 3f, 2.1f, 2.45f);
        Vol(p, "FadeBGsoundsTunnelIn", "fadeBGsounds", -1.4f, 1.4f, b, b + 3f, 12.2f, 13.5f);
        Vol(p, "FadeBGsoundsTunnelOut", "fadeBGsounds", -1.4f, 1.4f, b, b + 3f, 10.2f, 11.8f);
        // Night sounds: louder just outside each way out, softer just inside.
        Vol(p, "NightSoundHighWindow", "TriggerNightSoundHigh", -17f, -14.3f, y, y + 3f, -6f, -2f);
        Vol(p, "NightSoundLowWindow", "TriggerNightSoundLow", -13.7f, -11.5f, g, g + 3f, -6f, -2f);
        Vol(p, "NightSoundHighBack", "TriggerNightSoundHigh", -4f, 2f, g, g + 3f, 10.3f, 12f);
        Vol(p, "NightSoundLowBack", "TriggerNightSoundLow", -3.8f, -0.2f, g, g + 3f, 8f, 9.8f);
        Vol(p, "NightSoundHighGarage", "TriggerNightSoundHigh", 16.5f, 21.5f, y, y + 3f, -12f, -10.2f);
        Vol(p, "NightSoundLowGarage", "TriggerNightSoundLow", 16.5f, 21.5f, g, g + 3f, -9.8f, -8.5f);
        Vol(p, "TriggerForestSound", "triggerForestSound", -29.5f, 29.5f, y, y + 3f, 38f, 43.5f);
        // Creaking floor boards: the normal set, and the set of the extreme level.
        Vol(p, "KnarrandeGolv1", "KnarrandeGolv", -1f, 1f, u, u + 1f, -2f, 2f);
        Vol(p, "KnarrandeGolv2", "KnarrandeGolv", -1.5f, 1.5f, g, g + 1f, -6f, -4.5f);
        Vol(p, "KnarrandeGolv3", "KnarrandeGolv", 4.3f, 5.8f, u, u + 1f, -8f, -6f);
        Vol(p, "KnarrandeGolvExtreme1", "KnarrandeGolvExtreme", -1f, 1f, u, u + 1f, -2f, 2f);
        Vol(p, "KnarrandeGolvExtreme2", "KnarrandeGolvExtreme", -1.5f, 1.5f, g, g + 1f, -6f, -4.5f);
        Vol(p, "KnarrandeGolvExtreme3", "KnarrandeGolvExtreme", 4.3f, 5.8f, u, u + 1f, -8f, -6f);
        Vol(p, "KnarrandeGolvExtreme4", "KnarrandeGolvExtreme", 6f, 8f, g, g + 1f, -7f, -5.5f);
        Vol(p, "KnarrandeGolvExtreme5", "KnarrandeGolvExtreme", -8f, -5f, b, b + 1f, 5f, 7f);
        // Under the whole plot: anything that falls out of the house is sent back.
        Vol(p, "ResetFloor", "resetfloor", -60f, 60f, 3f, 6f, -60f, 70f, "resetfloor");
    }
}
