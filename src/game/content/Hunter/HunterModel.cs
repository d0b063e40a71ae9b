/*
 * Builds her as a tree of child objects under the given root and records on the passed
 * HunterBuilder the pieces it exposes, such as the body, the clips and the breath source.
 * Materials come first, then the parts from hips to head, arms and legs, since a child needs its
 * parent; animation and sound follow, because the mouth clips read the jaw's position. Two
 * Animation components work apart: one on the model plays the body's clips, the other on the head
 * moves the jaw under an Animator.
 */
using System.Numerics;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.FigureParts;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>Her figure: the jointed parts under the animation holder, their meshes and materials, her clips and sounds.</summary>
internal static class HunterModel
{
    public const float StepsHeardWithin = 30f;
    /// <summary>
    /// SkinColour reaches the wrists and hands but not the face, which is drawn white with its own
    /// texture; a change of complexion has to be made in both.
    /// </summary>
    private static readonly Color ClothTint = new(1f, 0.97f, 0.95f), SkinColour = new(0.8f, 0.76f, 0.67f), HairColour = new(1f, 1f, 0.97f);
    private static readonly Color ShoeColour = new(0.07f, 0.055f, 0.05f), SocketColour = new(0.03f, 0.01f, 0.015f);

    public static void Build(HunterBuilder b, GameObject root)
    {
        // One robe material serves skirt, bodice, sleeves, cuffs and stockings, so a change to it
        // shows on them all.
        var robe = new Material(Material.Opaque, ClothTint, "vorlaRobe") { mainTexture = FigureTextures.Wool };
        var shawl = new Material(Material.Opaque, ClothTint, "vorlaShawl") { mainTexture = FigureTextures.Knit };
        var face = new Material(Material.Opaque, Color.white, "vorlaFace") { mainTexture = FigureTextures.Face };
        var skin = new Material(Material.Opaque, SkinColour, "vorlaSkin");
        var hair = new Material(Material.Opaque, HairColour, "vorlaHair") { mainTexture = FigureTextures.Hair };
        var shoe = new Material(Material.Opaque, ShoeColour, "vorlaShoe");
        var sockets = new Material(Material.Opaque, SocketColour, "vorlaSockets");
        var mouth = new Material(Material.Opaque, Color.white, "vorlaMouth");
        var eyes = new Material(Material.Unlit, EnemyAIVorla.GreyEyes, "vorlaEyes");

        var model = b.model = root.CreateChild("VorlaModel");
        model.transform.localScale = new Vector3(HunterBuilder.Scale);
        var body = b.body = model.CreateChild("Body");

        var hips = Joint(body, "Hips", HunterClips.HipsRest, HunterClips.Hips);
        Part(hips, "Robe", robe, HunterBody.Skirt);
        var torso = Joint(hips, "Torso", new Vector3(0, 0.02f, 0), HunterClips.Torso);
        Part(torso, "Chest", robe, HunterBody.Bodice);
        Part(torso, "Shawl", shawl, HunterBody.Shawl);

        var head = Joint(torso, "Head", new Vector3(0, 0.6f, 0.08f), HunterClips.Head);
        AddMesh(head.CreateChild("Face"), face, HunterHead.Face());
        AddMesh(head.CreateChild("Sockets"), sockets, HunterHead.Sockets());
        AddMesh(head.CreateChild("Hair"), hair, HunterHead.Hair());
        var eyeColour = b.eyeColour = head.CreateChild("VorlaEyeColor");
        eyeColour.transform.localPosition = new Vector3(0, 0.115f, 0.1f);
        AddMesh(eyeColour, eyes, HunterHead.Eyes(eyeColour.transform.localPosition));
        // The mouth clips find this object by the name "Jaw" under the head, so a new name must be
        // given to them too.
        var jaw = head.CreateChild("Jaw");
        jaw.transform.localPosition = new Vector3(0, 0.045f, 0.095f);
        AddMesh(jaw, mouth, HunterHead.Mouth());

        // A side of -1 gives "L" and mirrors x: ArmL sits at -0.22, ArmR at 0.22.
        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var arm = Joint(torso, "Arm" + s, new Vector3(0.22f * side, 0.5f, 0.02f), side < 0 ? HunterClips.ArmL : HunterClips.ArmR);
            Part(arm, "Sleeve" + s, robe, HunterBody.UpperSleeve);
            var fore = Joint(arm, "Forearm" + s, new Vector3(0, -0.32f, 0), side < 0 ? HunterClips.ForearmL : HunterClips.ForearmR);
            Part(fore, "Cuff" + s, robe, HunterBody.Cuff);
            Part(fore, "Wrist" + s, skin, HunterBody.Wrist);
            var hand = fore.CreateChild("Hand" + s);
            hand.transform.localPosition = new Vector3(0, -0.33f, 0);
            AddMesh(hand, skin, HunterHead.Hand(side));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            // The legs hang from the body, not the hips, so a clip that moves the hips does not
            // carry the feet along.
            var leg = Joint(body, "Leg" + s, new Vector3(0.09f * side, 0.82f, 0), side < 0 ? HunterClips.LegL : HunterClips.LegR);
            Part(leg, "Stocking" + s, robe, HunterBody.Stocking);
            Part(leg, "Shoe" + s, shoe, HunterBody.Shoe);
        }

