/*
 * Checks that a step sounds of the ground under her. The patch she stands on is tagged as gravel
 * or boards, one step is triggered by hand, and the audio start counts show which set played.
 */
using System.Numerics;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Hunter;

public class HunterFloorTests
{
    // Her step on the ground under her: the gravel set on gravel, the wooden-floor set on boards.
    [Theory]
    [InlineData("grus", true)]
    [InlineData("golv", false)]
    public void HerStepSoundsOfTheGroundSheStandsOn(string groundTag, bool gravel)
    {
        var f = HunterFixture.Make(extra: s =>
        {
            var patch = s.CreateObject("Golv");
            patch.tag = groundTag;
            // The patch's top is at 0.1, above the yard floor at 0, so it is the ground found
            // first below her.
            patch.transform.position = new Vector3(0, 0.05f, 0);
            patch.AddComponent<BoxCollider>().size = new Vector3(6, 0.1f, 6);
        });
        // Starts the flag at the wrong value, so the test passes only if she works out the ground
        // herself.
        f.rig.footsteps.walkGrus = !gravel;
        f.Seconds(0.1f);
        var set = gravel ? f.rig.footsteps.footstepGrusVorla : f.rig.footsteps.footstepVorla;
        var other = gravel ? f.rig.footsteps.footstepVorla : f.rig.footsteps.footstepGrusVorla;
        // Counts go by clip name, so a name listed twice is summed once.
        int Starts(List<AudioClip> clips) => clips.Select(c => c.name).Distinct().Sum(n => f.engine.Audio.Starts[n]);
        int before = Starts(set), otherBefore = Starts(other);
        f.rig.footsteps.step();
        Assert.Equal(before + 1, Starts(set));
        Assert.Equal(otherBefore, Starts(other));
    }
}
