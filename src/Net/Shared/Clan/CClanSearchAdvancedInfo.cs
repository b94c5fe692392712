namespace Galloran.Shared;

/// <summary>The clan search advanced record.</summary>
public class CClanSearchAdvancedInfo
{
    public short Location;
    public int Members;
    public int RequireTrophies;
    public int RequireDivision;
    public bool JoinFlag;
}
