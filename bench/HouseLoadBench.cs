using BenchmarkDotNet.Attributes;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// The house scene's load: the plan laid out, the shell, furniture, points and volumes built into a scene
/// with its batched meshes, colliders, the player and the first frame (physics and navigation bake).
/// </summary>
[MemoryDiagnoser]
public class HouseLoadBench
{
    [GlobalSetup]
    public void Report()
    {
        var plan = HouseLayout.Build();
        var e = new Engine();
        e.Log.Sink = _ => { };
        e.RegisterScene("Count", 0, s => Counts = HouseBuilder.Build(s, plan));
        e.LoadSceneNow("Count");
        Console.WriteLine($"// house: {plan.pieces.Count} pieces, {Counts.triangles} triangles drawn, {Counts.colliders} colliders, {e.scene.AllObjects.Count} objects");
    }

    private static HouseScene Counts;

    [Benchmark(Description = "house plan laid out")]
    public HousePlan Plan() => HouseLayout.Build();

    [Benchmark(Description = "house scene loaded and its first frame run")]
    public Engine LoadAndFirstFrame()
    {
        var e = new Engine();
        e.Log.Sink = _ => { };
        GameContent.Register(e);
        e.LoadSceneNow(GameContent.HouseScene);
        e.Frame(1f / 60f);
        return e;
    }
}
