using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// The weekly league page of the ranking screen: the player's division with its icon and bonus, the countdown to the
/// season's end or the next season, and the player's group as rows with the promotion and demotion lines, tie markers
/// beside tied rows and the player's own row centred. It reads the ranking store and never talks to the server.
/// </summary>
public partial class UIObjectWeeklyLeague : SceneBehaviourObject
{
    /// <summary>The localization term of a division whose bonus is not active.</summary>
    public const string DIVISION_BONUS_NOTACTIVATED = "DivisionBonus_NotActivated";

    /// <summary>The localization term of a division without bonus.</summary>
    public const string DIVISION_BONUS_NONE = "DivisionBonus_None";

    /// <summary>The page's root.</summary>
    public SceneObject? objSelf;

    /// <summary>The season's countdown or state.</summary>
    public UILabel? labelTime;

    /// <summary>Opens the division list.</summary>
    public SceneObject? btnViewDivision;

    /// <summary>The division's name.</summary>
    public UILabel? labelDivisionName;

    /// <summary>The division's icon.</summary>
    public UITexture? texDivisionIcon;

    /// <summary>The block of a division without active bonus, and its text.</summary>
    public SceneObject? objDivisionNotActivated;

    /// <inheritdoc cref="objDivisionNotActivated"/>
    public UILabel? labelNotActivated;

    /// <summary>The bonus block and its percentage.</summary>
    public SceneObject? objDivisionRewordRoot;

    /// <inheritdoc cref="objDivisionRewordRoot"/>
    public UILabel? labelDivisionBonus;

    /// <summary>The division list.</summary>
    public UIObjectDivisionInfo? scriptDivisionInfo;

    /// <summary>The cover shown without a list, its picture, and its text.</summary>
    public SceneObject? objDefaultRoot;

    /// <inheritdoc cref="objDefaultRoot"/>
    public UITexture? texDefaultBG;

    /// <inheritdoc cref="objDefaultRoot"/>
    public SceneObject? objDefaultNoRank;

    /// <inheritdoc cref="objDefaultRoot"/>
    public UILabel? labelDefaultNoRank;

    /// <summary>The next season's block and its countdown.</summary>
    public SceneObject? objNextSeason;

    /// <inheritdoc cref="objNextSeason"/>
    public UILabel? labelNextSeasonTime;

    /// <summary>The group's root.</summary>
    public SceneObject? objRunningRoot;

    /// <summary>The group's scroll view.</summary>
    public UIScrollView? scrollView;

    /// <summary>The group's table.</summary>
    public CustomUITable? table;

    /// <summary>The row, promotion-line, demotion-line and tie-marker templates.</summary>
    public SceneObject? objRankItem, objPromotionItem, objDemotionItem, objOriginSameScore;

    /// <summary>The loading mark.</summary>
    public SceneObject? objLoading;

    /// <summary>The rows and lines made, in list order.</summary>
    public readonly List<SceneObject> m_listSlots = new();

    /// <summary>The tie markers made.</summary>
    public readonly List<UIObjectGlobalRankSameScoreInfo> m_listSameScores = new();

    /// <summary>The division shown.</summary>
    public int m_nDivisionID;

    /// <summary>What the countdown runs to, and where it writes.</summary>
    public DateTime m_endTime;

    /// <inheritdoc cref="m_endTime"/>
    public UILabel? m_targetLabel;

    /// <summary>The full asset name of the division icon asked for.</summary>
    public string m_assetID = string.Empty;

    private IEnumerator? m_timeRoutine;

