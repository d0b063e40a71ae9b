using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>Just outside the sauna: the player stepping out leaves the steam behind.</summary>
public class TriggerBastuOff : PlayerVolume
{
    public GameObject bastuSteam;

    protected override void PlayerInside(bool inside)
    {
        if (inside) bastuSteam.SetActiveIfAlive(false);
    }
}
