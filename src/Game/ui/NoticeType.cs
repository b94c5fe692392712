namespace GolfGame.Game.UI;

/// <summary>Kind of the common notice; selects its title and text.</summary>
public enum NoticeType
{
    None = 0,
    ErrorCode = 6,
    NetworkUnStable = 7,
    ReEntryMaching = 8,
    GameQuit = 9,
    DeclineFriendMatch = 12,
    Match_ExpiredTime = 22,
}
