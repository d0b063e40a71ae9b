using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>A loose part of the car: walked into, it drops off and is gone 30 s later.</summary>
public class carbumberTrigger : PlayerVolume
{
    public const float GoneAfter = 30f;

    protected override void PlayerInside(bool inside)
    {
        if (!inside) return;
        if (GetComponent<Rigidbody>() is { } body) { body.isKinematic = false; body.WakeUp(); }
        StartSequence(GoAway());
    }

    private IEnumerator<Wait> GoAway()
    {
        yield return Wait.Seconds(GoneAfter);
        Destroy(gameObject);
    }
}
