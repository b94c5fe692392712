/*
 * Picks a run mode from the first argument, and hands the command line to BenchmarkDotNet when no
 * mode matches. Each mode returns when done, so the switcher at the end never runs after one. The
 * soak and serve modes also report success or failure through the exit code, 0 or 1, which lets a
 * script act on the result.
 */
using BenchmarkDotNet.Running;
using GolfGame.Benchmarks;

if (args is ["spike"])
{
    IntegratorSpike.Run(Console.Out);
    IntegratorSpike.RunPutts(Console.Out);
    // No benchmark runner is involved here, so Setup has to be called by hand before the step
    // counts are read.
    var drive = new ShotPrecomputationBenchmark();
    drive.Setup();
    Console.WriteLine($"drive on the sample hole: {drive.Steps} steps");
    var course = new SampleCourseShotBenchmark();
    course.Setup();
    Console.WriteLine($"on the sample course: drive {course.DriveSteps} steps, putt {course.PuttSteps} steps");
    course.Cleanup();
    return;
}

if (args is ["course-memory"])
{
    using var memory = new CourseSwitchMemory();
    memory.Run(Console.Out);
    return;
}

// The trailing numbers are optional and positional: "soak 20 0.1" plays 20 matches at a 10 % loss.
// Parsing is culture-invariant, so the decimal point works under any system locale.
if (args is ["soak", ..])
{
    int matches = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100;
    // A larger loss than the default 2 % makes the rare faults of a long run show in a short one.
    double loss = args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0.02;
    var figures = await GolfGame.EndToEnd.Tests.Match.MatchSoak.RunAsync(matches, loss, Console.Out);
    Console.WriteLine(figures);
    // The run holds when nothing disagreed and the heap's median over the last round of holes is within 2 MiB of its
    // median over the round from the base match.
    var growth = figures.Growth;
    var holds = figures.Disagreements == 0 && figures.CoinMismatches == 0 && growth.IsFlat;
    // An EndRound of 0 means there was no later round to compare, so only the verdict is printed,
    // without growth figures.
    Console.WriteLine(growth.EndRound > 0
        ? System.FormattableString.Invariant(
            $"heap growth from the round of match {GolfGame.EndToEnd.Tests.Match.MatchSoak.HeapBaseMatch} ({growth.Base / 1024} KiB) to the round of match {growth.EndRound} ({growth.End / 1024} KiB), each round's median: {growth.Bytes / 1024} KiB, {growth.PerMatch / 1024d:0.0} KiB a match; {(holds ? "holds" : "FAILS")}")
        : $"too few matches to judge the heap's growth; {(holds ? "holds" : "FAILS")}");
    Environment.ExitCode = holds ? 0 : 1;
    return;
}

// The folder is required: without it the pattern fails and the arguments go on to the benchmark
// switcher. Any numbers after it are collected into the list passed to the writer.
if (args is ["sample-records", var recordFolder, ..])
{
    var only = args.Skip(2).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToList();
    await GolfGame.EndToEnd.Tests.Match.SampleRecordWriter.RunAsync(recordFolder, only, Console.Out);
    return;
}

if (args is ["serve", ..])
{
    int pairs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 50;
    int accounts = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0;
    int played = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 0;
    Environment.ExitCode = await ServeBenchmark.RunAsync(pairs, accounts, played, Console.Out) ? 0 : 1;
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(GolfGame.Benchmarks.DownloadBenchmark).Assembly).Run(args);
