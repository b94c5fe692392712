using GolfGame.ContentBuilder.Art;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.ContentBuilder.Localization;
using GolfGame.ContentBuilder.RefData;
using GolfGame.ContentBuilder.UI;
using GolfGame.Engine.Raylib;
using GolfGame.Engine.UI;

// Turns the readable sample content into the files the client downloads.
//   refdata <source folder> <archive file>   packs the table sources into the table archive
//   fontmetrics <font file> [base size] [fallback font file]
//                                            writes the font's glyph advances beside it, for headless text layout; with a
//                                            fallback font beside it, that font's advances of the scripts the first lacks too
//   atlas <source folder> <output folder>    packs each folder of UI images into one sprite atlas
//   data <content> <files> <packaged> [base] builds the table archive, version list and localization file, and their packaged copies;
//                                            with the file server's base address, also the legal texts and their links
//   localization <terms file> <output folder> <version>   checks the terms and packs them as {version}.loc
//   bundles <content> <files> <packaged>     packs content/bundles into bundle files and lists them (after data)
//   records <content> <files>                checks the sample play records against the tables and against their courses as built in
//                                            <files> (after data and bundles), and packs them into files/records
//   icons <icons.json> <art folder> <size> <icon>[=<name>]...
//                                            copies icons of an Iconify JSON set into an art folder as SVG files drawn at
//                                            <size> pixels across (or "48x32", the icon centred in that box), with the
//                                            set's licence, and names them in its manifest
//                                            (run by hand when a picture is added; the build reads only content/)
if (args.Length == 3 && args[0] == "refdata")
    return BuildRefData(args[1], args[2]);
if (args.Length == 3 && args[0] == "atlas")
    return BuildAtlases(args[1], args[2]);
if (args.Length is 4 or 5 && args[0] == "data")
    return BuildData(args[1], args[2], args[3], args.Length == 5 ? args[4] : null);
if (args.Length == 4 && args[0] == "localization")
    return BuildLocalization(args[1], args[2], args[3]);
if (args.Length == 4 && args[0] == "bundles")
    return BuildBundles(args[1], args[2], args[3]);
if (args.Length == 3 && args[0] == "records")
    return BuildRecords(args[1], args[2]);
if (args.Length >= 5 && args[0] == "icons")
    return ImportIcons(args[1], args[2], args[3], args[4..]);
if (args.Length is 2 or 3 or 4 && args[0] == "fontmetrics")
    return BuildFontMetrics(args[1], args.Length >= 3 ? args[2] : "64", args.Length == 4 ? args[3] : null);

Console.Error.WriteLine("usage: ContentBuilder refdata <source folder> <archive file>");
Console.Error.WriteLine("       ContentBuilder fontmetrics <font file> [base size] [fallback font file]");
Console.Error.WriteLine("       ContentBuilder atlas <source folder> <output folder>");
Console.Error.WriteLine("       ContentBuilder data <content folder> <files folder> <packaged folder> [file base address]");
Console.Error.WriteLine("       ContentBuilder localization <terms file> <output folder> <version>");
Console.Error.WriteLine("       ContentBuilder bundles <content folder> <files folder> <packaged folder>");
Console.Error.WriteLine("       ContentBuilder records <content folder> <files folder>");
Console.Error.WriteLine("       ContentBuilder icons <icons.json> <art folder> <size> <icon>[=<name>]...");
return 2;

static int ImportIcons(string iconsJson, string artFolder, string sizeText, string[] names)
{
    var inv = System.Globalization.CultureInfo.InvariantCulture;
    string[] sides = sizeText.Split('x');
    if (sides.Length > 2 || !int.TryParse(sides[0], System.Globalization.NumberStyles.None, inv, out int width)
        || (sides.Length == 2 && !int.TryParse(sides[1], System.Globalization.NumberStyles.None, inv, out _)))
    {
        Console.Error.WriteLine($"icons: the size is a whole number of pixels across, or across and down (\"48x32\"), not \"{sizeText}\"");
        return 2;
    }
    int? height = sides.Length == 2 ? int.Parse(sides[1], inv) : null;
    var requests = names.Select(n => n.Split('=', 2) is [var icon, var name] ? new IconSetImporter.Request(icon, name) : new IconSetImporter.Request(n, null)).ToList();
    var errors = IconSetImporter.Import(iconsJson, artFolder, width, height, requests);
    foreach (var error in errors)
        Console.Error.WriteLine($"icons: {error}");
    if (errors.Count > 0)
        return 1;
    Console.WriteLine($"icons: {requests.Count} from {iconsJson} -> {artFolder}");
    return 0;
}

static int BuildRecords(string contentFolder, string filesFolder)
{
    var errors = RecordsBuilder.Build(contentFolder, filesFolder);
    foreach (var error in errors)
        Console.Error.WriteLine($"records: {error}");
    if (errors.Count > 0)
        return 1;
    Console.WriteLine($"records: {contentFolder} -> {Path.Combine(filesFolder, RecordsBuilder.FolderName)}");
    return 0;
}