    /// <summary>Whether the countdown runs.</summary>
    public bool IsCountdownRunning => m_timeRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnViewDivision, _ =>
            scriptDivisionInfo?.Activate(m_nDivisionID, RankingManager.Instance.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.WeeklyLeague, false)?.RankingRecordInfos is { Count: > 0 }));
    }

    /// <summary>Shows the page and loads it.</summary>
    public void Activate()
    {
        SafeUtility.SafeSetActive(objSelf, true);
        LoadScrollData();
    }

    /// <summary>Stops the countdown, drops the rows and markers, and hides the page.</summary>
    public void Clear()
    {
        StopCountdown();
        DestroySameScores();
        DestroySlots();
        m_targetLabel = null;
        m_endTime = default;
        m_nDivisionID = 0;
        m_assetID = string.Empty;
        if (texDivisionIcon.IsAlive())
            texDivisionIcon.MainTexture = null;
        scriptDivisionInfo?.Clear();
        SafeUtility.SafeSetActive(objSelf, false);
    }

    /// <summary>Fills the page from the weekly league's state.</summary>
    public void LoadScrollData()
    {
        scriptDivisionInfo?.Clear();
        DestroySameScores();
        m_nDivisionID = 0;
        StopCountdown();
        DestroySlots();
        var ranking = RankingManager.Instance;
        var state = ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        var record = ranking.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.WeeklyLeague, false);
        m_nDivisionID = record?.DivisionID ?? GolfAccountManager.Instance.DivisionID;
        var season = ranking.GetRankingSeasonInfo(ERankingType.WeeklyLeague, false);
        switch (state)
        {
            case RankingState.None:
                SafeUtility.SafeSetActive(objLoading, true);
                SafeUtility.SafeSetActive(objRunningRoot, true);
                SafeUtility.SafeSetActive(objDefaultRoot, false);
                SetDivisionDisplayInfo(m_nDivisionID);
                SafeUtility.SafeSetData(labelTime, string.Empty);
                break;
            case RankingState.CalcRewards:
                SafeUtility.SafeSetActive(objLoading, false);
                DefaultBlock(ERankingType.WeeklyLeague, "Ranking_InCalcRewards");
                SafeUtility.SafeSetData(labelTime, LocalizeUtility.Localize("Ranking_StateFinished"));
                break;
            case RankingState.Running or RankingState.Running_WaitingReply:
                if (season?.EndTime is { } end)
                    StartCountdown(end, labelTime);
                else
                    SafeUtility.SafeSetData(labelTime, string.Empty);
                if (season?.State == ERankingSeasonState.Dormancy)
                {
                    NextSeasonBlock();
                    SafeUtility.SafeSetData(labelTime, LocalizeUtility.Localize("Ranking_StateFinished"));
                    SafeUtility.SafeSetData(texDefaultBG, ResourceManager.GetRankingBG(ERankingType.WeeklyLeague));
                    if (season.StartTime is { } start)
                        StartCountdown(start, labelNextSeasonTime);
                    return;
                }
                if (record?.RankingRecordInfos is { Count: > 0 } rows)
                {
                    SafeUtility.SafeSetActive(objRunningRoot, true);
                    SafeUtility.SafeSetActive(objDefaultRoot, false);
                    SetDivisionDisplayInfo(m_nDivisionID);
                    long pid = GolfAccountManager.Instance.PID;
                    var mine = rows.Find(r => r?.PID == pid);
                    var list = MakeListWithPromotionData(out int promotion, m_nDivisionID, rows);
                    MakeTableSlotsFromList(list, promotion, mine);
                    MakeSameScoreInfo(list, rows.Where(r => r?.RankingCriterionInfo is not null).ToList());
                }
                else
                {
                    DefaultBlock(ERankingType.None, "Ranking_JoinWeekly");
                }
                SafeUtility.SafeSetActive(objLoading, state == RankingState.Running_WaitingReply);
                break;
            case RankingState.Running_NoEntry:
                SafeUtility.SafeSetActive(objLoading, false);
                DefaultBlock(ERankingType.WeeklyLeague, "Ranking_EntryClosedWeekly");
                if (season?.EndTime is { } closedEnd)
                    StartCountdown(closedEnd, labelTime);
                else
                    SafeUtility.SafeSetData(labelTime, "00:00:00");
                break;
            default:
                NextSeasonBlock();
                if (state == RankingState.Dormancy)
                {
                    SafeUtility.SafeSetData(labelTime, LocalizeUtility.Localize("Ranking_StateFinished"));
                    SafeUtility.SafeSetData(texDefaultBG, ResourceManager.GetRankingBG(ERankingType.WeeklyLeague));
                    if (season?.StartTime is { } next)
                        StartCountdown(next, labelNextSeasonTime);
                }
                else
                {
                    SafeUtility.SafeSetData(labelTime, string.Empty);
                    SafeUtility.SafeSetData(texDefaultBG, ResourceManager.GetRankingBG(ERankingType.None));
                }
                break;
        }
    }

    private void DefaultBlock(ERankingType background, string term)
    {
        SafeUtility.SafeSetActive(objRunningRoot, false);
        SafeUtility.SafeSetActive(objDefaultRoot, true);
        SafeUtility.SafeSetData(texDefaultBG, ResourceManager.GetRankingBG(background));
        SafeUtility.SafeSetActive(objNextSeason, false);
        SafeUtility.SafeSetActive(objDefaultNoRank, true);
        SafeUtility.SafeSetData(labelDefaultNoRank, LocalizeUtility.Localize(term));
        SetDivisionDisplayInfo(m_nDivisionID);
    }

    private void NextSeasonBlock()
    {
        SafeUtility.SafeSetActive(objLoading, false);
        SafeUtility.SafeSetActive(objRunningRoot, false);
        SafeUtility.SafeSetActive(objDefaultRoot, true);
        SafeUtility.SafeSetActive(objNextSeason, true);
        SafeUtility.SafeSetActive(objDefaultNoRank, false);
        SetDivisionDisplayInfo(m_nDivisionID);
        SafeUtility.SafeSetData(labelNextSeasonTime, "--:--:--");
    }

    /// <summary>The division header: name, icon and bonus, or the not-activated text without a row.</summary>
    public void SetDivisionDisplayInfo(int division_id)
    {
        if (!objDivisionNotActivated.IsAlive() || !objDivisionRewordRoot.IsAlive() || !labelNotActivated.IsAlive() || !labelDivisionName.IsAlive() || !labelDivisionBonus.IsAlive())
            return;
        if (DataManager.Instance.GetDivisionInfo(division_id) is not { } row)
        {
            objDivisionNotActivated.SetActive(true);
            objDivisionRewordRoot.SetActive(false);
            labelNotActivated.Text = LocalizeUtility.Localize(DIVISION_BONUS_NOTACTIVATED);
            labelDivisionName.Text = string.Empty;
            return;
        }
        labelDivisionName.Text = LocalizeUtility.Localize(row.divisionName);
        m_assetID = AssetManager.Instance.GetFullAssetNameFromLookup(row.divisionAssetID);
        ResourceManager.GetDivisionIcon(m_assetID, OnIcon);
        if (row.divisionBonusValue < 1)
        {
            objDivisionRewordRoot.SetActive(false);
            objDivisionNotActivated.SetActive(true);
            labelNotActivated.Text = LocalizeUtility.Localize(DIVISION_BONUS_NONE);
        }
        else
        {
            objDivisionNotActivated.SetActive(false);
            objDivisionRewordRoot.SetActive(true);
            labelDivisionBonus.Text = $"+{row.divisionBonusValue}%";
        }
    }

    private void OnIcon(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texDivisionIcon.IsAlive() && name == m_assetID && obj is Engine.Rendering.TextureRef texture)
            texDivisionIcon.MainTexture = texture;
    }

    private void StartCountdown(DateTime end, UILabel? target)
    {
        m_endTime = end;
        m_targetLabel = target;
        UtilRoutine.PlayRoutine(ref m_timeRoutine, Countdown(), this);
    }

    private void StopCountdown() => UtilRoutine.ClearRoutine(ref m_timeRoutine, this);

    private IEnumerator Countdown()
    {
        while (IvkUpdateTime())
            yield return new WaitSeconds(1f);
        m_timeRoutine = null;
    }

    /// <summary>One tick of the countdown; false once it reached zero.</summary>
    public bool IvkUpdateTime() => RankingCountdown.Tick(m_endTime, m_targetLabel, RankingFlag.WeeklyLeague);

    private void DestroySlots()
    {
        foreach (var slot in m_listSlots)
        {
            if (slot.IsAlive())
                slot.DestroyImmediate();
        }
        m_listSlots.Clear();
    }

    private void DestroySameScores() => UIObjectGlobalRankSameScoreInfo.DestroyAll(m_listSameScores);
}
