using System.Globalization;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// The results side of the round: each turn's server result applied to the ball, turn results kept during a
// re-entry, the match result and winner, the rematch values and the re-entry step.
public partial class RoundManager
{
    /// <summary>The match result, one entry per player.</summary>
    public List<CMatchResultInfo> m_MatchResultInfos = [];

    /// <summary>The tournament scores of the match.</summary>
    public List<CTournamentEndMatchScoreInfo> m_MatchResultTournametScoreInfo = [];

    /// <summary>The golden-challenge win counts of the last result that carried them.</summary>
    public List<CMatchGoldenChallengeWinCountInfo> m_GoldenChallengeWinCountInfo = [];

    /// <summary>Rematches still allowed.</summary>
    public int m_RemainRematchCnt;

    /// <summary>The winner's player id; 0 when nobody has won.</summary>
    public long m_WinnerPID;

    /// <summary>The clan points of the match; null when none.</summary>
    public List<CMatchClanResultInfo>? m_listClanPoints;

    /// <summary>After a re-entry the interrupted turn has to be resumed by this client.</summary>
    public bool m_isForceReEntrRound;

    /// <summary>The state of the current turn's player as the server reported it on re-entry.</summary>
    public EFieldPlayerState m_ReEntryFieldPlayerState;

    /// <summary>The shoot-out's kind; None outside a shoot-out.</summary>
    public EShootOutType m_ShootOutType;

    /// <summary>The server's turn results kept during a re-entry, the latest per player; null until one is kept.</summary>
    public Dictionary<long, GS2CProtocolData.CSyncMatchTurnResultReq>? m_dicMatchTurnResultInfo;

    /// <summary>The winner's player id.</summary>
    public long WinnerPID => m_WinnerPID;

    /// <summary>The local player asked for a rematch.</summary>
    public bool IsRematch
    {
        get => m_isRematch;
        set => m_isRematch = value;
    }

    /// <summary>Rematches still allowed.</summary>
    public int RemainRematchCnt => m_RemainRematchCnt;

    /// <summary>The next rematch's entry fee.</summary>
    public int NextRematchCost
    {
        get => m_NextRematchCost;
        set => m_NextRematchCost = value;
    }

    /// <summary>The clan points of the match.</summary>
    public List<CMatchClanResultInfo>? StageClanPoint => m_listClanPoints;

    /// <summary>The golden-challenge win counts.</summary>
    public List<CMatchGoldenChallengeWinCountInfo> GoldenChallengeWinCountInfo => m_GoldenChallengeWinCountInfo;

    /// <summary>The phases receive turn results and end notices themselves: no re-entry, or the re-entry already plays.</summary>
    public bool IsMatchingPlay => m_ReEntryMatchingStep is CommonDefine.ReEntryMatchingSteps.None or CommonDefine.ReEntryMatchingSteps.ReEntryMatchingPlay;

    /// <summary>The server reported a running match at login.</summary>
    public bool IsReEntryMatchingWaiting => m_ReEntryMatchingStep == CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting;

    /// <summary>The re-entry was accepted and the course is being rebuilt.</summary>
    public bool IsReEntryMatchingCreateRoundWaiting => m_ReEntryMatchingStep == CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting;

    /// <summary>The server accepted the re-entry; turn results are applied as they come.</summary>
    public bool IsReEntryMatchingReady => m_ReEntryMatchingStep == CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady;

    /// <summary>The match ended during the re-entry.</summary>
    public bool IsMatchingResult => m_ReEntryMatchingStep == CommonDefine.ReEntryMatchingSteps.ReEntryMatchingResult;

    /// <summary>How far a re-entry has come.</summary>
    public CommonDefine.ReEntryMatchingSteps ReEntryMatchingStep
    {
        set => m_ReEntryMatchingStep = value;
    }

    /// <summary>The state of the current turn's player on re-entry.</summary>
    public EFieldPlayerState ReEntryFieldPlayerState
    {
        get => m_ReEntryFieldPlayerState;
        set => m_ReEntryFieldPlayerState = value;
    }

    /// <summary>The interrupted turn has to be resumed by this client.</summary>
    public bool IsForceReEntrRound
    {
        get => m_isForceReEntrRound;
        set => m_isForceReEntrRound = value;
    }

