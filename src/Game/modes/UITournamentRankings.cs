using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

/// <summary>
/// The rankings tab of the tournament's main page: the player's group for the round in rank order, the promotion line
/// after the share that qualifies, a tie marker beside each group of tied players and the own row in view. A row tap
/// asks for that player's hole scores and opens the score card. While the round has no records yet and the player
/// waits for, or is out of, the next round, the ranking of the round last played is shown instead.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UITournamentRankings : SceneBehaviourObject
{
    /// <summary>Height of a tie marker above the middle of its rows, in the rows' layout units.</summary>
    public const float SameScoreOffset = 5f;

    /// <summary>The tab's root.</summary>
    public SceneObject? objSelf;

    /// <summary>The scroll view of the table.</summary>
    public UIScrollView? scrollView;

    /// <summary>The table of the rows.</summary>
    public CustomUITable? table;

    /// <summary>The templates: a player row, the promotion line and a tie marker.</summary>
    public SceneObject? objRankItem, objPromotionItem, objOriginSameScore;

    /// <summary>The empty view and its text.</summary>
    public SceneObject? objEmpty;

    /// <inheritdoc cref="objEmpty"/>
    public UILabel? labelEmpty;

    /// <summary>The score card.</summary>
    public UITournamentProfileScore? scriptProfileScore;

    /// <summary>Shown while the previous round's ranking is asked for.</summary>
    public SceneObject? objProgress;

    /// <summary>The row objects, in row-list order.</summary>
    public readonly List<SceneObject> m_listSlots = [];

    /// <summary>The tie markers.</summary>
    public readonly List<UIObjectGlobalRankSameScoreInfo> m_listSameScores = [];

    /// <summary>The previous round's ranking received; kept over a clear.</summary>
    public CTournamentSeasonRankingRecordInfo_V4? m_preRoundInfo;

    /// <summary>The row list last shown (null entries are the line), and the line's index.</summary>
    public List<CTournamentRecordInfo_V4?> ShownRows { get; private set; } = [];

    /// <inheritdoc cref="ShownRows"/>
    public int ShownPromotionIndex { get; private set; } = -1;

    /// <summary>The term the empty view shows; null when hidden.</summary>
    public string? EmptyTerm { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        SafeUtility.SafeSetActive(objRankItem, false);
        SafeUtility.SafeSetActive(objPromotionItem, false);
        SafeUtility.SafeSetActive(objOriginSameScore, false);
    }

    /// <summary>Shows the tab and follows the tournament's ranking while shown.</summary>
    public void Activate()
    {
        Clear();
        SafeUtility.SafeSetActive(objSelf, true);
        SafeUtility.SafeSetActive(objProgress, false);
        LoadScrollData();
        var hub = GolfNetworkManager.Instance;
        hub.OnTournamentRoundHoleScoreCallback += OnDetailScore;
        hub.OnSearchTournamentPrevRoundRankingRecordCallback += OnPrevRoundRankingRecord;
        hub.OnRankDataUpdatedCallback += OnRankDataUpdated;
    }

    /// <summary>Leaves the tab: the handlers, rows, markers and card go; the previous round's ranking stays.</summary>
    public void Clear()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnTournamentRoundHoleScoreCallback -= OnDetailScore;
        hub.OnSearchTournamentPrevRoundRankingRecordCallback -= OnPrevRoundRankingRecord;
        hub.OnRankDataUpdatedCallback -= OnRankDataUpdated;
        ClearSameScoreData();
        ClearTableSlots();
        scriptProfileScore?.Clear();
        SafeUtility.SafeSetActive(objSelf, false);
    }

    /// <summary>Rebuilds the tab from the ranking manager's tournament records.</summary>
    public void LoadScrollData()
    {
        ClearSameScoreData();
        ClearTableSlots();
        var ranking = RankingManager.Instance;
        var state = ranking.UpdateAndGetRankingStates(ERankingType.Tournament, false);
        var data = ranking.GetRankingData<CTournamentSeasonRankingRecordInfo_V4>(ERankingType.Tournament, false);
        switch (state)
        {
            case RankingState.None:
                SafeUtility.SafeSetActive(objProgress, false);
                _Empty("Tournament_Ranking_error_msg");
                return;
            case RankingState.Running or RankingState.Running_WaitingReply:
                break;
            default:
                SafeUtility.SafeSetActive(objProgress, false);
                _Empty(null);
                return;
        }
        var tournament = TournamentManager.Instance;
        if (data?.RankingRecordInfos is { Count: > 0 } records)
        {
            m_preRoundInfo = null;
            _Empty(null);
            _Show(records, tournament.GetRoundID((int)ranking.GetTournamentRoundState()));
        }
        else if (IsPreRoundShow())
        {
            _Empty(null);
            if (m_preRoundInfo is not null)
            {
                SetPreRoundRanking();
            }
            else
            {
                SafeUtility.SafeSetActive(objProgress, true);
                GolfNetworkManager.Instance.SendTournamentPrevRoundRankingRecordReq();
            }
        }
        else
        {
            m_preRoundInfo = null;
            var row = DataManager.Instance.GetTournamentRound(tournament.GetRoundID((int)ranking.GetTournamentRoundState()));
            bool hasPlayed = row is not null && tournament.GetParticipationPlayerState() == ETournamentPlayerState.Participation && tournament.GetCanPlayCount < row.maxGames;
            _Empty(hasPlayed ? "Tournament_Ranking_error_msg" : "Tournament_Before1stGameFinished");
        }
    }

    /// <summary>Whether the previous round's ranking is shown: passed a qualifying round, or out of the opening round or the final.</summary>
    public bool IsPreRoundShow()
    {
        var tournament = TournamentManager.Instance;
        int round = (int)RankingManager.Instance.GetTournamentRoundState();
        if (!tournament.IsCurSeasonParticipation() || round == 0)
            return false;
        var state = tournament.GetParticipationPlayerState();
        return round <= 3 ? state == ETournamentPlayerState.Pass : state is ETournamentPlayerState.Fail or ETournamentPlayerState.NoPlay;
    }

    /// <summary>Shows the previous round's ranking; an empty one shows the empty view.</summary>
    public void SetPreRoundRanking()
    {
        if (m_preRoundInfo?.RankingRecordInfos is not { Count: > 0 } records)
        {
            _Empty("Tournament_Before1stGameFinished_Exception");
            return;
        }
        var tournament = TournamentManager.Instance;
        _Show(records, tournament.GetRoundID((int)(tournament.GetParticipationInfo?.RoundType ?? ETournamentRoundType.None)));
    }

    private void _Show(List<CTournamentRecordInfo_V4> records, int roundID)
    {
        long pid = GolfAccountManager.Instance.PID;
        var mine = records.Find(r => r?.PID == pid);
        var rows = MakeListWithPromotionData(out int promotion, roundID, records);
        ShownRows = rows;
        ShownPromotionIndex = promotion;
        MakeTableSlotsFromList(rows, promotion, mine);
        MakeSameScoreInfo(rows, [.. rows.OfType<CTournamentRecordInfo_V4>().Where(r => r.RankingCriterionInfo is not null)]);
    }

    private void _Empty(string? term)
    {
        EmptyTerm = term;
        SafeUtility.SafeSetActive(objEmpty, term is not null);
        if (term is not null)
            SafeUtility.SafeSetData(labelEmpty, LocalizeUtility.Localize(term));
    }

    /// <summary>
    /// The records in rank order with a null entry for the promotion line: after the smallest whole number of rows not
    /// below the round's qualifying share (appended when that is every row). Without the round's row or a share the
    /// list has no line and <paramref name="promotion"/> is -1.
    /// </summary>
    public static List<CTournamentRecordInfo_V4?> MakeListWithPromotionData(out int promotion, int roundID, List<CTournamentRecordInfo_V4> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        promotion = -1;
        records.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        var rows = new List<CTournamentRecordInfo_V4?>(records);
        if (DataManager.Instance.GetTournamentRound(roundID) is { qualificationRange: > 0 } round)
        {
            // The share rounded up, in whole numbers: a float hundredth would put the line one row late at some sizes.
            int n = (int)(((long)round.qualificationRange * records.Count + 99) / 100);
            promotion = Math.Min(n, records.Count);
            rows.Insert(promotion, null);
        }
        return rows;
    }

    /// <summary>A row per entry, the own row highlighted and brought into view (the list starts at the top up to position 4).</summary>
    public void MakeTableSlotsFromList(List<CTournamentRecordInfo_V4?> rows, int promotion, CTournamentRecordInfo_V4? mine)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (!table.IsAlive())
            return;
        for (int i = 0; i < rows.Count; i++)
        {
            var template = rows[i] is null ? (i == promotion ? objPromotionItem : null) : objRankItem;
            if (template is null)
                continue;
            var slot = template.Clone(table.Transform);
            slot.Name = FormattableString.Invariant($"Row{i:D3}");
            slot.SetActive(true);
            slot.Transform.LocalScale = Vector3.One;
            slot.Transform.LocalRotation = Quaternion.Identity;
            m_listSlots.Add(slot);
            if (rows[i] is { } record && slot.GetComponent<UITournamentRankItem>() is { } item)
                item.SetData(record, record == mine, OnCallbackClickItem);
        }
        table.Reposition();
        if (!scrollView.IsAlive())
            return;
        int at = mine is null ? -1 : rows.IndexOf(mine);
        if (at <= 4 || at >= m_listSlots.Count)
        {
            scrollView.ResetPosition();
            return;
        }
        var x = scrollView.Transform.LocalPosition.X;
        ScrollExtension.SetCenter(scrollView, m_listSlots[at].Transform, true);
        var p = scrollView.Transform.LocalPosition;
        scrollView.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>A marker for each record whose tie map holds two or more players, from the tie's first rank to the record.</summary>
    public void MakeSameScoreInfo(List<CTournamentRecordInfo_V4?> rows, List<CTournamentRecordInfo_V4> tied)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var record in tied ?? [])
        {
            if (record.RankingCriterionInfo?.DicCriterionValue is not { Count: > 1 } values)
                continue;
            int end = rows.IndexOf(record);
            int firstRank = values.Keys.First();
            int start = rows.FindIndex(r => r is not null && r.Rank == firstRank);
            if (start >= 0 && end >= 0)
                MakeSameScoreSlot(start, end, rows, record.RankingCriterionInfo);
        }
    }

    /// <summary>Places one marker between the rows at <paramref name="start"/> and <paramref name="end"/> listing the tied players.</summary>
    public void MakeSameScoreSlot(int start, int end, List<CTournamentRecordInfo_V4?> rows, CRankingCriterionInfo criterion)
    {
        ArgumentNullException.ThrowIfNull(criterion);
        if (TournamentSameScore.Place(objOriginSameScore, table, m_listSlots, rows, start, end, criterion, SameScoreOffset, static r => r.Rank, static r => r) is { } marker)
            m_listSameScores.Add(marker);
    }

    /// <summary>Empties and destroys every row.</summary>
    public void ClearTableSlots()
    {
        foreach (var slot in m_listSlots)
        {
            if (!slot.IsAlive())
                continue;
            slot.GetComponent<UITournamentRankItem>()?.Clear();
            slot.SetActive(false);
            slot.DestroyImmediate();
        }
        m_listSlots.Clear();
        ShownRows = [];
        ShownPromotionIndex = -1;
    }

    /// <summary>Empties and destroys every marker.</summary>
    public void ClearSameScoreData()
    {
        foreach (var marker in m_listSameScores)
        {
            if (marker.IsAlive())
                marker.Clear();
        }
        UIObjectGlobalRankSameScoreInfo.DestroyAll(m_listSameScores);
    }

    /// <summary>A row was tapped: that player's hole scores are asked for.</summary>
    public void OnCallbackClickItem(long pid) => GolfNetworkManager.Instance.SendTournamentRoundHoleScoreReq(pid);

    /// <summary>The hole scores arrived: the card opens on them; a refusal shows nothing.</summary>
    public void OnDetailScore(EErrorCode code, List<CTournamentRoundHoleScoreInfo>? list)
    {
        if (code == EErrorCode.SUCCESS && list is not null)
            scriptProfileScore?.Activate(list);
    }

    /// <summary>A ranking search answered: the tournament's rebuilds the tab.</summary>
    public void OnRankDataUpdated(ERankingType type, bool is_local)
    {
        if (type == ERankingType.Tournament)
            LoadScrollData();
    }

    /// <summary>The previous round's ranking arrived: kept and shown, unless the tab is hidden.</summary>
    public void OnPrevRoundRankingRecord(CTournamentSeasonRankingRecordInfo_V4? info)
    {
        if (objSelf.IsAlive() && !objSelf.ActiveInHierarchy)
            return;
        SafeUtility.SafeSetActive(objProgress, false);
        m_preRoundInfo = info;
        SetPreRoundRanking();
    }
}

