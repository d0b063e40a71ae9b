using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.FigureParts;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>
/// The looks the player may give her: three costumes hung as parts of their own on her head and
/// shoulders (hidden until chosen), a pale gown for her robe, three dances that move her whole
/// figure, and the ghost that drifts in the cellar hall. <see cref="VorlaLooks"/> on her shows the
/// stored choices when the house starts; the pause screen's looks change them while playing.
/// </summary>
internal static class HunterLooks
{
    public const string GhostName = "Pallira", DancerName = "VorlaDance";
    private static readonly Color GownColour = new(0.82f, 0.79f, 0.72f);

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter, DaysScene days)
    {
        var model = hunter.model.transform;
        var head = model.Find(HunterClips.Head)?.gameObject;
        var looks = hunter.root.AddComponent<VorlaLooks>();
        if (head != null)
        {
            looks.tobble = Tobble(head);
            looks.Mimbo = Clown(head);
            looks.scary = Skull(head);
        }
        looks.ballObject = model.Find(HunterClips.Hips + "/Robe")?.gameObject;
        looks.material2 = looks.ballObject?.GetComponent<MeshRenderer>()?.sharedMaterial;
        looks.material1 = new Material(Material.Opaque, GownColour, "vorlaGown");
        looks.anim = Dances(hunter);
        looks.pallira = CellarGhost(scene, house.plan["CellarHall"]);
        if (days?.cosmeticMenu != null) days.cosmeticMenu.looks = looks;
    }

    // A red knitted bobble hat pulled over her white hair.
    private static GameObject Tobble(GameObject head)
    {
        var hat = Costume(head, "tobble");
        Part(hat, "TobbleHat", new Material(Material.Opaque, new Color(0.62f, 0.1f, 0.08f), "tobbleWool"),
            m => m.Cylinder(new Vector3(0, 0.19f, -0.02f), 0.125f, 0.05f, 14).Cone(new Vector3(0, 0.3f, -0.03f), 0.12f, 0.03f, 0.18f, 14));
        Part(hat, "TobbleBobble", new Material(Material.Opaque, new Color(0.92f, 0.9f, 0.85f), "tobbleBobble"),
            m => m.Sphere(new Vector3(0, 0.41f, -0.03f), 0.045f, 10, 8));
        return hat;
    }

    // A red nose, orange tufts over the ears and a white ruff under her chin.
    private static GameObject Clown(GameObject head)
    {
        var clown = Costume(head, "Mimbo");
        Part(clown, "MimboNose", new Material(Material.Opaque, new Color(0.85f, 0.05f, 0.05f), "mimboNose"),
            m => m.Sphere(new Vector3(0, 0.09f, 0.15f), 0.03f, 10, 8));
        Part(clown, "MimboTufts", new Material(Material.Opaque, new Color(0.95f, 0.45f, 0.05f), "mimboHair"),
            m => m.Sphere(new Vector3(-0.12f, 0.13f, -0.02f), 0.06f, 8, 6).Sphere(new Vector3(0.12f, 0.13f, -0.02f), 0.06f, 8, 6));
        Part(clown, "MimboRuff", new Material(Material.Opaque, new Color(0.95f, 0.94f, 0.9f), "mimboRuff"),
            m => m.Cylinder(new Vector3(0, -0.03f, 0.01f), 0.17f, 0.05f, 16));
        return clown;
    }

    // A bone-white skull over her face, its sockets black, two dark horns above.
    private static GameObject Skull(GameObject head)
    {
        var skull = Costume(head, "scary");
        Part(skull, "ScaryMask", new Material(Material.Opaque, new Color(0.9f, 0.88f, 0.8f), "scaryBone"),
            m => m.Sphere(new Vector3(0, 0.11f, 0.03f), 0.112f, 12, 10).Box(new Vector3(0, 0.02f, 0.08f), new Vector3(0.08f, 0.05f, 0.05f)));
        Part(skull, "ScarySockets", new Material(Material.Unlit, new Color(0.02f, 0.02f, 0.02f), "scarySockets"),
            m => m.Sphere(new Vector3(-0.04f, 0.12f, 0.125f), 0.026f, 8, 6).Sphere(new Vector3(0.04f, 0.12f, 0.125f), 0.026f, 8, 6));
        Part(skull, "ScaryHorns", new Material(Material.Opaque, new Color(0.25f, 0.05f, 0.04f), "scaryHorn"),
            m => m.Cone(new Vector3(-0.07f, 0.27f, 0f), 0.032f, 0.004f, 0.13f, 8).Cone(new Vector3(0.07f, 0.27f, 0f), 0.032f, 0.004f, 0.13f, 8));
        return skull;
    }

    private static GameObject Costume(GameObject head, string name)
    {
        var go = head.CreateChild(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>The animator of her dances: each a clip that sways, turns or hops her whole figure once, then she stands as before.</summary>
    private static Animator Dances(HunterBuilder hunter)
    {
        var clips = hunter.root.AddComponent<Animation>();
        string figure = hunter.model.name;
        var rest = new AnimationClip(VorlaLooks.StillState) { wrapMode = WrapMode.Once, length = 0.02f }
            .Position(figure, (0f, Vector3.Zero), (0.02f, Vector3.Zero)).Rotation(figure, (0f, Vector3.Zero), (0.02f, Vector3.Zero));
        clips.AddClip(rest);
        clips.AddClip(Dance("Bellydance", figure, 4f, 8, t => (new Vector3(0.08f * MathF.Sin(t * MathF.PI), 0.02f * MathF.Abs(MathF.Sin(t * MathF.PI)), 0f), new Vector3(0f, 10f * MathF.Sin(t * MathF.PI), -8f * MathF.Sin(t * MathF.PI)))));
        clips.AddClip(Dance("Sambadance", figure, 4f, 8, t => (new Vector3(0f, 0.12f * MathF.Abs(MathF.Sin(t * MathF.PI)), 0f), new Vector3(0f, 360f * t / 8f, 0f))));
        clips.AddClip(Dance("Chickendance", figure, 4f, 12, t => (new Vector3(0f, 0.1f * MathF.Abs(MathF.Sin(t * MathF.PI)), 0.05f * MathF.Sin(t * MathF.PI)), new Vector3(18f * MathF.Abs(MathF.Sin(t * MathF.PI)), 0f, 0f))));
        var anim = hunter.root.AddComponent<Animator>();
        anim.animation = clips;
        anim.State(VorlaLooks.StillState);
        foreach (var dance in new[] { Cosmetics.Bellydance, Cosmetics.Sambadance, Cosmetics.Chickendance })
        {
            string name = Cosmetics.DanceTrigger(dance);
            anim.State(name).Transition(null, name, name, 0.2f);
        }
        return anim;
    }

    // A dance of <paramref name="beats"/> beats over its length, keyed twice a beat, back at rest at its end.
    private static AnimationClip Dance(string name, string figure, float length, int beats, Func<float, (Vector3 at, Vector3 turn)> pose)
    {
        int keys = beats * 2;
        var at = new (float, Vector3)[keys + 1];
        var turn = new (float, Vector3)[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float beat = i / 2f;
            var (p, r) = i == keys ? (Vector3.Zero, Vector3.Zero) : pose(beat);
            float time = length * i / keys;
            at[i] = (time, p);
            turn[i] = (time, r);
        }
        return new AnimationClip(name) { wrapMode = WrapMode.Once, interpolation = Interpolation.Smooth, length = length }
            .Position(figure, at).Rotation(figure, turn);
    }

    /// <summary>The cellar hall's ghost: a pale see-through child drifting to and fro at the hall's middle, shown only when chosen.</summary>
    private static GameObject CellarGhost(Scene scene, HouseRoom hall)
    {
        var ghost = scene.CreateObject(GhostName);
        ghost.transform.position = new Vector3((hall.x0 + hall.x1) / 2f, hall.floorY, (hall.z0 + hall.z1) / 2f);
        var body = ghost.CreateChild("PalliraBody");
        var size = Endings.ChildFigure.Size;
        var centre = new Vector3(0f, size.Y / 2f + 0.1f, 0f);
        AddMesh(body, new Material(Material.Transparent, new Color(0.75f, 0.85f, 1f, 0.45f), "palliraBody") { mainTexture = Endings.ChildFigure.Paint() },
            new MeshBuilder().Quad(centre, size).Quad(centre, size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)));
        var drift = new AnimationClip("PalliraDrift") { wrapMode = WrapMode.Loop, interpolation = Interpolation.Smooth, length = 8f }
            .Position("PalliraBody", (0f, Vector3.Zero), (2f, new Vector3(1.2f, 0.15f, 0.3f)), (4f, new Vector3(0f, 0.05f, 0.6f)), (6f, new Vector3(-1.2f, 0.15f, 0.3f)), (8f, Vector3.Zero))
            .Rotation("PalliraBody", (0f, Vector3.Zero), (2f, new Vector3(0f, 40f, 4f)), (4f, new Vector3(0f, 0f, 0f)), (6f, new Vector3(0f, -40f, -4f)), (8f, Vector3.Zero));
        var clips = ghost.AddComponent<Animation>();
        clips.AddClip(drift);
        clips.clip = drift;
        clips.playAutomatically = true;
        ghost.SetActive(false);
        return ghost;
    }
}
