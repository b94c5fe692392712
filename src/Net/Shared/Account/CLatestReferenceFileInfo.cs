namespace Galloran.Shared;

/// <summary>The latest reference file record.</summary>
public class CLatestReferenceFileInfo
{
    public int ResourceVersion;
    public int ReferenceFileID;
    public string? ReferenceFileURL;
}
