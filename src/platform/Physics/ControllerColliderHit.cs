using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>What the character mover ran into during a move: the collider, where, and which way the mover was going.</summary>
public sealed class ControllerColliderHit
{
    public CharacterController controller { get; internal set; }
    public Collider collider { get; internal set; }
    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
    /// <summary>The direction of the part of the move that met the collider (unit length), and the whole move's length.</summary>
    public Vector3 moveDirection { get; internal set; }
    public float moveLength { get; internal set; }

    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    public Rigidbody rigidbody => collider?.attachedRigidbody;
}

/// <summary>
/// A behaviour on the mover's object that wants to hear what each move ran into (pushing a crate,
/// say). Called after the move, once per collider met, only while the behaviour is enabled.
/// </summary>
public interface IControllerColliderHit
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
