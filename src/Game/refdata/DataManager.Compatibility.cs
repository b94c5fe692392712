using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Which replay compatibility range a build version falls in.
public sealed partial class DataManager
{
    private const int BuildVersionPartCount = 4;

    /// <summary>
    /// The replay compatibility index of a build version of four whole numbers: the first row whose available range
    /// holds the version, compared as text character by character (so 1.10.0.0 sorts before 1.9.0.0); 0 for a
    /// malformed version or when no row holds it.
    /// </summary>
    public int ValidCompatibility(string? versionString)
    {
        if (string.IsNullOrEmpty(versionString))
            return 0;
        string[] parts = versionString.Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < BuildVersionPartCount)
            return 0;
        for (int i = 0; i < BuildVersionPartCount; i++)
        {
            if (!CRefCellConverter.TryInt(parts[i], out _))
                return 0;
        }
        foreach (var row in m_RefManager.GetRefReplaysCompatibilitys().Values)
        {
            if (string.CompareOrdinal(versionString, row.availableBeginBuildVersion) >= 0 && string.CompareOrdinal(versionString, row.availableEndBuildVersion) <= 0)
                return row.index;
        }
        return 0;
    }
}
