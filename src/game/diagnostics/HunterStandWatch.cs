using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

/// <summary>
/// The Hunter's stand watch: her brain on, she not knocked down (lying down has its own, longer
/// countdown) and no capture under way (from her strike the end of the day takes over and switches her off).
/// </summary>
public sealed class HunterStandWatch : StandWatch<EnemyAIVorla>
{
    /// <summary>Her longest rules for standing are 10 s (a waypoint, a locked door); twice that is a fault.</summary>
    public const float DefaultLimit = 20f;

    public HunterStandWatch(float limit = DefaultLimit) : base(limit) { }

    protected override bool BrainOn(EnemyAIVorla hunter) =>
        hunter != null && !hunter.IsDestroyed && hunter.enabled && hunter.gameObject.activeInHierarchy && !hunter.IsDown && !hunter.playerGetCaught;

    protected override string State(EnemyAIVorla hunter) => HunterState.Describe(hunter);
    protected override Transform Target(EnemyAIVorla hunter) => hunter.target;

    // What her door probe meets, named.
    protected override string DoorAhead(EnemyAIVorla hunter) => RayHit(hunter.doorRay, EnemyAIVorla.DoorReach);
}
