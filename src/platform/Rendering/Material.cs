using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// How a surface is drawn: a shader by name ("opaque", "transparent" with alpha blending,
/// "unlit"), colours by property name (<see cref="color"/> is "_Color"), a main texture with
/// offset and scale, and a render queue (lower draws first). Renderers share a material unless
/// one asks for its own copy through <see cref="MeshRenderer.material"/>.
/// </summary>
public sealed class Material
{
    public const string Opaque = "opaque";
    public const string Transparent = "transparent";
    public const string Unlit = "unlit";
    public const string ColorProperty = "_Color";
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    public string name;
    private string _shader = Opaque;
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();
    private int? _renderQueue;

    public Texture2D mainTexture;
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;

    public Material(string shader = Opaque, Color? color = null, string name = null)
    {
        this.shader = shader;
        this.name = name ?? shader;
        _colors[ColorProperty] = color ?? Color.white;
    }

    /// <summary>A copy with its own colours, texture placement and queue.</summary>
    public Material(Material source)
    {
        name = source.name;
        _shader = source._shader;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        _renderQueue = source._renderQueue;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
    }

    /// <summary>The shader name; an unknown name draws as "opaque".</summary>
    public string shader
    {
        get => _shader;
        set => _shader = value is Transparent or Unlit ? value : Opaque;
    }

    public bool isTransparent => _shader == Transparent;

    /// <summary>Draw order: opaque 2000, transparent 3000 unless set.</summary>
    public int renderQueue
    {
        get => _renderQueue ?? (isTransparent ? TransparentQueue : OpaqueQueue);
        set => _renderQueue = value;
    }

    public Color color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }

    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.white;
    public void SetColor(string property, Color value) => _colors[property] = value;
    public bool HasProperty(string property) => _colors.ContainsKey(property) || _floats.ContainsKey(property);

    public float GetFloat(string property) => _floats.TryGetValue(property, out var f) ? f : 0f;
    public void SetFloat(string property, float value) => _floats[property] = value;

    public override string ToString() => $"Material({name}, {_shader})";
}
