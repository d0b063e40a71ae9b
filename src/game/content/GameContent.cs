using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Registers the game's three scenes with the engine, each with the builder that fills it.</summary>
public static class GameContent
{
    public const string MenuScene = "Menu";
    public const string HouseScene = "Scene";
    public const string EndSceneName = "EndScene";

    public static void Register(Engine engine)
    {
        // A new engine is a new run of the game: the process-wide look sensitivity starts unset.
        Common.saveSensitivityData.Bind(engine.Settings);
        engine.Input.bindings = Common.Controls.NewBindings();
        // The interface size is the player's option, read whenever a layout needs it.
        Common.PlayerOptions.BindInterfaceSize(engine);
        engine.RegisterScene(MenuScene, 0, MenuSceneBuilder.Build);
        engine.RegisterScene(HouseScene, 1, HouseSceneBuilder.Build);
        engine.RegisterScene(EndSceneName, 2, EndSceneBuilder.Build);
        // A plain level for the player's own tests; it keeps its name when the house replaces it.
        engine.RegisterScene(TestLevel.TestLevelBuilder.SceneName, 3, TestLevel.TestLevelBuilder.Build);
    }
}
