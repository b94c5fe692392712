using System.Collections;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The opponent driver of a match: relays the turn this client plays to the server as timed action events and
/// sampled sub-actions, and plays the other side's turn on this client from a turn record.
/// </summary>
/// <remarks>Main thread only; one per host, kept across scene loads.</remarks>
public partial class AIManager : SceneSingleton<AIManager>
{
    /// <summary>The tolerance of the one turn-clock correction a restored turn may take from a relayed time stamp.</summary>
    public const float TURNTIMECHECK = 3.0f;

    /// <summary>When the current turn started on this client, on the game clock.</summary>
    public float m_TurnStartTime;

    /// <summary>The turn record being played or being filled from relayed messages.</summary>
    public PlayTurnInfo? m_CurrTurnInfo;

    /// <summary>The player whose turn record is played.</summary>
    public long m_CurrPID;

    /// <summary>The round's index into a recorded player's turn list (round minus 1).</summary>
    public int m_CurrIndex;

    /// <summary>The next relayed event waiting to be applied.</summary>
    public CActionEventInfo? m_NextOpponentPlayEventData;

    /// <summary>The live opponent's turn clock has started (its first event arrived).</summary>
    public bool m_isStartTurnTime;

    /// <summary>Index in the record's event list of the next event to apply.</summary>
    public int m_CurrEvnetIndex;

    /// <summary>None while the turn goes on; once an applied event ends the playback, its type.</summary>
    public EActionEventType m_EndTurnEventType;

    /// <summary>The next applied event restores state and skips its screen clicks (re-entry).</summary>
    public bool m_isForceReEntry;

    /// <summary>The turn clock may still be corrected once from a relayed time stamp (re-entry).</summary>
    public bool m_isStartTimeInitReEntry;

    /// <summary>The indicator sample to show again when a restored turn ended while pulling.</summary>
    public CIndicatorActionInfo? m_ReEntryIndicatorAction;

    /// <summary>The type of the last restored event.</summary>
    public EActionEventType m_ReEntryActionType;

    /// <summary>The server's record of each player's current turn, kept for a re-entry.</summary>
    public Dictionary<long, Galloran.Shared.CMatchPlayRecordInfo.CTurnPlayInfo>? m_dicReEntryPlayInfo;

    /// <summary>The main playback routine of the turn; empty when none runs.</summary>
    public IEnumerator? m_AIUpdateRoutine;

    /// <summary>The recorded emoticons of the turn.</summary>
    public IEnumerator? m_AIEmoticonUpdateRoutine;

    /// <summary>A live opponent's club or ball change.</summary>
    public IEnumerator? m_ChangeEquipRoutine;

    /// <summary>Playback of the indicator stream.</summary>
    public IEnumerator? m_IndicatorActionRoutine;

    /// <summary>Playback of the camera stream.</summary>
    public IEnumerator? m_CameraActionRoutine;

    /// <summary>Playback of the aim-marker stream.</summary>
    public IEnumerator? m_TargetProjectorActionRoutine;

    /// <summary>Playback of the ball and spin stream.</summary>
    public IEnumerator? m_BallSpinActionRoutine;

    /// <summary>Playback of the ball-list stream.</summary>
    public IEnumerator? m_SelectBallActionRoutine;

    /// <summary>The opponent's turn record, read-only; a live opponent's shot is fired from it.</summary>
    public PlayTurnInfo? CurrTurnInfo
    {
        get => m_CurrTurnInfo;
        set => m_CurrTurnInfo = value;
    }

    /// <summary>Seconds since the turn started on the game clock. Setting a value of 0 or more moves the start so it reads that now.</summary>
    public float TurnTime
    {
        get => TimeHelper.time - m_TurnStartTime;
        set
        {
            if (value >= 0f)
                m_TurnStartTime = TimeHelper.time - value;
        }
    }

    /// <inheritdoc />
    public override void OnAwake() => SceneObject.KeepAcrossLoads();

    /// <summary>True when no main playback routine runs.</summary>
    public bool IsOpponentPlayEnd() => m_AIUpdateRoutine is null;

