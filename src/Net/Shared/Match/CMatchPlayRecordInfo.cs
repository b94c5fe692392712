/*
 * Gathers a player's profile, equipment and field with the turns played; CMatchReplayRecordInfo
 * holds a list of these.
 */
namespace Galloran.Shared;

/// <summary>One player's recorded match, the content of a recorded-play file (JSON, member names as field names).</summary>
public partial class CMatchPlayRecordInfo
{
    /// <summary>
    /// Because field names are the JSON names, renaming one stops files already written from
    /// filling it.
    /// </summary>
    public long PID;
    public int Trophy;
    public int Level;
    public string? CountryCode;
    public string? FacebookID;
    public string? NickName;
    public List<CClubInfo>? AttachedClubInfos;
    public List<CBallInfo>? BallInfos;
    public CCharacterInfo? AttachedCharacterInfo;
    public List<CCostumeInfo>? AttachedCostumeInfos;
    public CCaddieInfo? AttachedCaddieInfo;
    public List<CSponsorshipInfo>? AttachedSponsorshipInfos;
    public int StageID;
    public int MapID;
    public long FieldID;
    public byte TeeZoneLocation;
    public byte TurnIndex;
    /// <summary>
    /// Uses the derived turn type, so entries can carry the wind direction too.
    /// </summary>
    public List<CTurnPlayInfo>? TurnPlayInfos;
    public List<short>? RandomValues;
    public Dictionary<int, List<CEmoticonInfo>>? DicEmoticonActionInfos;
}
