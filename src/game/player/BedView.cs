using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The camera under a bed: it starts facing out from under the bed and, once the Hunter has found
/// the player (<see cref="lookAtVorla"/>), turns towards her at <see cref="speed"/> radians a second
/// while its own look control is held still.
/// </summary>
public abstract class BedView : Behaviour
{
    public bool lookAtVorla;
    public Transform vorla;
    /// <summary>How fast the view turns to her, radians per second.</summary>
    public float speed = 2f;
    /// <summary>The bed camera's look control.</summary>
    public Behaviour playerStopscript;
    /// <summary>The bed camera.</summary>
    public GameObject playerStop;

    /// <summary>The name of this bed's camera.</summary>
    protected abstract string CameraName { get; }

    protected override void Start()
    {
        transform.localEulerAngles = new Vector3(0f, -90f, 0f);
        playerStop = Find(CameraName);
        // A camera without a look control of its own keeps the one it was given.
        if (GameObject.Alive(playerStop) && playerStop.GetComponent(ComponentNames.CameraFollowExample) is Behaviour look) playerStopscript = look;
    }

    protected override void Update()
    {
        if (!lookAtVorla || vorla == null || !GameObject.Alive(vorla.gameObject)) return;
        var forward = transform.forward;
        var to = vorla.position - transform.position;
        if (to.LengthSquared() > 1e-8f)
            transform.rotation = Mathx.LookRotation(TurnTowards(forward, Vector3.Normalize(to), speed * Time.deltaTime));
        if (Alive(playerStopscript)) playerStopscript.enabled = false;
    }

    /// <summary>Turns <paramref name="from"/> towards the direction <paramref name="to"/> by at most <paramref name="maxRadians"/>, keeping its length.</summary>
    public static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        float length = from.Length();
        if (length < 1e-6f) return from;
        var a = from / length;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, to), -1f, 1f));
        if (angle <= maxRadians) return to * length;
        var axis = Vector3.Cross(a, to);
        // Facing straight away: any turn about the vertical will do.
        axis = axis.LengthSquared() < 1e-10f ? Mathx.Up : Vector3.Normalize(axis);
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, maxRadians)) * length;
    }
}
