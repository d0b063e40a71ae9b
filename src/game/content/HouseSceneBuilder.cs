using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the house scene (for now a test room).</summary>
public static class HouseSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GameController");
    }
}
