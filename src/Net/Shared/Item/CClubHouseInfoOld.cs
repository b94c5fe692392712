namespace Galloran.Shared;

/// <summary>The earlier layout of the club house record.</summary>
public class CClubHouseInfoOld
{
    public int ClubHouseID;
    public bool IsAttached;
}
