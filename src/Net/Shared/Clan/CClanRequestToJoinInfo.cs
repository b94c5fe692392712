/*
 * Repeats the fields of CClanPlayerRequestToJoinInfo, without inheriting them, and adds the
 * player's level, nickname, country, trophies and division for display beside the request.
 */
namespace Galloran.Shared;

/// <summary>The clan request to join record.</summary>
public class CClanRequestToJoinInfo
{
    public int ClanID;
    public long PID;
    public string? Message;
    public EClanRequestToJoinState State;
    public DateTime ExpirationTime;
    public int Level;
    public string? Nickname;
    public string? CountryCode;
    public string? FacebookID;
    public int Trophies;
    public int DivisionID;
}
