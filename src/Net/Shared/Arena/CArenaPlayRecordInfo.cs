/*
 * Gathers what one recorded arena play holds: the player, the attached equipment, the map and tee,
 * and the turns with their random values. The nested CTurnPlayInfo supplies the turn type.
 */
namespace Galloran.Shared;

/// <summary>One player's recorded arena play, the content of a recorded arena-play file.</summary>
public partial class CArenaPlayRecordInfo
{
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
    public int MapID;
    public byte TeeZoneLocation;
    public List<CTurnPlayInfo>? TurnPlayInfos;
    /// <summary>
    /// An ordered list; sorting or trimming it would change the recorded sequence.
    /// </summary>
    public List<short>? RandomValues;
    public Dictionary<int, List<CEmoticonInfo>>? DicEmoticonActionInfos;
}
