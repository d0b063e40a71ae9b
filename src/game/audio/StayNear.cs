using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>
/// Keeps a sound bank where the player is, so its cues are heard at full strength, while the bank
/// stays an object of its own (active, found by name) even when the player is switched off.
/// </summary>
public class StayNear : Behaviour
{
    public Transform target;

    protected override void Start() => Follow();
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (target != null && !target.gameObject.IsDestroyed) transform.position = target.position;
    }
}
