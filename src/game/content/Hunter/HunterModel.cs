using System.Numerics;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.FigureParts;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>Her figure: the jointed parts under the animation holder, their meshes and materials, her clips and sounds.</summary>
internal static class HunterModel
{
    public const float StepsHeardWithin = 30f;
    private static readonly Color RobeColour = new(0.09f, 0.08f, 0.085f), ShawlColour = new(0.16f, 0.13f, 0.12f);
    private static readonly Color SkinColour = new(0.83f, 0.8f, 0.74f), HairColour = new(0.93f, 0.93f, 0.9f);
    private static readonly Color ShoeColour = new(0.05f, 0.04f, 0.04f), MouthColour = new(0.12f, 0.02f, 0.03f);

    public static void Build(HunterBuilder b, GameObject root)
    {
        var robe = new Material(Material.Opaque, RobeColour, "vorlaRobe");
        var shawl = new Material(Material.Opaque, ShawlColour, "vorlaShawl");
        var skin = new Material(Material.Opaque, SkinColour, "vorlaSkin");
        var hair = new Material(Material.Opaque, HairColour, "vorlaHair");
        var shoe = new Material(Material.Opaque, ShoeColour, "vorlaShoe");
        var mouth = new Material(Material.Opaque, MouthColour, "vorlaMouth");
        var eyes = new Material(Material.Unlit, EnemyAIVorla.GreyEyes, "vorlaEyes");

        var model = b.model = root.CreateChild("VorlaModel");
        model.transform.localScale = new Vector3(HunterBuilder.Scale);
        var body = b.body = model.CreateChild("Body");

        var hips = Joint(body, "Hips", HunterClips.HipsRest, HunterClips.Hips);
        // The robe falls from the hips and flares smoothly to the hem, like cloth.
        Part(hips, "Robe", robe, m => m.Cone(new Vector3(0, -0.435f, 0), 0.33f, 0.22f, 0.87f, 16));
        var torso = Joint(hips, "Torso", new Vector3(0, 0.02f, 0), HunterClips.Torso);
        Part(torso, "Chest", robe, m => m.Cylinder(new Vector3(0, 0.27f, 0), 0.2f, 0.54f, 12).Sphere(new Vector3(0, 0.44f, -0.09f), 0.17f, 10, 8));
        Part(torso, "Shawl", shawl, m => m.Box(new Vector3(0, 0.5f, 0.02f), new Vector3(0.46f, 0.1f, 0.34f)).Box(new Vector3(0, 0.36f, 0.16f), new Vector3(0.3f, 0.24f, 0.05f)));

        var head = Joint(torso, "Head", new Vector3(0, 0.6f, 0.08f), HunterClips.Head);
        Part(head, "Face", skin, m => m.Sphere(new Vector3(0, 0.1f, 0.02f), 0.1f, 12, 10).Box(new Vector3(0, 0.085f, 0.125f), new Vector3(0.025f, 0.06f, 0.045f), new Vector3(15f, 0, 0)).Box(new Vector3(0, 0.01f, 0.09f), new Vector3(0.06f, 0.05f, 0.05f)));
        Part(head, "Sockets", mouth, m => m.Box(new Vector3(-0.035f, 0.115f, 0.098f), new Vector3(0.04f, 0.025f, 0.01f)).Box(new Vector3(0.035f, 0.115f, 0.098f), new Vector3(0.04f, 0.025f, 0.01f)));
        Part(head, "Hair", hair, m => m.Sphere(new Vector3(0, 0.14f, -0.03f), 0.115f, 12, 8).Sphere(new Vector3(0, 0.21f, -0.12f), 0.055f, 8, 6)
            .Box(new Vector3(0, 0.175f, 0.065f), new Vector3(0.19f, 0.05f, 0.07f), new Vector3(-12f, 0, 0))
            .Box(new Vector3(0, 0.0f, -0.1f), new Vector3(0.2f, 0.26f, 0.04f)).Box(new Vector3(-0.1f, 0.02f, -0.02f), new Vector3(0.03f, 0.24f, 0.12f)).Box(new Vector3(0.1f, 0.02f, -0.02f), new Vector3(0.03f, 0.24f, 0.12f)));
        var eyeColour = b.eyeColour = head.CreateChild("VorlaEyeColor");
        eyeColour.transform.localPosition = new Vector3(0, 0.115f, 0.1f);
        AddMesh(eyeColour, eyes, new MeshBuilder().Sphere(new Vector3(-0.035f, 0, 0), 0.017f, 8, 6).Sphere(new Vector3(0.035f, 0, 0), 0.017f, 8, 6));
        var jaw = head.CreateChild("Jaw");
        jaw.transform.localPosition = new Vector3(0, 0.045f, 0.095f);
        AddMesh(jaw, mouth, new MeshBuilder().Box(Vector3.Zero, new Vector3(0.06f, 0.018f, 0.02f)));

        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var arm = Joint(torso, "Arm" + s, new Vector3(0.22f * side, 0.5f, 0.02f), side < 0 ? HunterClips.ArmL : HunterClips.ArmR);
            Part(arm, "Sleeve" + s, robe, m => m.Cylinder(new Vector3(0, -0.16f, 0), 0.055f, 0.32f, 8));
            var fore = Joint(arm, "Forearm" + s, new Vector3(0, -0.32f, 0), side < 0 ? HunterClips.ForearmL : HunterClips.ForearmR);
            Part(fore, "Cuff" + s, robe, m => m.Cylinder(new Vector3(0, -0.12f, 0), 0.05f, 0.24f, 8));
            Part(fore, "Wrist" + s, skin, m => m.Cylinder(new Vector3(0, -0.28f, 0), 0.028f, 0.1f, 6));
            var hand = fore.CreateChild("Hand" + s);
            hand.transform.localPosition = new Vector3(0, -0.33f, 0);
            var fingers = new MeshBuilder().Box(new Vector3(0, -0.04f, 0), new Vector3(0.07f, 0.09f, 0.022f));
            for (int f = 0; f < 4; f++) fingers.Box(new Vector3(-0.027f + f * 0.018f, -0.16f + MathF.Abs(f - 1.5f) * 0.012f, 0.004f), new Vector3(0.011f, 0.15f, 0.011f));
            fingers.Box(new Vector3(-0.045f * side, -0.08f, 0.01f), new Vector3(0.012f, 0.08f, 0.012f), new Vector3(0, 0, 25f * side));
            AddMesh(hand, skin, fingers);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var leg = Joint(body, "Leg" + s, new Vector3(0.09f * side, 0.82f, 0), side < 0 ? HunterClips.LegL : HunterClips.LegR);
            Part(leg, "Stocking" + s, robe, m => m.Cylinder(new Vector3(0, -0.38f, 0), 0.05f, 0.76f, 8));
            Part(leg, "Shoe" + s, shoe, m => m.Box(new Vector3(0, -0.79f, 0.05f), new Vector3(0.09f, 0.06f, 0.22f)));
        }

