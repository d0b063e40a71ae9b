using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The volume inside the sauna: a player in it hides from the Hunter; the Hunter in it can be shut in
/// and steamed. Each time she leaves, her two sauna countdowns start again from full.
/// </summary>
public class BastuTrigger : Behaviour
{
    public const float BastuTimerOnLeaving = 15f, BastuDoorTimerOnLeaving = 20f;

    public GameObject vorla;

    private EnemyAIVorla Hunter => vorla.GetComponentIfAlive<EnemyAIVorla>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || Hunter is not { } h) return;
        if (other.CompareTag(Tags.Player)) h.playerHiding = true;
        else if (other.CompareTag(Tags.Vorla)) h.vorlaInBastu = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || Hunter is not { } h) return;
        if (other.CompareTag(Tags.Player)) h.playerHiding = false;
        else if (other.CompareTag(Tags.Vorla))
        {
            // With the bar down she still counts as shut in, though her body has slipped out of the volume.
            if (!h.bastuBomNere) h.vorlaInBastu = false;
            h.bastuTimer = BastuTimerOnLeaving;
            h.bastuDoorTimer = BastuDoorTimerOnLeaving;
        }
    }
}
