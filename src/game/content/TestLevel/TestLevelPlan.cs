using System.Numerics;

namespace Creakhouse.Game.Content.TestLevel;

/// <summary>
/// Where everything of the test level stands (metres, +Z forward from the spawn, +X right, floor
/// top at 0). Boxes are given by their lower and upper corners.
/// </summary>
public static class TestLevelPlan
{
    public static readonly Vector3 Spawn = new(0f, 0f, 0f);

    public static readonly Vector3 GolvMin = new(-20f, -1f, -30f), GolvMax = new(20f, 0f, 10f);
    public static readonly Vector3 GrusMin = new(-20f, -1f, 10f), GrusMax = new(20f, 0f, 30f);
    /// <summary>A wall across the right-hand side, 15 m from the spawn.</summary>
    public static readonly Vector3 WallMin = new(15f, 0f, -30f), WallMax = new(15.5f, 3f, 30f);
    /// <summary>A step 0.3 m high (below the mover's step offset), 4 m in front of the spawn to the left.</summary>
    public static readonly Vector3 StepMin = new(-6f, 0f, 4f), StepMax = new(-3f, 0.3f, 7f);

    /// <summary>The stair: 40 steps of 0.25 m rise and 0.35 m going, up to the ledge at 10 m.</summary>
    public const int StairSteps = 40;
    public const float StairRise = 0.25f, StairGoing = 0.35f, StairStartZ = -2f;
    public const float StairMinX = -10f, StairMaxX = -7f;
    public static (Vector3 min, Vector3 max) StairStep(int i) =>
        (new Vector3(StairMinX, 0f, StairStartZ - StairGoing * (i + 1)), new Vector3(StairMaxX, StairRise * (i + 1), StairStartZ - StairGoing * i));
    public static float StairEndZ => StairStartZ - StairGoing * StairSteps;

    /// <summary>The ledge at the top of the stair: 10 m up, well past a deadly fall.</summary>
    public const float LedgeHeight = 10f;
    public static readonly Vector3 LedgeMin = new(-12f, 0f, -24f), LedgeMax = new(-5f, LedgeHeight, StairStartZ - StairGoing * StairSteps);

    /// <summary>Two terraces 8 m and 4 m high: each drop alone is short, both together are deadly.</summary>
    public const float TerraceHighTop = 8f, TerraceLowTop = 4f;
    public static readonly Vector3 TerraceHighMin = new(2f, 0f, -20f), TerraceHighMax = new(6f, TerraceHighTop, -14f);
    public static readonly Vector3 TerraceLowMin = new(6f, 0f, -20f), TerraceLowMax = new(10f, TerraceLowTop, -14f);

    /// <summary>The doorway line between the boards and the gravel: the room tone cross-fades here.</summary>
    public static readonly Vector3 FaderMin = new(-20f, 0f, 9.5f), FaderMax = new(15f, 3f, 10.5f);
    public static readonly Vector3 NightHighMin = new(-20f, 0f, 20f), NightHighMax = new(15f, 3f, 21f);
    public static readonly Vector3 NightLowMin = new(-20f, 0f, 8f), NightLowMax = new(15f, 3f, 9f);

    /// <summary>Far below the level: a player who walks off its edge is put back at the spawn.</summary>
    public static readonly Vector3 ResetFloorMin = new(-200f, -40f, -200f), ResetFloorMax = new(200f, -20f, 200f);

    /// <summary>Volumes on the edges that arm the deadly-fall timer.</summary>
    public static readonly (string name, Vector3 min, Vector3 max)[] FallTimerVolumes =
    {
        ("LedgeEdge", new Vector3(-6f, LedgeHeight, LedgeMin.Z), new Vector3(-5f, LedgeHeight + 2f, LedgeMax.Z)),
        ("TerraceHighEdge", new Vector3(5f, TerraceHighTop, -20f), new Vector3(6f, TerraceHighTop + 2f, -14f)),
        ("TerraceLowEdge", new Vector3(9f, TerraceLowTop, -20f), new Vector3(10f, TerraceLowTop + 2f, -14f)),
    };
}
