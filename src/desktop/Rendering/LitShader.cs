using System.Numerics;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The one shader of the scene: a few point, spot or directional lights per pixel, the ambient,
/// linear distance fog, a material colour and a tiled texture with offset. Unlit surfaces skip
/// the lights. Kept cheap for software GL: at most <see cref="MaxLights"/> lights a draw.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 4;

    private const string Vertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 uvTransform;
out vec3 fragPosition;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;
void main() {
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
    // Engine textures count rows from the top, engine coordinates from the bottom.
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    fragColor = vertexColor;
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    private const string Fragment = @"#version 330
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;
uniform sampler2D texture0;
uniform vec4 surfaceColor;
uniform int unlit;
uniform vec3 ambient;
uniform vec3 viewPos;
uniform vec4 fogColor;
uniform vec3 fogParams;
uniform int lightCount;
uniform vec4 lightPos[4];
uniform vec4 lightColor[4];
uniform vec4 lightDir[4];
out vec4 finalColor;
void main() {
    vec4 base = texture(texture0, fragTexCoord) * surfaceColor * fragColor;
    vec3 rgb = base.rgb;
    if (unlit == 0) {
        vec3 n = normalize(fragNormal);
        if (!gl_FrontFacing) n = -n;
        vec3 lit = ambient;
        for (int i = 0; i < lightCount; i++) {
            vec3 l; float att = 1.0;
            if (lightPos[i].w > 1.5) { l = -lightDir[i].xyz; }
            else {
                vec3 d = lightPos[i].xyz - fragPosition;
                float dist = length(d);
                l = d / max(dist, 1e-4);
                float k = clamp(1.0 - (dist * dist) / (lightColor[i].w * lightColor[i].w), 0.0, 1.0);
                att = k * k;
                if (lightPos[i].w > 0.5) att *= smoothstep(lightDir[i].w, mix(lightDir[i].w, 1.0, 0.25), dot(-l, lightDir[i].xyz));
            }
            lit += lightColor[i].rgb * max(dot(n, l), 0.0) * att;
        }
        rgb *= lit;
    }
    if (fogParams.z > 0.5) {
        float dist = length(fragPosition - viewPos);
        float f = clamp((fogParams.y - dist) / max(fogParams.y - fogParams.x, 1e-3), 0.0, 1.0);
        rgb = mix(fogColor.rgb, rgb, f);
    }
    finalColor = vec4(rgb, base.a);
}";

    public readonly Rl.Shader shader;
    public Rl.Material material;
    private readonly int _color, _uv, _unlit, _ambient, _viewPos, _fogColor, _fogParams, _lightCount, _lightPos, _lightColor, _lightDir;
    private readonly Vector4[] _pos = new Vector4[MaxLights], _col = new Vector4[MaxLights], _dir = new Vector4[MaxLights];

    public unsafe LitShader()
    {
        shader = Rl.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id == 0 || shader.Id == Rl.Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("the scene shader did not compile");
        shader.Locs[(int)Rl.ShaderLocationIndex.MatrixModel] = Rl.Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)Rl.ShaderLocationIndex.MatrixNormal] = Rl.Raylib.GetShaderLocation(shader, "matNormal");
        _color = Loc("surfaceColor"); _uv = Loc("uvTransform"); _unlit = Loc("unlit"); _ambient = Loc("ambient");
        _viewPos = Loc("viewPos"); _fogColor = Loc("fogColor"); _fogParams = Loc("fogParams");
        _lightCount = Loc("lightCount"); _lightPos = Loc("lightPos"); _lightColor = Loc("lightColor"); _lightDir = Loc("lightDir");
        material = Rl.Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    private int Loc(string name) => Rl.Raylib.GetShaderLocation(shader, name);

    /// <summary>Values that hold for the whole frame: ambient, fog and the eye.</summary>
    public void SetFrame(RenderSettings settings, Vector3 eyeRaylib, float farClip)
    {
        var amb = settings?.ambientLight ?? new Platform.Color(0.2f, 0.2f, 0.2f);
        Rl.Raylib.SetShaderValue(shader, _ambient, new Vector3(amb.r, amb.g, amb.b), Rl.ShaderUniformDataType.Vec3);
        Rl.Raylib.SetShaderValue(shader, _viewPos, eyeRaylib, Rl.ShaderUniformDataType.Vec3);
        bool fog = settings?.fog ?? false;
        var fc = settings?.fogColor ?? Platform.Color.black;
        Rl.Raylib.SetShaderValue(shader, _fogColor, new Vector4(fc.r, fc.g, fc.b, 1f), Rl.ShaderUniformDataType.Vec4);
        Rl.Raylib.SetShaderValue(shader, _fogParams, new Vector3(settings?.fogStartDistance ?? 0f, settings?.fogEndDistance ?? farClip, fog ? 1f : 0f), Rl.ShaderUniformDataType.Vec3);
    }

    /// <summary>Values of one draw: surface colour, texture placement, lighting on or off, and its lights.</summary>
    public unsafe void SetDraw(Platform.Material m, Rl.Texture2D texture, ReadOnlySpan<Light> lights)
    {
        var c = m.color;
        Rl.Raylib.SetShaderValue(shader, _color, new Vector4(c.r, c.g, c.b, c.a), Rl.ShaderUniformDataType.Vec4);
        Rl.Raylib.SetShaderValue(shader, _uv, new Vector4(m.mainTextureScale.X, m.mainTextureScale.Y, m.mainTextureOffset.X, m.mainTextureOffset.Y), Rl.ShaderUniformDataType.Vec4);
        Rl.Raylib.SetShaderValue(shader, _unlit, m.shader == Platform.Material.Unlit ? 1 : 0, Rl.ShaderUniformDataType.Int);
        int n = Math.Min(lights.Length, MaxLights);
        for (int i = 0; i < n; i++)
        {
            var l = lights[i];
            var p = RaylibSpace.Point(l.transform.position);
            var d = RaylibSpace.Direction(l.transform.forward);
            float kind = l.type == LightType.Directional ? 2f : l.type == LightType.Spot ? 1f : 0f;
            _pos[i] = new Vector4(p, kind);
            _col[i] = new Vector4(l.color.r * l.intensity, l.color.g * l.intensity, l.color.b * l.intensity, MathF.Max(l.range, 0.01f));
            _dir[i] = new Vector4(d, MathF.Cos(Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * Mathx.Deg2Rad));
        }
        Rl.Raylib.SetShaderValue(shader, _lightCount, n, Rl.ShaderUniformDataType.Int);
        if (n > 0)
        {
            Rl.Raylib.SetShaderValueV(shader, _lightPos, _pos, Rl.ShaderUniformDataType.Vec4, n);
            Rl.Raylib.SetShaderValueV(shader, _lightColor, _col, Rl.ShaderUniformDataType.Vec4, n);
            Rl.Raylib.SetShaderValueV(shader, _lightDir, _dir, Rl.ShaderUniformDataType.Vec4, n);
        }
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = Rl.Color.White;
    }

    public void Dispose() => Rl.Raylib.UnloadShader(shader);
}
