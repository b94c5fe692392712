namespace GolfGame.Game.Assets.Bundles;

/// <summary>The parser of bundle version lists (".av" files).</summary>
public static class AssetVersions
{
    /// <summary>The extension of version-list files.</summary>
    public const string FILE_EXTENTION = ".av";

    /// <summary>The list in <paramref name="data"/>, bundle name to entry in first-read order; null for null data.</summary>
    /// <exception cref="FormatException">A line does not parse; the whole list fails.</exception>
    public static OrderedDictionary<string, AssetVersionData>? Load(byte[]? data)
    {
        if (data is null)
            return null;
        var list = new OrderedDictionary<string, AssetVersionData>(StringComparer.Ordinal);
        using var reader = new StreamReader(new MemoryStream(data, writable: false), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        while (reader.ReadLine() is { } line)
        {
            AssetVersionData? entry = AssetVersionData.GetData(line);
            if (entry is null)
                continue;
            // The first line of a bundle wins; a later duplicate is ignored whole.
            list.TryAdd(entry.BundleName, entry);
        }
        return list;
    }

    /// <summary><see cref="Load"/> that answers a parse failure instead of raising it.</summary>
    public static bool TryLoad(byte[]? data, out OrderedDictionary<string, AssetVersionData>? list, out string error)
    {
        error = string.Empty;
        try
        {
            list = Load(data);
            return true;
        }
        catch (FormatException ex)
        {
            list = null;
            error = ex.Message;
            return false;
        }
    }
}
