/*
 * Checks how HunterStandWatch times a Hunter who stays put with her brain enabled, and that it
 * reports the stand once. One watch and one report count pass through walking, being held and
 * having the brain off, in that order, so each expected number builds on the stages before it.
 */
using Creakhouse.Game.Diagnostics;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Diagnostics;

public class StandWatchTests
{
    [Fact]
    public void A_stand_with_her_brain_on_is_reported_once_past_twenty_seconds_and_walking_or_her_brain_off_is_no_stand()
    {
        var engine = GameRun.Start("Scene", seed: 5);
        var brain = engine.scene.FindAllByName("VorlaParent")[0].GetComponent<EnemyAIVorla>();
        Assert.True(engine.AdvanceUntil(() => brain.enabled, 90f), "The first morning should hand her over.");
        engine.scene.FindAllByName("Player")[0].SetActive(false);
        engine.Advance(2f);
        var agent = brain.navComponent;
        var watch = new HunterStandWatch();
        int reports = 0;
        void Run(float seconds, bool held)
        {
            for (int i = 0; i < seconds * 60f; i++)
            {
                // Zeroed again before each frame, so a speed her brain sets during one frame does
                // not carry her through the next.
                if (held) agent.speed = 0f;
                engine.Frame(EngineRun.FrameTime);
                if (watch.Observe(brain, engine.Time.time)) reports++;
            }
        }

        // Sent to the far end of the house she walks: no stand grows.
        brain.number = 31;
        brain.newNav();
        Run(8f, held: false);
        Assert.True(watch.Current.Seconds < 1f, $"Walking is no stand: {watch.Current}.");
        // Held where she is, the stand grows and is reported once, just past 20 s.
        Run(19f, held: true);
        Assert.Equal(0, reports);
        Run(3f, held: true);
        // 19 + 3 = 22 s held, now past the 20 s limit that 19 s had not reached.
        Assert.Equal(1, reports);
        Run(10f, held: true);
        Assert.Equal(1, reports);
        // The held stages add up to 19 + 3 + 10 = 32 s, so the longest stand must have gone on
        // growing after its report.
        Assert.True(watch.Longest.Seconds > 29f && watch.Longest.Target == "Nav16", $"The longest stand should be this one: {watch.Longest}.");
        // With her brain off (the night) nothing stands.
        brain.enabled = false;
        Run(1f, held: true);
        Assert.Equal(0f, watch.Current.Seconds);
        Assert.Equal(1, watch.Breaches);
    }
}
