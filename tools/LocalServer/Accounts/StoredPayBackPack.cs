namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's pay-back pack: its level, the coins gathered towards it, whether it gathers, when its sale ends, when it
/// can be bought again after an unbought sale, and when it was bought.
/// </summary>
public sealed record StoredPayBackPack(short Level, long CoinAccumulated, bool IsActive, DateTime? SaleEndTime, DateTime? ReActiveStartTime, DateTime? RewardedTime);
