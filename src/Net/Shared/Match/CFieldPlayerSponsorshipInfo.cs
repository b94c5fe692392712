namespace Galloran.Shared;

/// <summary>The field player sponsorship record.</summary>
public class CFieldPlayerSponsorshipInfo
{
    public long PID;
    public List<CSponsorshipInfo>? AttachedSponsorshipInfo;
}