        var clips = b.clips = model.AddComponent<Animation>();
        foreach (var c in HunterClips.All()) clips.AddClip(c);
        clips.clip = clips.GetClip("idle");
        clips.playAutomatically = true;

        // Her mouth follows the animator: shut at rest, muttering as she walks, torn open to strike.
        var mouthClips = head.AddComponent<Animation>();
        // Both keys are equal, so this holds the jaw still; the scale keys bring it back to normal
        // size after a scream.
        mouthClips.AddClip(new AnimationClip("rest") { wrapMode = WrapMode.Loop, length = 1f }.Position("Jaw", (0f, jaw.transform.localPosition), (1f, jaw.transform.localPosition)).Scale("Jaw", (0f, Vector3.One), (1f, Vector3.One)));
        // Scale starts and ends at one, so the 0.8 s loop joins without a jump; between, the mouth
        // opens to 2.2 and then 1.8 times its height.
        mouthClips.AddClip(new AnimationClip("mutter") { wrapMode = WrapMode.Loop, length = 0.8f }.Scale("Jaw", (0f, Vector3.One), (0.2f, new Vector3(1, 2.2f, 1)), (0.4f, Vector3.One), (0.55f, new Vector3(1, 1.8f, 1)), (0.8f, Vector3.One)));
        // Fully open at 0.25 s, four times as high; ClampForever then holds the last key until
        // another state takes over.
        mouthClips.AddClip(new AnimationClip("scream") { wrapMode = WrapMode.ClampForever, length = 0.4f }.Scale("Jaw", (0f, Vector3.One), (0.25f, new Vector3(1.3f, 4f, 1)), (0.4f, new Vector3(1.3f, 4f, 1))));
        var anim = b.anim = head.AddComponent<Animator>();
        anim.animation = mouthClips;
        // The second name of each pair must match a clip added above.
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
        // The loop's join is not heard: the clip ends in half a second of silence and begins from
        // zero.
        breath.loop = true;
        Positional(breath, 0.55f, 1.5f, 14f);
        breath.playOnAwake = true;
    }

    private static void Positional(AudioSource s, float volume, float min, float max)
    {
        s.spatialBlend = 1f; s.volume = volume; s.minDistance = min; s.maxDistance = max;
    }

    /// <summary>
    /// Takes the joint's rest pose from HunterClips.Rest, so restKey must be listed there. Inside
    /// this class a plain Joint means this method, hence the qualified call to the imported one.
    /// </summary>
    private static GameObject Joint(GameObject parent, string name, Vector3 localPosition, string restKey) =>
        FigureParts.Joint(parent, name, localPosition, HunterClips.Rest[restKey]);
}
