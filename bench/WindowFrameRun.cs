using System.Diagnostics;
using System.Numerics;
using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Window;
using Creakhouse.Game.Content;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Bench;

/// <summary>
/// Whole-game runs in the window (run under xvfb-run): a frame of the house as the game draws
/// it (engine frame, culling, lighting, fog, UI, swap) against bare Raylib drawing the very
/// meshes the game drew, each with its texture and colour through Raylib's default material,
/// with the same camera, in the same window and run, in two fixed views: the first after
/// waking and the living room. The two alternate in short rounds so a
/// busy machine slows both alike; medians are reported. Then start-up to the first drawn menu
/// frame, measured on fresh processes of the game.
/// </summary>
public static class WindowFrameRun
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 15;
        int starts = args.Length > 2 && int.TryParse(args[2], out var n) ? n : 5;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("the window run needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project bench -c Release -- window");
            return 2;
        }
        FrameRatio(rounds);
        if (starts > 0) StartUp(starts);
        return 0;
    }

    private static void FrameRatio(int rounds)
    {
        var engine = new Engine(SettingsStore.InMemory(), 1);
        engine.Log.Sink = static _ => { };
        GameContent.Register(engine);
        using var host = (WindowHost)WindowHostFactory.Create(engine, new CliOptions { Frames = 1, Width = 1280, Height = 720 });
        var jit = System.Runtime.JitInfo.GetCompilationTime();
        long jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
        var load = Stopwatch.StartNew();
        engine.LoadSceneNow(GameContent.HouseScene);
        double loadMs = load.Elapsed.TotalMilliseconds;
        // Until the player has control and the day's black screen has faded: the frame measured is one of play.
        bool Playing() => engine.scene.Find("Player")?.activeInHierarchy == true && engine.scene.Find("BlackScreen")?.activeInHierarchy != true;
        double longest = 0, first = 0, jitMs = 0;
        for (int i = 0; i < 3600 && !(Playing() && Camera.Drawing(engine.scene) != null); i++)
        {
            long t = Stopwatch.GetTimestamp();
            host.RunFrame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            if (i == 0)
            {
                first = ms;
                jitMs = (System.Runtime.JitInfo.GetCompilationTime() - jit).TotalMilliseconds;
                jitted = System.Runtime.JitInfo.GetCompiledMethodCount() - jitted;
            }
            longest = Math.Max(longest, ms);
        }
        for (int i = 0; i < 30; i++) host.RunFrame(1f / 60f);
        if (!Playing()) Console.WriteLine("  (the player never got control: the frame measured is not one of play)");
        Console.WriteLine($"house load {loadMs:F0} ms, then its first drawn frame (the static merge and the lamps' light maps) {first:F0} ms: together {loadMs + first:F0} ms (target at most 1500); the longest frame while it came up {longest:F0} ms");
        // Code the ahead-of-time images lack (generic code of the runtime's own collections over our types, mostly) is compiled as it is first run.
        Console.WriteLine($"  compiled at run time in the load and the first frame: {jitMs:F0} ms (all threads), {jitted} methods");

        Ratio(host, engine, rounds, "the first view (waking in bedroom 1)");
        // The largest room, as bench/house_frame.scn shows it: many draws, so the drawing itself weighs most.
        new Creakhouse.Desktop.Harness.HarnessRunner(host).Run("teleport Player (-5.2,18.46,1.2)\nlookat Player (-12,19.5,-8)\nframes 30");
        Ratio(host, engine, rounds, "the living room (bench/house_frame.scn)");

        long a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) host.RunFrame(1f / 60f);
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - a0) / 200.0;
        Console.WriteLine($"managed memory allocated per game frame in steady play: {allocated:F0} bytes");
        var self = Process.GetCurrentProcess();
        Console.WriteLine($"resident memory now {self.WorkingSet64 / 1048576.0:0.0} MB, the window's peak {self.PeakWorkingSet64 / 1048576.0:0.0} MB (target at most 250 MB)");
        Console.WriteLine($"  {MemorySplit.Now()}");
    }

    // Our frame against bare Raylib drawing the meshes our last frame drew, from the same camera, in alternate rounds.
    private static void Ratio(WindowHost host, Engine engine, int rounds, string view)
    {
        var r = host.SceneRenderer;
        var drawn = new List<(Rl.Mesh mesh, Matrix4x4 model, Rl.Texture2D tex, Rl.Color color)>();
        r.ForEachDrawn((m, model, tex, c) => drawn.Add((m, model, tex, new Rl.Color((int)(c.r * 255), (int)(c.g * 255), (int)(c.b * 255), (int)(c.a * 255)))));
        int calls = r.DrawCalls, tris = r.Triangles;
        string byLights = string.Join(", ", r.DrawsByPixelLights.Select((n, i) => $"{n} with {i}"));
        var cam = Camera.Drawing(engine.scene);
        Vector3 eye = cam.transform.position, fwd = cam.transform.forward, up = cam.transform.up;
        var cam3 = new Rl.Camera3D
        {
            Position = new Vector3(eye.X, eye.Y, -eye.Z),
            Target = new Vector3(eye.X + fwd.X, eye.Y + fwd.Y, -(eye.Z + fwd.Z)),
            Up = new Vector3(up.X, up.Y, -up.Z),
            FovY = cam.fieldOfView, Projection = Rl.CameraProjection.Perspective,
        };
        var plain = Rl.Raylib.LoadMaterialDefault();
        void Bare()
        {
            Rl.Raylib.BeginDrawing();
            Rl.Raylib.ClearBackground(Rl.Color.Black);
            Rl.Raylib.BeginMode3D(cam3);
            Rl.Rlgl.EnableBackfaceCulling();
            foreach (var (m, model, tex, c) in drawn)
            {
                unsafe { plain.Maps[0].Texture = tex; plain.Maps[0].Color = c; }
                Rl.Raylib.DrawMesh(m, plain, model);
            }
            Rl.Raylib.EndMode3D();
            Rl.Raylib.EndDrawing();
        }

        var ours = new List<double>(); var bare = new List<double>();
        var oursCpu = new List<double>(); var bareCpu = new List<double>();
        var game = new List<double>(); var draw = new List<double>(); var swap = new List<double>();
        const int perRound = 20;

        for (int round = 0; round < rounds + 1; round++)
        {
            var (o, oc) = Time(perRound, () =>
            {
                host.RunFrame(1f / 60f);
                game.Add(host.Timings.game); draw.Add(host.Timings.draw); swap.Add(host.Timings.swap);
            });
            var (b, bc) = Time(perRound, Bare);
            if (round == 0) { game.Clear(); draw.Clear(); swap.Clear(); continue; }   // warm-up
            ours.Add(o); bare.Add(b); oursCpu.Add(oc); bareCpu.Add(bc);
        }
        // A busy machine slows a round and its neighbour alike: each round against the bare one after it.
        var paired = ours.Select((x, i) => x / bare[i]).ToList();
        var pairedCpu = oursCpu.Select((x, i) => x / bareCpu[i]).ToList();
        Console.WriteLine($"{view}, 1280x720, {rounds} rounds of {perRound} frames each (target at most 1.2 in every round):");
        Console.WriteLine($"  processor time of all threads (software GL draws on several; steadier on a busy machine): ours {Median(oursCpu):F2} ms, bare {Median(bareCpu):F2} ms; round by round median {Median(pairedCpu):F2}, worst {pairedCpu.Max():F2}");
        Console.WriteLine($"  wall clock: ours {Median(ours):F2} ms, bare {Median(bare):F2} ms; round by round median {Median(paired):F2}, worst {paired.Max():F2}");
        Console.WriteLine($"  ours split (medians): game {Median(game):F2} ms, drawing calls {Median(draw):F2} ms, swap {Median(swap):F2} ms");
        Console.WriteLine($"  drawn: {calls} draw calls, {tris} triangles, {r.ChunksDrawn} of {r.ChunkCount} static chunks; draws by point lights worked out per pixel: {byLights}");
    }

    private static double Median(List<double> xs) => HeadlessHouse.Median(xs);

    /// <summary>Wall-clock and whole-process processor milliseconds per frame.</summary>
    private static (double wall, double cpu) Time(int frames, Action frame)
    {
        var proc = Process.GetCurrentProcess();
        proc.Refresh();
        var cpu0 = proc.TotalProcessorTime;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        double wall = sw.Elapsed.TotalMilliseconds / frames;
        proc.Refresh();
        return (wall, (proc.TotalProcessorTime - cpu0).TotalMilliseconds / frames);
    }

    // Fresh processes of the game, each drawing one menu frame; the game logs when its first frame was drawn.
    private static void StartUp(int runs)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, "Creakhouse.dll");
        var times = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            string state = Directory.CreateTempSubdirectory("creakhouse-bench-").FullName;
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { exe, "--frames", "1", "--settings", Path.Combine(state, "settings.txt") }) psi.ArgumentList.Add(a);
            psi.Environment["XDG_STATE_HOME"] = state;
            using (var p = Process.Start(psi)!) { p.StandardError.ReadToEnd(); p.WaitForExit(); }
            string log = Path.Combine(state, "creakhouse", "creakhouse.log");
            var line = File.Exists(log) ? File.ReadLines(log).FirstOrDefault(l => l.Contains("first frame of")) : null;
            if (line != null && double.TryParse(line.Split(" drawn ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture, out var first))
                times.Add(first);
            else Console.WriteLine($"  run {i + 1}: no first-frame line in the log");
            try { Directory.Delete(state, true); } catch { }
        }
        if (times.Count == 0) return;
        times.Sort();
        Console.WriteLine($"start-up to the first drawn menu frame, {times.Count} fresh processes: median {times[times.Count / 2]:F3} s, best {times[0]:F3} s, worst {times[^1]:F3} s (target under 1 s)");
    }
}
