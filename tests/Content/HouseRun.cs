using Creakhouse.Game.Content.House;

namespace Creakhouse.Tests.Content;

/// <summary>The house plan, built once for the content tests (it is the same every build).</summary>
internal static class HouseRun
{
    private static readonly Lazy<HousePlan> _plan = new(HouseLayout.Build);
    public static HousePlan Plan => _plan.Value;
}
