using System.Numerics;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Maniac;

/// <summary>
/// Builds the second enemy, "Maniac" (tag "Maniac"): a tall, broad man in dark work clothes and a
/// stained apron, a sack with two eye holes over his head, a long blade in his right hand; his own
/// navigation agent, a solid body, the forward ray and the door ray, the breath and cry holders and
/// the emitter of his footsteps. Waypoints and the player are found by name when he starts.
/// </summary>
public sealed class ManiacBuilder
{
    public const string Name = "Maniac";
    /// <summary>His figure is made at this scale of a tall man (the house is built large).</summary>
    public const float Scale = 1.45f;
    public const float EyeHeight = 1.78f * Scale;
    /// <summary>How far ahead his forward ray looks for the player.</summary>
    public const float ForwardRayLength = 14f;

    public GameObject root, model, head, blade, hand;
    public AIfollow brain;
    public NavMeshAgent agent;

    public static ManiacBuilder Build(Scene scene, Vector3 feet, float yaw = 0f)
    {
        var b = new ManiacBuilder();
        var root = b.root = scene.CreateObject(Name);
        root.tag = ManiacClips.Tag;
        root.transform.position = feet;
        root.transform.eulerAngles = new Vector3(0f, yaw, 0f);

        var solid = root.AddComponent<CharacterController>();
        solid.radius = 0.45f; solid.height = 2.5f; solid.center = new Vector3(0f, 1.25f, 0f);
        solid.stepOffset = 0.45f;

        var agent = b.agent = root.AddComponent<NavMeshAgent>();
        agent.speed = AIfollow.PatrolSpeed;
        agent.acceleration = 10f;
        agent.angularSpeed = 220f;
        agent.stoppingDistance = 0.5f;

        var steps = root.AddComponent<AudioSource>();
        Positional(steps, 0.9f, 2f, 32f);
        steps.playOnAwake = false;
        steps.loop = true;

        ManiacModel.Build(b, root);

        var eye = root.CreateChild("ManiacEye");
        eye.transform.localPosition = new Vector3(0f, EyeHeight, 0.2f);
        // The forward ray at chest height (it meets a standing or crouched player), the door ray lower, at a door's middle.
        var ray1 = root.CreateChild("YellowRay1");
        ray1.transform.localPosition = new Vector3(0f, 1.3f, 0.6f);
        var ray2 = root.CreateChild("YellowRay2");
        ray2.transform.localPosition = new Vector3(0f, 1.5f, 0.6f);

        var breath = b.head.AddComponent<AudioSource>();
        Positional(breath, 0.6f, 1.5f, 16f);
        breath.loop = true;
        breath.playOnAwake = false;
        var breathing = b.head.AddComponent<maniacBreath>();
        breathing.breathSlow = SoundLibrary.Get("maniacBreathSlow");
        breathing.breathFast = SoundLibrary.Get("maniacBreathFast");
        breathing.hurt = SoundLibrary.Get("maniacHurt");
        breathing.freezed = SoundLibrary.Get("maniacFreezed");

        // The cry holder is his animated figure, so the strike clip's events reach its blow and scream.
        var cry = b.model.AddComponent<AudioSource>();
        Positional(cry, 1f, 3f, 40f);
        cry.playOnAwake = false;
        var scream = b.model.AddComponent<maniacScream>();
        scream.seePlayerSound = SoundLibrary.Get("maniacSeePlayer");
        scream.hitSword = SoundLibrary.Get("maniacHitSword");
        scream.scream = SoundLibrary.Get("maniacScream");

        var brain = b.brain = root.AddComponent<AIfollow>();
        brain.navComponent = agent;
        brain.animationHolder = b.model;
        brain.monsterHeadAnim = b.head;
        brain.yellowRay1 = ray1;
        brain.yellowRay2 = ray2;
        brain.yellowRayLenght = ForwardRayLength;
        brain.maniacHandSmash = b.blade;
        brain.monsterHand = b.hand;
        brain.breathSoundHolder = b.head;
        brain.screamSoundHolder = b.model;
        brain.maniacEye = eye.transform;
        brain.maniacFootstepsWalk = SoundLibrary.Get("maniacFootstepsWalk");
        brain.maniacFootstepsFollow = SoundLibrary.Get("maniacFootstepsFollow");
        return b;
    }

    internal static void Positional(AudioSource s, float volume, float min, float max)
    {
        s.spatialBlend = 1f; s.volume = volume; s.minDistance = min; s.maxDistance = max;
    }
}
