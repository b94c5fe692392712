namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's place in a clan: the clan, the role (the protocol's role number, 1 the leader), when the player joined,
/// the week's gifts and the league and bonus road points. Players without an account here (the sample members) keep
/// their name, level and country in the row.
/// </summary>
public sealed record StoredClanMember(int ClanID, long PID, int Role, DateTime JoinedTime, int WeeklyGiftCount, int LeaguePoint, int BonusRoadPoint, string? Nickname, int Level, string? CountryCode);
