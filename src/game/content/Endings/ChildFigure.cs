using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Endings;

/// <summary>
/// The pale child of the second ending: a picture painted in code (a small girl in a nightdress holding her
/// teddy, glowing at the edges) on an upright quad turned to the camera, in a see-through material whose
/// alpha the ending lowers; a faint cold light beside her dims with her.
/// </summary>
internal static class ChildFigure
{
    public const int Width = 128, Height = 256;
    public static readonly Vector2 Size = new(1.05f, 2.1f);
    private static readonly Color Pale = new(0.78f, 0.88f, 1f, 1f), Bear = new(0.72f, 0.6f, 0.48f, 1f);

    public static GameObject Build(Scene scene, Transform parent, Vector3 feet, Vector3 seenFrom)
    {
        var go = scene.CreateObject("PallithTexture", parent);
        go.transform.position = feet;
        go.transform.eulerAngles = new Vector3(0f, EndingStage.YawTowards(seenFrom, feet), 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Quad(new Vector3(0f, Size.Y / 2f, 0f), Size).Build("PallithQuad");
        r.sharedMaterial = new Material(Material.Transparent, new Color(1f, 1f, 1f, 1f), "pallith") { mainTexture = Paint() };

        var glow = go.CreateChild("ChildGlow");
        glow.transform.localPosition = new Vector3(0f, 1.1f, -0.9f);
        var light = glow.AddComponent<Light>();
        light.type = LightType.Point; light.color = new Color(0.6f, 0.75f, 1f, 1f); light.intensity = 1.2f; light.range = 4.5f;
        var follow = go.AddComponent<GlowWithFigure>();
        follow.figure = r;
        follow.glow = light;
        follow.brightest = light.intensity;
        return go;
    }

    /// <summary>The picture: shapes by distance, solid inside, a soft halo outside.</summary>
    public static Texture2D Paint()
    {
        var tex = new Texture2D(Width, Height, "Pallith") { repeat = false };
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float body = Body(p), bear = Teddy(p);
                float inside = Math.Clamp(1f - body / 1.5f, 0f, 1f);
                float halo = body > 0f ? 0.45f * MathF.Exp(-body / 7f) : 0f;
                // Brighter towards her edges, as if lit from within and thinning out.
                float rim = Math.Clamp(1f + body / 10f, 0f, 1f);
                var c = Pale;
                float shade = 0.72f + 0.28f * rim;
                if (bear < 0f) { c = Bear; shade = 0.8f; }
                float a = MathF.Max(inside * (0.78f + 0.22f * rim), halo);
                // The shapes are drawn with y up; the picture's rows run from the top.
                tex.SetPixel(x, Height - 1 - y, new Color(c.r * shade, c.g * shade, c.b * shade, a));
            }
        tex.Apply();
        return tex;
    }

    // Signed distance (pixels; negative inside) to the girl: head, hair, nightdress, arms, legs and the bear.
    private static float Body(Vector2 p)
    {
        float d = Circle(p, new(64, 214), 19);
        d = MathF.Min(d, Circle(p, new(64, 220), 21) + MathF.Max(0f, 210 - p.Y) * 0.5f);   // hair round the head
        d = MathF.Min(d, Capsule(p, new(56, 215), new(50, 168), 7));                         // hair down her back
        d = MathF.Min(d, Capsule(p, new(72, 215), new(78, 168), 7));
        d = MathF.Min(d, Capsule(p, new(64, 196), new(64, 186), 7));                         // neck
        d = MathF.Min(d, Dress(p));
        d = MathF.Min(d, Capsule(p, new(52, 56), new(53, 10), 6));                           // legs
        d = MathF.Min(d, Capsule(p, new(76, 56), new(75, 10), 6));
        d = MathF.Min(d, Capsule(p, new(42, 180), new(46, 140), 6));                         // arms round the bear
        d = MathF.Min(d, Capsule(p, new(86, 180), new(82, 140), 6));
        return MathF.Min(d, Teddy(p));
    }

    private static float Teddy(Vector2 p)
    {
        float d = Circle(p, new(64, 140), 15);
        d = MathF.Min(d, Circle(p, new(64, 163), 10));
        d = MathF.Min(d, Circle(p, new(56, 171), 4.5f));
        return MathF.Min(d, Circle(p, new(72, 171), 4.5f));
    }

    // A nightdress that widens from the shoulders to the hem.
    private static float Dress(Vector2 p)
    {
        const float top = 190, hem = 50;
        float t = Math.Clamp((top - p.Y) / (top - hem), 0f, 1f);
        float half = 22f + 26f * t * t;
        float dx = MathF.Abs(p.X - 64f) - half;
        float dy = MathF.Max(p.Y - top, hem - p.Y);
        return MathF.Max(dx, dy);
    }

    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    }
}

/// <summary>Keeps the child's glow as strong as she is visible, so nothing lights the porch once she is gone.</summary>
public sealed class GlowWithFigure : Behaviour
{
    public MeshRenderer figure;
    public Light glow;
    public float brightest = 1f;

    protected override void LateUpdate()
    {
        if (figure == null || !Alive(glow)) return;
        glow.intensity = brightest * Math.Clamp(figure.material.color.a, 0f, 1f);
    }
}
