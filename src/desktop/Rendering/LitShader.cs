using System.Numerics;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The scene's shader: ambient and directional light per vertex (the same across a flat face),
/// up to <see cref="MaxLights"/> point or spot lights per pixel (their pools matter), linear fog, a
/// material colour and a tiled texture with offset; unlit surfaces skip the lights. Each mix of
/// point-light count, spots and fog is its own small program, made on first use, so the software
/// GL of CI runs straight code without branches or loops per pixel. Static chunks add their light
/// map (the baked lamps' light, <see cref="LightMap"/>), so most of the house needs no lamp per pixel.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 4;

    // Only what a program uses is passed from vertex to pixel: the software GL interpolates every
    // value passed, for every pixel.
    private const string Vertex = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
#ifdef LIGHTMAP
in vec2 vertexTexCoord2;
out vec2 fragLightUv;
#endif
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 uvTransform;
uniform vec3 ambient;
uniform int dirCount;
uniform vec4 dirColor[4];
uniform vec4 dirDir[4];
#if POINTS > 0 || defined(FOG)
out vec3 fragPosition;
#endif
out vec2 fragTexCoord;
out vec4 fragColor;
#if POINTS > 0
out vec3 fragNormal;
#endif
#ifdef DIRS
out vec3 fragBaseLight;
#endif
void main() {
#if POINTS > 0 || defined(FOG)
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
#endif
    vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
    // Engine textures count rows from the top, engine coordinates from the bottom.
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    fragColor = vertexColor;
#if POINTS > 0 || defined(DIRS)
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
#endif
#if POINTS > 0
    fragNormal = n;
#endif
#ifdef DIRS
    vec3 lit = ambient;
    for (int i = 0; i < dirCount; i++) lit += dirColor[i].rgb * max(dot(n, -dirDir[i].xyz), 0.0);
    fragBaseLight = lit;
#endif
#ifdef LIGHTMAP
    fragLightUv = vertexTexCoord2;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    private const string Fragment = @"
#if POINTS > 0 || defined(FOG)
in vec3 fragPosition;
#endif
in vec2 fragTexCoord;
in vec4 fragColor;
#if POINTS > 0
in vec3 fragNormal;
#endif
#ifdef DIRS
in vec3 fragBaseLight;
#else
uniform vec3 ambient;
#endif
#ifdef LIGHTMAP
in vec2 fragLightUv;
uniform sampler2D texture1;
#endif
uniform sampler2D texture0;
uniform vec4 surfaceColor;
uniform vec3 viewPos;
uniform vec4 fogColor;
uniform vec2 fogRange;
uniform vec4 pointPos[4];
uniform vec4 pointColor[4];
uniform vec4 pointDir[4];
out vec4 finalColor;
void main() {
    vec4 base = texture(texture0, fragTexCoord) * surfaceColor * fragColor;
#ifdef UNLIT
    vec3 rgb = base.rgb;
#else
#ifdef DIRS
    vec3 lit = fragBaseLight;
#else
    vec3 lit = ambient;
#endif
#ifdef LIGHTMAP
    lit += texture(texture1, fragLightUv).rgb * LIGHTMAP;
#endif
#if POINTS > 0
    // The normal is not normalised again: across a flat face it keeps unit length.
    for (int i = 0; i < POINTS; i++) {
        vec3 d = pointPos[i].xyz - fragPosition;
        float d2 = dot(d, d);
        float k = clamp(1.0 - d2 * pointColor[i].w, 0.0, 1.0);
        float inv = inversesqrt(max(d2, 1e-8));
        float att = k * k * max(dot(fragNormal, d), 0.0) * inv;
#ifdef SPOTS
        att *= smoothstep(pointDir[i].w, mix(pointDir[i].w, 1.0, 0.25), dot(-d * inv, pointDir[i].xyz));
#endif
        lit += pointColor[i].rgb * att;
    }
#endif
    vec3 rgb = base.rgb * lit;
#endif
#ifdef FOG
    rgb = mix(fogColor.rgb, rgb, clamp((fogRange.y - length(fragPosition - viewPos)) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0));
#endif
    finalColor = vec4(rgb, base.a);
}";

    private sealed class Program
    {
        public Rl.Shader shader;
        public int color, uv, ambient, dirCount, dirColor, dirDir, viewPos, fogColor, fogRange, pointPos, pointColor, pointDir;
        public long frame = -1;
    }

    // Lit programs by (point lights 0 … 4, directional lights or none, light map, spots, fog), then the two unlit ones (fog or not).
    private readonly Program[] _programs = new Program[(MaxLights + 1) * 16 + 2];
    public Rl.Material material;
    private long _frame;
    private Vector3 _ambient, _eye;
    private Vector4 _fogColor;
    private Vector2 _fogRange;
    private bool _fog;
    private readonly Vector4[] _dirColor = new Vector4[MaxLights], _dirDir = new Vector4[MaxLights];
    private readonly Vector4[] _pos = new Vector4[MaxLights], _col = new Vector4[MaxLights], _dir = new Vector4[MaxLights];

    public LitShader()
    {
        material = Rl.Raylib.LoadMaterialDefault();
        material.Shader = Get(0, false, false, false, false, false).shader;   // fails here, at start, if the GL cannot take it
    }

    private unsafe Program Get(int points, bool dirs, bool spots, bool fog, bool lightMap, bool unlit)
    {
        int key = unlit ? (MaxLights + 1) * 16 + (fog ? 1 : 0) : points * 16 + (dirs ? 8 : 0) + (lightMap ? 4 : 0) + (spots ? 2 : 0) + (fog ? 1 : 0);
        var p = _programs[key];
        if (p != null) return p;
        string defines = "#version 330\n" + $"#define POINTS {(unlit ? 0 : points)}\n" + (spots && !unlit ? "#define SPOTS\n" : "") + (fog ? "#define FOG\n" : "") + (unlit ? "#define UNLIT\n" : "") + (dirs && !unlit ? "#define DIRS\n" : "")
            + (lightMap && !unlit ? $"#define LIGHTMAP {LightMap.Bright.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture)}\n" : "");
        var shader = Rl.Raylib.LoadShaderFromMemory(defines + Vertex, defines + Fragment);
        if (shader.Id == 0 || shader.Id == Rl.Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("the scene shader did not compile");
        shader.Locs[(int)Rl.ShaderLocationIndex.MatrixModel] = Rl.Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)Rl.ShaderLocationIndex.MatrixNormal] = Rl.Raylib.GetShaderLocation(shader, "matNormal");
        int L(string n) => Rl.Raylib.GetShaderLocation(shader, n);
        p = new Program
        {
            shader = shader, color = L("surfaceColor"), uv = L("uvTransform"), ambient = L("ambient"), dirCount = L("dirCount"),
            dirColor = L("dirColor"), dirDir = L("dirDir"), viewPos = L("viewPos"), fogColor = L("fogColor"), fogRange = L("fogRange"),
            pointPos = L("pointPos"), pointColor = L("pointColor"), pointDir = L("pointDir"),
        };
        _programs[key] = p;
        return p;
    }

    /// <summary>Values that hold for the whole frame: ambient, fog and the eye.</summary>
    public void SetFrame(RenderSettings settings, Vector3 eyeRaylib, float farClip)
    {
        _frame++;
        var amb = settings?.ambientLight ?? new Platform.Color(0.2f, 0.2f, 0.2f);
        _ambient = new Vector3(amb.r, amb.g, amb.b);
        _eye = eyeRaylib;
        _fog = settings?.fog ?? false;
        var fc = settings?.fogColor ?? Platform.Color.black;
        _fogColor = new Vector4(fc.r, fc.g, fc.b, 1f);
        _fogRange = new Vector2(settings?.fogStartDistance ?? 0f, settings?.fogEndDistance ?? farClip);
    }

    /// <summary>Picks the program for one draw and sets its values: colour, texture placement, light map (none when its id is 0) and its lights (directional ones first); returns how many lights it works out per pixel.</summary>
    public unsafe int SetDraw(Platform.Material m, Rl.Texture2D texture, Rl.Texture2D lightMap, ReadOnlySpan<Light> lights)
    {
        bool unlit = m.shader == Platform.Material.Unlit;
        int n = Math.Min(lights.Length, MaxLights), dirs = 0, points = 0;
        bool spots = false;
        if (!unlit)
            for (int i = 0; i < n; i++)
            {
                var l = lights[i];
                var c = new Vector4(l.color.r * l.intensity, l.color.g * l.intensity, l.color.b * l.intensity, 0f);
                if (l.type == LightType.Directional)
                {
                    _dirColor[dirs] = c;
                    _dirDir[dirs++] = new Vector4(RaylibSpace.Direction(l.transform.forward), 0f);
                    continue;
                }
                float r = MathF.Max(l.range, 0.01f);
                c.W = 1f / (r * r);
                _col[points] = c;
                _pos[points] = new Vector4(RaylibSpace.Point(l.transform.position), 0f);
                // A point light's cone takes in every direction.
                float cos = l.type == LightType.Spot ? MathF.Cos(Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * Mathx.Deg2Rad) : -2f;
                spots |= l.type == LightType.Spot;
                _dir[points++] = new Vector4(RaylibSpace.Direction(l.transform.forward), cos);
            }
        var p = Get(points, dirs > 0, spots, _fog, lightMap.Id != 0, unlit);
        var s = p.shader;
        if (p.frame != _frame)
        {
            p.frame = _frame;
            Rl.Raylib.SetShaderValue(s, p.ambient, _ambient, Rl.ShaderUniformDataType.Vec3);
            Rl.Raylib.SetShaderValue(s, p.viewPos, _eye, Rl.ShaderUniformDataType.Vec3);
            Rl.Raylib.SetShaderValue(s, p.fogColor, _fogColor, Rl.ShaderUniformDataType.Vec4);
            Rl.Raylib.SetShaderValue(s, p.fogRange, _fogRange, Rl.ShaderUniformDataType.Vec2);
        }
        var col = m.color;
        Rl.Raylib.SetShaderValue(s, p.color, new Vector4(col.r, col.g, col.b, col.a), Rl.ShaderUniformDataType.Vec4);
        Rl.Raylib.SetShaderValue(s, p.uv, new Vector4(m.mainTextureScale.X, m.mainTextureScale.Y, m.mainTextureOffset.X, m.mainTextureOffset.Y), Rl.ShaderUniformDataType.Vec4);
        if (dirs > 0)
        {
            Rl.Raylib.SetShaderValue(s, p.dirCount, dirs, Rl.ShaderUniformDataType.Int);
            Rl.Raylib.SetShaderValueV(s, p.dirColor, _dirColor, Rl.ShaderUniformDataType.Vec4, dirs);
            Rl.Raylib.SetShaderValueV(s, p.dirDir, _dirDir, Rl.ShaderUniformDataType.Vec4, dirs);
        }
        if (points > 0)
        {
            Rl.Raylib.SetShaderValueV(s, p.pointPos, _pos, Rl.ShaderUniformDataType.Vec4, points);
            Rl.Raylib.SetShaderValueV(s, p.pointColor, _col, Rl.ShaderUniformDataType.Vec4, points);
            Rl.Raylib.SetShaderValueV(s, p.pointDir, _dir, Rl.ShaderUniformDataType.Vec4, points);
        }
        material.Shader = s;
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = Rl.Color.White;
        // The second map is bound as texture1.
        material.Maps[(int)Rl.MaterialMapIndex.Metalness].Texture = unlit ? default : lightMap;
        return unlit ? 0 : points;
    }

    public void Dispose()
    {
        foreach (var p in _programs) if (p != null) Rl.Raylib.UnloadShader(p.shader);
        Array.Clear(_programs);
    }
}
