using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the house scene "Scene" from the house plan (docs/house.md).</summary>
public static class HouseSceneBuilder
{
    public static void Build(Scene scene) => HouseBuilder.Build(scene, HouseLayout.Build());
}
