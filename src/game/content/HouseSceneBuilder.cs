using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the house scene (for now the test level, until the house is built).</summary>
public static class HouseSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GameController");
        TestLevel.TestLevelBuilder.Build(scene);
    }
}
