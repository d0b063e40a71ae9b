using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The player walks into loose things (boxes, vases, a lamp) and shoves them: the thing he meets is
/// pushed along his way at the point he met it, so a tall thing tips and a light one slides.
/// </summary>
public sealed class kickObjects : Behaviour, IControllerColliderHit
{
    /// <summary>The speed a shoved thing is given along the player's way, metres a second.</summary>
    public float pushSpeed = 2.5f;
    /// <summary>Where on a thing's height the shove lands, 0 at its foot and 1 at its top.</summary>
    public float shoveHeight = 0.85f;

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var body = hit.rigidbody;
        if (body == null || body.isKinematic) return;
        var way = hit.moveDirection;
        way.Y = 0f;
        if (way.LengthSquared() < 1e-6f) return;
        way = Vector3.Normalize(way);
        float along = Vector3.Dot(body.velocity, way);
        if (along >= pushSpeed) return;
        // Shoved high up, a tall thing tips over rather than sliding along the floor.
        var b = hit.collider.bounds;
        var at = hit.point;
        at.Y = b.min.Y + (b.max.Y - b.min.Y) * shoveHeight;
        body.AddForceAtPosition(way * (pushSpeed - along) * body.mass, at, ForceMode.Impulse);
        body.WakeUp();
    }
}
