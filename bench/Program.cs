using BenchmarkDotNet.Running;

// Every benchmark class in this project is listed; pick with --filter (see docs/bench.md).
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
