using BenchmarkDotNet.Running;

// Every benchmark class in this project is listed; pick with --filter (see docs/bench.md).
if (args.Length > 0 && args[0] == "sounds") { Creakhouse.Bench.SoundRender.Run(args[1..]); return; }
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
