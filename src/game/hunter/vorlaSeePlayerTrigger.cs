using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// Her volume's sight: a player right beside her is seen, whatever the eye says, once she has
/// turned to him (`playerNearVorla`).
/// </summary>
public sealed class vorlaSeePlayerTrigger : Behaviour
{
    public GameObject vorla;

    // Her eye writes `seePlayer` every frame, after the physics step whose volume report said he is
    // here: closer than the lower edge of her view it clears the flag before her next step reads it. So
    // the volume's sight is also written after the eye, as long as the last step found him in the volume.
    private const float StillHereFor = 0.05f;
    private float _lastStay = float.NegativeInfinity;
    private EnemyAIVorla _brain;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other)) return;
        _lastStay = Time.time;
        SeeIfNear();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        _lastStay = float.NegativeInfinity;
        SeeIfNear();
    }

    protected override void LateUpdate()
    {
        if (Time.time - _lastStay <= StillHereFor) SeeIfNear();
    }

    private static bool IsPlayer(Collider other) => other != null && other.CompareTag(Tags.Player);

    private void SeeIfNear()
    {
        if (!Component.Alive(_brain) || _brain.gameObject != vorla) _brain = vorla.GetComponentIfAlive<EnemyAIVorla>();
        if (_brain != null && _brain.playerNearVorla) _brain.seePlayer = true;
    }
}
