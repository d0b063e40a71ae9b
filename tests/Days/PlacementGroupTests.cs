/*
 * Loads the house scene once for each placement group and checks that its members are active, show
 * meshes and can be reached, while those of the other groups stay inactive. Reach is judged on a
 * grid made from the house plan, not by moving a player. The rows share that grid.
 */
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Content;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>Each placement group, loaded as a game would, shows every tool within the player's reach.</summary>
public class PlacementGroupTests
{
    /// <summary>
    /// Flooded once, on first use, from where the player spawns. The flood has to come before
    /// Reached is asked.
    /// </summary>
    private static readonly Lazy<WalkableGrid> Floor = new(() =>
    {
        var grid = new WalkableGrid(HouseRun.Plan);
        grid.Flood(HouseRun.Plan.Marker("PlayerSpawn").position);
        return grid;
    });

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 4)]
    public void Every_member_of_the_group_is_out_and_within_reach(int group, int members)
    {
        var e = GameRun.Start(GameContent.HouseScene, before: s => s.SetInt(SettingsKeys.randomNR, group));
        var days = e.scene.FindFirst<startNewDay>();
        var shown = days.PlacementGroup(group);
        // Without this count an empty group would pass, as the loop below would check nothing.
        Assert.Equal(members, shown.Length);
        foreach (var member in shown)
        {
            Assert.True(member.activeInHierarchy, $"{member.name} of group {group} is switched on.");
            var tools = member.GetComponentsInChildren<MeshRenderer>();
            Assert.True(tools.Length > 0, $"{member.name} shows its tools.");
            Assert.True(Floor.Value.Reached(member.transform.position, 2.0f, 3.0f, 0.3f), $"{member.name} at {member.transform.position} is within the player's reach.");
        }
        for (int other = 1; other <= startNewDay.PlacementGroupCount; other++)
            if (other != group) Assert.All(days.PlacementGroup(other), m => Assert.False(m.activeInHierarchy, $"{m.name} of another group stays away."));
    }
}
