
// Hands the command-line arguments to BenchmarkDotNet, which selects from this assembly's
// benchmarks.
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Velmora.Bench.FrameLoopBench).Assembly).Run(args);
