using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The player walking in lets the bats fly and sets the second enemy on him; the next volume takes over, once.</summary>
public sealed class batsTrigger : PlayerVolume
{
    public GameObject NOS, nextTrigger, bats;

    protected override void OnPlayerEnter(Collider player)
    {
        NOS.GetComponentIfAlive<AIfollow>()?.Alert();
        bats.SetActiveIfAlive(true);
        nextTrigger.SetActiveIfAlive(true);
        gameObject.SetActive(false);
    }
}