    /// <summary>No re-entry: step None, force flag off, kept turn results dropped; with <paramref name="isAllClear"/> the previous stage too.</summary>
    public void ClearReEntryMatchingInfo(bool isAllClear)
    {
        m_ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.None;
        m_isForceReEntrRound = false;
        m_dicMatchTurnResultInfo = null;
        if (isAllClear)
            m_PrevStage = 0;
    }

    /// <summary>Applies the server's result of a turn to its ball (see the remarks on each branch).</summary>
    public void SetMatchTurnResult(GS2CProtocolData.CSyncMatchTurnResultReq? packet, Action? _OnCallbackTimeOut, Action? _OnStartProcessTurn,
        bool isForceSendAck)
    {
        if (packet is null)
            return;
        var players = GolfPlayerManager.Instance;
        var account = GolfAccountManager.Instance;
        players.RefreshOpponentEquipment(packet.PID);
        AIManager.Instance.StopAI();
        EndTrunStopShotRoutine();
        if (isForceSendAck && players.GetCurrentPlayerPID(packet.TotalTurn) != packet.PID)
            players.m_isMyTurn = account.IsMyPidCheck(packet.PID);
        var isSameTurn = m_ShootOutType == EShootOutType.Simultaneous || players.m_CurrTurn == packet.TotalTurn;
        if (!isSameTurn && isForceSendAck)
            players.SetTurn(packet.TotalTurn, false);

        if (packet.TurnResultInfo is { } result)
        {
            var ball = GolfBallController.Instance.GetGolfBall(packet.PID);
            Utility.SetRandomIndex(result.RandomValueIndex);
            if (result.IsTimeOut)
            {
                _OnCallbackTimeOut?.Invoke();
                if (ball is not null && result.Pos is { } timedOutPos)
                {
                    ball._position = Utility.ToVector3(timedOutPos);
                    ball.m_InStageType = result.BallState;
                }

                if (isForceSendAck)
                    GolfNetworkManager.Instance.SendCSyncMatchTurnResultAck(packet.PID);
                return;
            }

            if (ball is not null && result.Pos is { } pos)
            {
                ball.m_InStageType = result.BallState;
                if (result.BallState is EBallState.OB or EBallState.OBBottom or EBallState.Water)
                {
                    ball._position = GolfBallController.Instance.GetSimulateLastPos ?? Utility.ToVector3(pos);
                }
                else if (!account.IsMyPidCheck(packet.PID) || isForceSendAck)
                {
                    ball._position = Utility.ToVector3(pos);
                }
                else
                {
                    ExceptionHandler.Instance.SendAnalyticsMsg("SetMatchTurnResult000000!!!!!!why",
                        string.Format(CultureInfo.InvariantCulture, "?????????PID....my???why????????? turn same {0}", isSameTurn), true);
                    if (!isSameTurn)
                        ball._position = Utility.ToVector3(pos);
                }
            }
        }

        _OnStartProcessTurn?.Invoke();
        if (isForceSendAck)
            GolfNetworkManager.Instance.SendCSyncMatchTurnResultAck(packet.PID);
    }

    /// <summary>Keeps a turn result during a re-entry, replacing an earlier one of the same player.</summary>
    public void SetMatchTurnResultInfo(GS2CProtocolData.CSyncMatchTurnResultReq? packet)
    {
        if (packet is null)
            return;
        (m_dicMatchTurnResultInfo ??= [])[packet.PID] = packet;
    }

    /// <summary>Applies the kept result of <paramref name="pid"/> when it is for <paramref name="turn"/>; it stays kept.</summary>
    public bool CheckMatchTurnResult(int turn, long pid)
    {
        if (m_dicMatchTurnResultInfo is null || !m_dicMatchTurnResultInfo.TryGetValue(pid, out var kept) || kept.TotalTurn != turn)
            return false;
        SetMatchTurnResult(kept, null, null, true);
        return true;
    }

