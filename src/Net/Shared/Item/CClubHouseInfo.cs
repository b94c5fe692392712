namespace Galloran.Shared;

/// <summary>The club house record.</summary>
public class CClubHouseInfo
{
    public int ClubHouseID;
    public bool IsAttached;
    public DateTime? ExpirationTime;
}
