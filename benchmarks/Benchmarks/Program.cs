using BenchmarkDotNet.Running;
using GolfGame.Benchmarks;

if (args is ["spike"])
{
    IntegratorSpike.Run(Console.Out);
    IntegratorSpike.RunPutts(Console.Out);
    var drive = new ShotPrecomputationBenchmark();
    drive.Setup();
    Console.WriteLine($"drive on the sample hole: {drive.Steps} steps");
    return;
}

if (args is ["course-memory"])
{
    using var memory = new CourseSwitchMemory();
    memory.Run(Console.Out);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(GolfGame.Benchmarks.DownloadBenchmark).Assembly).Run(args);
