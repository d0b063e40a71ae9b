/*
 * Builds the boxes, floors, bodies and movers that the physics tests put in their scenes, as
 * extension methods on Scene. Floor and Body go through Box, so a body is a box object with a
 * Rigidbody added; Mover makes its own object and is placed by its feet instead of its centre.
 */
using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Tests.Physics;

/// <summary>Small building blocks for physics fixtures: boxes, floors and movers placed by centre and size.</summary>
internal static class PhysicsScenes
{
    public static GameObject Box(this Scene s, string name, Vector3 center, Vector3 size, bool trigger = false)
    {
        var go = s.CreateObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>A floor whose top is at height <paramref name="top"/>.</summary>
    public static GameObject Floor(this Scene s, float top = 0f, float extent = 40f) =>
        s.Box("Floor", new Vector3(0, top - 0.5f, 0), new Vector3(extent, 1, extent));

    public static CharacterController Mover(this Scene s, Vector3 feet, float height = 2f, float radius = 0.5f)
    {
        var go = s.CreateObject("Mover");
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.height = height;
        cc.radius = radius;
        // Raising the capsule by half its height puts its lower end at the object's position; a
        // caller that changes the height later must change this too.
        cc.center = new Vector3(0, height / 2f, 0);
        cc.stepOffset = 0.3f;
        return cc;
    }

    public static Rigidbody Body(this Scene s, string name, Vector3 center, Vector3 size, float mass = 1f)
    {
        var go = s.Box(name, center, size);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }
}
