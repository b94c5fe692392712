namespace Galloran.Shared;

/// <summary>A whole recorded match, the content of a replay file.</summary>
public class CMatchReplayRecordInfo
{
    public string? RefsFileS3URL;
    public List<CMatchPlayRecordInfo>? MatchPlayRecordInfos;
    public List<CShootOutPlayRecordInfo>? ShootOutPlayRecordInfos;
    public int AIRecordIndex;
    public string? AIRecordS3URL;
}
