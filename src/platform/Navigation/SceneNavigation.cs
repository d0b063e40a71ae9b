namespace Creakhouse.Platform;

public sealed partial class Scene
{
    /// <summary>This scene's navigation: the baked walkable area, its agents and obstacles (made on first use).</summary>
    public NavMesh Navigation => System<NavMesh>();
}
