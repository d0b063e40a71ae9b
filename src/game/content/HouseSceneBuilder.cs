using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Items;
using Creakhouse.Game.Content.Puzzles;
using Creakhouse.Game.Content.Maniac;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the house scene "Scene" from the house plan (docs/house.md), with the Hunter, the second enemy and the day cycle in it.</summary>
public static class HouseSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The sound layers that play from the start take longest to make: begun now, they are made while the house is built.
        Sounds.SoundLibrary.PrepareInBackground(Sounds.SoundRig.HouseLayers);
        Sounds.SoundLibrary.NoteHandedOut();
        try { BuildParts(scene); }
        finally { Sounds.SoundRig.PrepareHeld(Sounds.SoundLibrary.HandedOut()); }
    }

    private static void BuildParts(Scene scene)
    {
        var house = HouseBuilder.Build(scene, HouseLayout.Build());
        var hunter = HunterPlacement.Place(scene, house);
        var days = DaysBuilder.Build(scene, house, hunter);
        ManiacPlacement.Place(scene, house, days);
        HouseSenses.Build(scene, house, hunter);
        UseTargetsBuilder.Build(scene, house, hunter);
        var bench = WeaponsBuilder.Place(scene, house);
        PuzzlesBuilder.Build(scene, house, hunter);
        ItemsBuilder.Build(scene, house, hunter);
        FloorHoleBuilder.Build(scene, house);
        WeaponsBuilder.Arm(scene, house, hunter, days, bench);
        TrapBuilder.Build(scene, house, hunter, days);
        FrontDoorBuilder.Build(scene, days);
        HouseDoors.Build(scene, house, hunter.root);
        HouseWardrobeDoors.Build(scene, house);
        HouseLocker.Build(scene, house);
        HouseCrawl.Build(scene, house, hunter);
        HouseHiding.Build(scene, house, hunter, days);
        HouseMachines.Build(scene, house, hunter);
        PuzzlesBuilder.Wire(house);
        ScaresBuilder.Build(scene, house, hunter);
        HunterLooks.Build(scene, house, hunter, days);
        Sounds.CaptionRig.Build(scene, hunter.root);
    }
}
