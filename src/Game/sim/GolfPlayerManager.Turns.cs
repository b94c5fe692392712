using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Sim;

// The turn model: turns count every stroke of every golfer over the match from 1, turn t is played by roster
// position (t - 1) mod n in round (t - 1) div n + 1; the turn clock compares with the server's clock.
public partial class GolfPlayerManager
{
    private readonly List<long> m_HoleInUID = [];
    private int m_EmoticonCount = 3;

    public int m_NextTurn = 1;

    /// <summary>The match's turn number, from 1.</summary>
    public int m_CurrTurn = 1;

    public int m_ExtraStartTurn;
    public int m_MaxRound = 10;
    public int m_CurrRound;
    public float m_PlayerTurnTime = CommonDefine.DefaultPlayerTurnTime;
    public DateTime m_RemainTime;
    public DateTime m_ServerRemainTime;

    /// <summary>The current turn is the local player's.</summary>
    public bool m_isMyTurn;

    public bool m_isMyShotFinished;
    public bool m_isNextPlayPossible;

    /// <summary>The server's clock; a test may script it.</summary>
    public Func<DateTime> ServerTime { get; set; } = () => CNetworkManager.Instance.ServerTime;

    /// <summary>Emoticons the player may still send this turn; a negative value is stored as 0.</summary>
    public int EmoticonCount
    {
        get => m_EmoticonCount;
        set => m_EmoticonCount = Math.Max(0, value);
    }

    public float PlayerTurnTime => m_PlayerTurnTime;

    /// <summary>The local end of the turn against the server clock, from 0 up to the turn length.</summary>
    public float PlayerRemainTime => Math.Clamp((float)(m_RemainTime - ServerTime()).TotalSeconds, 0f, Math.Max(0f, m_PlayerTurnTime));

    /// <summary>The server's end of the turn against the server clock; negative once passed.</summary>
    public float ServerPlayerRemainTime => (float)(m_ServerRemainTime - ServerTime()).TotalSeconds;

    /// <summary>The share of the turn left, 1 down to 0.</summary>
    public float PlayerTurnTimeCheck => m_PlayerTurnTime > 0f ? PlayerRemainTime / m_PlayerTurnTime : 0f;

    public DateTime RemainTime => m_RemainTime;

    public DateTime ServerRemainTime => m_ServerRemainTime;

    public int MaxRound
    {
        get => m_MaxRound;
        set => m_MaxRound = value;
    }

    public int CurrRound => m_CurrRound;

    public int CurrTurn => m_CurrTurn;

    public int NextTurn => m_NextTurn;

    public IReadOnlyList<long> HoleInUID => m_HoleInUID;

    public bool IsMyTurn
    {
        get => m_isMyTurn;
        set => m_isMyTurn = value;
    }

    public bool IsMyShotFinished
    {
        get => m_isMyShotFinished;
        set => m_isMyShotFinished = value;
    }

    public bool IsNextPlayPossible
    {
        get => m_isNextPlayPossible;
        set => m_isNextPlayPossible = value;
    }

    private int RosterSize => m_listGamePlayers.Count;

    public void SetTurn(int turn, bool isShootout)
    {
        m_NextTurn = turn;
        if (isShootout)
            m_ExtraStartTurn = turn;
    }

    public void SetNextTurn()
    {
        m_CurrTurn = m_NextTurn;
        m_CurrRound = GetCurrRound();
    }

    /// <summary>Makes the next turn current and starts its emoticon count and turn length; returns its golfer.</summary>
    public GolfPlayer? NextPlayerSetting()
    {
        m_CurrTurn = m_NextTurn;
        m_CurrRound = GetCurrRound();
        EmoticonCount = CommonDefine.ChatAllowCount;
        m_PlayerTurnTime = IsArenaMatch() ? ArenaManager.Instance.GetArenaMatchTurnTime() : CommonDefine.DefaultPlayerTurnTime;
        return GetCurrentPlayer();
    }

    /// <summary>The local advance where no server turn message comes: the tutorial plays 1, 2, 3, 2, 3, ...</summary>
    public void NextPlayer(bool isTutoral, bool isReplayShootout)
    {
        m_NextTurn = m_CurrTurn + 1;
        if (isReplayShootout)
            m_ExtraStartTurn = m_CurrTurn + 1;
        else if (isTutoral && m_CurrTurn >= 3)
            m_NextTurn = 2;
        NextPlayerSetting();
        SetRemainTime(m_PlayerTurnTime);
        m_isNextPlayPossible = true;
    }

