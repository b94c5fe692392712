using GolfGame.ContentBuilder.RefData;

// Turns the readable sample content into the files the client downloads.
//   refdata <source folder> <archive file>   packs the table sources into the table archive
if (args.Length == 3 && args[0] == "refdata")
    return BuildRefData(args[1], args[2]);

Console.Error.WriteLine("usage: ContentBuilder refdata <source folder> <archive file>");
return 2;

static int BuildRefData(string sourceFolder, string archivePath)
{
    if (!Directory.Exists(sourceFolder))
    {
        Console.Error.WriteLine($"refdata: no folder {sourceFolder}");
        return 1;
    }
    var sources = RefSourceFile.ReadFolder(sourceFolder);
    using var output = new MemoryStream();
    var errors = RefDataBuilder.Build(sources, output);
    foreach (var error in errors)
        Console.Error.WriteLine($"refdata: {Path.Combine(sourceFolder, error.ToString())}");
    if (errors.Count > 0)
        return 1;
    string? folder = Path.GetDirectoryName(Path.GetFullPath(archivePath));
    if (folder is not null)
        Directory.CreateDirectory(folder);
    File.WriteAllBytes(archivePath, output.ToArray());
    Console.WriteLine($"refdata: {sources.Count} tables -> {archivePath}");
    return 0;
}
