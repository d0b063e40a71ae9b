using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The first-person controller on the player: every physics step it turns the stick axes into
/// movement on the character mover, applies gravity and the double-tap jump, looks with the pad
/// or the device tilt, sets the head-bob speed and the footstep floor kind, and ends the day on a
/// fall that kept the player airborne too long.
/// </summary>
public class FPSControllerNEW : Behaviour
{
    public Joystick moveTouchPad;
    public Joystick rotateTouchPad;
    public Transform cameraPivot;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;
    public float jumpSpeed = 8f;
    public float inAirMultiplier = 0.25f;
    public Vector2 rotationSpeed = new(50f, 25f);
    public float tiltPositiveYAxis = 0.6f;
    public float tiltNegativeYAxis = 0.4f;
    public float tiltXAxisMinimum = 0.1f;
    public Transform thisTransform;
    public CharacterController character;
    public Vector3 cameraVelocity;
    public Vector3 velocity;
    public bool canJump = true;
    public GameObject rotateControll;
    public GameObject footstepScriptHolder;
    public GameObject headBobAnimHolder;
    public bool day2, day3;
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    public bool fallTimerStarted;
    public float timeInAir;
    public GameObject soundHolder;
    public GameObject FallsoundHolder;
    public GameObject vorla;
    public GameObject Player;
    public GameObject checkGround;
    public int startingPitch = 4;
    public GameObject audio;

    /// <summary>Speeds (forward, backward, sideways) that every part of the game uses.</summary>
    public static readonly Vector3 WalkingSpeeds = new(5f, 4f, 5f), CrouchedSpeeds = new(1f, 1f, 1f), StoppedSpeeds = Vector3.Zero;
    /// <summary>Airborne time, with the fall timer armed, beyond which a landing kills.</summary>
    public const float DeadlyAirTime = 0.5f;
    public const float FloorRayLength = 5f;

    protected override void Start()
    {
        timeInAir = 0f;
        thisTransform = transform;
        character = GetComponent<CharacterController>();
        var spawn = Find("PlayerSpawn");
        if (spawn != null) thisTransform.position = spawn.transform.position;
    }

    /// <summary>Hides the sticks and stops the controller.</summary>
    public void OnEndGame()
    {
        if (moveTouchPad != null) moveTouchPad.Disable();
        if (rotateTouchPad != null) rotateTouchPad.Disable();
        enabled = false;
    }

    /// <summary>Writes the three speed fields from (forward, backward, sideways).</summary>
    public void SetSpeeds(Vector3 s) { forwardSpeed = s.X; backwardSpeed = s.Y; sidestepSpeed = s.Z; }

    protected override void FixedUpdate()
    {
        if (!Alive(character)) return;
        float dt = Time.deltaTime;
        float v = Input.GetAxis(StickAxes.VerticalAxis), h = Input.GetAxis(StickAxes.HorizontalAxis);

        var movement = Direction(h, v);
        movement = ScaleByStick(movement, h, v);
        Vector3 gravity = Scene.Physics?.gravity ?? new Vector3(0f, -9.81f, 0f);

        if (character.isGrounded) Jump();
        else
        {
            velocity.Y += gravity.Y * dt;
            movement.X *= inAirMultiplier;
            movement.Z *= inAirMultiplier;
        }

        character.Move((movement + velocity + gravity) * dt);

        if (character.isGrounded) Landed();
        else
        {
            PlayerIsGrounded = false;
            if (fallTimerStarted)
            {
                timeInAir += dt;
                FallSound()?.playerFalling();
            }
        }

        if (character.isGrounded) Look(dt);
        var steps = Steps();
        if (steps != null)
        {
            var cv = character.velocity;
            steps.isWalking = new Vector3(cv.X, 0f, cv.Z).Length() > 0f;
        }
        CheckFloor(steps);
    }

    // The body's local stick direction in the world, on the ground plane; the body stands upright.
    // Its turn is written once: the first of the two uprighting steps is worked out, not stored
    // (every write walks the hand and all it holds).
    private Vector3 Direction(float h, float v)
    {
        var d = thisTransform.TransformDirection(new Vector3(h, 0f, v));
        var e = thisTransform.eulerAngles;
        e = Mathx.ToEuler(thisTransform.RotationAfterSet(Mathx.Euler(new Vector3(0f, e.Y, e.Z))));
        thisTransform.eulerAngles = new Vector3(e.X, e.Y, 0f);
        d.Y = 0f;
        float len = d.Length();
        return len > 1e-5f ? d / len : Vector3.Zero;
    }

