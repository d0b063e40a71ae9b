using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Draws a mesh at its object's transform with a material. A static renderer (house geometry
/// that never moves) is merged by the renderer into few large meshes per material.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh mesh;
    private Material _shared;
    private bool _ownsMaterial;
    private bool _enabled = true;
    /// <summary>Never moves after the scene is built; drawn from merged meshes.</summary>
    public bool isStatic;

    /// <summary>Bumped when something that changes a merged mesh changes (enabled, mesh, material).</summary>
    internal int staticVersion;

    public bool enabled
    {
        get => _enabled;
        set { if (_enabled == value) return; _enabled = value; staticVersion++; }
    }

    /// <summary>The material as authored, shared with other renderers.</summary>
    public Material sharedMaterial
    {
        get => _shared;
        set { _shared = value; _ownsMaterial = false; staticVersion++; }
    }

    /// <summary>This renderer's own material, copied from the shared one on first use (fades, tints).</summary>
    public Material material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = _shared == null ? new Material() : new Material(_shared) { name = _shared.name + " (Instance)" };
                _ownsMaterial = true;
                staticVersion++;
            }
            return _shared;
        }
        set => sharedMaterial = value;
    }

    /// <summary>Whether the renderer draws now: enabled, with a mesh, on an active object.</summary>
    public bool isVisible => _enabled && mesh != null && gameObject != null && gameObject.activeInHierarchy && !IsDestroyed;

    /// <summary>The mesh's extent in world space.</summary>
    public Bounds bounds => mesh == null ? new Bounds(transform.position, Vector3.Zero) : mesh.WorldBounds(transform.localToWorldMatrix);

    internal override void EngineAttach() => gameObject.scene?.System<RenderWorld>().Add(this);
    internal override void EngineDetach() => gameObject.scene?.GetSystem<RenderWorld>()?.Remove(this);
    internal override void EngineEnabledChanged(bool live) => staticVersion++;

    protected internal override void OnCloned(Component original)
    {
        // A copy asks for its own material again rather than sharing the original's own copy.
        _ownsMaterial = false;
    }
}
