namespace Creakhouse.Platform;

public enum LightType { Point, Spot, Directional }

/// <summary>
/// A light at its object's transform (a spot and a directional light shine along +Z). The
/// renderer lights each surface with the few strongest lights that reach it, plus the ambient.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>Distance in metres at which a point or spot light has faded to nothing.</summary>
    public float range = 10f;
    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float spotAngle = 30f;

    protected internal override void OnEnable() => Scene.System<RenderWorld>().Add(this);
    protected internal override void OnDisable() => Scene.GetSystem<RenderWorld>()?.Remove(this);

    internal override void SceneChanged(Scene from, Scene to)
    {
        from.GetSystem<RenderWorld>()?.Remove(this);
        if (liveEnabled) to.System<RenderWorld>().Add(this);
    }
}
