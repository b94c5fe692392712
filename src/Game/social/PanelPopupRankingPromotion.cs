using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Social;

/// <summary>
/// The player climbing the weekly league or the coin rush: the rows of the rise notice, whose last row is the
/// player's old place; the player's own row floats up from there to its new place while the rows it overtook slide
/// down by one. Only the weekly league and the coin rush are shown; a notice without the player's row opens nothing.
/// </summary>
/// <remarks>Main thread only. One instance, opened by the lobby's popup queue.</remarks>
public partial class PanelPopupRankingPromotion : PanelPopupDisplay
{
    /// <summary>Skips the rise; closes once risen.</summary>
    public SceneObject? btnSkip, btnContinue;

    /// <summary>The player's floating row, outside the lists.</summary>
    public UIObjectPromotionItem? scriptMyItem;

    /// <summary>The weekly league's parts.</summary>
    public SceneObject? objRootWeeklyLeague, objRootLeagueScroll;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public UITexture? texDivisionIcon;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public UILabel? labelDivisionName, labelLeagueRank, labelLeagueTime;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public UIScrollView? scrollLeague;

    /// <inheritdoc cref="objRootWeeklyLeague"/>
    public CustomUITable? table;

    /// <summary>The weekly league's row templates: a ranking row, the promotion line and the demotion line.</summary>
    public SceneObject? objRankItem, objPromotionItem, objDemotionItem;

    /// <summary>The coin rush's parts.</summary>
    public SceneObject? objRootCoinRush, objRootRushScroll;

    /// <inheritdoc cref="objRootCoinRush"/>
    public UILabel? labelRushRank, labelRushTime;

    /// <inheritdoc cref="objRootCoinRush"/>
    public UIScrollView? scrollRush;

    /// <inheritdoc cref="objRootCoinRush"/>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The ranking kind shown; None when closed.</summary>
    public ERankingType m_activatedType;

    /// <summary>The recycling list's rows.</summary>
    public readonly List<UIObjectPromotionItem> m_listSlots = new();

    /// <summary>The weekly-league rows made for the shown list, in list order.</summary>
    public readonly List<SceneObject> m_listLeagueSlots = new();

    /// <summary>The rows shown; in the weekly league an empty entry stands for a line.</summary>
    public List<CRankingRecordInfo_V4?> m_listData = new();

    /// <summary>The end of the shown ranking's season; default when not known.</summary>
    public DateTime m_endTime;

    /// <summary>The labels of the time left and of the player's rank.</summary>
    public UILabel? m_targetTimeLabel, m_targetRankLabel;

    /// <summary>The division of the record set; selects the reward tables.</summary>
    public int m_nDivisionID;

    /// <summary>The player's new place in <see cref="m_listData"/> (−1 when absent) and old place (the last entry).</summary>
    public int m_indexCurrMyData = -1, m_indexPrevMyData;

    /// <summary>The player's old and new rank.</summary>
    public int m_prevMyRank, m_myRank;

    /// <summary>The rows drawn one place higher while the rise plays.</summary>
    public readonly List<UIObjectBasePromotionItem> m_listDataChanged = new();

    /// <summary>The row at the player's new place, hidden until the rise ends.</summary>
    public UIObjectBasePromotionItem? m_targetItem;

    /// <summary>The promotion line's index in <see cref="m_listData"/>.</summary>
    public int m_nPromotionIndex;

    /// <summary>The full asset name of the division icon asked for.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The shown list's drag components; off while the rise plays.</summary>
    public readonly List<CustomDragScrollView> m_listChildDrag = new();

