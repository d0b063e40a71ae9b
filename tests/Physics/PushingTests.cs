/*
 * Sweeps a leaf from x -1.5 to 1.5 against a vase that has gone to sleep, once for each way of
 * driving it, and checks that the vase ends up ahead of it. The text in how picks the setup and
 * the driver by its first and last words, so rewording a case can change what runs.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

/// <summary>Something driven by game code (a door leaf, a walking body) shoves a sleeping vase out of its way.</summary>
public class PushingTests
{
    [Theory]
    [InlineData("a kinematic body walked by its transform")]
    [InlineData("a kinematic body moved by MovePosition")]
    [InlineData("a static leaf written by its transform")]
    [InlineData("a static leaf carried by a clip")]
    public void A_driven_body_pushes_a_sleeping_vase_out_of_its_way(string how)
    {
        Rigidbody vase = null; Transform pusher = null; Rigidbody kinematic = null;
        var clip = new AnimationClip("sweep").Position("Leaf", (0f, new Vector3(-1.5f, 0.5f, 0)), (2f, new Vector3(1.5f, 0.5f, 0)));
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            vase = s.Body("Vase", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f));
            var door = s.CreateObject("Door");
            var leaf = door.CreateChild("Leaf");
            leaf.transform.position = new Vector3(-1.5f, 0.5f, 0);
            leaf.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1f, 2f);
            if (how.StartsWith("a kinematic")) (kinematic = leaf.AddComponent<Rigidbody>()).isKinematic = true;
            if (how.EndsWith("clip")) door.AddComponent<Platform.Animation>().AddClip(clip);
            pusher = leaf.transform;
        });
        e.Advance(3f);
        Assert.True(vase.IsSleeping(), "The vase should be asleep before the push.");
        if (how.EndsWith("clip")) e.scene.Find("Door").GetComponent<Platform.Animation>().Play("sweep");
        for (int i = 0; i < 120; i++)
        {
            // Using i + 1 makes the last target 1.5, the end of the way. In the clip case nothing
            // is written here and the frames alone play the animation.
            var to = new Vector3(-1.5f + 3f * (i + 1) / 120f, 0.5f, 0);
            if (how.EndsWith("transform")) pusher.position = to;
            else if (how.EndsWith("MovePosition")) kinematic.MovePosition(to);
            e.Frames(1);
        }
        e.Advance(0.5f);
        Assert.True(MathF.Abs(pusher.position.X - 1.5f) < 0.05f, $"The pusher should have reached the end of its way, is at {pusher.position}.");
        // The leaf's front ends at 1.5 + 0.1 = 1.6, so a vase 0.4 wide that was pushed clear has
        // its centre at about 1.8 or beyond.
        Assert.True(vase.position.X > 1.7f, $"{how} should have pushed the vase ahead of it, the vase is at {vase.position}.");
    }
}
