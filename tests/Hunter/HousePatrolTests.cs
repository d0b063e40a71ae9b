using System.Numerics;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>A long seeded patrol through the real house: she gets everywhere she is sent and never sticks.</summary>
public class HousePatrolTests
{
    [Fact]
    public void TenMinutesOfPatrolReachWaypointsOnEveryStoreyWithoutGettingStuck()
    {
        var engine = GameRun.Start("Scene", seed: 11);
        Assert.True(engine.AdvanceUntil(() => engine.scene.FindAllByName("VorlaParent")[0].GetComponent<EnemyAIVorla>().enabled, 90f), "The day should hand her over.");
        var vorla = engine.scene.FindAllByName("VorlaParent")[0];
        var brain = vorla.GetComponent<EnemyAIVorla>();
        var agent = vorla.GetComponent<NavMeshAgent>();
        // The player stays out of her way (switched off, as in bed between days), so she only patrols: a
        // player she meets would be caught, and the days would end one after another.
        engine.scene.FindAllByName("Player")[0].SetActive(false);
        var reached = new HashSet<string>();
        var storeys = new HashSet<int>();
        bool waiting = false;
        float stillFor = 0f, worstStill = 0f;
        for (int frame = 0; frame < 600 * 60; frame++)
        {
            engine.Frame(EngineRun.FrameTime);
            if (brain.waypointStop && !waiting && brain.target != null)
            {
                reached.Add(brain.target.name);
                storeys.Add((int)MathF.Round(vorla.transform.position.Y));
            }
            waiting = brain.waypointStop;
            // She also stands by rule before a shut door she is about to open or a locked one she rattles.
            bool idleByRule = brain.waypointStop || brain.startTimerSearch || brain.vorlaIsFollow || brain.vorlaSeeDoor || brain.vorlaSeeLockedDoor;
            stillFor = !idleByRule && agent.velocity == Vector3.Zero ? stillFor + EngineRun.FrameTime : 0f;
            worstStill = MathF.Max(worstStill, stillFor);
        }
        // Trips longer than the minute of her re-route guard end early, so a few arrivals are what to expect.
        Assert.True(reached.Count >= 4, $"In ten minutes she should reach several waypoints, reached {string.Join(", ", reached)}; stood still up to {worstStill:0.0} s.");
        Assert.True(storeys.Count >= 2, $"Her patrol should take her to more than one storey, was on {string.Join(", ", storeys)}.");
        Assert.True(worstStill < 2f, $"Walking her patrol she should never stand still for long, stood {worstStill:0.0} s.");
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void EveryEndOfAWaitAtAWaypointSendsHerToOneShePutsBehindHer()
    {
        var engine = GameRun.Start("Scene", seed: 3);
        var vorla = engine.scene.FindAllByName("VorlaParent")[0];
        var brain = vorla.GetComponent<EnemyAIVorla>();
        Assert.True(engine.AdvanceUntil(() => brain.enabled, 90f), "The day should hand her over.");
        engine.scene.FindAllByName("Player")[0].SetActive(false);
        engine.Advance(2f);
        var sentTo = new HashSet<string>();
        // Ninety-six waits, three at each waypoint. Drawn from all sixteen, one end in sixteen would pick
        // the waypoint she stands at and keep her there another 10 s (a waypoint within her arrival
        // distance of 4 would do the same).
        for (int i = 0; i < 96; i++)
        {
            brain.number = i % 32 + 1;
            brain.newNav();
            var waited = brain.target;
            vorla.transform.position = waited.position;
            engine.Frames(2);
            brain.waypointStop = true;
            brain.waypointStart = false;
            brain.timer = 10f;
            Assert.True(engine.AdvanceUntil(() => !brain.waypointStop, 1f), "Ten seconds of waiting should end the wait.");
            Assert.StartsWith("Nav", brain.target.name);
            Assert.True(System.Numerics.Vector3.Distance(waited.position, brain.target.position) >= 4f,
                $"Waiting at {waited.name} she was sent on to {brain.target.name}, within 4 of it.");
            sentTo.Add(brain.target.name);
        }
        Assert.True(sentTo.Count >= 14, $"The next waypoint should still be drawn among all the others, got {string.Join(", ", sentTo)}.");
        Assert.Equal(0, engine.ExceptionCount);
    }
}
