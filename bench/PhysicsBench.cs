/*
 * Times single physics steps, and rays, on three scenes that Setup builds through Make and Box,
 * each in an engine of its own. Setup keeps the worlds and the moving objects in fields, then runs
 * warm-up steps, so measuring starts from worlds already in motion; it has to run before the
 * benchmarks and Report, which read those fields. StepHouse and StepWalls serve both the warm-up
 * and the benchmarks, and take their angle from one shared step counter. The worlds are not
 * rebuilt between calls, so each step goes on from the state the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// The physics step with the player's mover walking among 2,000 static colliders and 40 resting props, a ray among
/// them, and a step of a tumbling pile in each solver mode (the cost of repeatable contact order).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private Engine _house, _pile, _walls;
    private PhysicsWorld _wallsWorld;
    private Transform _carrier;
    private PhysicsWorld _world, _pileWorld;
    private CharacterController _mover;
    /// <summary>
    /// Steps taken by StepHouse and StepWalls together: Setup leaves it at 150 (100 house steps,
    /// then 50 carrier steps) and the benchmarks count on from there.
    /// </summary>
    private int _tick;
    private Vector3[] _rayDirs;

    /// <summary>
    /// Setup hands this to the pile's world only, before that world's first fixed steps.
    /// </summary>
    [Params(false, true)]
    public bool Deterministic;

    [GlobalSetup]
    public void Setup()
    {
        _house = Make(s =>
        {
            Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            // Fixed seeds give the same layout in every run, so timings can be compared.
            var r = new GameRandom(3);
            // 2,000 pieces of furniture, walls and posts around a clear walking circle of radius 6.
            for (int i = 0; i < 1999; i++)
            {
                float a = r.Range(0f, MathF.Tau), d = r.Range(7f, 90f);
                var size = new Vector3(r.Range(0.2f, 3f), r.Range(0.5f, 4f), r.Range(0.2f, 3f));
                // Half its height above zero stands each piece on the floor, whose top is at y = 0
                // (centre -0.5, height 1). With the floor, the 1,999 pieces make 2,000 static
                // colliders.
                var go = Box(s, "Static" + i, new Vector3(MathF.Cos(a) * d, size.Y / 2f, MathF.Sin(a) * d), size);
                go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Range(0f, 3f));
            }
            // 40 vases and boxes resting on the floor (they fall asleep during the warm-up).
            for (int i = 0; i < 40; i++)
            {
                float a = i * MathF.Tau / 40f;
                var prop = Box(s, "Prop" + i, new Vector3(MathF.Cos(a) * 6.3f, 0.25f, MathF.Sin(a) * 6.3f), new Vector3(0.4f, 0.5f, 0.4f));
                prop.AddComponent<Rigidbody>();
            }
            var p = s.CreateObject("Player");
            p.transform.position = new Vector3(4, 0, 0);
            var cc = p.AddComponent<CharacterController>();
            // The centre is half the height (1.38 of 2.76), so the object's own position is at the
            // feet.
            cc.height = 2.76f; cc.radius = 0.5f; cc.center = new Vector3(0, 1.38f, 0);
        });
        _world = _house.scene.Physics;
        _mover = _house.scene.FindFirst<CharacterController>();
        _rayDirs = new Vector3[64];
        var rr = new GameRandom(5);
        for (int i = 0; i < _rayDirs.Length; i++)
            _rayDirs[i] = Vector3.Normalize(new Vector3(rr.Range(-1f, 1f), rr.Range(-0.2f, 0.2f), rr.Range(-1f, 1f)));
        for (int i = 0; i < 100; i++) StepHouse();

        // A 6 m volume carried along (as the Hunter's is) through a grid of walls, rooms and furniture.
        _walls = Make(s =>
        {
            Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            // 21 by 21 cells give 441 walls; the chests stand in every third diagonal, 147 in all.
            for (int x = -10; x <= 10; x++)
                for (int z = -10; z <= 10; z++)
                {
                    Box(s, $"Wall{x},{z}", new Vector3(x * 4f, 2f, z * 4f + 2f), new Vector3(4f, 4f, 0.2f));
                    if ((x + z) % 3 == 0) Box(s, $"Chest{x},{z}", new Vector3(x * 4f + 1f, 0.5f, z * 4f), new Vector3(1.2f, 1f, 0.6f));
                }
            var h = s.CreateObject("Carrier");
            h.transform.position = new Vector3(0, 2, 0);
            // Kinematic, because StepWalls places it directly instead of letting forces move it.
            h.AddComponent<Rigidbody>().isKinematic = true;
            var v = h.AddComponent<BoxCollider>();
            v.size = new Vector3(6, 6, 6);
            v.isTrigger = true;
        });
        _wallsWorld = _walls.scene.Physics;
        _carrier = _walls.scene.Find("Carrier").transform;
        for (int i = 0; i < 50; i++) StepWalls();

        _pile = Make(s =>
        {
            Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            var r = new GameRandom(9);
            for (int i = 0; i < 40; i++)
            {
                // Starting heights rise by 0.6 m for crates 0.5 m tall (1 m up to 24.4 m), so no
                // two overlap at the start, whatever their random x and z.
                var go = Box(s, "Crate" + i, new Vector3(r.Range(-1.5f, 1.5f), 1f + i * 0.6f, r.Range(-1.5f, 1.5f)), new Vector3(0.5f, 0.5f, 0.5f));
                go.AddComponent<Rigidbody>();
            }
        });
        _pileWorld = _pile.scene.Physics;
        _pileWorld.deterministic = Deterministic;
        _pileWorld.jworld.AllowDeactivation = false;   // keep every contact in the solver, as in the first seconds of a fall
        for (int i = 0; i < 60; i++) _pileWorld.FixedStep(0.02f);
    }

    /// <summary>
    /// The scene must be registered before it is loaded by name. The frame of zero seconds runs the
    /// engine once without advancing game time.
    /// </summary>
    private static Engine Make(Action<Scene> build)
    {
        var e = new Engine();
        e.Log.Sink = _ => { };
        e.RegisterScene("Bench", 0, build);
        e.LoadSceneNow("Bench");
        e.Frame(0f);
        return e;
    }

    /// <summary>
    /// c is the box's centre. The object gets a collider only; it becomes a moving body when the
    /// caller adds a Rigidbody.
    /// </summary>
    private static GameObject Box(Scene s, string name, Vector3 c, Vector3 size)
    {
        var go = s.CreateObject(name);
        go.transform.position = c;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    private void StepHouse()
    {
        // Walk the circle at 4 m/s with gravity, as the player's controller moves once per step.
        float a = ++_tick * 0.02f;
        var dir = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a));
        // 0.08 m forward for every 0.02 rad of turn makes a circle of radius 0.08 / 0.02 = 4 m,
        // which fits the start at x = 4; a lap takes about 314 steps.
        _mover.Move(dir * 0.08f + new Vector3(0, -0.02f, 0));
        _world.FixedStep(0.02f);
    }

    [GlobalCleanup]
    public void Report()
    {
        // A high share of skipped steps means StepAmongStatics mostly timed the mover, not the
        // solver.
        Console.WriteLine($"// house world: {_world.SkippedSteps} of {_world.StepCount} steps had every body asleep (the solver step was skipped)");
    }

    [Benchmark(Description = "physics step + mover move, 2000 static colliders")]
    public void StepAmongStatics() => StepHouse();

    /// <summary>
    /// OperationsPerInvoke must equal the length of _rayDirs (64), or the time reported per ray is
    /// wrong. Returning the count keeps the casts from being optimised away.
    /// </summary>
    [Benchmark(Description = "ray cast 20 m among 2000 static colliders", OperationsPerInvoke = 64)]
    public int RayAmongStatics()
    {
        int hits = 0;
        var eye = _mover.transform.position + new Vector3(0, 2.5f, 0);
        for (int i = 0; i < _rayDirs.Length; i++)
            if (_world.Raycast(eye, _rayDirs[i], out _, 20f)) hits++;
        return hits;
    }

    private void StepWalls()
    {
        float a = ++_tick * 0.01f;
        // A circle of radius 12 m at 0.01 rad a step moves the volume 0.12 m each 0.02 s, or 6
        // m/s.
        _carrier.position = new Vector3(MathF.Cos(a) * 12f, 2f, MathF.Sin(a) * 12f);
        _wallsWorld.FixedStep(0.02f);
    }

    [Benchmark(Description = "physics step, a 6 m volume carried among walls")]
    public void StepCarriedVolume() => StepWalls();

    [Benchmark(Description = "physics step, 40 boxes in a pile, all awake")]
    public void StepPile() => _pileWorld.FixedStep(0.02f);
}
