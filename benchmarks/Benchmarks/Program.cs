using BenchmarkDotNet.Running;
using GolfGame.Benchmarks;

if (args is ["spike"])
{
    IntegratorSpike.Run(Console.Out);
    IntegratorSpike.RunPutts(Console.Out);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
