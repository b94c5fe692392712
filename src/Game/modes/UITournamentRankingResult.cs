using System.Globalization;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

/// <summary>
/// The result page of the tournament popup: the group's final ranking of the round that ended, with tie markers, the
/// result picture, the player's rank out of the group and what comes next (the next round, out, a medal in the final,
/// not played); it also tells the popup what its continue button leads to.
/// </summary>
public class UITournamentRankingResult : SceneBehaviourObject
{
    /// <summary>The folder of the built-in result pictures.</summary>
    public const string DefaultPath = "TournamentResult/";

    /// <summary>Height of a tie marker above the middle of its rows, in the rows' layout units.</summary>
    public const float SameScoreOffset = 5f;

    /// <summary>The ranking list: its root, scroll view and table.</summary>
    public SceneObject? objScrollView;

    /// <inheritdoc cref="objScrollView"/>
    public UIScrollView? scrollView;

    /// <inheritdoc cref="objScrollView"/>
    public CustomUITable? table;

    /// <summary>The templates: a result row, the (unused) line and a tie marker.</summary>
    public SceneObject? objRankItem, objPromotionItem, objOriginSameScore;

    /// <summary>The out-of-the-tournament view.</summary>
    public SceneObject? objOutQF;

    /// <summary>The final's medal view and its text.</summary>
    public SceneObject? objWinner;

    /// <inheritdoc cref="objWinner"/>
    public UILabel? labelWinner;

    /// <summary>The congratulation view.</summary>
    public SceneObject? objCongratulations;

    /// <summary>The not-played views.</summary>
    public SceneObject? objScrollNoPlay, objNoPlayQF;

    /// <summary>The rank out of the group, the next round's preparation and the continue caption.</summary>
    public UILabel? labelRank, labelPrepareRound, labelContinue;

    /// <summary>The result picture.</summary>
    public UITexture? textureResult;

    /// <summary>The rows and the tie markers.</summary>
    public readonly List<SceneObject> m_listSlots = [];

    /// <inheritdoc cref="m_listSlots"/>
    public readonly List<UIObjectGlobalRankSameScoreInfo> m_listSameScores = [];

    /// <summary>The result shown, or null.</summary>
    public GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2? m_Data;

    /// <summary>Where the continue button leads.</summary>
    public CommonDefine.TournamentQualifyResultBtnType m_eMainMoveType;

    /// <summary>The path of the picture shown; empty without one.</summary>
    public string ResultPicture { get; private set; } = string.Empty;

