using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.LocalServer.ResourceServer;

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

    /// <summary>Copies the built files into the server's folder and announces them.</summary>
    public static void Serve(StartupServer server)
    {
        // The sample content as the other end-to-end tests pack it, once per run: packing draws the pictures and makes
        // the figures anew. The start-up server announces its own archive of the same sample tables, newer than the
        // packed one, so the packed tables are left out.
        string source = SampleContent.PackedFiles;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(source, file);
            if (relative == Path.GetFileName(relative) && relative.EndsWith(".refs", StringComparison.Ordinal))
                continue;
            string target = Path.Combine(server.ContentFolder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }

        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
    }
}
