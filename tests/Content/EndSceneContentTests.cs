/*
 * Starts the ending scene for real and tests its staging geometrically: figures are measured
 * against the centre of the plan's FrontDoor opening, and camera views through frustum checks. The
 * teddyInPlace setting picks the ending, 0 for the tests of the first camera and 1 for the second.
 * Moving or renaming the front door in the house plan therefore affects these tests too.
 */
using System.Numerics;
using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Content;

/// <summary>The ending's set as content: its figures stand at the house's front door and its cameras see them.</summary>
public class EndSceneContentTests
{
    /// <summary>
    /// The setting goes in through the before callback, so it is in the store when the scene
    /// starts.
    /// </summary>
    private static (Engine e, startEndScene ending, Vector3 door) Ending(int teddy)
    {
        var e = GameRun.Start(GameContent.EndSceneName, before: s => s.SetInt("teddyInPlace", teddy));
        var ending = e.scene.FindAllByName("EndSceneController")[0].GetComponent<startEndScene>();
        var door = HouseRun.Plan.openings.First(o => o.name == "FrontDoor").Centre();
        return (e, ending, door);
    }

    [Fact]
    public void The_first_camera_sees_the_Hunter_in_the_front_doorway_and_all_the_way_as_she_comes()
    {
        var (e, ending, door) = Ending(0);
        var cam = ending.cam1.GetComponent<Camera>();
        var her = ending.vorla1.transform;
        Assert.True(Vector3.Distance(her.position, door) < 1f, $"She waits at {her.position}, not in the front doorway at {door}.");
        // She is checked once a second for 14 seconds, each time before the engine moves on. The
        // point tested is 1.5 above her position, since a view of her feet alone would not do.
        for (int i = 0; i < 14; i++)
        {
            Assert.True(cam.IsInFrustum(her.position + new Vector3(0f, 1.5f, 0f)), $"At {her.position} she is out of the first camera's view.");
            e.Advance(1f);
        }
        Assert.True(Vector3.Distance(her.position, door) > 10f, "She never came out towards the camera.");
    }

    [Fact]
    public void The_second_camera_sees_the_Hunter_and_the_child_in_the_doorway()
    {
        var (_, ending, door) = Ending(1);
        var cam = ending.cam2.GetComponent<Camera>();
        var child = ending.pallithTexture.transform.position;
        Assert.True(Vector3.Distance(child, door) < 1.5f, $"The child stands at {child}, not in the front doorway.");
        Assert.True(cam.IsInFrustum(child + new Vector3(0f, 1f, 0f)), "The child is out of the second camera's view.");
        Assert.True(cam.IsInFrustum(ending.vorla2.transform.position + new Vector3(0f, 1.5f, 0f)), "The Hunter is out of the second camera's view.");
        // An opaque material would ignore a falling alpha, and the child would not fade out.
        Assert.True(ending.pallithTexture.GetComponent<MeshRenderer>().sharedMaterial.isTransparent, "The child's material cannot fade.");
    }
}
