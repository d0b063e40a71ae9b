/*
 * Assembles the second enemy's body as a tree of joints, hangs meshes on them and attaches the
 * clips that move them. ManiacBuilder passes itself in, and Build leaves the model, head, right
 * hand and blade on it for later use. Joint names and nesting must spell the paths in
 * ManiacClipSet ("Body/Hips/Torso/ArmR" and so on), because the clips find their targets by those
 * paths from the object that carries the Animation. Two Animations run on the figure: one on the
 * model for the whole body, one on the head for its tilt.
 */
using System.Numerics;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.FigureParts;
using static Creakhouse.Game.Content.Maniac.ManiacClipSet;

namespace Creakhouse.Game.Content.Maniac;

/// <summary>His figure: jointed parts under the animation holder, their meshes and materials, his clips.</summary>
internal static class ManiacModel
{
    private static readonly Color Tint = new(1f, 1f, 1f), Stain = new(0.32f, 0.02f, 0.02f), Hole = new(0.01f, 0.005f, 0.005f);
    private static readonly Color Skin = new(0.58f, 0.45f, 0.38f), Boot = new(0.09f, 0.07f, 0.055f), Steel = new(0.72f, 0.73f, 0.75f), Grip = new(0.28f, 0.17f, 0.1f);

    /// <summary>
    /// Works from the hips outwards, since a joint needs its parent first, and adds the body's
    /// clips once the tree stands. The materials are made anew on each call, so two figures share
    /// none of them.
    /// </summary>
    public static void Build(ManiacBuilder b, GameObject root)
    {
        var cloth = new Material(Material.Opaque, Tint, "maniacCloth") { mainTexture = FigureTextures.WorkCloth };
        var apron = new Material(Material.Opaque, Tint, "maniacApron") { mainTexture = FigureTextures.Apron };
        var stain = new Material(Material.Opaque, Stain, "maniacStain");
        var sack = new Material(Material.Opaque, Tint, "maniacSack") { mainTexture = FigureTextures.Burlap };
        var hole = new Material(Material.Unlit, Hole, "maniacEyeHoles");
        var skin = new Material(Material.Opaque, Skin, "maniacSkin");
        var boot = new Material(Material.Opaque, Boot, "maniacBoot");
        var steel = new Material(Material.Opaque, Steel, "maniacBlade");
        var grip = new Material(Material.Opaque, Grip, "maniacGrip");

        var model = b.model = root.CreateChild("ManiacModel");
        // The joint offsets below are written in unscaled units; the whole figure is resized here.
        // Before scaling, the hips stand at 1.0, the leg joint at 0.96 and the knee at 0.48.
        model.transform.localScale = new Vector3(ManiacBuilder.Scale);
        var body = model.CreateChild("Body");
        var hips = Joint(body, "Hips", HipsRest, Hips);
        Part(hips, "Belt", cloth, ManiacBody.Belt);
        var torso = Joint(hips, "Torso", new Vector3(0, 0.06f, 0), Torso);
        Part(torso, "Chest", cloth, ManiacBody.Chest);
        Part(torso, "Apron", apron, ManiacBody.Apron);
        Part(torso, "Stains", stain, ManiacBody.Stains);

        var head = b.head = Joint(torso, "Head", new Vector3(0, 0.68f, 0.02f), Head);
        // The sack and its holes hang on this extra node, not on the head joint. The body clips
        // turn "Head" and the head's loop turns "Tilt", so the two rotations add up instead of
        // overwriting each other.
        var tilt = head.CreateChild("Tilt");
        Part(tilt, "Sack", sack, ManiacBody.Sack);
        Part(tilt, "Holes", hole, ManiacBody.Holes);
        var headClips = head.AddComponent<Animation>();
        headClips.AddClip(HeadLoop());
        headClips.clip = headClips.GetClip(Creakhouse.Game.Hunter.ManiacClips.Head);

        // Side is the sign of x: -1 gives "L" at x -0.31, 1 gives "R" at 0.31. The left arm ends
        // at the continue, so the trigger box and the blade belong to the right hand alone.
        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var arm = Joint(torso, "Arm" + s, new Vector3(0.31f * side, 0.56f, 0), side < 0 ? ArmL : ArmR);
            Part(arm, "Sleeve" + s, cloth, ManiacBody.Sleeve);
            var fore = Joint(arm, "Forearm" + s, new Vector3(0, -0.34f, 0), side < 0 ? ForearmL : ForearmR);
            Part(fore, "Cuff" + s, cloth, ManiacBody.Cuff);
            var hand = fore.CreateChild("Hand" + s);
            hand.transform.localPosition = new Vector3(0, -0.3f, 0);
            var fingers = new MeshBuilder();
            ManiacBody.Hand(fingers, fist: side > 0);
            AddMesh(hand, skin, fingers);
            if (side < 0) continue;
            b.hand = hand;
            var handBox = hand.AddComponent<BoxCollider>();
            handBox.isTrigger = true;
            handBox.size = new Vector3(0.15f, 0.2f, 0.15f);
            // The long blade: shown only while he hunts.
            var blade = b.blade = hand.CreateChild("ManiacHandSmash");
            var handle = new MeshBuilder();
            ManiacBody.Grip(handle);
            AddMesh(blade, grip, handle);
            Part(blade, "Edge", steel, ManiacBody.Blade);
            blade.SetActive(false);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var leg = Joint(hips, "Leg" + s, new Vector3(0.12f * side, -0.04f, 0), side < 0 ? LegL : LegR);
            Part(leg, "Thigh" + s, cloth, ManiacBody.Thigh);
            var shin = Joint(leg, "Shin" + s, new Vector3(0, -0.48f, 0), side < 0 ? ShinL : ShinR);
            Part(shin, "Calf" + s, cloth, ManiacBody.Calf);
            Part(shin, "Boot" + s, boot, ManiacBody.Boot);
        }

        var clips = model.AddComponent<Animation>();
        foreach (var c in All()) clips.AddClip(c);
        // GetClip looks the clip up by name, so this has to follow the loop that adds them.
        clips.clip = clips.GetClip(Creakhouse.Game.Hunter.ManiacClips.Idle);
        clips.playAutomatically = true;
    }

    /// <summary>
    /// Starts a joint in its rest pose. The name is the last step of the path and restKey is the
    /// full path; a key absent from Rest throws here, so a new joint needs an entry there too.
    /// </summary>
    private static GameObject Joint(GameObject parent, string name, Vector3 localPosition, string restKey) =>
        FigureParts.Joint(parent, name, localPosition, Rest[restKey]);
}
