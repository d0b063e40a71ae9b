namespace Creakhouse.Platform;

public sealed partial class Scene
{
    /// <summary>This scene's physics world, made on first use.</summary>
    public PhysicsWorld Physics => System<PhysicsWorld>();
}
