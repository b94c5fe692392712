namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// One side of a friendship as a player keeps it: the friend, how they became friends (the protocol's friend type) and
/// the record of the friend matches between them, as this player counts them.
/// </summary>
public sealed record StoredFriendship(long FriendPID, int FriendType, int WinCnt, int LoseCnt, int DrawCnt);