    private IEnumerator? m_timeRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnSkip, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(btnContinue, OnClickBtn);
        if (wrapContent.IsAlive())
        {
            wrapContent.onInitializeItem = OnUpdateItem;
            m_listSlots.AddRange(wrapContent.SceneObject.GetComponentsInChildren<UIObjectPromotionItem>(includeInactive: true));
        }
        SafeUtility.SafeSetActive(objRankItem, false);
        SafeUtility.SafeSetActive(objPromotionItem, false);
        SafeUtility.SafeSetActive(objDemotionItem, false);
    }

    /// <summary>Prepares the rise of <paramref name="data"/> and opens it when there is one to show.</summary>
    public void Show(ERankingType type, CRankingSeasonRankingRecordInfo_V4? data)
    {
        scriptMyItem?.Clear();
        // Other kinds would be laid out as one kind and animated as the other; they open nothing.
        if (data?.RankingRecordInfos is not { } records || type is not (ERankingType.WeeklyLeague or ERankingType.CoinRush))
            return;
        long pid = GolfAccountManager.Instance.PID;
        m_activatedType = type;
        m_nDivisionID = data.DivisionID;
        m_endTime = default;
        bool isRush = type == ERankingType.CoinRush;
        SafeUtility.SafeSetActive(objRootCoinRush, isRush);
        SafeUtility.SafeSetActive(objRootRushScroll, isRush);
        SafeUtility.SafeSetActive(objRootWeeklyLeague, !isRush);
        SafeUtility.SafeSetActive(objRootLeagueScroll, !isRush);
        var timeLabel = isRush ? labelRushTime : labelLeagueTime;
        if (RankingManager.Instance.GetRankingSeasonInfo(type, false)?.EndTime is { } end)
        {
            m_endTime = end;
            m_targetTimeLabel = timeLabel;
        }
        else
        {
            SafeUtility.SafeSetData(timeLabel, string.Empty);
            m_targetTimeLabel = null;
        }
        m_targetRankLabel = isRush ? labelRushRank : labelLeagueRank;
        if (isRush)
        {
            m_listData = [.. records];
        }
        else
        {
            ShowDivision(data.DivisionID);
            m_listData = MakeListWithPromotionData(out m_nPromotionIndex, data.DivisionID, records);
        }
        m_indexCurrMyData = m_listData.FindIndex(r => r is not null && r.PID == pid);
        m_myRank = m_indexCurrMyData >= 0 ? m_listData[m_indexCurrMyData]!.Rank : 0;
        m_indexPrevMyData = m_listData.Count - 1;
        // A line as the last entry stands for the old place: the old rank is the notice's last record's.
        m_prevMyRank = m_listData.Count == 0 ? 0 : m_listData[^1]?.Rank ?? records.LastOrDefault()?.Rank ?? 0;
        // Without the player's row there is no row to fly: nothing opens and the queue goes on.
        if (m_indexCurrMyData < 0 || !(m_prevMyRank < 1 || m_indexCurrMyData < m_indexPrevMyData))
        {
            m_activatedType = ERankingType.None;
            return;
        }
        UIPopupPanelManager.Instance.PlayPopup(this, true, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// The weekly-league rows with an empty entry for each line. With "League_Standard" on, the lines stand at the
    /// ranks the last rise notice named: the promotion line after the row of the last promoted rank (appended when it
    /// is the last row), the demotion line before the first demoted rank. Otherwise the division's ranges place them,
    /// neither at the list's end.
    /// </summary>
    public static List<CRankingRecordInfo_V4?> MakeListWithPromotionData(out int promotion_index, int division_id, List<CRankingRecordInfo_V4> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        promotion_index = 0;
        var rows = new List<CRankingRecordInfo_V4?>(list);
        if (DataManager.Instance.GetDivisionInfo(division_id) is not { } division)
            return rows;
        bool isStandard = DataManager.Instance.GetCommonConfig<int>("League_Standard") != 0;
        var ranking = RankingManager.Instance;
        if (division.groupPromotionRange != 0)
        {
            if (isStandard)
            {
                promotion_index = -1;
                int k = rows.FindIndex(r => r is not null && r.Rank == ranking.WeeklyLeaguePromotionRankRiseIndex);
                if (k >= 0)
                {
                    promotion_index = k + 1;
                    rows.Insert(k + 1, null);
                }
            }
            else
            {
                int k = rows.FindIndex(r => r?.Rank == division.groupPromotionRange);
                if (k >= 0 && k < rows.Count - 1)
                {
                    promotion_index = k + 1;
                    rows.Insert(k + 1, null);
                }
            }
        }
        if (division.groupDemotionRange != 0)
        {
            int rank = isStandard ? ranking.WeeklyLeagueDemotionRankRiseIndex : division.groupDemotionRange;
            int k = rows.FindIndex(r => r is not null && r.Rank == rank);
            if (k >= 0 && (isStandard || k < rows.Count - 1))
                rows.Insert(k, null);
        }
        return rows;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_listChildDrag.Clear();
        m_prevMyRank = 0;
        m_nDivisionID = 0;
        m_activatedType = ERankingType.None;
        UtilRoutine.ClearRoutine(ref m_timeRoutine, this);
        StopRoutine(nameof(PlayAnimation));
        m_assetID = string.Empty;
        SafeUtility.SafeSetData(texDivisionIcon, (TextureRef?)null);
        m_targetItem = null;
        m_listDataChanged.Clear();
        m_nPromotionIndex = 0;
        foreach (var slot in m_listSlots)
            slot.Clear();
        ClearTableSlots();
        m_targetTimeLabel = null;
        m_targetRankLabel = null;
    }

    /// <summary>A division icon arrived; shown when it is the one asked for last.</summary>
    public void OnCallbackIcon(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texDivisionIcon.IsAlive() && name == m_assetID && obj is TextureRef texture)
            texDivisionIcon.MainTexture = texture;
    }

    /// <summary>Shows the time left of the season; false once it has run out.</summary>
    public bool IvkUpdateTime()
    {
        var remaining = m_endTime - CNetworkManager.Instance.ServerTime;
        SafeUtility.SafeSetData(m_targetTimeLabel, UIUtility.GetTimeString(remaining));
        return remaining > TimeSpan.Zero;
    }

    private void ShowDivision(int division_id)
    {
        if (DataManager.Instance.GetDivisionInfo(division_id) is { } division)
        {
            SafeUtility.SafeSetData(labelDivisionName, LocalizeUtility.Localize(division.divisionName));
            m_assetID = AssetManager.Instance.GetFullAssetNameFromLookup(division.divisionAssetID);
            ResourceManager.GetDivisionIcon(m_assetID, OnCallbackIcon);
        }
        else
        {
            SafeUtility.SafeSetData(labelDivisionName, string.Empty);
        }
    }
}
