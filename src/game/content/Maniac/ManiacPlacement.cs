using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Puzzles;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Maniac;

/// <summary>
/// Puts the second enemy into the house at "ManiacStartPos" and wires the three volumes of its part of
/// the house: the teleport at the head of the cellar stair, the alert at its foot, and the volume that
/// sends it back from the top once it has been alerted. The end of the day sends it back to its start.
/// </summary>
public static class ManiacPlacement
{
    public static ManiacBuilder Place(Scene scene, HouseScene house, DaysScene days)
    {
        var start = house.points["ManiacStartPos"].transform;
        var rig = ManiacBuilder.Build(scene, start.position, start.eulerAngles.Y);
        rig.brain.gameController = house.gameController;
        rig.brain.player = house.player.player.transform;
        var corner = house.points["ManiacTeleportPoint"].transform;

        var teleport = house.volumes["ManiacTeleportTrigger"].AddComponent<TeleportMonster>();
        teleport.monster = rig.root;
        teleport.teleportPoint = corner;

        var away = house.volumes["ManiacTeleportAway"];
        var back = away.AddComponent<teleportAwayTrigger>();
        back.NOS = rig.root;
        back.teleportPointNOS = corner;
        away.SetActive(false);

        var bats = house.volumes["ManiacBatsTrigger"].AddComponent<batsTrigger>();
        bats.NOS = rig.root;
        bats.nextTrigger = away;
        // Bats burst from the dark over the stair's foot as it is set on him.
        var holder = scene.CreateObject("ManiacBats");
        holder.transform.position = house.volumes["ManiacBatsTrigger"].transform.position + new System.Numerics.Vector3(0f, 1.2f, 0f);
        bats.bats = ScaresBuilder.BatFlock(house, holder, "CellarHall");
        holder.AddComponent<destroyBats>().bats = bats.bats;

        days.endDay.Maniac = rig.root;
        days.endDay.ManiacStartPos = start;
        return rig;
    }
}
