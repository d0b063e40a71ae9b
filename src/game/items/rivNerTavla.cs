using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>A painting hung loose: the player brushing it or a bolt hitting it brings it down.</summary>
public class rivNerTavla : Behaviour
{
    public const string ArrowTag = "arrow";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !(other.CompareTag(Tags.Player) || other.CompareTag(ArrowTag))) return;
        if (GetComponent<Rigidbody>() is { } body) { body.isKinematic = false; body.WakeUp(); }
    }
}
