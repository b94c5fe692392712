/*
 * Drives the coin rush ranking view from the state that RankingManager reports. Activate shows the
 * root and calls LoadScrollData, which wipes the previous load, reads state and season, and then
 * fills either the running page or a cover. The row list calls OnUpdateItem back with an index
 * into m_listData, so the list, the player's row and the division have to be set before
 * ResetContents. One countdown routine serves both time labels through m_endTime and
 * m_targetLabel, so starting it means setting those two first. Clear undoes all of this and hides
 * the view.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// The coin rush view: the group as recycled rows with each rank's reward, the player's rank as an ordinal, tie
/// markers, the countdown to the season's end or the next season, and covers for the states without a list.
/// </summary>
public class UIObjectCoinRush : SceneBehaviourObject
{
    /// <summary>The view's root and the running page.</summary>
    public SceneObject? objSelf, objRunningRoot;

    /// <summary>The player's rank and the countdown.</summary>
    public UILabel? labelRanking, labelTime;

    /// <summary>The recycled rows.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The tie marker template.</summary>
    public SceneObject? objOriginSameScore;

    /// <summary>The cover, its picture, header and no-rank text.</summary>
    public SceneObject? objDefaultRoot;

    /// <inheritdoc cref="objDefaultRoot"/>
    public UITexture? texDefaultBG;

    /// <inheritdoc cref="objDefaultRoot"/>
    public SceneObject? objDefaultHeader, objDefaultNoRank;

    /// <inheritdoc cref="objDefaultRoot"/>
    public UILabel? labelDefaultNoRank;

    /// <summary>The next season's block and its countdown.</summary>
    public SceneObject? objNextSeason;

    /// <inheritdoc cref="objNextSeason"/>
    public UILabel? labelNextSeasonTime;

    /// <summary>The loading mark.</summary>
    public SceneObject? objLoading;

    /// <summary>The rows.</summary>
    public readonly List<UIObjectRushRankItem> m_listSlots = new();

    /// <summary>The tie markers made.</summary>
    public readonly List<UIObjectGlobalRankSameScoreInfo> m_listSameScores = new();

    /// <summary>The rows shown and the player's among them.</summary>
    public List<CRankingRecordInfo_V4> m_listData = new();

    /// <inheritdoc cref="m_listData"/>
    public CRankingRecordInfo_V4? m_myData;

    /// <summary>What the countdown runs to and where it writes.</summary>
    public DateTime m_endTime;

    /// <inheritdoc cref="m_endTime"/>
    public UILabel? m_targetLabel;

    /// <summary>The group's division.</summary>
    public int m_nDivisionID;

    /// <summary>
    /// Doubles as the running flag: Countdown sets it to null when it ends by itself, and
    /// ClearRoutine handles it when the view reloads or clears.
    /// </summary>
    private IEnumerator? m_timeRoutine;

    /// <summary>Whether the countdown runs.</summary>
    public bool IsCountdownRunning => m_timeRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (!wrapContent.IsAlive())
            return;
        // Bound here, ahead of the first ResetContents, because the rows get their content through
        // this callback.
        wrapContent.onInitializeItem = OnUpdateItem;
        m_listSlots.AddRange(wrapContent.SceneObject.GetComponentsInChildren<UIObjectRushRankItem>(includeInactive: true));
    }

    /// <summary>Shows the view and loads it.</summary>
    public void Activate()
    {
        SafeUtility.SafeSetActive(objSelf, true);
        LoadScrollData();
    }

    /// <summary>Drops the markers, stops the countdown, forgets the list and hides the view.</summary>
    public void Clear()
    {
        DestroySameScores();
        // Stopped before the end time and target label are reset below, so no tick can run on the
        // emptied fields.
        UtilRoutine.ClearRoutine(ref m_timeRoutine, this);
        m_listData = new();
        m_myData = null;
        m_endTime = default;
        m_targetLabel = null;
        m_nDivisionID = 0;
        SafeUtility.SafeSetActive(objSelf, false);
    }

    /// <summary>Fills the row at <paramref name="realIndex"/> with its rank's reward.</summary>
    public void OnUpdateItem(SceneObject obj, int index, int realIndex)
    {
        // The list may ask for an index outside the data, for instance after the data has been
        // emptied; such a row is left as it is.
        if (realIndex < 0 || realIndex >= m_listData.Count || obj.GetComponent<UIObjectRushRankItem>() is not { } item)
            return;
        var row = m_listData[realIndex];
        item.Clear();
        // m_myData is taken from m_listData itself, so this comparison picks out the player's own
        // row. The reward depends on the division as well as the rank, which is why m_nDivisionID
        // must already be set.
        item.SetData(row, row == m_myData, DataManager.Instance.GetRushReward(m_nDivisionID, row.Rank), RankingRowClick.Open);
    }

    /// <summary>Fills the view from the coin rush's state.</summary>
    public void LoadScrollData()
    {
        // Everything from the last load goes before the state is read. The branches below that
        // show no list therefore start with no rows, no markers and no countdown still writing to
        // a label.
        DestroySameScores();
        m_listData = new();
        m_myData = null;
        m_nDivisionID = 0;
        UtilRoutine.ClearRoutine(ref m_timeRoutine, this);
        var ranking = RankingManager.Instance;
        var state = ranking.UpdateAndGetRankingStates(ERankingType.CoinRush, false);
        var season = ranking.GetRankingSeasonInfo(ERankingType.CoinRush, false);
        switch (state)
        {
            case RankingState.None:
                SafeUtility.SafeSetActive(objLoading, true);
                SafeUtility.SafeSetActive(objRunningRoot, true);
                SafeUtility.SafeSetActive(objDefaultRoot, false);
                // Zero rows empty the list while the loading mark is shown over the running page.
                wrapContent?.ResetContents(0, 0, 0.05f, null);
                SafeUtility.SafeSetData(labelRanking, string.Empty);
                SafeUtility.SafeSetData(labelTime, string.Empty);
                break;
            case RankingState.CalcRewards:
                SafeUtility.SafeSetActive(objLoading, false);
                DefaultBlock(ERankingType.CoinRush, false, "Ranking_InCalcRewards");
                SafeUtility.SafeSetData(labelTime, LocalizeUtility.Localize("Ranking_StateFinished"));
                break;
            // Both states show the same page; they differ in the loading mark set at the end of
            // the branch, which stays on while a reply is awaited.
            case RankingState.Running or RankingState.Running_WaitingReply:
                if (season?.EndTime is { } end)
                    StartCountdown(end, labelTime);
                else
                    SafeUtility.SafeSetData(labelTime, string.Empty);
                if (ranking.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.CoinRush, false) is { } record)
                {
                    SafeUtility.SafeSetActive(objRunningRoot, true);
                    SafeUtility.SafeSetActive(objDefaultRoot, false);
                    /// <summary>
                    /// A missing record list becomes an empty one and null entries are dropped, so
                    /// later code can read each row without a check. Indexes from here on count
                    /// positions in this filtered list, not in the record's own.
                    /// </summary>
                    m_listData = [.. (record.RankingRecordInfos ?? []).Where(r => r is not null)];
                    /// <summary>
                    /// Set before ResetContents because OnUpdateItem looks up rewards by it.
                    /// </summary>
                    m_nDivisionID = record.DivisionID;
                    long pid = GolfAccountManager.Instance.PID;
                    /// <summary>
                    /// FindIndex gives -1 when the player is not in the group. Then m_myData is
                    /// null, the rank label is blank and the list starts at row 0 through Math.Max.
                    /// </summary>
                    int mine = m_listData.FindIndex(r => r.PID == pid);
                    m_myData = mine >= 0 ? m_listData[mine] : null;
                    SafeUtility.SafeSetData(labelRanking, m_myData is { } me ? UIUtility.GetOrdinalNumber(me.Rank) : string.Empty);
                    wrapContent?.ResetContents(m_listData.Count, Math.Max(0, mine), 0f, null);
                    MakeSameScoreInfo();
                }
                else
                {
                    // Without a ranking record the player sees the invitation to join.
                    // DefaultBlock leaves labelTime alone, so the countdown started above goes on
                    // beside the cover.
                    DefaultBlock(ERankingType.None, true, "Ranking_JoinCoinRush");
                }
                SafeUtility.SafeSetActive(objLoading, state == RankingState.Running_WaitingReply);
                break;
            case RankingState.Running_NoEntry:
                SafeUtility.SafeSetActive(objLoading, false);
                DefaultBlock(ERankingType.CoinRush, false, "Ranking_EntryClosed");
                // A fixed text: the countdown was stopped at the top of the method and this branch
                // starts none.
                SafeUtility.SafeSetData(labelTime, "00:00:00");
                break;
            // Takes Dormancy and whatever state has no case above. It sets the cover up by hand
            // because, unlike DefaultBlock, it shows the next season's block and hides the no-rank
            // text.
            default:
                SafeUtility.SafeSetActive(objLoading, false);
                SafeUtility.SafeSetActive(objRunningRoot, false);
                SafeUtility.SafeSetActive(objDefaultHeader, false);
                SafeUtility.SafeSetActive(objDefaultNoRank, false);
                SafeUtility.SafeSetActive(objDefaultRoot, true);
                SafeUtility.SafeSetActive(objNextSeason, true);
                // Placeholder that stays when no start time is known; otherwise the countdown
                // below takes this label as its target.
                SafeUtility.SafeSetData(labelNextSeasonTime, "--:--");
                if (state == RankingState.Dormancy)
                {
                    SafeUtility.SafeSetData(labelTime, LocalizeUtility.Localize("Ranking_StateFinished"));
                    SafeUtility.SafeSetData(texDefaultBG, ResourceManager.GetRankingBG(ERankingType.CoinRush));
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

    /// <summary>
    /// Swaps the running page for the cover with a localized message. It also hides the next
    /// season's block, which an earlier load may have left on. The loading mark and labelTime are
    /// left to the caller.
    /// </summary>
    private void DefaultBlock(ERankingType background, bool header, string term)
    {
        SafeUtility.SafeSetActive(objRunningRoot, false);
        SafeUtility.SafeSetActive(objDefaultRoot, true);
        SafeUtility.SafeSetData(texDefaultBG, ResourceManager.GetRankingBG(background));
        SafeUtility.SafeSetActive(objDefaultHeader, header);
        SafeUtility.SafeSetActive(objNextSeason, false);
        SafeUtility.SafeSetActive(objDefaultNoRank, true);
        SafeUtility.SafeSetData(labelDefaultNoRank, LocalizeUtility.Localize(term));
    }

    /// <summary>
    /// Both fields are filled before the routine starts because its ticks read them. There is one
    /// routine field, so the view counts down to a single time at once.
    /// </summary>
    private void StartCountdown(DateTime end, UILabel? target)
    {
        m_endTime = end;
        m_targetLabel = target;
        UtilRoutine.PlayRoutine(ref m_timeRoutine, Countdown(), this);
    }

    /// <summary>
    /// Ticks first and waits afterwards, so the label is written without a second's delay and a
    /// time already reached ends the loop on its first pass.
    /// </summary>
    private IEnumerator Countdown()
    {
        while (IvkUpdateTime())
            yield return new WaitSeconds(1f);
        m_timeRoutine = null;
    }

    /// <summary>One tick of the countdown; false once it reached zero.</summary>
    public bool IvkUpdateTime() => RankingCountdown.Tick(m_endTime, m_targetLabel, RankingFlag.CoinRush);

    /// <summary>
    /// Makes one marker for each row whose criterion holds more than one value. Such a row is
    /// treated as the last of its tie, and the number of values as the tie's length.
    /// </summary>
    private void MakeSameScoreInfo()
    {
        if (!objOriginSameScore.IsAlive() || !wrapContent.IsAlive())
            return;
        foreach (var row in m_listData.Where(r => r.RankingCriterionInfo?.DicCriterionValue is { Count: > 1 }).ToList())
        {
            var criterion = row.RankingCriterionInfo!;
            int c = criterion.DicCriterionValue!.Count;
            int end = m_listData.IndexOf(row);
            // The tie would begin above the list: with 3 values on the row at index 1, start would
            // be -1. No marker is made for it.
            if (end < c - 1)
                continue;
            // With 3 values on the row at index 6, start is 4 and the tie covers rows 4 to 6.
            int start = end - c + 1;
            if (UIObjectGlobalRankSameScoreInfo.CloneFrom(objOriginSameScore, wrapContent.Transform.Parent!, start) is not { } marker)
                continue;
            // May hold fewer players than the criterion has values, since ranks without a row in
            // the list are skipped. The offset below therefore uses this count.
            var players = UIObjectGlobalRankSameScoreInfo.PlayersOf(criterion, m_listData);
            float s = wrapContent.itemSize;
            var template = objOriginSameScore.Transform.LocalPosition;
            // Rows run downwards, so the tie's middle lies itemSize times the mean of start and
            // end below the list's origin; the last bracket shifts the marker by the number of
            // players. With size 100, origin 0, rows 4 to 6 and 3 players, that is -500 + (150 - 5
            // - 100) = -455. X and Z come from the template.
            marker.SetData(ERankingType.CoinRush, new Vector3(template.X, wrapContent.Transform.LocalPosition.Y - s * (start + end) / 2f + (s * players.Count / 2f - 5f - s), template.Z), criterion.RankingCriterionType, players);
            m_listSameScores.Add(marker);
        }
    }

    /// <summary>
    /// Runs on every load and on Clear, so markers do not pile up from one list to the next.
    /// </summary>
    private void DestroySameScores() => UIObjectGlobalRankSameScoreInfo.DestroyAll(m_listSameScores);
}
