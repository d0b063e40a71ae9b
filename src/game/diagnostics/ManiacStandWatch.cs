using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

/// <summary>
/// The second enemy's stand watch: its brain on, not frozen, no blow landed. Its own rules hold it
/// still longest when a give-up (15 s) runs into a waypoint wait (10 s), and a wait may follow a wait
/// at the same waypoint; its re-route guard moves it on within 40 s, so a stand past a minute is a fault.
/// </summary>
public sealed class ManiacStandWatch : StandWatch<AIfollow>
{
    public const float DefaultLimit = 60f;

    public ManiacStandWatch(float limit = DefaultLimit) : base(limit) { }

    protected override bool BrainOn(AIfollow enemy) =>
        enemy != null && !enemy.IsDestroyed && enemy.enabled && enemy.gameObject.activeInHierarchy && !enemy.disableMonster && !enemy.strikeLanded;

    protected override string State(AIfollow enemy) =>
        enemy.seePlayer ? (enemy.stopFollow ? "approach" : "chase") : enemy.timerOnOff ? "wait" : "patrol";

    protected override Transform Target(AIfollow enemy) => enemy.target;
    protected override string DoorAhead(AIfollow enemy) => RayHit(enemy.yellowRay2, AIfollow.DoorRayLength);
}