    // The dominant axis picks the speed field and the head-bob speed.
    private Vector3 ScaleByStick(Vector3 d, float h, float v)
    {
        float a = MathF.Abs(h), b = MathF.Abs(v);
        if (b > a)
        {
            if (v > -0.3f && v < 0.4f) { d *= forwardSpeed * b; SetBobSpeed(0.6f); }
            else if (v >= 0.4f && v < 0.8f) { d *= forwardSpeed * b; SetBobSpeed(playerCrouch ? 0.6f : 0.7f); }
            else if (v >= 0.8f && v < 1.5f) { d *= forwardSpeed * b; SetBobSpeed(playerCrouch ? 0.6f : 1f); }
            else if (v > -1.5f && v < -0.3f) { d *= backwardSpeed * b; SetBobSpeed(0.6f); }
        }
        else if (a > b) { d *= a * sidestepSpeed; SetBobSpeed(playerCrouch ? 0.6f : 0.7f); }
        return d;
    }

    private void SetBobSpeed(float speed)
    {
        var state = headBobAnimHolder.GetComponentKept(ref _headBob)?[Footsteps.HeadBobFor(day2, day3)];
        if (state != null) state.speed = speed;
        Steps()?.SetPace(speed);
    }

    // A double tap on the look pad (or the move stick without one) jumps; the finger must lift first.
    private void Jump()
    {
        var pad = Alive(rotateTouchPad) ? rotateTouchPad : moveTouchPad;
        if (!Alive(pad)) return;
        bool down = pad.IsFingerDown();
        if (!down) canJump = true;
        if (down && !canJump) return;
        if (pad.tapCount > 1)
        {
            canJump = false;
            var cv = character.velocity;
            velocity = new Vector3(cv.X, jumpSpeed, cv.Z);
        }
    }

    private void Landed()
    {
        PlayerIsGrounded = true;
        velocity = Vector3.Zero;
        FallSound()?.playerFallingNot();
        if (timeInAir > DeadlyAirTime) FallDeath();
    }

    // A landing after too long in the air: the Hunter counts the player as caught by the fall.
    private void FallDeath()
    {
        timeInAir = 0f;
        fallTimerStarted = false;
        soundHolder?.GetComponent<soundEffects>()?.playerLandSound();
        var hunter = vorla?.GetComponent<EnemyAIVorla>();
        if (hunter != null) { hunter.playerGetCaught = true; hunter.playerFallDeath = true; }
        if (Player.GetComponentIfAlive<playerCaught>() is { } caught) caught.StartSequence(caught.fallingDead());
        SetSpeeds(StoppedSpeeds);
    }

    private void Look(float dt)
    {
        float x, y;
        if (Alive(rotateTouchPad)) { x = rotateTouchPad.position.X; y = rotateTouchPad.position.Y; }
        else Tilt(Input.acceleration, out x, out y);
        thisTransform.Rotate(Mathx.Up, x * rotationSpeed.X * dt, worldSpace: true);
        if (cameraPivot != null) cameraPivot.RotateIfChanged(new Vector3(-(y * rotationSpeed.Y * dt), 0f, 0f));
    }

    /// <summary>Look input from the device tilt: nothing when the device lies flat.</summary>
    public void Tilt(Vector3 acc, out float x, out float y)
    {
        x = 0f; y = 0f;
        if (acc.Z < 0f && acc.X < 0f)
        {
            float t = MathF.Abs(acc.X);
            if (t >= tiltPositiveYAxis) y = (t - tiltPositiveYAxis) / (1f - tiltPositiveYAxis);
            else if (t <= tiltNegativeYAxis) y = -(tiltNegativeYAxis - t) / tiltNegativeYAxis;
        }
        if (MathF.Abs(acc.Y) >= tiltXAxisMinimum) x = -(acc.Y - tiltXAxisMinimum) / (1f - tiltXAxisMinimum);
    }

    // The floor under the feet picks the footstep sounds; other tags keep the last kind.
    private void CheckFloor(Footsteps steps)
    {
        if (checkGround == null || steps == null || Scene.Physics == null) return;
        if (!Scene.Physics.Raycast(checkGround.transform.position, -Mathx.Up, out var hit, FloorRayLength)) return;
        var t = hit.gameObject?.tag;
        if (t == Tags.Gravel) steps.walkGrus = true;
        else if (t == Tags.Floor) steps.walkGrus = false;
    }

    // Asked every step: kept while they live on the objects named.
    private Footsteps Steps() => footstepScriptHolder.GetComponentKept(ref _steps);
    private playerFallingSound FallSound() => FallsoundHolder.GetComponentKept(ref _fallSound);
    private Footsteps _steps;
    private playerFallingSound _fallSound;
    private Animation _headBob;
}
