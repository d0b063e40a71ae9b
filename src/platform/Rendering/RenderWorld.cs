namespace Creakhouse.Platform;

/// <summary>
/// What a scene has to draw: its mesh renderers, cameras and lights, kept as they join and
/// leave. The desktop renderer reads it; game code reaches it through the components.
/// </summary>
public sealed class RenderWorld : SceneSystem
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<Camera> _cameras = new();
    private readonly HashSet<MeshRenderer> _rendererSet = new(ReferenceEqualityComparer.Instance);

    /// <summary>Bumped when a renderer joins or leaves (the static merge watches it).</summary>
    public int membershipVersion { get; private set; }

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Light> Lights => _lights;

    internal void Add(MeshRenderer r) { if (_rendererSet.Add(r)) { _renderers.Add(r); membershipVersion++; } }
    internal void Remove(MeshRenderer r) { if (_rendererSet.Remove(r)) { _renderers.Remove(r); membershipVersion++; } }
    internal void Add(Light l) { if (!_lights.Contains(l)) _lights.Add(l); }
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Remove(Camera c) => _cameras.Remove(c);

    /// <summary>The enabled camera on an active object with the highest depth (later in scene order on a tie).</summary>
    public Camera DrawingCamera()
    {
        Camera best = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
            if (best == null || c.depth > best.depth || (c.depth == best.depth && c.gameObject.order > best.gameObject.order)) best = c;
        }
        return best;
    }

    public override void Unload() { _renderers.Clear(); _rendererSet.Clear(); _lights.Clear(); _cameras.Clear(); }
}
