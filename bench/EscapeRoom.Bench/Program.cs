using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(EscapeRoom.Bench.FrameBench).Assembly).Run(args);
