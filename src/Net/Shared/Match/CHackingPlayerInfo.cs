namespace Galloran.Shared;

/// <summary>The hacking player record.</summary>
public class CHackingPlayerInfo
{
    public long PID;
    public string? S3FileURL;
}
