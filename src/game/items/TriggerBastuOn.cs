using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>At the sauna's threshold: the player stepping in sees the steam.</summary>
public class TriggerBastuOn : PlayerVolume
{
    public GameObject bastuSteam;

    protected override void PlayerInside(bool inside)
    {
        if (inside) bastuSteam.SetActiveIfAlive(true);
    }
}
