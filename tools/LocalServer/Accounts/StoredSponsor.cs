namespace GolfGame.LocalServer.Accounts;

/// <summary>The sponsor contract of one account, as the local server keeps it.</summary>
/// <param name="Level">The sponsor level, from 1.</param>
/// <param name="Exp">The sponsor experience.</param>
/// <param name="State">0 never activated, 1 active (running or waiting to be claimed), 2 claimed.</param>
/// <param name="DailyActiveCount">Activations on <paramref name="CountDay"/>.</param>
/// <param name="Point">The points of the current activation.</param>
/// <param name="WinCount">Sponsor matches won in the current activation.</param>
/// <param name="LoseCount">Sponsor matches lost in the current activation.</param>
/// <param name="ExpirationTime">End of the active period (UTC).</param>
/// <param name="RewardedTime">Last claim (UTC).</param>
/// <param name="CoolExpirationTime">End of the cool-down (UTC).</param>
/// <param name="CountDay">The UTC day of the server clock <paramref name="DailyActiveCount"/> counts.</param>
public sealed record StoredSponsor(int Level, int Exp, int State, int DailyActiveCount, int Point, int WinCount, int LoseCount,
    DateTime? ExpirationTime, DateTime? RewardedTime, DateTime? CoolExpirationTime, DateTime CountDay)
{
    /// <summary>A contract never switched on, at level 1.</summary>
    public static StoredSponsor Initial { get; } = new(1, 0, 0, 0, 0, 0, 0, null, null, null, DateTime.MinValue);
}
