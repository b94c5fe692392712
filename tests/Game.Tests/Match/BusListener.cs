using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Tests.Match;

/// <summary>
/// A listener on the match bus, as the match screen is one: what the bus delivered while it listened. It leaves the
/// bus when disposed.
/// </summary>
internal sealed class BusListener : IDisposable
{
    private readonly Action<CommonDefine.FollowCameraState> m_view;
    private readonly Action<CommonDefine.FollowCameraState, bool> m_move;
    private readonly Action<int, GolfBall?, float> m_shot;
    private readonly Action<GolfPlayer?, int, int> m_equipment;

    public BusListener()
    {
        m_view = ViewChanges.Add;
        m_move = (state, start) => ViewMoves.Add((state, start));
        m_shot = (club, ball, power) => Shots.Add((club, ball, power));
        m_equipment = (player, club, level) => EquipmentChanges.Add((player, club, level));
        EventManager.SetEvent_ViewChange(m_view, true);
        EventManager.SetEvent_ViewChangeState(m_move, true);
        EventManager.SetEvent_Shoot(m_shot, true);
        EventManager.SetEvent_ChangeEquipmentIngame(m_equipment, true);
    }

    /// <summary>The view changes heard, in order.</summary>
    public List<CommonDefine.FollowCameraState> ViewChanges { get; } = [];

    /// <summary>The view moves heard: a start (true) or an arrival (false).</summary>
    public List<(CommonDefine.FollowCameraState State, bool IsStart)> ViewMoves { get; } = [];

    /// <summary>The shots heard: club type, ball and power rate.</summary>
    public List<(int ClubType, GolfBall? Ball, float PowerRate)> Shots { get; } = [];

    /// <summary>The in-match equipment changes heard: golfer, club item id and level.</summary>
    public List<(GolfPlayer? Player, int ClubID, int Level)> EquipmentChanges { get; } = [];

    public void Dispose()
    {
        EventManager.SetEvent_ViewChange(m_view, false);
        EventManager.SetEvent_ViewChangeState(m_move, false);
        EventManager.SetEvent_Shoot(m_shot, false);
        EventManager.SetEvent_ChangeEquipmentIngame(m_equipment, false);
    }
}
