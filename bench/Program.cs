using BenchmarkDotNet.Running;

// Every benchmark class in this project is listed; pick with --filter (see docs/bench.md).
if (args.Length > 0 && args[0] == "sounds") { Creakhouse.Bench.SoundRender.Run(args[1..]); return 0; }
// "window" runs the whole-game window measurements instead (under xvfb-run).
if (args.Length > 0 && args[0] == "window") return Creakhouse.Bench.WindowFrameRun.Run(args);
// "window-days" plays the days run's whole games in the window and prints its resident memory.
if (args.Length > 0 && args[0] == "window-days") return Creakhouse.Bench.WindowDaysRun.Run(args);
// "house-speed" runs the house headless phase by phase (idle, walking, boxes falling, after a capture, the bot) and prints the simulation speed.
if (args.Length > 0 && args[0] == "house-speed") return Creakhouse.Bench.HouseSpeedRun.Run(args);
// "senses-speed" runs the house headless with noises firing all the time.
if (args.Length > 0 && args[0] == "senses-speed") return Creakhouse.Bench.SensesSpeedRun.Run(args);
// "bodies-speed" times a house frame with 0, 10, 50 and 200 boxes awake.
if (args.Length > 0 && args[0] == "bodies-speed") return Creakhouse.Bench.BodiesSpeedRun.Run(args);
// "rays-speed" times the world's rays in the house against the physics library's own walk, in one process.
if (args.Length > 0 && args[0] == "rays-speed") return Creakhouse.Bench.RaySpeedRun.Run(args);
// "days" times a day transition and runs ten whole games, printing resident memory after each.
if (args.Length > 0 && args[0] == "days") return Creakhouse.Bench.DaysRun.Run(args);
// "bot" lets the seeded bot play 30 game minutes on each level and prints what it played.
if (args.Length > 0 && args[0] == "bot") return Creakhouse.Bench.BotRun.Run(args);
// The benchmarks' generated project is restored without the configuration it is then built with, so
// the Release build's ahead-of-time compiling (which names a runtime identifier) would be in the build
// and not in the restore; it is left out of both (MSBuild reads the variable as a property). The
// benchmarks time code after warm-up, compiled at its first call either way.
Environment.SetEnvironmentVariable("CreakhouseReadyToRun", "false");
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