    /// <summary>Relayed opponent data is accepted: a record exists and it is the opponent's turn of a server-run round, or a simultaneous shoot-out.</summary>
    public bool ValidRecvData()
    {
        if (m_CurrTurnInfo is null)
            return false;
        var players = GolfPlayerManager.Instance;
        return (players.IsMultiGame() && !players.m_isMyTurn) || RoundManager.Instance.IsShootOutSameTurn;
    }

    /// <summary>This client's actions are sent: switched on for the turn, no restore running, and the roster allows it.</summary>
    public bool ValidSendData() => m_isStartSendPacket && !m_isForceReEntry && GolfPlayerManager.Instance.ValidSendActionPacket();

    /// <summary>Corrects the turn clock once from a relayed time stamp while a restored turn still allows it.</summary>
    public void ValidTurnTimeCheck(float time)
    {
        if (!m_isStartTimeInitReEntry || MathF.Abs(TurnTime - time) < TURNTIMECHECK)
            return;
        m_isStartTimeInitReEntry = false;
        TurnTime = time;
    }

    /// <summary>Starts a turn: the clock (already <paramref name="time"/> seconds in when it is 0 or more), then sending or playback by the player's kind.</summary>
    public void StartTurn(GolfPlayer? player, float time)
    {
        if (player is null)
            return;
        m_TurnStartTime = time < 0f ? TimeHelper.time : TimeHelper.time - time;
        var players = GolfPlayerManager.Instance;
        if (players.IsMultiGame())
        {
            switch (player.m_AIType)
            {
                case CommonDefine.AITypes.None:
                    if (players.m_isMyTurn)
                        StartTurnSend(player.IsPutterActivated());
                    break;
                case CommonDefine.AITypes.UserOpponent:
                    StartTurnMultiOpponentPlay(player);
                    break;
                case CommonDefine.AITypes.Tutorial:
                    StartTurnSend(player.IsPutterActivated());
                    StartTurnTutorialPlay(player);
                    break;
                case CommonDefine.AITypes.UserData:
                    StartTurnSend(player.IsPutterActivated());
                    StartTurnUserDataPlay(player);
                    break;
            }
        }
        else if (players.IsArenaMatch())
        {
            if (players.m_isMyTurn)
                StartTurnSend(player.IsPutterActivated());
        }
        else if (players.IsReplayMatch())
        {
            StartTurnReplayData(player);
        }
    }




    /// <summary>Prepares a recorded opponent for the round: its recorded turn becomes current, its starting ball equipped.</summary>
    public void SetPlayRound(GolfPlayer? player)
    {
        if (player is null)
            return;
        m_CurrIndex = GolfPlayerManager.Instance.m_CurrRound - 1;
        // Only a recorded player with a valid turn takes the record; without it, nothing of the record is touched,
        // and the ball steps below would otherwise run on my own golfer or on a record that is missing.
        if (player.m_AIType != CommonDefine.AITypes.UserData || !player.ValidPlayTurnInfo(m_CurrIndex)
            || player.GetPlayTurnInfo(m_CurrIndex) is not { } turn)
            return;
        ClearOpponetInfo();
        m_CurrTurnInfo = turn;
        if (RoundManager.Instance.IsShootOut && !player.IsPlayAndShootOutAgreement)
            return;
        player.ChangeBallItem(turn.StartBallID, true);
        if (player.GetPlayTurnInfo(m_CurrIndex - 1)?.DicConsumedBall is { } consumed)
        {
            foreach (var (ballID, amount) in consumed)
                player.UpdateBallItem(ballID, amount);
        }
    }

    /// <summary>Stops everything at the start of a round.</summary>
    public void StartPlayRound() => StopAI();

