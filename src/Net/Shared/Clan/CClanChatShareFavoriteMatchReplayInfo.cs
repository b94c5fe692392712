namespace Galloran.Shared;

/// <summary>The clan chat share favorite match replay carried as JSON in a clan chat message's text.</summary>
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
