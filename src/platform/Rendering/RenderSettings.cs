namespace Creakhouse.Platform;

/// <summary>Per-scene look of the air: distance fog and the ambient light.</summary>
public sealed class RenderSettings : SceneSystem
{
    public bool fog;
    public Color fogColor = new(0.05f, 0.05f, 0.06f, 1f);
    /// <summary>Distance where the fog starts and where it hides everything (linear fog).</summary>
    public float fogStartDistance = 5f;
    public float fogEndDistance = 40f;
    public Color ambientLight = new(0.12f, 0.12f, 0.14f, 1f);

    /// <summary>The settings of a scene, made with defaults on first use.</summary>
    public static RenderSettings Of(Scene scene) => scene.System<RenderSettings>();
}
