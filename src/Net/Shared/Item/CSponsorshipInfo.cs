/*
 * Describes one player's sponsorship, with its stats in two separate lists that are set
 * independently and may be null.
 */
namespace Galloran.Shared;

/// <summary>The sponsorship record.</summary>
public class CSponsorshipInfo
{
    public long PID;
    public long SponsorshipID;
    public short RefSponsorshipID;
    public byte SponsorshipType;
    public byte Grade;
    public ESponsorshipSlot Slot;
    public List<int>? StatTypes;
    public List<int>? StatValues;
}
