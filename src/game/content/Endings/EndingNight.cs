using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Days;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Endings;

/// <summary>
/// The night round the endings: a cold moon, blue haze that the endings thicken into fog, the hall lit
/// behind the open front door and one lamp upstairs, the crickets and the wind, and over it all the
/// black screen with the caption the ending opens on.
/// </summary>
internal static class EndingNight
{
    public static readonly Color Sky = new(0.045f, 0.055f, 0.085f, 1f);
    /// <summary>Where the haze hides everything when the ending starts; the endings close it in from here.</summary>
    public const float FogEnd = 60f;
    /// <summary>The first fade's speed: the night comes out of black over two and a half seconds.</summary>
    public const float OpeningFadeSpeed = 0.4f;
    public const float CaptionFadeSpeed = 1.25f;
    public const string Caption = "YOU GOT OUT";

    public static void Build(Scene scene, EndingStage stage)
    {
        var air = RenderSettings.Of(scene);
        air.fog = true;
        air.fogColor = Sky;
        air.fogStartDistance = 0f;
        air.fogEndDistance = FogEnd;
        air.ambientLight = new Color(0.13f, 0.14f, 0.19f, 1f);

        // The moon stands behind the house and outlines it; the open sky over the yard lights its front faintly.
        Sun(scene, "Moonlight", new Vector3(30f, 150f, 0f), new Color(0.6f, 0.7f, 0.95f, 1f), 0.7f);
        Sun(scene, "SkyLight", new Vector3(20f, 10f, 0f), new Color(0.45f, 0.52f, 0.75f, 1f), 0.5f);

        var warm = new Color(1f, 0.7f, 0.4f, 1f);
        Lamp(scene, "HallLamp", stage.Yard(-4f, 0f, 3f), warm, 1.4f, 10f);
        Lamp(scene, "PorchLamp", stage.Yard(0.8f, -1.6f, 3.2f), warm, 0.5f, 6f);
        Lamp(scene, "UpstairsLamp", stage.Yard(-2f, 9f, 7.4f), warm, 1.8f, 8f);

        Loop(scene, "NightSound", Sounds.SoundLibrary.Get("nightSound"), 0.45f);
        Loop(scene, "Crickets", Sounds.SoundLibrary.Get("crickets"), 0.35f);
        Loop(scene, "Wind", Sounds.SoundLibrary.Get("wind"), 0.25f);
    }

    /// <summary>The black overlay, opaque at the start, and above it the caption that holds, fades and goes.</summary>
    public static UIImage Screens(Scene scene)
    {
        var black = DaysUi.Overlay(scene, "BlackScreen", Color.black, 0.5f, DaysUi.BlackOrder);
        var caption = DaysUi.Title(scene, "GotOutText", TitlePictures.Make(Caption, 5), null, scale: 1f);
        caption.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        caption.sortOrder = DaysUi.TitleOrder;
        var fade = caption.gameObject.AddComponent<fadeText1>();
        fade.text = caption;
        fade.fadeTextSpeed = CaptionFadeSpeed;
        caption.gameObject.AddComponent<DestroyText>();
        return black;
    }

    private static void Sun(Scene scene, string name, Vector3 euler, Color colour, float intensity)
    {
        var go = scene.CreateObject(name);
        go.transform.eulerAngles = euler;
        var l = go.AddComponent<Light>();
        l.type = LightType.Directional; l.color = colour; l.intensity = intensity;
    }

    /// <summary>The moon's disc in the sky over the roof, hung from a camera so it keeps its place in the view; the haze dims it.</summary>
    public static void Moon(GameObject camera, Vector3 local, float radius)
    {
        var go = camera.CreateChild("Moon");
        go.transform.localPosition = local;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Sphere(Vector3.Zero, radius, 20, 14).Build("Moon");
        // Brighter than white, so that it still shines through the haze at its distance.
        r.sharedMaterial = new Material(Material.Unlit, new Color(1.6f, 1.55f, 1.4f, 1f), "moon");
    }

    /// <summary>Faint stars over the roof, hung from a camera like the moon: one mesh of small points, the same every build.</summary>
    public static void Stars(GameObject camera, int count, float distance)
    {
        var mb = new MeshBuilder();
        uint h = 2166136261u;
        float Next() { h ^= h << 13; h ^= h >> 17; h ^= h << 5; return (h & 0xFFFFFF) / (float)0xFFFFFF; }
        for (int i = 0; i < count; i++)
        {
            // Across the width of the view, from just over the roof to the top edge.
            float x = (Next() * 2f - 1f) * distance * 0.85f, y = distance * (0.27f + Next() * 0.2f);
            mb.Sphere(new Vector3(x, y, distance), 0.05f + Next() * 0.07f, 4, 3);
        }
        var go = camera.CreateChild("Stars");
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mb.Build("Stars");
        r.sharedMaterial = new Material(Material.Unlit, new Color(1.5f, 1.55f, 1.7f, 1f), "stars");
    }

    private static void Lamp(Scene scene, string name, Vector3 at, Color colour, float intensity, float range)
    {
        var go = scene.CreateObject(name);
        go.transform.position = at;
        var l = go.AddComponent<Light>();
        l.type = LightType.Point; l.color = colour; l.intensity = intensity; l.range = range;
    }

    private static void Loop(Scene scene, string name, AudioClip clip, float volume)
    {
        var s = scene.CreateObject(name).AddComponent<AudioSource>();
        s.clip = clip; s.loop = true; s.volume = volume; s.spatialBlend = 0f; s.playOnAwake = true;
    }
}
