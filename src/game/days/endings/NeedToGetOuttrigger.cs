using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>The place where the player is told he must get out: the first time he walks in, the message runs and the place goes.</summary>
public sealed class NeedToGetOuttrigger : PlayerVolume
{
    public GameObject needToGetOutText;

    protected override void OnPlayerEnter(Collider player)
    {
        needToGetOutText.SetActiveIfAlive(true);
        if (needToGetOutText.GetComponentIfAlive<TextInactivate>() is { } message) message.travelDown = true;
        Destroy(gameObject);
    }
}
