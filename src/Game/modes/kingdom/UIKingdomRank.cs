using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

/// <summary>
/// The ranking tab: the season's top-division ranking with each rank's reward, and a pinned row with the player's
/// own record. The server is asked at most once per "Kingdom_TopRanking_RefreshInterval_Minute", on the device clock.
/// </summary>
public class UIKingdomRank : ScriptComponent
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the page's layout names them.
    public SceneObject? objBaseRankYesRankPlayer, objBaseRankNoRankPlayer, objMyRankBase;
    public UILabel? labelNoRank, labelRankListDesc;
    public CustomUIWrapContent? rankListWrapContent;
    public UIKingdomRankSlotItem? myRankScript;
#pragma warning restore SA1600, CS1591

    /// <summary>The records the list shows.</summary>
    public readonly List<CKingdomRecordInfo> exposedRankList = [];

    /// <summary>The recycled rows under the list, bound to records as they scroll into view.</summary>
    public readonly List<UIKingdomRankSlotItem> rankSlotList = [];

    /// <summary>Device time of the last ranking request; the earliest date before the first.</summary>
    public DateTime rankingDelayTime = DateTime.MinValue;

    /// <summary>The device clock; a test may set it.</summary>
    public Func<DateTime> DeviceNow { get; set; } = () => DateTime.UtcNow;

    /// <inheritdoc />
    protected override void Wake()
    {
        UITools.SetActive(objMyRankBase, false);
        if (!rankListWrapContent.IsAlive())
            return;
        rankListWrapContent.onInitializeItem = OnInitializeItem;
        rankSlotList.AddRange(rankListWrapContent.SceneObject.GetComponentsInChildren<UIKingdomRankSlotItem>(includeInactive: true));
    }

    /// <summary>The tab was selected: asks the server when the interval has passed, else redraws from the stored ranking.</summary>
    public void SetData()
    {
        var kingdom = KingdomManager.Instance;
        if (!kingdom.IsKingdomSeasonActive())
        {
            _Empty("Kingdom_NoRankReward");
            return;
        }
        var now = DeviceNow();
        int interval = DataManager.Instance.GetKingdomConfig<int>("Kingdom_TopRanking_RefreshInterval_Minute");
        if (rankingDelayTime == DateTime.MinValue || rankingDelayTime.AddMinutes(interval) <= now)
        {
            rankingDelayTime = now;
            GolfNetworkManager.Instance.SendSearchKingdomSeasonTopRankingRecordReq();
        }
        else
        {
            TemplateManager.panelPopupKingdom?.RefreshKingdomRank();
        }
    }

    /// <summary>Fills the list from the stored ranking, leaving out the player's own record beyond the range.</summary>
    public void UpdateRankingInfo()
    {
        var kingdom = KingdomManager.Instance;
        if (kingdom.SeasonRankingRecordInfos?.RankingRecordInfos is not { Count: > 0 } records)
        {
            _Empty(kingdom.IsKingdomSeasonActive() ? "Kingdom_NoRank" : "Kingdom_NoRankReward");
            return;
        }
        UITools.SetActive(objBaseRankYesRankPlayer, true);
        UITools.SetActive(objBaseRankNoRankPlayer, false);
        long me = GolfAccountManager.Instance.m_PID;
        int range = KingdomManager.KingdomTopDivisionRankingRange();
        exposedRankList.Clear();
        exposedRankList.AddRange(records.Where(r => !(r.PID == me && r.Rank > range)));
        rankListWrapContent?.ResetContents(exposedRankList.Count, 0, 0f, null);
        SetMyRankData();
        if (labelRankListDesc is not null)
            labelRankListDesc.Text = LocalizeUtility.LocalizeFormat("Kingdom_TopRankingDesc", range);
    }

    /// <summary>The pinned row: the player's own stored record, hidden without one.</summary>
    public void SetMyRankData()
    {
        long me = GolfAccountManager.Instance.m_PID;
        var own = KingdomManager.Instance.SeasonRankingRecordInfos?.RankingRecordInfos?.FirstOrDefault(r => r.PID == me);
        if (own is not null && myRankScript is not null)
        {
            UITools.SetActive(objMyRankBase, true);
            myRankScript.SetData(own);
        }
        else
        {
            UITools.SetActive(objMyRankBase, false);
        }
    }

    /// <summary>The list binds a recycled row to list index <paramref name="realIndex"/>.</summary>
    public void OnInitializeItem(SceneObject go, int index, int realIndex)
    {
        if (realIndex >= 0 && realIndex < exposedRankList.Count && go.GetComponent<UIKingdomRankSlotItem>() is { } row)
            row.SetData(exposedRankList[realIndex]);
    }

    private void _Empty(string term)
    {
        UITools.SetActive(objBaseRankYesRankPlayer, false);
        UITools.SetActive(objBaseRankNoRankPlayer, true);
        if (labelNoRank is not null)
            labelNoRank.Text = LocalizeUtility.Localize(term);
    }
}
