using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

// Golfers whose path exists already: a live opponent's turn from the server, a recorded player's turns. They swing,
// then the existing path is fired; a turn that carries no path falls back to computing the shot here.
public partial class GolfPlayer
{
    /// <summary>Binds a recorded play: the golfer becomes a recorded player with the record's level and equipment.</summary>
    public void SetPlayAIData(UserPlayData? _playData)
    {
        if (_playData is null)
            return;
        m_UserPlayData = _playData;
        m_AIType = CommonDefine.AITypes.UserData;
        m_Level = _playData.Level;
        m_isHoleIn = false;
        m_CurrBallState = EBallState.None;
        m_PrevBallState = EBallState.None;
        ResetStrokes();
        CopyEquipments(_playData.GetAllEquip());
        InitActiveClubSlotIndex();
        RefreshSkillData(EClubType.Max);
        m_PrevBallID = GetEquippedBallID();
        if (_playData.RecordData?.AttachedSponsorshipInfos is { Count: > 0 } sponsorships)
            m_listSponsorShipInfos = [.. sponsorships];
    }

    /// <summary>The recorded turn of an index; in a shoot-out hole the shoot-out turn whatever the index.</summary>
    public PlayTurnInfo? GetPlayTurnInfo(int index)
    {
        if (m_UserPlayData is not { } data)
            return null;
        if (RoundManager.Instance.IsShootOut)
            return data.ShootOutData?.PlayShootoutInfo;
        return data.GetPlayTurnInfo(index);
    }

    /// <summary>True when the recorded turn ended without a shot (time-out or leave) or carries a path.</summary>
    public bool ValidPlayTurnInfo(int index)
    {
        if (m_UserPlayData is not { } data || (RoundManager.Instance.IsShootOut && data.ShootOutData is null))
            return false;
        if (GetPlayTurnInfo(index) is not { } turn)
            return false;
        if (turn.LastActionEventType is EActionEventType.TimeOut or EActionEventType.Leave or EActionEventType.OpponentLeave)
            return true;
        return turn.HasBallSimulateInfos;
    }

    public bool IsPlayAndShootOutAgreement => m_UserPlayData?.IsPlayAndShootOutAgreement ?? false;

    public CShootOutPlayRecordInfo? GetPlayShootOutRecordInfo() => m_UserPlayData?.ShootOutData?.RecordShootOutData;

    public List<CEmoticonInfo>? GetEmoticonTurnInfo() => m_UserPlayData?.GetEmoticonTurnInfo();

    /// <summary>The recorded wind of a turn: power in tenths, direction (x, 0, z) in tenths; false without one.</summary>
    public bool GetWindInfo(int index, out float windPower, out Vector3 windDir)
    {
        windPower = 0f;
        windDir = Vector3.Zero;
        if (GetPlayTurnInfo(index)?.WindInfo is not { } wind)
            return false;
        windPower = wind.Power / 10f;
        windDir = new Vector3(wind.PosX / 10f, 0f, wind.PosY / 10f);
        return true;
    }

    /// <summary>True when this client must compute the golfer's shot itself.</summary>
    public bool ValidShot()
    {
        switch (m_AIType)
        {
            case CommonDefine.AITypes.None or CommonDefine.AITypes.Tutorial:
                return true;
            case CommonDefine.AITypes.UserOpponent:
                return AIManager.Instance.CurrTurnInfo is not { HasBallSimulateInfos: true };
            case CommonDefine.AITypes.UserData:
                if (RoundManager.Instance.IsShootOut && !IsPlayAndShootOutAgreement)
                    return true;
                return GetPlayTurnInfo(GolfPlayerManager.Instance.CurrRound - 1) is not { HasBallSimulateInfos: true };
            default:
                return false;
        }
    }

    public void AIShoot(float power_rate, Vector3 target_pos)
    {
        ThrowBall();
        UtilRoutine.PlayRoutine(ref m_ShotRoutine, AIShootBall(GetBallPosition(), target_pos, power_rate), this);
    }

    public void AIPlayPutting(float power_rate)
    {
        ThrowBall();
        UtilRoutine.PlayRoutine(ref m_PuttingRoutine, AIPutting(GetBallPosition(), power_rate), this);
    }

    public IEnumerator AIShootBall(Vector3 ball_pos, Vector3 target_pos, float power_rate)
    {
        foreach (var step in WindUpToPower(power_rate))
            yield return step;
        SetAniState(AniState.Shot, false);
        var flat = target_pos - ball_pos;
        flat.Y = 0f;
        var delay = GetShootAniDelay(flat.Length());
        if (delay > 0f)
            yield return Engine.Core.Wait.Seconds(delay);
        FireRecorded(ball_pos, power_rate);
        m_ShotRoutine = null;
    }

    public IEnumerator AIPutting(Vector3 ball_pos, float power_rate)
    {
        foreach (var step in WindUpToPower(power_rate))
            yield return step;
        SetAniState(AniState.Shot, false);
        var delay = GetShootAniDelay(RoundManager.Instance.GetHoleRestDistance(ball_pos, false));
        if (delay > 0f)
            yield return Engine.Core.Wait.Seconds(delay);
        FireRecorded(ball_pos, power_rate);
        m_PuttingRoutine = null;
    }

    private void FireRecorded(Vector3 ball_pos, float power_rate)
    {
        var turn = m_AIType == CommonDefine.AITypes.UserOpponent
            ? AIManager.Instance.CurrTurnInfo
            : GetPlayTurnInfo(GolfPlayerManager.Instance.CurrRound - 1);
        var controller = GolfBallController.Instance;
        controller.SetBallSimulateResult(turn);
        FirePreCalcedBall(ball_pos, controller.GetBallStopState(), power_rate);
    }

    /// <summary>Brings a recorded golfer's ball and equipment up to its earlier turns of the hole.</summary>
    public void ReplayOneShotData()
    {
        var round = GolfPlayerManager.Instance.CurrRound;
        if (m_UserPlayData is null || round == 1)
            return;
        for (var i = 0; i <= round - 2; i++)
        {
            var turn = GetPlayTurnInfo(i);
            if (turn?.ActionEventInfos is not { } events)
                continue;
            if (turn.BallState is not (EBallState.OB or EBallState.OBBottom or EBallState.Water) && turn.LastSamplePosition is { } last)
                SetBallPosition(last, 0f, turn.BallState);
            if (events.Count == 0 || turn.DicChangeEquipActionInfo is not { Count: > 0 } changes)
                continue;
            for (var e = 0; e < events.Count; e++)
            {
                if (events[e].ActionEventType != EActionEventType.ChangeEquip || !changes.TryGetValue(e, out var change))
                    continue;
                GolfPlayerManager.Instance.ChangeIngameEquipment(m_PID, CommonDefine.GetClubType(change.ClobSlot),
                    CommonDefine.GetSlotIndex(change.ClobSlot), change.BallID, true);
            }
        }
    }
}