    /// <summary>The server's turn start; a late start may be corrected to a full turn from now.</summary>
    public void StartPlayerTurn(DateTime turnTime, int totalturn, bool is_start_shootout, bool isCorrectTimeChec)
    {
        if (totalturn < 1)
        {
            // Turns count from 1; a lower one would name no golfer and no round.
            Log.Warning(LogTag, $"turn start with total turn {totalturn}; turn 1 is used");
            totalturn = 1;
        }

        m_RemainTime = m_ServerRemainTime = turnTime;
        m_NextTurn = totalturn;
        if (is_start_shootout)
            m_ExtraStartTurn = totalturn;
        m_isNextPlayPossible = true;
        if (isCorrectTimeChec && PlayerRemainTime <= 10f && CommonDefine.isCorrectTimeout)
            SetRemainTime(m_PlayerTurnTime);
    }

    /// <summary>The roster position of a turn (the current one below 1); 0 for an empty roster.</summary>
    public byte GetCurrPlayerIndex(int turn)
    {
        var n = RosterSize;
        if (n == 0)
            return 0;
        if (turn < 1)
            turn = m_CurrTurn;
        return (byte)Mod(turn - 1, n);
    }

    public int GetCurrRound() => RoundManager.Instance.m_isShootOut ? GetCurrExtraRound() : RegularRound();

    public int GetCurrExtraRound()
    {
        var n = RosterSize;
        return n == 0 ? 1 : Math.Max((m_CurrTurn - m_ExtraStartTurn) / n + 1, 1);
    }

    private int RegularRound()
    {
        var n = RosterSize;
        return n == 0 ? 1 : (m_CurrTurn - 1) / n + 1;
    }

    /// <summary>The total turn of the golfer at an order index in the current round; the current turn in a replay; 0 for an empty roster.</summary>
    public int GetAITurnCalculate(byte orderIndex)
    {
        if (IsReplayMatch())
            return m_CurrTurn;
        var n = RosterSize;
        return n == 0 ? 0 : orderIndex % n + n * (m_CurrRound - 1) + 1;
    }

    public bool IsFirstTurn()
    {
        var n = RosterSize;
        return n >= 1 && m_CurrTurn % n == 1;
    }

    /// <summary>The current golfer is the last in order; false for an empty roster.</summary>
    public bool IsAllTurnEnd()
    {
        var n = RosterSize;
        return n > 0 && GetCurrPlayerIndex(m_CurrTurn) + 1 == n;
    }

    public bool IsMaxRound() => m_CurrRound >= m_MaxRound;

    public bool CheckHoleIn() => m_HoleInUID.Count > 0;

    public bool IsGameEndCheck() => (CheckHoleIn() || IsMaxRound()) && IsAllTurnEnd();

    public void SetHoleIn(long pid)
    {
        if (!m_HoleInUID.Contains(pid))
            m_HoleInUID.Add(pid);
        if (GetPlayer(pid) is { } player)
            player.m_isHoleIn = true;
    }

    /// <summary>The local end of the turn becomes server time plus the seconds; nothing for 0 or less.</summary>
    public void SetRemainTime(float addSecond)
    {
        if (addSecond > 0f)
            m_RemainTime = ServerTime().AddSeconds(addSecond);
    }

    public void SetRemainTime(DateTime _endTime) => m_RemainTime = m_ServerRemainTime = _endTime;

    public void InitGameInfo()
    {
        m_dicOpponentEquipChange.Clear();
        m_isNextPlayPossible = false;
        m_HoleInUID.Clear();
        m_isMyTurn = false;
        m_ExtraStartTurn = 0;
        m_NextTurn = 1;
        m_CurrTurn = 1;
        m_CurrRound = 1;
        m_PlayerTurnTime = CommonDefine.DefaultPlayerTurnTime;
        StopAllRoutines();
    }

    public void InitShootoutGameInfo()
    {
        m_isNextPlayPossible = false;
        m_HoleInUID.Clear();
        m_isMyTurn = false;
        m_MaxRound = 1;
    }

    // ---- Shoot-out order -------------------------------------------------------------------------------------

    public void ShootoutSwichOrderIndex(List<long>? MyTurnOrders)
    {
        if (MyTurnOrders is null)
            return;
        if (RoundManager.Instance.IsShootOutSameTurn)
        {
            RefreshShootoutSameTurnOrderIndex();
        }
        else
        {
            for (var i = 0; i < MyTurnOrders.Count; i++)
            {
                if (GetPlayer(MyTurnOrders[i]) is { } p)
                    p.m_OrderIndex = (byte)i;
            }
        }

        SortPlayerList();
    }

