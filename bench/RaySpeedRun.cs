using System.Diagnostics;
using System.Numerics;
using Creakhouse.Platform;
using Jitter2.Collision;

namespace Creakhouse.Bench;

/// <summary>
/// Rays in the house after the wake-up, in one process: the world's ray (its own walk of the physics
/// library's tree) against the library's walk with the same filters, round by round in turn, over the
/// same seeded rays (from points near the house's colliders, 3 to 22 m long, every one different so no
/// kept answer is reused). Prints ns a ray for each and how many answers differ (none should).
/// </summary>
public static class RaySpeedRun
{
    /// <summary>Arguments: rays-speed [ROUNDS] [RAYS] [SEED].</summary>
    public static int Run(string[] args)
    {
        int rounds = HeadlessHouse.Arg(args, 1, 9), count = HeadlessHouse.Arg(args, 2, 20000), seed = HeadlessHouse.Arg(args, 3, 0);
        var engine = HeadlessHouse.Load(seed);
        HeadlessHouse.Frames(engine, 60 * 15);
        var world = engine.scene.Physics;
        var anchors = engine.scene.FindAll<Collider>().Where(c => !c.isTrigger).Select(c => c.transform.position).ToArray();
        var rnd = new GameRandom(seed + 7);
        var rays = new (Vector3 o, Vector3 d, Vector3 walked, float max)[count];
        for (int i = 0; i < count; i++)
        {
            var o = anchors[rnd.Range(0, anchors.Length)] + new Vector3(rnd.Range(-1f, 1f), rnd.Range(0f, 1.5f), rnd.Range(-1f, 1f));
            Vector3 d;
            do d = new Vector3(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f), rnd.Range(-1f, 1f)); while (d.Length() < 0.2f);
            d /= d.Length();
            rays[i] = (o, d, d / d.Length(), rnd.Range(3f, 22f));   // the world makes it unit length again
        }
        DynamicTree.RayCastFilterPre pre = p => p is IOwnedShape own && own.Owner.live && !own.Owner.isTrigger && LayerMask.Contains(LayerMask.DefaultRaycastLayers, own.Owner.layer);
        DynamicTree.RayCastFilterPost post = r => r.Lambda > 0f;
        var tree = world.jworld.DynamicTree;

        int differ = 0, hits = 0;
        for (int i = 0; i < count; i++)
        {
            var (o, d, walked, max) = rays[i];
            bool ours = world.Raycast(o, d, out var hit, max);
            bool theirs = tree.RayCast(o.J(), walked.J(), max, pre, post, out var proxy, out _, out float lambda);
            if (ours) hits++;
            if (ours != theirs || (ours && (((IOwnedShape)proxy).Owner != hit.collider || lambda != hit.distance))) differ++;
        }
        Console.WriteLine($"house (seed {seed}): {count} rays, {hits} hit something, {differ} answers differ");

        var oursNs = new List<double>(); var theirsNs = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < count; i++) { var (o, d, _, max) = rays[i]; world.Raycast(o, d, out _, max); }
            long t1 = Stopwatch.GetTimestamp();
            for (int i = 0; i < count; i++) { var (o, _, walked, max) = rays[i]; tree.RayCast(o.J(), walked.J(), max, pre, post, out _, out _, out _); }
            long t2 = Stopwatch.GetTimestamp();
            oursNs.Add((t1 - t0) * 1e9 / Stopwatch.Frequency / count);
            theirsNs.Add((t2 - t1) * 1e9 / Stopwatch.Frequency / count);
            Console.WriteLine($"  round {r + 1}: world's ray {oursNs[^1],6:0} ns, library's walk {theirsNs[^1],6:0} ns");
        }
        double a = HeadlessHouse.Median(oursNs), b = HeadlessHouse.Median(theirsNs);
        Console.WriteLine($"median: world's ray {a:0} ns, library's walk {b:0} ns, world / library {a / b:0.00}");
        return 0;
    }
}
