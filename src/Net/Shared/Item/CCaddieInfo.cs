namespace Galloran.Shared;

/// <summary>The caddie record.</summary>
public class CCaddieInfo
{
    public int CaddieID;
    public bool IsAttached;
}
