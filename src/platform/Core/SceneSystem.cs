namespace Creakhouse.Platform;

/// <summary>
/// A per-scene engine service (physics world, navigation, animation, rendering data). One
/// instance lives per loaded scene; the engine calls its hooks at fixed points of the frame.
/// </summary>
public abstract class SceneSystem
{
    public Scene scene { get; internal set; }
    public Engine engine => scene.engine;

    /// <summary>Hook order among systems: lower runs first (physics 100, navigation 200, animation 300, audio 900).</summary>
    public virtual int Order => 500;

    /// <summary>After every FixedUpdate of a physics step (the world step and trigger calls go here).</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>Before the Update phase (agents move here).</summary>
    public virtual void PreUpdate(float dt) { }
    /// <summary>After Update and the timed sequences, before LateUpdate (clips are sampled here).</summary>
    public virtual void PostUpdate(float dt) { }
    /// <summary>After LateUpdate, before the frame is drawn.</summary>
    public virtual void EndFrame(float dt) { }
    /// <summary>The scene is being replaced.</summary>
    public virtual void Unload() { }
}

/// <summary>The points of the frame at which the engine calls every system, named after the hook each calls.</summary>
internal enum SystemHook { PreUpdate, PostUpdate, EndFrame, FixedStep }
