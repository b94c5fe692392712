namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A clan season as the server keeps it: its kind (the clan league's ranking kind, or the bonus road's), number and
/// state (the protocol's number of the kind), and its times; the reward and dormancy ends matter to the bonus road only.
/// </summary>
public sealed record StoredClanSeason(int Kind, int SeasonNum, int State, DateTime StartTime, DateTime EndTime, DateTime RewardEndTime, DateTime DormancyEndTime);
