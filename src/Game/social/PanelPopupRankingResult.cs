using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// The final standings of a finished weekly-league or coin-rush season: the sorted rows, the player's own marked,
/// and the player's final rank with the reward in words. A notice without rows shows an empty list and no header.
/// </summary>
/// <remarks>Main thread only. One instance, opened by the lobby's popup queue.</remarks>
public class PanelPopupRankingResult : PanelPopupDisplay
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnContinue;

    /// <summary>The coin rush's root and its headers with and without a reward.</summary>
    public SceneObject? objRootCoinRush, objRootCoinHeaderA, objRootCoinHeaderB;

    /// <inheritdoc cref="objRootCoinRush"/>
    public UILabel? labelRushRankA, labelRushReward, labelRushRankB;

    /// <inheritdoc cref="objRootCoinRush"/>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The weekly league's root and its headers with and without a reward.</summary>
    public SceneObject? objRootWeeklyLeague, objRootLeagueHeaderA, objRootLeagueHeaderB;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public UITexture? texDivisionIcon;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public UILabel? labelDivisionName, labelLeagueRankA, labelLeagueReward, labelLeagueRankB;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public UIScrollView? scrollLeague;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public CustomUITable? table;

    /// <summary>The weekly league's row templates: a ranking row, the promotion line and the demotion line.</summary>
    public SceneObject? objRankItem, objPromotionItem, objDemotionItem;

    /// <summary>The kind shown; None after closing.</summary>
    public ERankingType m_activatedType;

    /// <summary>The recycling list's rows.</summary>
    public readonly List<UIObjectRankingResultItem> m_listSlots = new();

    /// <summary>The weekly-league rows made for the shown list.</summary>
    public readonly List<SceneObject> m_listLeagueSlots = new();

    /// <summary>The rows shown; in the weekly league an empty entry stands for a line.</summary>
    public List<CPrevSeasonRankingRecordInfo_V2?> m_listData = new();

    /// <summary>The player's record; none when the list lacks it.</summary>
    public CPrevSeasonRankingRecordInfo_V2? m_myData;

    /// <summary>The promotion line's index; written only when the line is placed.</summary>
    public int m_nPromotionIndex;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnContinue, OnClickBtn);
        SafeUtility.SafeSetActive(objRankItem, false);
        SafeUtility.SafeSetActive(objPromotionItem, false);
        SafeUtility.SafeSetActive(objDemotionItem, false);
        if (wrapContent.IsAlive())
        {
            wrapContent.onInitializeItem = OnUpdateItem;
            m_listSlots.AddRange(wrapContent.SceneObject.GetComponentsInChildren<UIObjectRankingResultItem>(includeInactive: true));
        }
    }

    /// <summary>Fills the popup with the result <paramref name="data"/> and opens it.</summary>
    public void Show(GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 data)
    {
        ArgumentNullException.ThrowIfNull(data);
        m_myData = null;
        m_nPromotionIndex = 0;
        m_activatedType = data.RankingType;
        // A notice without rows shows as an empty list.
        var list = data.PrevSeasonRankingRecordInfos ?? [];
        list.Sort((a, b) => a is null ? 1 : b is null ? -1 : a.Rank.CompareTo(b.Rank));
        if (data.RankingType == ERankingType.CoinRush)
        {
            SafeUtility.SafeSetActive(objRootCoinRush, true);
            SafeUtility.SafeSetActive(objRootWeeklyLeague, false);
            SafeUtility.SafeSetActive(objRootCoinHeaderA, false);
            SafeUtility.SafeSetActive(objRootCoinHeaderB, false);
            m_listData = [.. list];
        }
        else
        {
            SafeUtility.SafeSetActive(objRootWeeklyLeague, true);
            SafeUtility.SafeSetActive(objRootCoinRush, false);
            m_listData = MakeListWithPromotionData(out m_nPromotionIndex, data.DivisionID, list);
            var division = DataManager.Instance.GetDivisionInfo(data.DivisionID);
            SafeUtility.SafeSetData(labelDivisionName, division is null ? string.Empty : LocalizeUtility.Localize(division.divisionName));
        }
        long pid = GolfAccountManager.Instance.PID;
        m_myData = m_listData.Find(r => r is not null && r.PID == pid);
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <summary>The weekly-league rows with an empty entry for each line the division's ranges place, neither at the list's end.</summary>
    public static List<CPrevSeasonRankingRecordInfo_V2?> MakeListWithPromotionData(out int promotion_index, int division_id, List<CPrevSeasonRankingRecordInfo_V2> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        promotion_index = 0;
        var rows = new List<CPrevSeasonRankingRecordInfo_V2?>(list);
        if (DataManager.Instance.GetDivisionInfo(division_id) is not { } division)
            return rows;
        if (division.groupPromotionRange != 0)
        {
            int k = rows.FindIndex(r => r?.Rank == division.groupPromotionRange);
            if (k >= 0 && k < rows.Count - 1)
            {
                promotion_index = k + 1;
                rows.Insert(k + 1, null);
            }
        }
        if (division.groupDemotionRange != 0)
        {
            int k = rows.FindIndex(r => r is not null && r.Rank == division.groupDemotionRange);
            if (k >= 0 && k < rows.Count - 1)
                rows.Insert(k, null);
        }
        return rows;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        int centre = m_myData is null ? 0 : Math.Max(0, m_listData.IndexOf(m_myData));
        if (m_activatedType == ERankingType.WeeklyLeague)
        {
            SafeUtility.SafeSetActive(objRootLeagueHeaderA, false);
            SafeUtility.SafeSetActive(objRootLeagueHeaderB, false);
            if (m_myData is { } mine)
            {
                bool withReward = mine.ItemType is { } type && mine.ItemID.HasValue && type != EItemType.None;
                SafeUtility.SafeSetActive(withReward ? objRootLeagueHeaderA : objRootLeagueHeaderB, true);
                SafeUtility.SafeSetData(withReward ? labelLeagueRankA : labelLeagueRankB, UIUtility.GetOrdinalNumber(mine.Rank));
                if (withReward)
                    SafeUtility.SafeSetData(labelLeagueReward, RewardText(mine));
            }
            MakeTableSlotsFromList(m_listData, m_nPromotionIndex, m_myData);
            table?.Reposition();
            if (!scrollLeague.IsAlive())
                return;
            if (m_myData is null || centre < 2 || centre >= m_listLeagueSlots.Count)
                scrollLeague.ResetPosition();
            else
                ScrollExtension.SetCenter(scrollLeague, m_listLeagueSlots[centre].Transform, true);
            return;
        }
        SafeUtility.SafeSetActive(objRootCoinHeaderA, false);
        SafeUtility.SafeSetActive(objRootCoinHeaderB, false);
        if (m_myData is { } own)
        {
            bool withReward = own.ItemType.HasValue && own.ItemID.HasValue;
            SafeUtility.SafeSetActive(withReward ? objRootCoinHeaderA : objRootCoinHeaderB, true);
            SafeUtility.SafeSetData(withReward ? labelRushRankA : labelRushRankB, UIUtility.GetOrdinalNumber(own.Rank));
            if (withReward)
                SafeUtility.SafeSetData(labelRushReward, RewardText(own));
        }
        wrapContent?.ResetContents(m_listData.Count, centre, 0f, null);
    }

    /// <summary>The player's reward in words: a currency reads amount first, another item name first, one without amount by its name alone.</summary>
    public static string RewardText(CPrevSeasonRankingRecordInfo_V2 data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var type = data.ItemType ?? EItemType.None;
        string name = LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName(type, data.ItemID ?? 0));
        if (data.ItemAmount is not { } amount)
            return LocalizeUtility.LocalizeFormat("Ranking_GetRankWithReward", name);
        return type is EItemType.Coin or EItemType.Cash or EItemType.Credit
            ? LocalizeUtility.LocalizeFormat("Ranking_GetRankWithRewardsMoney", amount, name)
            : LocalizeUtility.LocalizeFormat("Ranking_GetRankWithRewards", name, amount);
    }

    /// <summary>The recycling list's item initialiser: fills a coin-rush row.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectRankingResultItem>() is not { } row)
            return;
        row.Clear();
        var entry = realIndex >= 0 && realIndex < m_listData.Count ? m_listData[realIndex] : null;
        row.SetData(entry, entry is not null && entry == m_myData);
    }

    /// <summary>Makes one weekly-league object per entry: a ranking row, the promotion line at its index, the demotion line for any other empty entry.</summary>
    public void MakeTableSlotsFromList(List<CPrevSeasonRankingRecordInfo_V2?> list, int promotion_index, CPrevSeasonRankingRecordInfo_V2? my_data)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!table.IsAlive())
            return;
        for (int i = 0; i < list.Count; i++)
        {
            if (LeagueTableSlots.Clone(table.Transform, i, list[i]?.Rank, promotion_index, objRankItem, objPromotionItem, objDemotionItem) is not { } slot)
                continue;
            m_listLeagueSlots.Add(slot);
            slot.GetComponent<UIObjectRankingResultItem>()?.SetData(list[i], list[i] is not null && list[i] == my_data);
        }
    }

    /// <summary>Clears and destroys the weekly-league objects made for the shown list.</summary>
    public void ClearTableSlots()
    {
        foreach (var slot in m_listLeagueSlots)
        {
            if (!slot.IsAlive())
                continue;
            slot.GetComponent<UIObjectBasePromotionItem>()?.Clear();
            slot.GetComponent<UIObjectRankingResultItem>()?.Clear();
            slot.SetActive(false);
            slot.Destroy();
        }
        m_listLeagueSlots.Clear();
    }

    /// <summary>The continue button closes.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnContinue)
            Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_activatedType = ERankingType.None;
        foreach (var slot in m_listSlots)
            slot.Clear();
        ClearTableSlots();
    }
}
