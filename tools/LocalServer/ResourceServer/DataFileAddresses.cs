using System.Globalization;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// The data files a content folder offers, announced by absolute address: a data file's name is its version and
/// its extension ("13.refs", "8.av", "3.loc"), so the client can tell a newer file from the one it has.
/// </summary>
public static class DataFileAddresses
{
    /// <summary>The address under <paramref name="filesAddress"/> of the highest-numbered "{version}{extension}" file; empty when none.</summary>
    public static string Latest(Uri filesAddress, string folder, string extension)
    {
        ArgumentNullException.ThrowIfNull(filesAddress);
        if (!Directory.Exists(folder))
            return string.Empty;
        int best = Directory.EnumerateFiles(folder, "*" + extension)
            .Where(path => Path.GetExtension(path) == extension)
            .Select(path => int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out int version) ? version : 0)
            .DefaultIfEmpty(0)
            .Max();
        return best > 0 ? new Uri(filesAddress, best.ToString(CultureInfo.InvariantCulture) + extension).ToString() : string.Empty;
    }

    /// <summary><paramref name="configuration"/> announcing the folder's latest table archive, version list and localization file.</summary>
    public static ResourceServerConfiguration Announce(ResourceServerConfiguration configuration, Uri filesAddress, string folder)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return configuration with
        {
            RefsFileName = Latest(filesAddress, folder, ".refs"),
            AvFileName = Latest(filesAddress, folder, ".av"),
            LocalFileName = Latest(filesAddress, folder, ".loc"),
        };
    }
}
