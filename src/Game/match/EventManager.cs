using System.Numerics;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The in-match event bus: each event a list of listeners called in order of addition; raising an event without
/// listeners does nothing. Until the whole bus lands it carries the events the golfers, the ball controller and the
/// camera use, and records the view changes, view moves, camera rotations and shots raised.
/// </summary>
public class EventManager : Singleton<EventManager>
{
    private readonly List<Action<CommonDefine.FollowCameraState>> m_ViewChange = [];
    private readonly List<Action<CommonDefine.FollowCameraState, bool>> m_ViewChangeState = [];
    private readonly List<Action<Vector3, Vector3, bool, bool>> m_UpdateProjectorPos = [];
    private readonly List<Action<float>> m_UpdateProjectorSize = [];
    private readonly List<Action<bool>> m_UpdateProjectorClick = [];
    private readonly List<Action<bool>> m_StartInput = [];
    private readonly List<Action<float, float, bool, GolfPlayer?, float>> m_Inputting = [];
    private readonly List<Action<float, float, float, float, int>> m_StartShot = [];
    private readonly List<Action<long, ClubEquipment?, bool, bool>> m_ChangeActiveClubSlot = [];
    private readonly List<Action<int, int>> m_ChangeAvailableClub = [];
    private readonly List<Action<Vector3, float>> m_ChangeSpin = [];

    /// <summary>Every view change raised, in order.</summary>
    public List<CommonDefine.FollowCameraState> ViewChanges { get; } = [];

    /// <summary>Every view move start (true) and arrival (false) raised, in order.</summary>
    public List<(CommonDefine.FollowCameraState State, bool IsStart)> ViewChangeStates { get; } = [];

    /// <summary>Every camera-rotation event raised, with its flag, in order.</summary>
    public List<bool> CameraRotations { get; } = [];

    /// <summary>Every shot raised: club type, ball and power rate.</summary>
    public List<(int ClubType, GolfBall? Ball, float PowerRate)> Shots { get; } = [];

    /// <summary>Every in-match equipment change raised: golfer, club item id and club level.</summary>
    public List<(GolfPlayer? Player, int ClubID, int Level)> EquipmentChanges { get; } = [];

    public static void SetEvent_ViewChange(Action<CommonDefine.FollowCameraState> handler, bool isAdd) => Set(Instance.m_ViewChange, handler, isAdd);

    public static void SetEvent_ViewChangeState(Action<CommonDefine.FollowCameraState, bool> handler, bool isAdd) =>
        Set(Instance.m_ViewChangeState, handler, isAdd);

    public static void SetEvent_UpdateProjectorPos(Action<Vector3, Vector3, bool, bool> handler, bool isAdd) =>
        Set(Instance.m_UpdateProjectorPos, handler, isAdd);

    public static void SetEvent_UpdateProjectorSize(Action<float> handler, bool isAdd) => Set(Instance.m_UpdateProjectorSize, handler, isAdd);

    public static void SetEvent_UpdateProjectorClick(Action<bool> handler, bool isAdd) => Set(Instance.m_UpdateProjectorClick, handler, isAdd);

    public static void SetEvent_StartInput(Action<bool> handler, bool isAdd) => Set(Instance.m_StartInput, handler, isAdd);

    public static void SetEvent_Inputting(Action<float, float, bool, GolfPlayer?, float> handler, bool isAdd) =>
        Set(Instance.m_Inputting, handler, isAdd);

    public static void SetEvent_StartShot(Action<float, float, float, float, int> handler, bool isAdd) => Set(Instance.m_StartShot, handler, isAdd);

    public static void SetEvent_ChangeActiveClubSlot(Action<long, ClubEquipment?, bool, bool> handler, bool isAdd) =>
        Set(Instance.m_ChangeActiveClubSlot, handler, isAdd);

    public static void SetEvent_ChangeAvailableClub(Action<int, int> handler, bool isAdd) => Set(Instance.m_ChangeAvailableClub, handler, isAdd);

    public static void SetEvent_ChangeSpin(Action<Vector3, float> handler, bool isAdd) => Set(Instance.m_ChangeSpin, handler, isAdd);

    /// <summary>Raises the view-change event.</summary>
    public static void ExecuteEvent_ViewChange(CommonDefine.FollowCameraState state)
    {
        Instance.ViewChanges.Add(state);
        foreach (var h in Snapshot(Instance.m_ViewChange))
            h(state);
    }

    public static void ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState state, bool is_start)
    {
        Instance.ViewChangeStates.Add((state, is_start));
        foreach (var h in Snapshot(Instance.m_ViewChangeState))
            h(state, is_start);
    }

    public static void ExecuteEvent_UpdateProjectorPos(Vector3 pos, Vector3 mouse_pos, bool is_by_input, bool is_moving)
    {
        foreach (var h in Snapshot(Instance.m_UpdateProjectorPos))
            h(pos, mouse_pos, is_by_input, is_moving);
    }

    public static void ExecuteEvent_UpdateProjectorSize(float size)
    {
        foreach (var h in Snapshot(Instance.m_UpdateProjectorSize))
            h(size);
    }

    public static void ExecuteEvent_UpdateProjectorClick(bool is_click)
    {
        foreach (var h in Snapshot(Instance.m_UpdateProjectorClick))
            h(is_click);
    }

    public static void ExecuteEvent_StartInput(bool is_start)
    {
        foreach (var h in Snapshot(Instance.m_StartInput))
            h(is_start);
    }

    public static void ExecuteEvent_Inputting(float rate, float putter_dir_angle, bool valid_power, GolfPlayer? player, float club_min_power_rate)
    {
        foreach (var h in Snapshot(Instance.m_Inputting))
            h(rate, putter_dir_angle, valid_power, player, club_min_power_rate);
    }

    public static void ExecuteEvent_StartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep)
    {
        foreach (var h in Snapshot(Instance.m_StartShot))
            h(input_angle, indicator_angle, power, covered_rate, tutorialstep);
    }

    public static void ExecuteEvent_ChangeActiveClubSlot(long pid, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate)
    {
        foreach (var h in Snapshot(Instance.m_ChangeActiveClubSlot))
            h(pid, club, isTargetPosReset, isGuideLineUpdate);
    }

    public static void ExecuteEvent_ChangeAvailableClub(int club_id, int level)
    {
        foreach (var h in Snapshot(Instance.m_ChangeAvailableClub))
            h(club_id, level);
    }

    public static void ExecuteEvent_ChangeSpin(Vector3 dir, float power)
    {
        foreach (var h in Snapshot(Instance.m_ChangeSpin))
            h(dir, power);
    }

    /// <summary>Raises the camera-rotation event.</summary>
    public static void ExecuteEvent_CameraRotation(bool isRotxInit) => Instance.CameraRotations.Add(isRotxInit);

    /// <summary>Raises the shot event: club type in hand (0 without a club), the fired ball or null, power rate.</summary>
    public static void ExecuteEvent_Shoot(int club_type, GolfBall? ball, float power_rate) => Instance.Shots.Add((club_type, ball, power_rate));

    /// <summary>Raises the in-match equipment change.</summary>
    public static void ExecuteEvent_ChangeEquipmentIngame(GolfPlayer? player, int club_id, int level) =>
        Instance.EquipmentChanges.Add((player, club_id, level));

    // A handler may unsubscribe while the event runs; the raise walks the list as it stood.
    private static T[] Snapshot<T>(List<T> list) => [.. list];

    private static void Set<T>(List<T> list, T handler, bool isAdd)
    {
        // A listener added twice is called once.
        list.Remove(handler);
        if (isAdd)
            list.Add(handler);
    }
}
