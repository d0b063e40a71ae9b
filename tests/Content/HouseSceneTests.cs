using Xunit;
using Creakhouse.Game.Content;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;

namespace Creakhouse.Tests.Content;

public class HouseSceneTests
{
    [Fact]
    public void The_house_scene_loads_and_hands_the_player_control()
    {
        var e = GameRun.Start(GameContent.HouseScene, SettingsStore.InMemory(), seed: 3);
        var player = e.scene.FindAllByName("Player").Single();
        Assert.False(player.activeSelf, "The player waits switched off when the house has just loaded.");
        Assert.True(e.AdvanceUntil(() => player.activeInHierarchy, 5f), "The start hands the player control within moments.");
        Assert.NotNull(e.scene.Find("Main Camera"));
        e.Advance(1f);
        float feet = player.transform.position.Y;
        Assert.True(MathF.Abs(feet - Creakhouse.Game.Content.House.HouseLevels.Upper) < 0.3f,
            $"The player stands on the bedroom floor where he gets control, but his feet are at {feet}.");
    }
}
