using System.Globalization;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>One line of a bundle version list: "version,filename,revision,hash[,lookuptable]".</summary>
public sealed class AssetVersionData
{
    /// <summary>The bundle's version; also the middle segment of its download address.</summary>
    public int version;

    /// <summary>The bundle's file name on the file server and in the attached folder.</summary>
    public string filename = string.Empty;

    /// <summary>Kept as read.</summary>
    public int revision;

    /// <summary>The bundle's 128-bit content hash as 32 hexadecimal digits; empty for none.</summary>
    public string hash = string.Empty;

    /// <summary>The asset names the bundle holds, joined by ":"; null when the line has no fifth field.</summary>
    public string? lookuptable;

    /// <summary>The bundle name: the file name without its extension.</summary>
    public string BundleName => Path.GetFileNameWithoutExtension(filename);

    /// <summary>The entry of <paramref name="line"/>; null for an empty line.</summary>
    /// <exception cref="FormatException">
    /// Fewer than four fields, a version or revision that is not a decimal number, or a file name that is not a
    /// plain file name (it becomes a path and an address).
    /// </exception>
    public static AssetVersionData? GetData(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.Length == 0)
            return null;
        string[] fields = line.Split(',');
        if (fields.Length < 4)
            throw new FormatException("A version-list line needs at least four fields");
        if (!int.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int version)
            || !int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int revision))
            throw new FormatException("A version-list line's version and revision must be decimal numbers");
        if (!PlainFileName.IsPlain(fields[1]))
            throw new FormatException("A version-list line's file name must be a plain file name");
        return new AssetVersionData
        {
            version = version,
            filename = fields[1],
            revision = revision,
            hash = fields[3],
            lookuptable = fields.Length > 4 ? fields[4] : null,
        };
    }
}
