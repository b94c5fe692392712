/*
 * Plain field holder for a clan's identity, entry requirements, creation time and name-change
 * time; its strings may be null.
 */
namespace Galloran.Shared;

/// <summary>The clan record.</summary>
public class CClanInfo
{
    public int ClanID;
    public string? Name;
    public string? Description;
    public string? Tag;
    public short Icon;
    public EClanType Type;
    public int RequireTrophies;
    public int RequireDivision;
    public short Location;
    public DateTime ChangeNameTime;
    public DateTime CreatedTime;
}
