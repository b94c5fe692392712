namespace Galloran.Shared;

/// <summary>The news record.</summary>
public class CNewsInfo : CNewsInfo_Old
{
    public string? ButtonLocalID;
}