static int BuildBundles(string contentFolder, string filesFolder, string packagedFolder)
{
    var errors = BundlesBuilder.Build(contentFolder, filesFolder, packagedFolder);
    foreach (var error in errors)
        Console.Error.WriteLine($"bundles: {error}");
    if (errors.Count > 0)
        return 1;
    Console.WriteLine($"bundles: {contentFolder} -> {filesFolder}, {packagedFolder}");
    return 0;
}

static int BuildData(string contentFolder, string filesFolder, string packagedFolder, string? fileBase)
{
    Uri? baseAddress = null;
    if (fileBase is not null && (!Uri.TryCreate(fileBase.EndsWith('/') ? fileBase : fileBase + "/", UriKind.Absolute, out baseAddress) || baseAddress.Scheme != Uri.UriSchemeHttps))
    {
        Console.Error.WriteLine($"data: the file base address must be an https address, not \"{fileBase}\"");
        return 2;
    }
    var errors = DataFilesBuilder.Build(contentFolder, filesFolder, packagedFolder, baseAddress).Concat(CrossPromotionFiles.Build(contentFolder, filesFolder)).Concat(RemoteConfigFiles.Build(contentFolder, filesFolder)).ToList();
    foreach (var error in errors)
        Console.Error.WriteLine($"data: {error}");
    if (errors.Count > 0)
        return 1;
    Console.WriteLine($"data: {contentFolder} -> {filesFolder}, {packagedFolder}");
    return 0;
}

static int BuildAtlases(string sourceFolder, string outputFolder)
{
    if (!Directory.Exists(sourceFolder))
    {
        Console.Error.WriteLine($"atlas: no folder {sourceFolder}");
        return 1;
    }
    var errors = AtlasBuilder.Build(sourceFolder, outputFolder);
    foreach (var error in errors)
        Console.Error.WriteLine($"atlas: {error}");
    if (errors.Count > 0)
        return 1;
    Console.WriteLine($"atlas: {sourceFolder} -> {outputFolder}");
    return 0;
}

static int BuildFontMetrics(string fontPath, string baseSizeText, string? fallbackPath)
{
    if (!int.TryParse(baseSizeText, out int baseSize) || baseSize < 1)
    {
        Console.Error.WriteLine($"fontmetrics: the base size must be a whole number of at least 1, not \"{baseSizeText}\"");
        return 2;
    }
    try
    {
        FontMetrics? fallback = null;
        if (fallbackPath is not null)
        {
            if (!string.Equals(Path.GetFullPath(Path.GetDirectoryName(fallbackPath) ?? "."), Path.GetFullPath(Path.GetDirectoryName(fontPath) ?? "."), StringComparison.Ordinal))
            {
                Console.Error.WriteLine($"fontmetrics: the fallback font lies beside the font, not at {fallbackPath}");
                return 2;
            }
            fallback = RaylibFontMetrics.Read(fallbackPath, baseSize, GlyphRanges.FallbackCodePoints());
            fallback.Save();
            Console.WriteLine($"fontmetrics: {fallback.CodePoints.Count} fallback glyphs at {baseSize} px -> {FontMetrics.MetricsPathFor(fallbackPath)}");
        }
        var read = RaylibFontMetrics.Read(fontPath, baseSize);
        var metrics = fallback is null ? read : new FontMetrics(fontPath, baseSize, read.CodePoints.ToDictionary(c => c, read.GetAdvance), fallback);
        metrics.Save();
        Console.WriteLine($"fontmetrics: {metrics.CodePoints.Count} glyphs at {baseSize} px -> {FontMetrics.MetricsPathFor(fontPath)}");
        return 0;
    }
    catch (FontNotFoundException e)
    {
        Console.Error.WriteLine($"fontmetrics: {e.Message}");
        return 1;
    }
}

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

static int BuildLocalization(string termsPath, string outputFolder, string versionText)
{
    if (!int.TryParse(versionText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int version) || version < 1)
    {
        Console.Error.WriteLine($"localization: the version must be a whole number of at least 1, not \"{versionText}\"");
        return 2;
    }
    if (!File.Exists(termsPath))
    {
        Console.Error.WriteLine($"localization: no file {termsPath}");
        return 1;
    }
    string text = File.ReadAllText(termsPath, System.Text.Encoding.UTF8);
    var errors = LocalizationBuilder.Check(termsPath, text);
    foreach (var error in errors)
        Console.Error.WriteLine($"localization: {error}");
    if (errors.Count > 0)
        return 1;
    Directory.CreateDirectory(outputFolder);
    string output = Path.Combine(outputFolder, LocalizationBuilder.FileNameFor(version));
    File.WriteAllBytes(output, LocalizationBuilder.Pack(text));
    Console.WriteLine($"localization: {termsPath} -> {output}");
    return 0;
}
