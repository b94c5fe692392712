using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.Game.Tests.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// The files a client downloads, built once per test run from the sample content by the content builder: every
/// bundle and course bundle, the localization file and the play records. The fuzz passes start from these.
/// </summary>
internal static class SampleDownloads
{
    private static readonly Lazy<TempFolder> s_Files = new(Build);

    /// <summary>The folder the content builder wrote into.</summary>
    public static string Folder => s_Files.Value.Path;

    private static readonly Lazy<IReadOnlyList<(string Name, byte[] Bytes)>> s_Bundles = new(() =>
        [.. Directory.EnumerateDirectories(Folder).Where(d => int.TryParse(Path.GetFileName(d), out _))
            .SelectMany(Directory.EnumerateFiles).Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)))]);

    private static readonly Lazy<IReadOnlyList<(string Name, byte[] Bytes)>> s_Records = new(() =>
        [.. Directory.EnumerateFiles(Path.Combine(Folder, RecordsBuilder.FolderName)).Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)))]);

    /// <summary>The bundle files by name, courses included.</summary>
    public static IReadOnlyList<(string Name, byte[] Bytes)> Bundles => s_Bundles.Value;

    /// <summary>The compressed play records, by name.</summary>
    public static IReadOnlyList<(string Name, byte[] Bytes)> Records => s_Records.Value;

    /// <summary>The localization terms as the content builder reads them.</summary>
    public static string TermsCsv => File.ReadAllText(Path.Combine(ContentFolder, "localization", "terms.csv"));

    /// <summary>The sample content's folder.</summary>
    public static string ContentFolder => Path.GetDirectoryName(TestArchives.SampleFolder())!;

    private static TempFolder Build()
    {
        var files = new TempFolder("golf-fuzz-files");
        using var packaged = new TempFolder("golf-fuzz-packaged");
        var errors = DataFilesBuilder.Build(ContentFolder, files.Path, packaged.Path)
            .Concat(BundlesBuilder.Build(ContentFolder, files.Path, packaged.Path))
            .Concat(RecordsBuilder.Build(ContentFolder, files.Path)).ToList();
        Assert.True(errors.Count == 0, string.Join("; ", errors));
        return files;
    }
}
