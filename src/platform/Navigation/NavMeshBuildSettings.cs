namespace Creakhouse.Platform;

/// <summary>
/// How the walkable grid is baked: the size of a cell and the walker it is made for. A cell is
/// walkable when its surface is flat enough, there is head room for the walker above it, and it
/// lies at least the walker's radius from any edge or wall.
/// </summary>
public sealed record NavMeshBuildSettings
{
    /// <summary>Edge of one grid cell in metres.</summary>
    public float cellSize { get; init; } = 0.2f;
    /// <summary>Walker radius: walkable cells keep this far from walls and edges.</summary>
    public float agentRadius { get; init; } = 0.3f;
    /// <summary>Head room needed above a walkable surface.</summary>
    public float agentHeight { get; init; } = 1.6f;
    /// <summary>Highest step between neighbouring cells that still joins them (stairs).</summary>
    public float agentClimb { get; init; } = 0.35f;
    /// <summary>Steepest walkable surface, degrees.</summary>
    public float agentSlope { get; init; } = 45f;
    /// <summary>Largest height difference inside one merged walkable rectangle.</summary>
    public float mergeTolerance { get; init; } = 0.04f;

    public static NavMeshBuildSettings Default { get; } = new();
}
