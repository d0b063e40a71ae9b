using Creakhouse.Game.Content.Endings;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>
/// Builds the ending scene "EndScene" (docs/endings.md): the house seen from its front yard at night,
/// the two endings' figures and cameras, the black screen and the caption, the music and the night's
/// sounds, and `startEndScene`, which picks the ending and plays it.
/// </summary>
public static class EndSceneBuilder
{
    public static void Build(Scene scene)
    {
        var plan = HouseLayout.Build();
        HouseBuilder.BuildScenery(scene, plan);
        var stage = new EndingStage(plan);
        EndingNight.Build(scene, stage);
        EndingSets.Build(scene, stage);
    }
}
