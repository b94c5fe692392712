using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Road;

/// <summary>
/// What a fresh client downloads on the road, served as ./run.sh serves it: the sample content's version list,
/// localization and bundles, the sample course among them. The sample stage group the road plays starts on that
/// course, the one map with bundles, so that the stage tap downloads it and the join offers it.
/// </summary>
public static class RoadContent
{
    /// <summary>The sample course's map.</summary>
    public const int Course = 1001;

    /// <summary>The stage group the road plays, that of the stage the sample account's carousel opens on.</summary>
    public const int StageGroup = 1002;

    private static readonly Lazy<TempFolder> s_Files = new(Build);

    /// <summary>Copies the built files into the server's folder and announces them.</summary>
    public static void Serve(StartupServer server)
    {
        string source = s_Files.Value.Path;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(server.ContentFolder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }

        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
    }

    private static TempFolder Build()
    {
        string content = Path.GetDirectoryName(HubServer.RefDataFolder)!;
        var files = new TempFolder("golf-road-files");
        using var packaged = new TempFolder("golf-road-packaged");
        var errors = DataFilesBuilder.Build(content, files.Path, packaged.Path).Concat(BundlesBuilder.Build(content, files.Path, packaged.Path)).ToList();
        if (errors.Count > 0)
            throw new InvalidOperationException("the sample content did not build: " + string.Join("; ", errors));
        // The start-up server announces its own archive of the same sample tables, newer than the built one.
        foreach (string table in Directory.EnumerateFiles(files.Path, "*.refs"))
            File.Delete(table);
        return files;
    }
}