    /// <summary>Stores the server's match result; the last entry marked Win is the winner, none leaves it 0.</summary>
    public void SetGameResult(List<CMatchResultInfo>? MatchResultInfos, int RemainRematchCnt, int NextRematchCost, int Prize,
        List<CMatchClanResultInfo>? listClanPoint, List<CTournamentEndMatchScoreInfo>? MatchTournamentScoreInfos,
        List<CMatchGoldenChallengeWinCountInfo>? goldenChallengeWinCountInfo)
    {
        m_MatchResultInfos.Clear();
        m_MatchResultTournametScoreInfo.Clear();
        m_RemainRematchCnt = 0;
        m_NextRematchCost = 0;
        m_Prize = 0;
        m_listClanPoints = null;
        if (MatchResultInfos is null)
            return;
        m_WinnerPID = 0;
        foreach (var entry in MatchResultInfos)
        {
            if (entry is null)
                continue;
            m_MatchResultInfos.Add(entry);
            if (entry.ResultType == EMatchResultType.Win)
                m_WinnerPID = entry.PID;
        }

        if (MatchTournamentScoreInfos is not null)
            m_MatchResultTournametScoreInfo = MatchTournamentScoreInfos;
        if (goldenChallengeWinCountInfo is not null)
            m_GoldenChallengeWinCountInfo = goldenChallengeWinCountInfo;
        m_NextRematchCost = NextRematchCost;
        m_Prize = Prize;
        m_listClanPoints = listClanPoint;
        m_RemainRematchCnt = RemainRematchCnt;
    }

    /// <summary>The result of a single-player round: the current golfer wins when holed in; without a golfer, nobody and no entry.</summary>
    public void CalcWinnerPID(bool calc_detail)
    {
        var players = GolfPlayerManager.Instance;
        if (!players.IsSingleGame())
            return;
        m_MatchResultInfos.Clear();
        m_MatchResultTournametScoreInfo.Clear();
        m_RemainRematchCnt = 0;
        m_NextRematchCost = 0;
        m_WinnerPID = 0;
        if (players.GetCurrentPlayer() is not { } golfer)
            return;
        if (golfer.IsHoleIn)
            m_WinnerPID = golfer.m_PID;
        var entry = new CMatchResultInfo { PID = golfer.m_PID, IsHoleIn = golfer.IsHoleIn, Round = players.m_CurrRound };
        if (calc_detail)
            entry.DistanceFromHole = Vector3.Distance(golfer.GetBallPosition(), m_HoleCheckPos);
        m_MatchResultInfos.Add(entry);
    }

    /// <summary>The first result entry of <paramref name="pid"/>.</summary>
    public CMatchResultInfo? GetGameResult(long pid) => m_MatchResultInfos.Find(r => r.PID == pid);

    /// <summary>The first tournament score entry of <paramref name="pid"/>.</summary>
    public CTournamentEndMatchScoreInfo? GetTournamentScoreInfo(long pid) => m_MatchResultTournametScoreInfo.Find(r => r.PID == pid);

    /// <summary>The victory chest of <paramref name="pid"/>'s result entry.</summary>
    public CVictoryChestInfo? GetVictoryChestInfo(long pid) => GetGameResult(pid)?.VictoryChestInfo;

    /// <summary>Clears the rematch mark and cost, the prize, the clan points, the winner and the result lists.</summary>
    public void InitRematchInfo()
    {
        m_isRematch = false;
        m_NextRematchCost = 0;
        m_Prize = 0;
        m_listClanPoints = null;
        m_WinnerPID = 0;
        m_MatchResultInfos.Clear();
        m_MatchResultTournametScoreInfo.Clear();
    }

    /// <summary>As <see cref="InitRematchInfo"/>, twice over.</summary>
    public void ClearRematchData()
    {
        InitRematchInfo();
        m_isRematch = false;
        m_NextRematchCost = 0;
        m_Prize = 0;
        m_listClanPoints = null;
    }

    /// <summary>Sets the reward of the last shoot-out challenge try.</summary>
    public void UpdateChallengeReward(int reward) => m_activatedReward = reward;

    /// <summary>The reward of the last challenge try; false with 0 when none is set.</summary>
    public bool GetChallengeResult(out int reward)
    {
        if (m_activatedReward == int.MinValue)
        {
            reward = 0;
            return false;
        }

        reward = m_activatedReward;
        return true;
    }

    /// <summary>No challenge reward.</summary>
    public void ClearChallengeValues() => m_activatedReward = int.MinValue;
}
