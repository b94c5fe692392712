/*
 * Parses the command line, then does one of three jobs, tried in this order: checking a saved
 * image, reporting on a frame log, or running the game. The first two return before GameRunner.Run
 * is reached, and the exit code carries the outcome.
 */
using GolfGame.App;

if (!AppOptions.TryParse(args, out var options, out string error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}

if (options.CheckImagePath is { } imagePath)
{
    var verdict = options.RegionsDiffer is { } regions
        ? ImageCheck.Check(imagePath, regions.First, regions.Second)
        : ImageCheck.Check(imagePath);
    // Each further comparison runs only while the verdict is still good, so the message printed
    // comes from the first failure or, without one, from the last check run.
    if (verdict.Ok && options.DiffersFromPath is { } otherPath)
        verdict = ImageCheck.CheckDiffers(imagePath, otherPath, options.DifferingRegions);
    if (verdict.Ok && options.LooksLikePath is { } likePath)
        verdict = ImageCheck.CheckLooksLike(imagePath, likePath, options.DifferingRegions);
    if (verdict.Ok && options.ChangedFromPath is { } changedPath)
        verdict = ImageCheck.CheckChanged(imagePath, changedPath, options.DifferingRegions);
    Console.WriteLine(verdict.Message);
    return verdict.Ok ? 0 : 1;
}

if (options is { FrameReportPath: { } runLog, FrameReportBaselinePath: { } emptyLog })
{
    try
    {
        var run = FrameLogReport.Read(runLog);
        Console.Write(FrameLogReport.Summarise(run, FrameLogReport.Read(emptyLog)));
        var hitches = FrameLogReport.Hitches(run);
        foreach (string hitch in hitches)
            Console.WriteLine($"hitch: {hitch}");
        // Hitches give 2, which keeps them apart from the 1 of a missing or malformed log.
        return hitches.Count == 0 ? 0 : 2;
    }
    catch (Exception e) when (e is FileNotFoundException or FormatException)
    {
        Console.Error.WriteLine($"frame report: {e.Message}");
        return 1;
    }
}

return GameRunner.Run(options);
