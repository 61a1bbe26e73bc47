using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Emberwing.Bench.FrameBench).Assembly).Run(args);
