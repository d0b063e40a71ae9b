using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the ending scene.</summary>
public static class EndSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("EndRoot");
    }
}
