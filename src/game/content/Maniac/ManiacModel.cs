using System.Numerics;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.FigureParts;
using static Creakhouse.Game.Content.Maniac.ManiacClipSet;

namespace Creakhouse.Game.Content.Maniac;

/// <summary>His figure: jointed parts under the animation holder, their meshes and materials, his clips.</summary>
internal static class ManiacModel
{
    private static readonly Color Cloth = new(0.11f, 0.12f, 0.1f), Apron = new(0.36f, 0.3f, 0.22f), Stain = new(0.3f, 0.04f, 0.03f);
    private static readonly Color Sack = new(0.55f, 0.47f, 0.33f), Hole = new(0.02f, 0.01f, 0.01f), Skin = new(0.62f, 0.5f, 0.42f);
    private static readonly Color Boot = new(0.06f, 0.05f, 0.04f), Steel = new(0.5f, 0.52f, 0.55f), Grip = new(0.2f, 0.12f, 0.07f);

    public static void Build(ManiacBuilder b, GameObject root)
    {
        var cloth = new Material(Material.Opaque, Cloth, "maniacCloth");
        var apron = new Material(Material.Opaque, Apron, "maniacApron");
        var stain = new Material(Material.Opaque, Stain, "maniacStain");
        var sack = new Material(Material.Opaque, Sack, "maniacSack");
        var hole = new Material(Material.Unlit, Hole, "maniacEyeHoles");
        var skin = new Material(Material.Opaque, Skin, "maniacSkin");
        var boot = new Material(Material.Opaque, Boot, "maniacBoot");
        var steel = new Material(Material.Opaque, Steel, "maniacBlade");
        var grip = new Material(Material.Opaque, Grip, "maniacGrip");

        var model = b.model = root.CreateChild("ManiacModel");
        model.transform.localScale = new Vector3(ManiacBuilder.Scale);
        var body = model.CreateChild("Body");
        var hips = Joint(body, "Hips", HipsRest, Hips);
        Part(hips, "Belt", cloth, m => m.Box(new Vector3(0, 0.02f, 0), new Vector3(0.42f, 0.14f, 0.26f)));
        var torso = Joint(hips, "Torso", new Vector3(0, 0.06f, 0), Torso);
        // A broad, heavy chest and shoulders, the apron hanging from the chest to the knees.
        Part(torso, "Chest", cloth, m => m.Box(new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.6f, 0.3f)).Box(new Vector3(0, 0.58f, -0.02f), new Vector3(0.62f, 0.14f, 0.3f)));
        Part(torso, "Apron", apron, m => m.Box(new Vector3(0, 0.12f, 0.16f), new Vector3(0.44f, 0.9f, 0.03f)));
        Part(torso, "Stains", stain, m => m.Box(new Vector3(-0.08f, 0.0f, 0.178f), new Vector3(0.16f, 0.22f, 0.01f)).Box(new Vector3(0.11f, -0.22f, 0.178f), new Vector3(0.1f, 0.14f, 0.01f)).Box(new Vector3(0.02f, 0.26f, 0.178f), new Vector3(0.08f, 0.06f, 0.01f)));

        var head = b.head = Joint(torso, "Head", new Vector3(0, 0.68f, 0.02f), Head);
        var tilt = head.CreateChild("Tilt");
        // The sack over his head, tied at the neck, with two dark eye holes and a slit.
        Part(tilt, "Sack", sack, m => m.Sphere(new Vector3(0, 0.14f, 0), 0.15f, 12, 10).Box(new Vector3(0, 0.3f, -0.02f), new Vector3(0.12f, 0.08f, 0.1f), new Vector3(0, 0, 20f)).Cylinder(new Vector3(0, -0.01f, 0), 0.08f, 0.06f, 8));
        Part(tilt, "Holes", hole, m => m.Box(new Vector3(-0.05f, 0.17f, 0.143f), new Vector3(0.045f, 0.035f, 0.01f)).Box(new Vector3(0.05f, 0.17f, 0.143f), new Vector3(0.045f, 0.035f, 0.01f)).Box(new Vector3(0, 0.07f, 0.145f), new Vector3(0.07f, 0.012f, 0.01f)));
        var headClips = head.AddComponent<Animation>();
        headClips.AddClip(HeadLoop());
        headClips.clip = headClips.GetClip(Creakhouse.Game.Hunter.ManiacClips.Head);

        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var arm = Joint(torso, "Arm" + s, new Vector3(0.31f * side, 0.56f, 0), side < 0 ? ArmL : ArmR);
            Part(arm, "Sleeve" + s, cloth, m => m.Cylinder(new Vector3(0, -0.17f, 0), 0.07f, 0.34f, 8));
            var fore = Joint(arm, "Forearm" + s, new Vector3(0, -0.34f, 0), side < 0 ? ForearmL : ForearmR);
            Part(fore, "Cuff" + s, cloth, m => m.Cylinder(new Vector3(0, -0.13f, 0), 0.06f, 0.26f, 8));
            var hand = fore.CreateChild("Hand" + s);
            hand.transform.localPosition = new Vector3(0, -0.3f, 0);
            AddMesh(hand, skin, new MeshBuilder().Box(new Vector3(0, -0.05f, 0), new Vector3(0.09f, 0.11f, 0.06f)));
            if (side < 0) continue;
            b.hand = hand;
            var handBox = hand.AddComponent<BoxCollider>();
            handBox.isTrigger = true;
            handBox.size = new Vector3(0.15f, 0.2f, 0.15f);
            // The long blade: shown only while he hunts.
            var blade = b.blade = hand.CreateChild("ManiacHandSmash");
            AddMesh(blade, grip, new MeshBuilder().Box(new Vector3(0, -0.06f, 0.04f), new Vector3(0.035f, 0.035f, 0.2f)));
            AddMesh(blade.CreateChild("Edge"), steel, new MeshBuilder().Box(new Vector3(0, -0.06f, 0.53f), new Vector3(0.016f, 0.12f, 0.8f)));
            blade.SetActive(false);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var leg = Joint(hips, "Leg" + s, new Vector3(0.12f * side, -0.04f, 0), side < 0 ? LegL : LegR);
            Part(leg, "Thigh" + s, cloth, m => m.Cylinder(new Vector3(0, -0.24f, 0), 0.085f, 0.48f, 8));
            var shin = Joint(leg, "Shin" + s, new Vector3(0, -0.48f, 0), side < 0 ? ShinL : ShinR);
            Part(shin, "Calf" + s, cloth, m => m.Cylinder(new Vector3(0, -0.22f, 0), 0.07f, 0.44f, 8));
            Part(shin, "Boot" + s, boot, m => m.Box(new Vector3(0, -0.46f, 0.05f), new Vector3(0.12f, 0.1f, 0.28f)));
        }

        var clips = model.AddComponent<Animation>();
        foreach (var c in All()) clips.AddClip(c);
        clips.clip = clips.GetClip(Creakhouse.Game.Hunter.ManiacClips.Idle);
        clips.playAutomatically = true;
    }

    private static GameObject Joint(GameObject parent, string name, Vector3 localPosition, string restKey) =>
        FigureParts.Joint(parent, name, localPosition, Rest[restKey]);
}
