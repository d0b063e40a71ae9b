using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// The Hunter in the house: a path across the whole house (attic to the back yard by the well),
/// a fresh bake of the house's walkable area and a merge of it into rectangles, one physics step of hers and one frame of her agent
/// walking, and a whole headless frame of the house with her patrolling (after the start has handed
/// the player control). Setup prints the house's grid size and the simulation speed of a long run.
/// </summary>
[MemoryDiagnoser]
public class HunterBench
{
    private Engine _house;
    private NavMesh _nav;
    private NavBakeInput _input;
    private EnemyAIVorla _brain;
    private NavMeshAgent _agent;
    private Vector3 _from, _to;
    private readonly NavMeshPath _path = new();

    [GlobalSetup]
    public void Setup()
    {
        _house = new Engine(null, 7);
        _house.Log.Sink = _ => { };
        GameContent.Register(_house);
        _house.LoadSceneNow(GameContent.HouseScene);
        for (int i = 0; i < 120; i++) _house.Frame(1f / 60f);   // the start hands over; she starts walking
        _nav = _house.scene.Navigation;
        _input = NavBakeInput.FromScene(_house.scene);
        var vorla = _house.scene.FindAllByName(ObjectNames.Hunter)[0];
        _brain = vorla.GetComponent<EnemyAIVorla>();
        _agent = vorla.GetComponent<NavMeshAgent>();
        _from = _house.scene.Find("Nav13").transform.position;
        _to = _house.scene.Find("Nav16").transform.position;
        _nav.CalculatePath(_from, _to, _path);
        Console.WriteLine($"// walkable cells {_nav.CellCount}, rectangles {_nav.RectangleCount}; path attic to well {_path.Length:0.0} m, {_path.corners.Count} corners");
        Console.WriteLine($"// headless speed with her patrolling: {SimulationSpeed():0}x real time");
    }

    // A minute of game time in whole frames, timed by the host's clock as the headless runner does.
    private double SimulationSpeed()
    {
        var e = new Engine(null, 3);
        e.Log.Sink = _ => { };
        GameContent.Register(e);
        e.LoadSceneNow(GameContent.HouseScene);
        for (int i = 0; i < 120; i++) e.Frame(1f / 60f);
        const int frames = 3600;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) e.Frame(1f / 60f);
        double real = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalSeconds;
        return frames / 60.0 / real;
    }

    [Benchmark(Description = "path across the whole house (attic to the well)")]
    public int PathAcrossTheHouse()
    {
        _nav.CalculatePath(_from, _to, _path);
        return _path.corners.Count;
    }

    [Benchmark(Description = "bake of the house's walkable area (no cache)")]
    public int BakeHouse() => NavGrid.Build(_input, HunterBuilder.Walker).SpanCount;

    [Benchmark(Description = "merge of the house's walkable area into rectangles (a new set of carved cells)")]
    public int MergeHouse() => NavRegions.Build(_nav.Grid, null).rectCount;

    [Benchmark(Description = "her physics step (patrolling)")]
    public void HunterStep() => _brain.PhysicsStep();

    [Benchmark(Description = "her agent walking, one frame")]
    public void AgentFrame() => _agent.Tick(1f / 60f);

    [Benchmark(Description = "headless house frame with her patrolling")]
    public void HouseFrame() => _house.Frame(1f / 60f);
}
