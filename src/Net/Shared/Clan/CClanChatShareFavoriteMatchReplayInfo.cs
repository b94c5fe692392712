namespace Galloran.Shared;

/// <summary>The content of one kind of clan chat message, carried as JSON in <see cref="CClanChatInfo.Message"/>.</summary>
public class CClanChatShareFavoriteMatchReplayInfo
{
    public string? Description;
    public string? SharePlayerFacebookID;
    public string? SharePlayerNickName;
    public string? OpponentPlayerClanName;
    public int Count;
    public int Index;
    public string? Name;
    public string? BuildVersion;
    public long FieldID;
    public int Turn;
    public int StageID;
    public int MapID;
    public bool IsMyTurn;
    public bool IsShootOut;
    public long OpponentPID;
    public string? OpponentFacebookID;
    public string? OpponentNickName;
    public string? S3FileURL;
    public long CreatedTimeTicks;
}
