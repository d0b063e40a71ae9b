using System.Diagnostics;
using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// How a headless frame of the house grows with the number of bodies awake: after the wake-up,
/// 0, 10, 50 and 200 wooden boxes (0.5 m) fall onto the front yard, lifted back into a grid above
/// it every second so that they never settle and sleep. Prints µs a frame for each count and what
/// each awake box adds.
/// </summary>
public static class BodiesSpeedRun
{
    private static readonly int[] Counts = { 0, 10, 50, 200 };
    private const float Spacing = 0.8f;

    /// <summary>Arguments: bodies-speed [ROUNDS] [SECONDS] [SEED].</summary>
    public static int Run(string[] args)
    {
        int rounds = HeadlessHouse.Arg(args, 1, 5), seconds = HeadlessHouse.Arg(args, 2, 20), seed = HeadlessHouse.Arg(args, 3, 0);
        var engine = HeadlessHouse.Load(seed);
        HeadlessHouse.Frames(engine, 60 * 15);
        var boxes = new List<GameObject>();
        for (int i = 0; i < Counts[^1]; i++)
        {
            var go = engine.scene.CreateObject("BenchBox" + i);
            go.SetActive(false);
            go.AddComponent<BoxCollider>().size = new Vector3(0.5f);
            go.AddComponent<Rigidbody>();
            boxes.Add(go);
        }
        Console.WriteLine($"house (seed {seed}), boxes falling on the front yard, re-dropped every second: {rounds} rounds of {seconds} s of game time each");
        double? none = null;
        foreach (int n in Counts)
        {
            for (int i = 0; i < boxes.Count; i++) boxes[i].SetActive(i < n);
            long frame = 0;
            void Frame()
            {
                if (frame++ % 60 == 0) Drop(boxes, n);
                engine.Frame(HeadlessHouse.Frame);
            }
            HeadlessHouse.WarmUp(f => { for (int i = 0; i < f; i++) Frame(); }, 120);   // this count's paths compiled
            var us = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                long t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < 60 * seconds; i++) Frame();
                us.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds / (60 * seconds));
            }
            double median = HeadlessHouse.Median(us);
            none ??= median;
            string each = n == 0 ? "" : $", {(median - none.Value) / n:0.0} us a frame for each box";
            Console.WriteLine($"  {n,3} boxes: median {median,7:0.0} us a frame ({string.Join(" ", us.Select(u => u.ToString("0.0")))}){each}; state hash {StateHash.Of(engine)[..16]}");
        }
        return 0;
    }

    // A grid of ten by ten a layer, one metre and more above the yard, still and awake.
    private static void Drop(List<GameObject> boxes, int n)
    {
        for (int i = 0; i < n; i++)
        {
            int layer = i / 100, k = i % 100;
            var t = boxes[i].transform;
            t.position = new Vector3(-4f + (k % 10) * Spacing, HouseLevels.Yard + 1f + layer * Spacing, -24f + (k / 10) * Spacing);
            t.rotation = Quaternion.CreateFromYawPitchRoll(0.3f * k, 0.2f * layer, 0.1f * k);
            var body = boxes[i].GetComponent<Rigidbody>();
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.WakeUp();
        }
    }
}