    /// <summary>The server announced the turn of <paramref name="pid"/>: the record that collects a live opponent's relayed turn is prepared.</summary>
    public void StartMatchTurnInfo(long pid)
    {
        m_CurrPID = pid;
        var players = GolfPlayerManager.Instance;
        var isMine = GolfAccountManager.Instance.IsMyPidCheck(pid);
        if (RoundManager.Instance.IsShootOutSameTurn)
        {
            if (players.m_MatchingAIType != EMatchingAIType.None)
            {
                ClearOpponetInfo();
                return;
            }

            if (!isMine)
                return;
            ClearOpponetInfo();
            m_CurrTurnInfo = new PlayTurnInfo();
            if (players.GetRivalPlayer() is { } rival)
                m_CurrPID = rival.m_PID;
            return;
        }

        ClearOpponetInfo();
        if (players.m_MatchingAIType == EMatchingAIType.None && !isMine)
            m_CurrTurnInfo = new PlayTurnInfo();
    }

    /// <summary>End of a match: clock, playback and sending stopped, records dropped.</summary>
    public void Clear(bool isUserPlayData)
    {
        m_TurnStartTime = 0f;
        StopAI();
        m_CurrTurnInfo = null;
        m_EndTurnEventType = EActionEventType.None;
        m_CurrPID = 0;
        m_CurrIndex = 0;
        ClearOpponetInfo();
        ClearReEntryMatchingData();
    }

    /// <summary>Stops every playback routine and sampler (sending off), then anything else running on the driver.</summary>
    public void StopAI()
    {
        UtilRoutine.ClearRoutine(ref m_AIUpdateRoutine, this);
        UtilRoutine.ClearRoutine(ref m_AIEmoticonUpdateRoutine, this);
        StopUserDataPlayRoutine();
        UtilRoutine.ClearRoutine(ref m_ChangeEquipRoutine, this);
        StopSendRoutine(true);
        StopAllRoutines();
    }

    /// <summary>Drops the current record and the next relayed event and resets the playback position.</summary>
    public void ClearOpponetInfo()
    {
        m_CurrTurnInfo = null;
        m_NextOpponentPlayEventData = null;
        // The change routine is forgotten, not stopped: a change under way still lands.
        m_ChangeEquipRoutine = null;
        m_isStartTurnTime = false;
        m_CurrEvnetIndex = 0;
        m_EndTurnEventType = EActionEventType.None;
    }

    /// <summary>Forgets what a re-entry restored.</summary>
    public void ClearReEntryMatchingData()
    {
        m_ReEntryIndicatorAction = null;
        m_ReEntryActionType = EActionEventType.None;
        m_isForceReEntry = false;
        m_isStartTimeInitReEntry = false;
        m_dicReEntryPlayInfo?.Clear();
        m_dicReEntryPlayInfo = null;
    }

    /// <summary>Drops the current record; offered for callers.</summary>
    public void ClearUserData()
    {
        m_CurrTurnInfo = null;
        m_EndTurnEventType = EActionEventType.None;
        m_CurrPID = 0;
        m_CurrIndex = 0;
    }

    /// <summary>Stops the five sample playback routines.</summary>
    public void StopUserDataPlayRoutine()
    {
        StopIndicatorActionRoutine();
        StopCameraActionRoutine();
        StopTargetProjectorActionRoutine();
        StopBallSpinActionRoutine();
        StopSelectBallActionRoutine();
    }

    /// <summary>Stops the five sample playback routines, the change routine first when <paramref name="isClear"/>.</summary>
    public void StopMultiOpponentPlayRoutine(bool isClear)
    {
        if (isClear)
            StopChangeEquipRoutine();
        StopUserDataPlayRoutine();
    }

    public void StopIndicatorActionRoutine() => UtilRoutine.ClearRoutine(ref m_IndicatorActionRoutine, this);

    public void StopCameraActionRoutine() => UtilRoutine.ClearRoutine(ref m_CameraActionRoutine, this);

    public void StopTargetProjectorActionRoutine() => UtilRoutine.ClearRoutine(ref m_TargetProjectorActionRoutine, this);

    public void StopBallSpinActionRoutine() => UtilRoutine.ClearRoutine(ref m_BallSpinActionRoutine, this);

    public void StopSelectBallActionRoutine() => UtilRoutine.ClearRoutine(ref m_SelectBallActionRoutine, this);

    public void StopChangeEquipRoutine() => UtilRoutine.ClearRoutine(ref m_ChangeEquipRoutine, this);

}
