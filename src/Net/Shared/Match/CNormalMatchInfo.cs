/*
 * Adds the AI type and two nullable AI recording URLs to CMatchBaseInfo.
 */
namespace Galloran.Shared;

/// <summary>The normal match record.</summary>
public class CNormalMatchInfo : CMatchBaseInfo
{
    public EMatchingAIType AIType;
    public string? AIMatchRecordS3FileURL;
    public string? AIShootOutRecordS3FileURL;
}