        var clips = b.clips = model.AddComponent<Animation>();
        foreach (var c in HunterClips.All()) clips.AddClip(c);
        clips.clip = clips.GetClip("idle");
        clips.playAutomatically = true;

        // Her mouth follows the animator: shut at rest, muttering as she walks, torn open to strike.
        var mouthClips = head.AddComponent<Animation>();
        mouthClips.AddClip(new AnimationClip("rest") { wrapMode = WrapMode.Loop, length = 1f }.Position("Jaw", (0f, jaw.transform.localPosition), (1f, jaw.transform.localPosition)).Scale("Jaw", (0f, Vector3.One), (1f, Vector3.One)));
        mouthClips.AddClip(new AnimationClip("mutter") { wrapMode = WrapMode.Loop, length = 0.8f }.Scale("Jaw", (0f, Vector3.One), (0.2f, new Vector3(1, 2.2f, 1)), (0.4f, Vector3.One), (0.55f, new Vector3(1, 1.8f, 1)), (0.8f, Vector3.One)));
        mouthClips.AddClip(new AnimationClip("scream") { wrapMode = WrapMode.ClampForever, length = 0.4f }.Scale("Jaw", (0f, Vector3.One), (0.25f, new Vector3(1.3f, 4f, 1)), (0.4f, new Vector3(1.3f, 4f, 1))));
        var anim = b.anim = head.AddComponent<Animator>();
        anim.animation = mouthClips;
        anim.State("idle", "rest").State("walk", "mutter").State("attack", "scream");
        anim.Transition(null, "idle2", "idle").Transition(null, "walk2", "walk").Transition(null, "attack2", "attack", 0.1f);

        var steps = b.footsteps = model.AddComponent<VorlaFootstep>();
        steps.footstepVorla = HunterSounds.WoodSteps();
        steps.footstepGrusVorla = HunterSounds.GravelSteps();
        var stepSource = model.AddComponent<AudioSource>();
        Positional(stepSource, 0.8f, 2f, StepsHeardWithin);
        stepSource.playOnAwake = false;

        var breath = b.breath = head.AddComponent<AudioSource>();
        breath.clip = HunterSounds.Breath();
        breath.loop = true;
        Positional(breath, 0.55f, 1.5f, 14f);
        breath.playOnAwake = true;
    }

    private static void Positional(AudioSource s, float volume, float min, float max)
    {
        s.spatialBlend = 1f; s.volume = volume; s.minDistance = min; s.maxDistance = max;
    }

    private static GameObject Joint(GameObject parent, string name, Vector3 localPosition, string restKey) =>
        FigureParts.Joint(parent, name, localPosition, HunterClips.Rest[restKey]);
}
