using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>
/// Builds the player: the "Player" object (tag "Player") with the character mover, the
/// controller, the footstep switch, the fall wind and the reset-floor rule; the head with
/// "Main Camera" under it (look control, footsteps, head-bob clips with their footfall events);
/// and the on-screen kit (move stick with its ring, look pad) that feeds the four axes.
/// Scenes that need the Hunter, the sound bank or the capture sequences set those fields after.
/// </summary>
public sealed class PlayerRig
{
    // The house is built for a player 2.76 tall (1.8 crouched); the eye sits 0.786 above the
    // capsule's middle, as the crouch and stand-up rules place the head.
    public const float Height = 2.76f, Radius = 0.4f, StepOffset = 0.4f, EyeHeight = Height / 2f + 0.786f, JumpSpeed = 13f;
    /// <summary>Volume of the footstep source: steps peak near 0.45 in the mix, well over the room tones.</summary>
    public const float StepVolume = 0.45f;
    public const string HeadName = "Head", CheckGroundName = "CheckGround";

    public GameObject player;
    public FPSControllerNEW controller;
    public CharacterController mover;
    public GameObject head;
    public GameObject eye;
    public Camera camera;
    public CameraFollowExample look;
    public Footsteps footsteps;
    public Animation headBob;
    public Joystick moveStick;
    public LookPadAxes lookPad;
    /// <summary>Where a player who drops out of the level is put back: the scene sets its place.</summary>
    public playerResetFloor resetFloor;

    /// <summary>Builds the rig with the feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static PlayerRig Build(Scene scene, Vector3 feet, float yaw = 0f)
    {
        var rig = new PlayerRig();
        BuildKit(scene, rig);   // first, so the axes are written before anything reads them in a frame

        var p = rig.player = scene.CreateObject(ObjectNames.Player);
        p.tag = Tags.Player;
        p.transform.position = feet;
        p.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var cc = rig.mover = p.AddComponent<CharacterController>();
        cc.height = Height; cc.radius = Radius; cc.center = new Vector3(0f, Height / 2f, 0f);
        cc.stepOffset = StepOffset; cc.slopeLimit = 45f;

        var check = p.CreateChild(CheckGroundName);
        check.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        rig.head = p.CreateChild(HeadName);
        rig.head.transform.localPosition = new Vector3(0f, EyeHeight, 0f);
        var eye = rig.eye = rig.head.CreateChild(ObjectNames.MainCamera);

        rig.camera = eye.AddComponent<Camera>();
        rig.camera.fieldOfView = 60f; rig.camera.nearClipPlane = 0.05f; rig.camera.farClipPlane = 35f;
        eye.AddComponent<FieldOfViewOption>().view = rig.camera;
        rig.headBob = eye.AddComponent<Animation>();
        foreach (var clip in HeadBobClips()) rig.headBob.AddClip(clip);
        var stepSource = eye.AddComponent<AudioSource>();
        stepSource.playOnAwake = false;
        // The step clips peak near full scale; at full volume every footfall hit the mix's limit and
        // drowned the room tones and her steps.
        stepSource.volume = StepVolume;
        rig.footsteps = eye.AddComponent<Footsteps>();
        rig.footsteps.headBob = eye;
        var falls = eye.CreateChild(Footsteps.FootfallClip);
        rig.footsteps.footfalls = falls.AddComponent<Animation>();
        rig.footsteps.footfalls.AddClip(FootfallClip());
        falls.AddComponent<FootfallEvents>().footsteps = rig.footsteps;
        rig.footsteps.footstepConcrete = PlayerRigSounds.BoardSteps();
        rig.footsteps.footstepGrus = PlayerRigSounds.GravelSteps();
        eye.AddComponent<AudioListener>();
        rig.look = eye.AddComponent<CameraFollowExample>();
        rig.look.player = p.transform;
        rig.look.playerHead = rig.head.transform;
        rig.look.playerActive = p;

        var c = rig.controller = p.AddComponent<FPSControllerNEW>();
        c.SetSpeeds(FPSControllerNEW.WalkingSpeeds);
        // The step's full-gravity push-down (9.81 m/s) outweighs a take-off speed of 8, which would
        // never leave the ground; 13 gives a hop of about half a metre.
        c.jumpSpeed = JumpSpeed;
        c.moveTouchPad = rig.moveStick;
        c.cameraPivot = rig.head.transform;
        c.footstepScriptHolder = eye;
        c.headBobAnimHolder = eye;
        c.FallsoundHolder = p;
        c.Player = p;
        c.checkGround = check;
        var wind = p.AddComponent<AudioSource>();
        wind.playOnAwake = false; wind.loop = true; wind.volume = 0f;
        p.AddComponent<playerFallingSound>().fallWindSound = PlayerRigSounds.FallWind();
        rig.resetFloor = p.AddComponent<playerResetFloor>();
        rig.resetFloor.player = p;
        p.AddComponent<InputController>().footstepScriptHolder = eye;
        return rig;
    }

