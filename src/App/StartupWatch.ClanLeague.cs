using System.Globalization;
using GolfGame.Game.Clan;

namespace GolfGame.App;

// The league and bonus road tabs' moments: the league's view with its group rows, the bonus road's phase with both
// point counts and the rewards waiting.
public sealed partial class StartupWatch
{
    private static string ClanCompetitionMoment(UIObjectClanTabBase? tab) => tab switch
    {
        UIObjectClanTabLeague league => "-" + league.m_displayState + league.m_listSlots.Count.ToString(CultureInfo.InvariantCulture),
        UIObjectClanTabBonus bonus => string.Create(CultureInfo.InvariantCulture,
            $"-{bonus.m_currBRState}-Own{ClanManager.Instance.GetBonusRoadPoint(true)}-Clan{ClanManager.Instance.GetBonusRoadPoint(false)}-Claim{ClanManager.Instance.BonusRoadClaimableCount}"),
        UIObjectClanTabTop100 top100 => ClanTop100Moment(top100),
        _ => string.Empty,
    };
}
