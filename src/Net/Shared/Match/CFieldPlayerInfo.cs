/*
 * Gathers one player's profile and equipment for a match; the lists and attached items may be
 * null, and MyShootOutTurn can be null while MyTurn holds a value from construction.
 */
namespace Galloran.Shared;

/// <summary>The field player record.</summary>
public class CFieldPlayerInfo
{
    public long PID;
    public int Level;
    public byte MyTurn;
    public byte? MyShootOutTurn;
    public List<CBallInfo>? BallInfos;
    public List<CClubInfo>? AttachedClubInfos;
    public CCharacterInfo? AttachedCharacterInfo;
    public List<CCostumeInfo>? AttachedCostumeInfos;
    public CCaddieInfo? AttachedCaddieInfo;
    public string? CountryCode;
    public string? Nickname;
    public string? FacebookID;
    public int Trophy;
}
