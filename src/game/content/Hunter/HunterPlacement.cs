using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>
/// Puts the Hunter into the house at "VorlaStartPos", her brain switched off until the start hands the
/// player control, and sets her references to the house's own objects (the game controller, the player,
/// the approach points and the places a pulled-out player is put).
/// </summary>
public static class HunterPlacement
{
    public static HunterBuilder Place(Scene scene, HouseScene house)
    {
        house.points.TryGetValue("VorlaStartPos", out var start);
        var at = start != null ? start.transform.position : System.Numerics.Vector3.Zero;
        var yaw = start != null ? start.transform.eulerAngles.Y : 0f;
        var rig = HunterBuilder.Build(scene, at, yaw);
        var brain = rig.brain;
        brain.enabled = false;
        brain.gameController = house.gameController;
        brain.Player = house.player?.player;
        Transform Point(string name) => house.points.TryGetValue(name, out var go) ? go.transform : null;
        brain.nav1 = Point("Nav1");
        brain.bedtargetTemp1 = Point("BedTarget1");
        brain.bedtargetTemp2 = Point("BedTarget2");
        brain.bedtargetTemp3 = Point("BedTarget3");
        brain.coffintargetTemp4 = Point("CoffinTarget4");
        brain.coffintargetTempBY = Point("CoffinTargetBY");
        brain.cartargetTemp = Point("CarTarget");
        brain.PlayerCoffinPos = Point("PlayerCoffinPos");
        brain.PlayerCoffinBYPos = Point("PlayerCoffinBYPos");
        brain.PlayerCarPos = Point("PlayerCarPos");
        brain.playerSounds = house.soundEffects;
        return rig;
    }
}
