using System.Numerics;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

public class HunterEyeTests
{
    // Easy (stored 1): a standing player is seen within a squared distance of 200 (about 14.1 m).
    // She stands still facing +z; the player is put ahead of or behind her eye, a wall between or not.
    [Theory]
    [InlineData(6f, false, false, false, true)]    // in view, in range, open line: seen
    [InlineData(6f, false, false, true, true)]
    [InlineData(-6f, false, false, true, false)]   // behind her: lost
    [InlineData(-6f, false, false, false, false)]
    [InlineData(20f, false, false, true, true)]    // beyond the range: she keeps what she had
    [InlineData(20f, false, false, false, false)]
    [InlineData(6f, true, false, true, false)]     // a wall on the line: lost
    [InlineData(6f, true, false, false, false)]
    [InlineData(6f, false, true, false, false)]    // shut in the prison: not seen, and kept if seen
    [InlineData(6f, false, true, true, true)]
    public void HerEyeSetsOrClearsSightByLineRangeAndView(float ahead, bool wall, bool inPrison, bool sawBefore, bool seesAfter)
    {
        var f = HunterFixture.Make(diffData: 1);
        var eye = f.rig.eye.AddComponent<EnemyEye>();
        foreach (var t in f.rig.root.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = EnemyEye.SeeThroughLayer;
        eye.myTransform = f.rig.eye.transform;
        eye.target = f.player.transform;
        eye.vorla = f.rig.root;
        eye.playerCrouch = f.player;
        f.engine.Frames(1);
        f.brain.enabled = false;
        f.agent.enabled = false;
        var at = f.rig.eye.transform.position;
        f.player.transform.position = new Vector3(at.X, 0f, at.Z + ahead);
        if (wall)
        {
            var w = f.engine.scene.CreateObject("Wall");
            w.transform.position = new Vector3(at.X, 1.5f, at.Z + ahead / 2f);
            w.AddComponent<BoxCollider>().size = new Vector3(4f, 3f, 0.3f);
        }
        f.engine.Frames(2);
        f.brain.playerInPrison = inPrison;
        f.brain.seePlayer = sawBefore;
        f.engine.Frames(1);
        Assert.Equal(seesAfter, f.brain.seePlayer);
    }
}