    private static void BuildKit(Scene scene, PlayerRig rig)
    {
        var ring = scene.CreateObject("JoystickRing").AddComponent<UIImage>();
        ring.Place(Vector2.Zero, new Vector2(190, 190), new Vector2(200, 200));
        ring.pivot = new Vector2(0.5f, 0.5f);
        // Overlay colours draw at twice their tint: these show as a faint grey ring and knob.
        ring.color = new Color(0.3f, 0.3f, 0.32f, 0.07f);
        ring.raycastTarget = false;
        ring.touchKitPart = true;

        var stickGo = scene.CreateObject("MoveStick");
        var knob = stickGo.AddComponent<UIImage>();
        knob.Place(Vector2.Zero, new Vector2(190, 190), new Vector2(120, 120));
        knob.pivot = new Vector2(0.5f, 0.5f);
        knob.color = new Color(0.38f, 0.37f, 0.36f, 0.13f);
        knob.touchKitPart = true;
        var stick = rig.moveStick = stickGo.AddComponent<Joystick>();
        stick.gui = knob;
        stick.joystickRing = ring;
        stick.JoystickBase = ring.gameObject;
        stick.joystickCircle = stickGo;
        stick.deadZone = new Vector2(0.05f, 0.05f);
        stick.normalize = true;
        stickGo.AddComponent<StickAxes>().stick = stick;

        var padGo = scene.CreateObject("LookPad");
        var pad = padGo.AddComponent<UIImage>();
        pad.anchorMin = new Vector2(0.4f, 0f); pad.anchorMax = Vector2.One; pad.sizeDelta = Vector2.Zero; pad.pivot = Vector2.Zero;
        pad.color = new Color(1f, 1f, 1f, 0f);   // an invisible zone: the view itself is the pad
        rig.lookPad = padGo.AddComponent<LookPadAxes>();
        rig.lookPad.zone = pad;
    }

    /// <summary>
    /// The head-bob clips: a dip and a sway of the eye, two dips a pass; the later days' clips bob
    /// harder: the player is more tired. The steps are the footfall clock's, on the dips.
    /// </summary>
    public static AnimationClip[] HeadBobClips() => new[]
    {
        HeadBob(Footsteps.HeadBobClip, 0.05f),
        HeadBob(Footsteps.HeadBobClipDay2, 0.065f),
        HeadBob(Footsteps.HeadBobClipDay3, 0.08f),
    };

    private const float BobPass = 0.8f;

    private static AnimationClip HeadBob(string name, float dip)
    {
        float sway = dip * 0.6f;
        return new AnimationClip(name) { wrapMode = WrapMode.Loop, interpolation = Interpolation.Smooth, length = BobPass }
            .Position("",
                (0f, Vector3.Zero),
                (BobPass * 0.25f, new Vector3(sway, -dip, 0f)),
                (BobPass * 0.5f, Vector3.Zero),
                (BobPass * 0.75f, new Vector3(-sway, -dip, 0f)),
                (BobPass, Vector3.Zero));
    }

    /// <summary>The footfall clock: no motion, a pass as long as the head-bob's, a "step" event at each of its dips.</summary>
    public static AnimationClip FootfallClip() =>
        new AnimationClip(Footsteps.FootfallClip) { wrapMode = WrapMode.Loop, length = BobPass }
            .Event(BobPass * 0.25f, nameof(Footsteps.step))
            .Event(BobPass * 0.75f, nameof(Footsteps.step));
}
