using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

// The nearest hit of a ray, found by walking the library's own tree as the library does: the same
// boxes tested in the same order with the same arithmetic, so the same answer to the last bit. It
// leaves out what a walk costs there besides the boxes: a stack object, two delegate calls a leaf
// and a slab test per axis that is not inlined.
public sealed partial class PhysicsWorld
{
    private int[] _walkStack = new int[256];

    private bool WalkRay(float maxLambda, out IDynamicTreeProxy proxy, out JVector normal, out float lambda)
    {
        proxy = null; normal = default; lambda = maxLambda;
        var tree = jworld.DynamicTree;
        int root = tree.Root;
        if (root == -1) return false;
        var nodes = tree.Nodes;
        var origin = _rayOrigin; var dir = _rayDir;
        var stack = _walkStack;
        int top = 0;
        stack[top++] = root;
        bool found = false;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (node.Proxy != null)
            {
                if (node.Proxy is not IRayCastable cast || !RayPre(node.Proxy)) continue;
                // A hit at distance zero means the ray starts inside that collider: look past it.
                if (cast.RayCast(origin, dir, out var n, out var l) && l < lambda && l > 0f)
                {
                    proxy = node.Proxy; normal = n; lambda = l; found = true;
                }
                continue;
            }
            int left = node.Left, right = node.Right;
            bool inLeft = Enters(nodes[left].ExpandedBox, origin, dir, out float leftEnter);
            bool inRight = Enters(nodes[right].ExpandedBox, origin, dir, out float rightEnter);
            if (leftEnter > lambda) inLeft = false;
            if (rightEnter > lambda) inRight = false;
            if (top + 2 > stack.Length) { Array.Resize(ref _walkStack, stack.Length * 2); stack = _walkStack; }
            // The nearer side is walked first (pushed last).
            if (inLeft && inRight)
            {
                if (leftEnter < rightEnter) { stack[top++] = right; stack[top++] = left; }
                else { stack[top++] = left; stack[top++] = right; }
            }
            else
            {
                if (inLeft) stack[top++] = left;
                if (inRight) stack[top++] = right;
            }
        }
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Enters(in TreeBox box, in JVector origin, in JVector dir, out float enter)
    {
        enter = 0f;
        float exit = float.MaxValue;
        return Slab(origin.X, dir.X, box.Min.X, box.Max.X, ref enter, ref exit)
               && Slab(origin.Y, dir.Y, box.Min.Y, box.Max.Y, ref enter, ref exit)
               && Slab(origin.Z, dir.Z, box.Min.Z, box.Max.Z, ref enter, ref exit);
    }

    // One axis of the box test, written as the library writes it (a reciprocal would round otherwise).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Slab(float start, float dir, float min, float max, ref float enter, ref float exit)
    {
        const float Tiny = 1e-12f;
        if (dir * dir < Tiny * Tiny) return start >= min && start <= max;
        float t0 = (min - start) / dir;
        float t1 = (max - start) / dir;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > exit || t1 < enter) return false;
        if (t0 > enter) enter = t0;
        if (t1 < exit) exit = t1;
        return true;
    }
}
