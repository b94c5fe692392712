namespace Galloran.Shared;

/// <summary>The interlocked plaform record.</summary>
public class CInterlockedPlaformInfo
{
    public EPlatform PlatformType;
    public string? PlatformID;
}
