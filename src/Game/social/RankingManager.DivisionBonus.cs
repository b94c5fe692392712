using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Social;

// The league divisions' bonus that the chest and pack popups add to their card counts.
public partial class RankingManager
{
    /// <summary>
    /// The bonus percentage of the player's weekly-league division and, while the clan's bonus is active, of its clan
    /// league division. A division without a row adds 0.
    /// </summary>
    public int GetDivisionBonusValue()
    {
        var data = DataManager.Instance;
        int division = GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.WeeklyLeague, false)?.DivisionID ?? GolfAccountManager.Instance.DivisionID;
        int value = data.GetDivisionInfo(division)?.divisionBonusValue ?? 0;
        int clanDivision = ClanManager.Instance.GetClanLeagueDivisionID(true);
        if (clanDivision >= 1)
            value += data.GetClanDivision(clanDivision)?.divisionBonusValue ?? 0;
        return value;
    }
}
