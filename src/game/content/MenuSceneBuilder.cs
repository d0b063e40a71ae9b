using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the main menu scene.</summary>
public static class MenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("MenuRoot");
    }
}
