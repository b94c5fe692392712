using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Social;

/// <summary>The one-second tick the ranking pages' season countdowns share.</summary>
public static class RankingCountdown
{
    /// <summary>
    /// Writes the time left until <paramref name="end"/> on <paramref name="label"/> and, while the ranking of
    /// <paramref name="flag"/> waits for an entry, asks for its state again; false once the end is reached
    /// ("00:00:00" shown).
    /// </summary>
    public static bool Tick(DateTime end, UILabel? label, RankingFlag flag)
    {
        double left = (end - CNetworkManager.Instance.ServerTime).TotalSeconds;
        SafeUtility.SafeSetData(label, UIUtility.GetTimeString(left));
        var ranking = RankingManager.Instance;
        if (ranking.CheckNoEntryState(flag))
            ranking.UpdateRankingStates(flag, false);
        if (left > 0)
            return true;
        SafeUtility.SafeSetData(label, "00:00:00");
        return false;
    }
}
