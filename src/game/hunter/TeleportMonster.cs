using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The player walking in moves a calm second-enemy figure to a fixed point; one that hunts stays where it is.</summary>
public abstract class FigureTeleport : PlayerVolume
{
    protected abstract GameObject Figure { get; }
    protected abstract Transform Point { get; }

    protected override void OnPlayerEnter(Collider player)
    {
        var figure = Figure;
        var brain = figure.GetComponentIfAlive<AIfollow>();
        if (brain == null || brain.seePlayer || Point == null) return;
        figure.SetActive(false);
        figure.transform.position = Point.position;
        figure.SetActive(true);
    }
}

/// <summary>Moves the second enemy <see cref="monster"/> to <see cref="teleportPoint"/>.</summary>
public sealed class TeleportMonster : FigureTeleport
{
    public GameObject monster;
    public Transform teleportPoint;
    protected override GameObject Figure => monster;
    protected override Transform Point => teleportPoint;
}

/// <summary>Moves its twin figure <see cref="mom"/> to <see cref="teleportPoint"/>.</summary>
public sealed class MomTeleport : FigureTeleport
{
    public GameObject mom;
    public Transform teleportPoint;
    protected override GameObject Figure => mom;
    protected override Transform Point => teleportPoint;
}
