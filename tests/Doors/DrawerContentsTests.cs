/*
 * Checks that a thing with objectIsMoving becomes a child of the drawer that touches it and so
 * moves with it. The drawer starts clear of the thing, is put onto it, and after a few frames of
 * contact is moved on.
 */
using System.Numerics;
using Creakhouse.Game.Doors;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Doors;

public class DrawerContentsTests
{
    [Theory]
    [InlineData("Loda", true)]
    [InlineData("ByroLoda", true)]
    [InlineData("Shelf", false)]
    public void A_thing_in_a_drawer_rides_along_once_the_drawer_touches_it(string drawerName, bool rides)
    {
        GameObject thing = null, drawer = null;
        var e = EngineRun.WithScene(s =>
        {
            thing = s.CreateObject("SafeKey");
            thing.transform.position = new Vector3(0, 1, 0.5f);
            thing.AddComponent<BoxCollider>().isTrigger = true;
            thing.AddComponent<objectIsMoving>();
            drawer = s.CreateObject(drawerName);
            drawer.transform.position = new Vector3(0, 1, 3f);
            drawer.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.2f, 0.6f);
            var body = drawer.AddComponent<Rigidbody>();
            // Kinematic and without gravity, the drawer stays exactly where the test puts it.
            body.isKinematic = true; body.useGravity = false;
        });
        e.Frames(2);
        drawer.transform.position = new Vector3(0, 1, 0.5f);
        e.Frames(3);
        drawer.transform.position = new Vector3(0, 1, 1.2f);
        e.Frames(2);
        Assert.True((thing.transform.parent == drawer.transform) == rides,
            rides ? $"touched by \"{drawerName}\" the thing is carried by it" : "something that is not a drawer carries nothing");
        // Both stood at z 0.5 when they touched, so the thing keeps no offset and ends at the
        // drawer's 1.2.
        if (rides) Assert.Equal(1.2f, thing.transform.position.Z, 3);
    }
}
