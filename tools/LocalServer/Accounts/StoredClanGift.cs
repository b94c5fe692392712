namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A clan member's gift state of the day: gifts sent since <see cref="ResetTime"/> began counting, the cool-downs of
/// the next gift and the next coin request, and the gifts sent to each requester.
/// </summary>
public sealed record StoredClanGift(long PID, int NowSendCount, DateTime SendCoolTime, DateTime RequestCoolTime, DateTime ResetTime, IReadOnlyDictionary<long, int> SendCounts);