/// <summary>The tie markers of the tournament lists: placed beside the table between the tied rows.</summary>
public static class TournamentSameScore
{
    /// <summary>
    /// A marker cloned from <paramref name="template"/> between the rows at <paramref name="start"/> and
    /// <paramref name="end"/>, listing for each rank of the tie the first row of that rank as <paramref name="shown"/>
    /// makes it; null without the template's marker, the table or either row.
    /// </summary>
    public static UIObjectGlobalRankSameScoreInfo? Place<T>(SceneObject? template, CustomUITable? table, List<SceneObject> slots, List<T?> rows,
        int start, int end, CRankingCriterionInfo criterion, float offset, Func<T, int> rankOf, Func<T, CTournamentRecordInfo_V4> shown)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(criterion);
        if (!template.IsAlive() || !table.IsAlive() || slots.Count != rows.Count || start < 0 || end < 0 || start >= slots.Count || end >= slots.Count)
            return null;
        // Beside the table, not in it: the table lays out every child of its own as a row.
        if (UIObjectGlobalRankSameScoreInfo.CloneFrom(template, table.Transform.Parent!, start) is not { } marker)
            return null;
        var players = new List<UIObjectGlobalRankSameScoreInfo.PlayerData>();
        foreach (var (rank, value) in criterion.DicCriterionValue ?? [])
        {
            if (rows.FirstOrDefault(r => r is not null && rankOf(r) == rank) is { } player)
                players.Add(new UIObjectGlobalRankSameScoreInfo.PlayerData { tournamentRecordInfo = shown(player), value = value });
        }
        var first = slots[start].Transform;
        var last = slots[end].Transform;
        float yS = first.LocalPosition.Y, yE = last.LocalPosition.Y;
        float hS = UITools.CalculateRelativeWidgetBounds(first, first).Size.Y;
        float hE = UITools.CalculateRelativeWidgetBounds(last, last).Size.Y;
        float y = table.Transform.LocalPosition.Y + ((yS + yE) / 2f) + (((MathF.Abs(yS - yE) + (hS / 2f) + (hE / 2f)) / 2f) - offset - hS);
        var at = template.Transform.LocalPosition;
        marker.SetData(ERankingType.Tournament, new Vector3(at.X, y, at.Z), criterion.RankingCriterionType, players);
        return marker;
    }
}
