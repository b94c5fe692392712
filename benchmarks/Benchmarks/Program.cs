using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(GolfGame.Benchmarks.DownloadBenchmark).Assembly).Run(args);
