namespace Galloran.Shared;

/// <summary>The field player sponsor active record.</summary>
public class CFieldPlayerSponsorActiveInfo
{
    public long PID;
    public ESponsorAciveState SponsorActivState;
}
