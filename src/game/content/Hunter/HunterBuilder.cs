using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>
/// Builds the Hunter, "VorlaParent" (tag "vorla"): a hunched old woman in a dark robe with a pale
/// face, white hair and long bony hands, made of simple parts that her clips move; her eye
/// "VorlaEyes" with the camera of her view test; the navigation agent; a solid body and the trigger
/// volume around her; `animationHolder` with her clips and footsteps; `anim` with the triggers
/// "idle2", "walk2", "attack2" (they drive her mouth); and her breathing. The scene's builder sets the
/// references that point elsewhere in the house (waypoints are found by name when she starts).
/// </summary>
public sealed class HunterBuilder
{
    public const string Tag = "vorla", EyeName = "VorlaEyes";
    /// <summary>Her model is made at this scale of a small old woman (the house is built large).</summary>
    public const float Scale = 1.35f;
    public const float EyeHeight = 1.62f * Scale;
    public const float TriggerRadius = 3f;
    /// <summary>Her turning speed (radians per second) for the turning operations.</summary>
    public const float TurnSpeed = 3f;
    public const float FirstAttackDistance = 4f;

    /// <summary>The walker the house's walkable area is baked for: her body.</summary>
    public static readonly NavMeshBuildSettings Walker = new()
    {
        cellSize = 0.25f, agentRadius = 0.35f, agentHeight = 2.2f, agentClimb = 0.45f, agentSlope = 40f,
    };

    public GameObject root;
    public EnemyAIVorla brain;
    public NavMeshAgent agent;
    public GameObject eye;
    public GameObject model;       // animationHolder
    public Animation clips;
    public Animator anim;
    public GameObject body;        // vorlaDisaper
    public GameObject eyeColour;   // vorlaEyeColor
    public VorlaFootstep footsteps;
    public AudioSource breath;
    public HunterDebugView debugView;
    public CharacterController bodyCollider;
    public SphereCollider volume;

    public static HunterBuilder Build(Scene scene, Vector3 feet, float yaw = 0f)
    {
        var b = new HunterBuilder();
        if (!scene.Navigation.IsBaked) scene.Navigation.buildSettings = Walker;
        var root = b.root = scene.CreateObject(ObjectNames.Hunter);
        root.tag = Tag;
        root.transform.position = feet;
        root.transform.eulerAngles = new Vector3(0f, yaw, 0f);

        // Her body is a capsule mover (never simulated, so it wakes no solver; the house's volumes feel
        // her pass). The volume around her is moved with her object and only meets moving things.
        var solid = root.AddComponent<CharacterController>();
        solid.radius = 0.45f; solid.height = 2.2f; solid.center = new Vector3(0f, 1.1f, 0f);
        solid.stepOffset = 0.45f;
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true; volume.radius = TriggerRadius; volume.center = new Vector3(0f, 1.2f, 0f);
        scene.Physics.IgnoreCollision(volume, solid);
        b.bodyCollider = solid;
        b.volume = volume;
        var sleeper = root.AddComponent<VolumeNearPlayer>();
        sleeper.volume = volume;
        sleeper.reach = TriggerRadius + 1.2f;

        var agent = b.agent = root.AddComponent<NavMeshAgent>();
        agent.speed = EnemyAIVorla.PatrolSpeed;
        agent.acceleration = 8f;
        agent.angularSpeed = 200f;
        agent.stoppingDistance = 0.5f;

        b.eye = root.CreateChild(EyeName);
        b.eye.transform.localPosition = new Vector3(0f, EyeHeight, 0.22f * Scale);
        var cam = b.eye.AddComponent<Camera>();
        cam.fieldOfView = 70f; cam.farClipPlane = 60f; cam.depth = -10f;
        cam.enabled = false;   // used only for her view test, never drawn

        HunterModel.Build(b, root);
        var far = root.AddComponent<HunterFarAway>();
        far.clips = new[] { b.clips, b.anim.animation };
        far.breath = b.breath;
        far.stepsDistance = HunterModel.StepsHeardWithin + 2f;

        var doorRay = root.CreateChild("DoorRay");
        doorRay.transform.localPosition = new Vector3(0f, 1.2f, 0.3f);
        var checkGround = root.CreateChild("CheckGround");
        checkGround.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        var trapPoint = root.CreateChild("BearTrapSP");
        // Behind her, a little above the floor: she leaves it where she stood and walks on.
        trapPoint.transform.localPosition = new Vector3(0f, 0.4f, -0.8f);

        var brain = b.brain = root.AddComponent<EnemyAIVorla>();
        brain.myTransform = root.transform;
        brain.vorlaEye = b.eye.transform;
        brain.navComponent = agent;
        brain.animationHolder = b.model;
        brain.anim = b.anim;
        brain.vorlaDisaper = b.body;
        brain.vorlaEyeColor = b.eyeColour;
        brain.speed = TurnSpeed;
        brain.attackDistance = FirstAttackDistance;
        brain.doorRay = doorRay;
        brain.checkGround = checkGround;
        brain.bearTrapSP = trapPoint.transform;
        b.debugView = DebugView(scene, brain);
        return b;
    }

    // The F3 view: an object of its own, so it stays when she is switched off.
    private static HunterDebugView DebugView(Scene scene, EnemyAIVorla brain)
    {
        var go = scene.CreateObject("HunterDebug");
        var view = go.AddComponent<HunterDebugView>();
        view.hunter = brain;
        var text = go.CreateChild("HunterDebugText").AddComponent<UIText>();
        text.fontSize = 18f;
        text.alignment = TextAnchor.UpperLeft;
        text.outline = true;
        text.sortOrder = 1000;
        text.Place(new Vector2(0f, 1f), new Vector2(330f, -110f), new Vector2(640f, 200f));
        text.gameObject.SetActive(false);
        view.text = text;
        return view;
    }
}
