using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the house scene "Scene" from the house plan (docs/house.md), with the Hunter in it.</summary>
public static class HouseSceneBuilder
{
    public static void Build(Scene scene) => HunterPlacement.Place(scene, HouseBuilder.Build(scene, HouseLayout.Build()));
}
