using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// The live opponent's relayed turn, collected into the current record as it arrives; and the readers of that queue.
public partial class AIManager
{
    /// <summary>An action event of the opponent; the first one starts the opponent's turn clock.</summary>
    public void RecvActionEventInfo(GS2CProtocolData.CNotifyActionEventInfo? packet)
    {
        if (!m_isStartTurnTime && m_CurrTurnInfo is null)
            m_CurrTurnInfo = new PlayTurnInfo();
        if (!ValidRecvData() || packet?.ActionEventInfo is not { } info)
            return;
        ValidTurnTimeCheck(info.Time);
        m_CurrTurnInfo!.AddPlayEventType(info.ActionEventType, info.Time, 0f);
        if (m_isStartTurnTime)
            return;
        m_CurrEvnetIndex = 0;
        m_TurnStartTime = TimeHelper.time;
        m_isStartTurnTime = true;
        m_NextOpponentPlayEventData = GetNextRecvPlayEvnet(0);
    }

    /// <summary>A camera sample; kept only with both a position and a rotation.</summary>
    public void RecvCameraActionInfo(GS2CProtocolData.CNotifyCameraActionInfo? packet)
    {
        if (!ValidRecvData() || packet?.CameraActionInfo is not { } info)
            return;
        ValidTurnTimeCheck(info.Time);
        if (info.Pos is null || info.Rotation is null)
            return;
        m_CurrTurnInfo!.AddCameraAction(Utility.ToVector3(info.Pos), Utility.ToVector3(info.Rotation), info.Time);
    }

    /// <summary>An aim-marker sample.</summary>
    public void RecvTargetPointActionInfo(GS2CProtocolData.CNotifyTargetPointActionInfo? packet)
    {
        if (!ValidRecvData() || packet?.TargetPointActionInfo is not { TargetPos: { } pos } info)
            return;
        ValidTurnTimeCheck(info.Time);
        m_CurrTurnInfo!.AddTargetProjectorPos(Utility.ToVector3(pos), info.Time);
    }

    /// <summary>A ball and spin popup sample.</summary>
    public void RecvBallSpinActionInfo(GS2CProtocolData.CNotifyBallSpinActionInfo? packet)
    {
        if (!ValidRecvData() || packet?.BallSpinActionInfo is not { PointPos: { } point } info)
            return;
        ValidTurnTimeCheck(info.Time);
        m_CurrTurnInfo!.AddBallSpinAction(info.Slot, info.BallID, info.Scrollbar, Utility.ToVector3(point), info.BallSpinActionType, info.Time);
    }

    /// <summary>An indicator pull sample.</summary>
    public void RecvIndicatorActionInfo(GS2CProtocolData.CNotifyIndicatorActionInfo? packet)
    {
        if (!ValidRecvData() || packet?.IndicatorActionInfo is not { } info)
            return;
        ValidTurnTimeCheck(info.Time);
        m_CurrTurnInfo!.AddIndicatorAction(info.Power, info.Angle, info.Time);
    }

    /// <summary>The club or ball change of the latest event.</summary>
    public void RecvChangeEquipActionInfo(GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo? packet)
    {
        if (!ValidRecvData() || packet?.ChangeEquipActionInfo is not { } info)
            return;
        m_CurrTurnInfo!.AddChangeEquipAction(info.ClobSlot, info.BallID);
    }

    /// <summary>The opponent's shot: its path, the path's events and where it stopped.</summary>
    public void RecvMatchSwingInfo(GS2CProtocolData.CNotifyMatchSwingInfo? packet)
    {
        if (!ValidRecvData() || packet?.SwingInfo is not { BallSimulateInfos: { } samples, DicBallSimulateEvent: { } events } swing)
            return;
        m_CurrTurnInfo!.ShotIndicatorAngle = swing.ShotIndicatorAngle;
        m_CurrTurnInfo.AddShotResult(swing.BallState, samples, events);
    }

    /// <summary>The record's event at <paramref name="index"/>, left in the list; null outside it.</summary>
    public CActionEventInfo? GetNextRecvPlayEvnet(int index) =>
        m_CurrTurnInfo?.ActionEventInfos is { } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>Takes the oldest indicator sample under <paramref name="index"/>.</summary>
    public CIndicatorActionInfo? GetNextRecvIndicatorAction(int index) => Take(m_CurrTurnInfo?.DicIndicatorActionInfo, index);

    /// <summary>Takes the oldest camera sample under <paramref name="index"/>.</summary>
    public CCameraActionInfo? GetNextRecvCamerAction(int index) => Take(m_CurrTurnInfo?.DicCameraActionInfo, index);

    /// <summary>Takes the oldest aim-marker sample under <paramref name="index"/>.</summary>
    public CTargetPointActionInfo? GetNextRecvTargetProjectorAction(int index) => Take(m_CurrTurnInfo?.DicTargetPointActionInfo, index);

    /// <summary>Takes the oldest ball and spin sample under <paramref name="index"/>.</summary>
    public CBallSpinActionInfo? GetNextRecvBallSpinAction(int index) => Take(m_CurrTurnInfo?.DicBallSpinActionInfo, index);

    private static T? Take<T>(Dictionary<int, List<T>>? map, int index) where T : class
    {
        if (map is null || !map.TryGetValue(index, out var list) || list is null || list.Count == 0)
            return null;
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }
}