    /// <summary>The row list last shown.</summary>
    public List<CPrevTournamentSeasonRankingRecordInfo_V2?> ShownRows { get; private set; } = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        SafeUtility.SafeSetActive(objRankItem, false);
        SafeUtility.SafeSetActive(objPromotionItem, false);
        SafeUtility.SafeSetActive(objOriginSameScore, false);
    }

    /// <summary>Keeps <paramref name="data"/>; the continue button closes until it is played.</summary>
    public void SetInfo(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2? data)
    {
        m_Data = data;
        m_eMainMoveType = CommonDefine.TournamentQualifyResultBtnType.None;
    }

    /// <summary>Forgets the result.</summary>
    public void Clear()
    {
        m_Data = null;
        m_eMainMoveType = CommonDefine.TournamentQualifyResultBtnType.None;
    }

    /// <summary>Where the continue button leads.</summary>
    public CommonDefine.TournamentQualifyResultBtnType GetMainMoveType => m_eMainMoveType;

    /// <summary>Rebuilds the page from the result.</summary>
    public void Play()
    {
        ClearTableSlots();
        if (m_Data is not { } data)
            return;
        if (!int.TryParse(FormattableString.Invariant($"1{data.LevelID:D2}{(int)data.RoundType:D2}"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int roundID))
            return;
        SetRank(roundID);
        SetResult(roundID);
    }

    private List<CPrevTournamentSeasonRankingRecordInfo_V2> _Records() => [.. (m_Data?.PrevSeasonRankingRecordInfos ?? []).Where(static r => r is not null)];

    private CPrevTournamentSeasonRankingRecordInfo_V2? _Mine(List<CPrevTournamentSeasonRankingRecordInfo_V2> records)
    {
        long pid = GolfAccountManager.Instance.PID;
        return records.Find(r => r.PID == pid);
    }

    /// <summary>The group's ranking: in rank order when the round's row exists, tie markers, the own row in view past position 5.</summary>
    public void SetRank(int roundID)
    {
        var records = _Records();
        var mine = _Mine(records);
        if (DataManager.Instance.GetTournamentRound(roundID) is not null)
            records.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        var rows = new List<CPrevTournamentSeasonRankingRecordInfo_V2?>(records);
        ShownRows = rows;
        SafeUtility.SafeSetActive(objScrollView, rows.Count > 0);
        if (table.IsAlive() && objRankItem.IsAlive())
        {
            for (int i = 0; i < rows.Count; i++)
            {
                var slot = objRankItem.Clone(table.Transform);
                slot.Name = FormattableString.Invariant($"Row{i:D3}");
                slot.SetActive(true);
                slot.Transform.LocalScale = Vector3.One;
                slot.Transform.LocalRotation = Quaternion.Identity;
                m_listSlots.Add(slot);
                slot.GetComponent<UITournamentRankingResultItem>()?.SetData(rows[i]!, rows[i] == mine);
            }
            table.Reposition();
            if (scrollView.IsAlive())
            {
                int at = mine is null ? -1 : rows.IndexOf(mine);
                if (at <= 5)
                {
                    scrollView.ResetPosition();
                }
                else
                {
                    var x = scrollView.Transform.LocalPosition.X;
                    ScrollExtension.SetCenter(scrollView, m_listSlots[at].Transform, true);
                    var p = scrollView.Transform.LocalPosition;
                    scrollView.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
                }
            }
        }
        foreach (var record in records)
        {
            if (record.RankingCriterionInfo?.DicCriterionValue is not { Count: > 1 } values)
                continue;
            int end = rows.IndexOf(record);
            int firstRank = values.Keys.First();
            int start = rows.FindIndex(r => r is not null && r.Rank == firstRank);
            if (start >= 0 && end >= 0
                && TournamentSameScore.Place(objOriginSameScore, table, m_listSlots, rows, start, end, record.RankingCriterionInfo, SameScoreOffset,
                    static r => r.Rank, static r => new CTournamentRecordInfo_V4 { Nickname = r.Nickname }) is { } marker)
                m_listSameScores.Add(marker);
        }
    }

    /// <summary>The result views, the picture and the continue button's destination.</summary>
    public void SetResult(int roundID)
    {
        var data = m_Data!;
        var mine = _Mine(_Records());
        foreach (var part in (SceneObject?[])[objScrollNoPlay, labelRank?.SceneObject, labelPrepareRound?.SceneObject, objWinner, objOutQF, objCongratulations, objNoPlayQF])
            SafeUtility.SafeSetActive(part, false);
        var state = data.PlayerState;
        int roundType = (int)data.RoundType;
        if (roundType is >= 1 and <= 4)
        {
            if (state == ETournamentPlayerState.Fail)
            {
                SafeUtility.SafeSetActive(objOutQF, true);
            }
            else if (state != ETournamentPlayerState.NoPlay)
            {
                SafeUtility.SafeSetActive(labelPrepareRound?.SceneObject, true);
                SafeUtility.SafeSetData(labelPrepareRound, LocalizeUtility.Localize(roundType == 4 ? "Tournament_PrepareRound_2" : "Tournament_PrepareRound_1"));
                m_eMainMoveType = CommonDefine.TournamentQualifyResultBtnType.TournamentMain;
            }
            SafeUtility.SafeSetData(labelContinue, LocalizeUtility.Localize("Tournament_Continue"));
        }
        else if (roundType == 5 && state != ETournamentPlayerState.NoPlay)
        {
            // Without the own record there is no place to name: no medal is shown rather than one the player did not win.
            if (mine is not null)
            {
                SafeUtility.SafeSetActive(objWinner, true);
                SafeUtility.SafeSetData(labelWinner, LocalizeUtility.Localize(mine.Rank switch
                {
                    1 => "TournamentMedal2",
                    2 => "TournamentMedal3",
                    3 => "TournamentMedal4",
                    <= 10 => "TournamentMedal5",
                    _ => "TournamentMedal6",
                }));
            }
            SafeUtility.SafeSetData(labelContinue, LocalizeUtility.Localize("Tournament_CheckOutReward"));
            m_eMainMoveType = CommonDefine.TournamentQualifyResultBtnType.GetReward;
        }
        var round = DataManager.Instance.GetTournamentRound(roundID);
        switch (state)
        {
            case ETournamentPlayerState.Fail:
                _Picture("Tournament_Result_Cutout");
                _Rank(mine, round);
                break;
            case ETournamentPlayerState.NoPlay:
                _Picture("Tournament_Result_Cutout");
                SafeUtility.SafeSetActive(objScrollNoPlay, true);
                SafeUtility.SafeSetActive(objNoPlayQF, true);
                SafeUtility.SafeSetActive(objScrollView, false);
                break;
            default:
                _Picture(roundType == 5 ? "Tournament_Result_Win" : "Tournament_Result_Qualifying");
                _Rank(mine, round);
                SafeUtility.SafeSetActive(objCongratulations, true);
                break;
        }
    }

    // The rank out of the group; without the own record no rank is named.
    private void _Rank(CPrevTournamentSeasonRankingRecordInfo_V2? mine, VORN.ReferenceTable.CRefTournamentRound_New? round)
    {
        if (mine is null)
            return;
        SafeUtility.SafeSetActive(labelRank?.SceneObject, true);
        if (round is not null)
            SafeUtility.SafeSetData(labelRank, Utility.SafeStringFormat(LocalizeUtility.Localize("Tournament_RankRound"), mine.Rank, round.groupMemberCount));
    }

    private void _Picture(string name)
    {
        ResultPicture = DefaultPath + name;
        if (!textureResult.IsAlive())
            return;
        textureResult.SceneObject.SetActive(true);
        textureResult.MainTexture = ResourceManager.Load(ResultPicture, true) as TextureRef;
    }

    /// <summary>Empties and destroys the rows and the tie markers.</summary>
    public void ClearTableSlots()
    {
        foreach (var slot in m_listSlots)
        {
            if (!slot.IsAlive())
                continue;
            slot.GetComponent<UITournamentRankingResultItem>()?.Clear();
            slot.SetActive(false);
            slot.DestroyImmediate();
        }
        m_listSlots.Clear();
        foreach (var marker in m_listSameScores)
        {
            if (marker.IsAlive())
                marker.Clear();
        }
        UIObjectGlobalRankSameScoreInfo.DestroyAll(m_listSameScores);
        ShownRows = [];
    }
}
