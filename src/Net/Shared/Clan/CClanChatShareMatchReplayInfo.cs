/*
 * Describes a whole shared match, where CClanChatShareFavoriteMatchReplayInfo describes a single
 * turn of one.
 */
namespace Galloran.Shared;

/// <summary>The content of one kind of clan chat message, carried as JSON in <see cref="CClanChatInfo.Message"/>.</summary>
public class CClanChatShareMatchReplayInfo
{
    public string? Description;
    public int Turn;
    public string? SharePlayerFacebookID;
    public string? SharePlayerNickName;
    public string? OpponentPlayerClanName;
    public int Count;
    /// <summary>
    /// A byte, so it stops at 255; the favourite record uses an int.
    /// </summary>
    public byte Index;
    public string? BuildVersion;
    public long FieldID;
    public int StageID;
    public int MapID;
    public int TotalTurn;
    /// <summary>
    /// Null is distinct from turn 0.
    /// </summary>
    public int? ShootOutTurn;
    public EMatchResultType MatchResultType;
    public long OpponentPID;
    public string? OpponentFacebookID;
    public string? OpponentNickName;
    public string? S3FileURL;
    public List<int>? FavoriteTurns;
    /// <summary>
    /// A .NET tick is 100 nanoseconds, so 10,000,000 make one second.
    /// </summary>
    public long CreatedTimeTicks;
}