    public void ShootoutSwichOrderIndex()
    {
        if (RoundManager.Instance.IsShootOutSameTurn)
            RefreshShootoutSameTurnOrderIndex();
        SortPlayerList();
    }

    /// <summary>Puts the local golfer first, the others after it in their present order; does not sort.</summary>
    public void RefreshShootoutSameTurnOrderIndex()
    {
        var players = Players.ToList();
        if (players.Count == 0)
            return;
        var me = players.FirstOrDefault(p => p.m_PID == GolfAccountManager.Instance.m_PID);
        byte next = 1;
        for (var i = 0; i < players.Count; i++)
        {
            if (me is null)
                players[i].m_OrderIndex = (byte)i;
            else
                players[i].m_OrderIndex = players[i] == me ? (byte)0 : next++;
        }
    }

    public void ReplayRefershShootoutOrderIndex()
    {
        var players = Players.ToList();
        if (players.Count > 0)
        {
            var accepted = true;
            var previous = 255;
            foreach (var p in players)
            {
                if (p.UserPlayData?.ShootOutData?.RecordShootOutData is { } record)
                {
                    p.m_OrderIndex = record.TurnIndex;
                    if (record.TurnIndex == previous)
                        accepted = false;
                    previous = record.TurnIndex;
                }
                else
                {
                    accepted = false;
                }
            }

            if (!accepted)
                RefreshShootoutSameTurnOrderIndex();
        }

        SortPlayerList();
    }

    // ---- Match and stage queries -----------------------------------------------------------------------------

    /// <summary>The current match is played over a multi-round stage against others.</summary>
    public bool IsMultiGame() => m_StageType == CommonDefine.StageTypes.Multi;

    public bool IsSingleGame() => m_StageType is CommonDefine.StageTypes.None or CommonDefine.StageTypes.Single;

    public bool IsSingleGameOrMyTurn() => IsSingleGame() || m_isMyTurn;

    public bool IsMultiGameAndMyTurn() => IsMultiGame() && m_isMyTurn;

    public bool IsMultiGameAndOpponent() => IsMultiGame() && !m_isMyTurn;

    /// <summary>This client sends its turn's action messages.</summary>
    public bool ValidSendActionPacket() => IsArenaMatch()
        ? IsSingleGame() || m_isMyTurn
        : IsMultiGame() && (m_isMyTurn || m_MatchingAIType != Galloran.Shared.EMatchingAIType.None);

    public bool IsFriendMatch() => m_MatchType == CommonDefine.MatchTypes.Friend;

    public bool IsTutorialMatch() => m_MatchType == CommonDefine.MatchTypes.Tutorial;

    public bool IsSoloMatch() => m_MatchType == CommonDefine.MatchTypes.Solo;

    /// <summary>The current match is a replay.</summary>
    public bool IsReplayMatch() => m_MatchType == CommonDefine.MatchTypes.Replay;

    /// <summary>The current match is a tournament match.</summary>
    public bool IsTournamentMatch() => m_MatchType == CommonDefine.MatchTypes.Tournament;

    /// <summary>The current match is a golden-challenge match.</summary>
    public bool IsGoldenChallengeMatch() => m_MatchType == CommonDefine.MatchTypes.GoldenChallenge;

    /// <summary>The current match is a kingdom match.</summary>
    public bool IsKingdomMatch() => m_MatchType == CommonDefine.MatchTypes.Kingdom;

    public bool IsArenaMatch() => m_MatchType == CommonDefine.MatchTypes.Arena;

    /// <summary>Character stats count, except in a challenge match where the challenge decides.</summary>
    public bool IsCharStatEnabled =>
        m_MatchType != CommonDefine.MatchTypes.Challenge || ChallengeManager.Instance.CharStatEnabled;

    /// <summary>Whether to offer the friends popup when the player leaves a finished match.</summary>
    public bool IsSocialPopupExposed()
    {
        var count = GolfAccountManager.Instance.GetStageTotalPlayCount();
        var data = DataManager.Instance;
        var every = data.GetCommonConfig<int>("FriendsPopupCount");
        var rate = data.GetCommonConfig<int>("FriendsPopupRate");
        if (rate < 1)
            return false;
        var multiple = every == 0 ? count == 0 : count % every == 0;
        if (!multiple)
            return false;
        return GameServices.Host.Random.Range(0, 100) <= rate;
    }
}
