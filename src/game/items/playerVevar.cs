using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The well's winch. Once its handle is fitted, looking at the handle shows the crank button; while
/// the button is held the handle and the drum turn and the rope comes up out of the shaft, with the
/// crank's sound, until the rope's end stops it for good.
/// </summary>
public sealed class playerVevar : Behaviour
{
    public const string HandleTag = "brunnsvev";
    public const float Reach = 4f;
    /// <summary>Degrees the handle and the drum turn a frame while cranking.</summary>
    public const float TurnPerFrame = 2.5f;
    /// <summary>How fast the rope comes up, units a second.</summary>
    public const float RopeSpeed = 0.5f;

    /// <summary>The ray's mask: layer 8, inverted when the scene starts.</summary>
    public int layerMask = 256;
    public bool playerHoldButton;
    public GameObject brunnsVevButton;
    public GameObject doorRay;
    /// <summary>When set the winch cannot be used (nothing sets it).</summary>
    public bool playerTaken;
    public bool playSound;
    public GameObject rope, winch;
    /// <summary>The rope has come to its end.</summary>
    public bool noMoreVev;
    /// <summary>The handle is fitted.</summary>
    public bool vevInPlace;
    public GameObject brunnsLjud;

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (!vevInPlace || noMoreVev) return;
        var sound = brunnsLjud.GetComponentIfAlive<vevarBrunnLjud>();
        if (!playerTaken && GameObject.Alive(doorRay)
            && Physics.Raycast(doorRay.transform.position, doorRay.transform.forward, out var hit, Reach, layerMask))
        {
            var seen = hit.gameObject;
            if (seen.CompareTag(HandleTag))
            {
                brunnsVevButton.SetActiveIfAlive(true);
                if (!playerHoldButton) return;
                Turn(seen);
                Turn(winch);
                if (GameObject.Alive(rope))
                    rope.transform.position -= rope.transform.forward * (RopeSpeed * Time.deltaTime);
                if (sound != null) sound.PlayerVevar = true;
            }
            else if (seen.CompareTag(Tags.Gravel) || seen.CompareTag(Tags.Untagged)) Stop(sound);
            return;
        }
        Stop(sound);
    }

    private void Stop(vevarBrunnLjud sound)
    {
        brunnsVevButton.SetActiveIfAlive(false);
        playerHoldButton = false;
        if (sound != null) sound.PlayerVevar = false;
    }

    private static void Turn(GameObject go)
    {
        if (!GameObject.Alive(go)) return;
        go.transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TurnPerFrame * MathF.PI / 180f);
    }
}
