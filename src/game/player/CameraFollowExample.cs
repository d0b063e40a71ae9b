using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The look control on a camera: "Mouse X" turns the body, "Mouse Y" tilts the head up to 80°
/// either way (the other way round with "controls.invertY"), both at the player's look sensitivity; the head only tilts while
/// <see cref="playerActive"/> is active (not under a bed).
/// </summary>
public class CameraFollowExample : Behaviour
{
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public Transform player;
    public Transform playerHead;
    public float Pitch;
    public float yaw;
    public float rotationx;
    public Transform transformCache;
    public Transform parentTransformCache;
    public Quaternion clampedRotation;
    public bool touching;
    public bool test;
    public GameObject playerActive;

    private KeptOption _invertY;

    public const float PitchLimit = 80f;
    /// <summary>Turn rate factor on both axes: at sensitivity 150 a full "Mouse X" turns 180° a second.</summary>
    public const float LookGain = 1.2f;

    protected override void Start()
    {
        float s = Sensitivity;
        PitchSpeed = s * 0.5f;
        YawSpeed = s;
        transformCache = transform;
        parentTransformCache = transform.parent;
    }

    /// <summary>
    /// The stored sensitivity, kept inside the slider's range: a hand-edited or damaged value
    /// must not turn the look upside down or make it spin.
    /// </summary>
    public static float Sensitivity => Math.Clamp(saveSensitivityData.sliderValue, saveSensitivityData.MinStored, saveSensitivityData.MaxStored);

    protected override void Update()
    {
        float dt = Time.deltaTime;
        YawSpeed = Sensitivity;
        PitchSpeed = playerActive == null || playerActive.activeInHierarchy ? YawSpeed * 0.5f : 0f;
        float tilt = Input.GetAxis(LookPadAxes.LookYAxis) * (_invertY.Read(PlayerOptions.InvertY, Settings) != 0 ? -1f : 1f);
        rotationx += dt * (tilt * PitchSpeed * LookGain);
        if (player != null) player.Rotate(Mathx.Up, dt * (Input.GetAxis(LookPadAxes.LookXAxis) * YawSpeed * LookGain), worldSpace: true);
        rotationx = Math.Clamp(rotationx, -PitchLimit, PitchLimit);
        if (playerHead != null)
        {
            float previousY = playerHead.localEulerAngles.Y;
            playerHead.SetLocalEulerAnglesIfChanged(new Vector3(-rotationx, 0f, previousY));
        }
    }
}
