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

    private EnemyAIVorla _brain;

    protected override void OnTriggerStay(Collider other) => SeeIfNear(other);
    protected override void OnTriggerExit(Collider other) => SeeIfNear(other);

    private void SeeIfNear(Collider other)
    {
        if (other == null || !other.CompareTag(Tags.Player)) return;
        if (!Component.Alive(_brain) || _brain.gameObject != vorla) _brain = GameObject.Alive(vorla) ? vorla.GetComponent<EnemyAIVorla>() : null;
        if (_brain != null && _brain.playerNearVorla) _brain.seePlayer = true;
    }
}
