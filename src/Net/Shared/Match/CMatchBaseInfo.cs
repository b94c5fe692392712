/*
 * Carries the ids, winds, random values and players that describe a match; CNormalMatchInfo
 * extends it with AI data.
 */
namespace Galloran.Shared;

/// <summary>The match base record.</summary>
public class CMatchBaseInfo
{
    public int StageID;
    public int MapID;
    public long FieldID;
    public List<CWindInfo>? WindInfos;
    public List<short>? RandomValues;
    public List<CFieldPlayerInfo>? FieldPlayerInfos;
    public CLatestReferenceFileInfo? LatestReferenceFileInfo;
}
