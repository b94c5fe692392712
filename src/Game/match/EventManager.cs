using System.Buffers;
using System.Numerics;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The in-match event bus: per event, a list of listeners called in order of addition. A raise calls the listeners
/// present when it began and returns after the last one; listener failures are not caught. A listener added twice is
/// called twice; a removal takes out the last equal entry. The bus also records the view changes, view moves, camera
/// rotations, shots and equipment changes raised, so that a test can see them.
/// </summary>
/// <remarks>Main thread only. One bus per engine host.</remarks>
public class EventManager : Singleton<EventManager>
{
    private readonly List<Action<bool>> m_TurnState = [];
    private readonly List<Action<CommonDefine.FollowCameraState>> m_ViewChange = [];
    private readonly List<Action<CommonDefine.FollowCameraState, bool>> m_ViewChangeState = [];
    private readonly List<Action<bool>> m_StartInput = [];
    private readonly List<Action<float, float, bool, GolfPlayer?, float>> m_Inputting = [];
    private readonly List<Action<float, float, float, float, int>> m_StartShot = [];
    private readonly List<Action<int, GolfBall?, float>> m_Shoot = [];
    private readonly List<Action<int, int>> m_ChangeAvailableClub = [];
    private readonly List<Action<Vector3, Vector3, bool, bool>> m_UpdateProjectorPos = [];
    private readonly List<Action<bool>> m_UpdateProjectorClick = [];
    private readonly List<Action<float>> m_UpdateProjectorSize = [];
    private readonly List<Action<bool>> m_CameraRotation = [];
    private readonly List<Action<Vector3, float>> m_ChangeSpin = [];
    private readonly List<Action<Vector3, float>> m_ClubViewSpin = [];
    private readonly List<Action<long, ClubEquipment?, bool, bool>> m_ChangeActiveClubSlot = [];
    private readonly List<Action<GolfPlayer?, int, int>> m_ChangeEquipmentIngame = [];
    private readonly List<Action> m_AIUserTimeOut = [];
    private readonly List<Action> m_AIUserLeave = [];

    /// <summary>Every view change raised, in order.</summary>
    public List<CommonDefine.FollowCameraState> ViewChanges { get; } = [];

    /// <summary>Every view move start (true) and arrival (false) raised, in order.</summary>
    public List<(CommonDefine.FollowCameraState State, bool IsStart)> ViewChangeStates { get; } = [];

    /// <summary>Every shot raised: club type, ball and power rate.</summary>
    public List<(int ClubType, GolfBall? Ball, float PowerRate)> Shots { get; } = [];

    /// <summary>Every in-match equipment change raised: golfer, club item id and club level.</summary>
    public List<(GolfPlayer? Player, int ClubID, int Level)> EquipmentChanges { get; } = [];

    /// <summary>The indicator angle that marks a putt in <see cref="ExecuteEvent_StartShot"/>.</summary>
    public const float PuttIndicatorAngle = float.MinValue;

    public static void SetEvent_TurnState(Action<bool> action, bool add) => Set(Instance.m_TurnState, action, add);

    public static void SetEvent_ViewChange(Action<CommonDefine.FollowCameraState> handler, bool isAdd) => Set(Instance.m_ViewChange, handler, isAdd);

    public static void SetEvent_ViewChangeState(Action<CommonDefine.FollowCameraState, bool> handler, bool isAdd) =>
        Set(Instance.m_ViewChangeState, handler, isAdd);

    public static void SetEvent_StartInput(Action<bool> handler, bool isAdd) => Set(Instance.m_StartInput, handler, isAdd);

    public static void SetEvent_Inputting(Action<float, float, bool, GolfPlayer?, float> handler, bool isAdd) =>
        Set(Instance.m_Inputting, handler, isAdd);

    public static void SetEvent_StartShot(Action<float, float, float, float, int> handler, bool isAdd) => Set(Instance.m_StartShot, handler, isAdd);

    public static void SetEvent_Shoot(Action<int, GolfBall?, float> action, bool add) => Set(Instance.m_Shoot, action, add);

    public static void SetEvent_ChangeAvailableClub(Action<int, int> handler, bool isAdd) => Set(Instance.m_ChangeAvailableClub, handler, isAdd);

    public static void SetEvent_UpdateProjectorPos(Action<Vector3, Vector3, bool, bool> handler, bool isAdd) =>
        Set(Instance.m_UpdateProjectorPos, handler, isAdd);

    public static void SetEvent_UpdateProjectorClick(Action<bool> action, bool add) => Set(Instance.m_UpdateProjectorClick, action, add);

    public static void SetEvent_UpdateProjectorSize(Action<float> handler, bool isAdd) => Set(Instance.m_UpdateProjectorSize, handler, isAdd);

    public static void SetEvent_CameraRotation(Action<bool> action, bool add) => Set(Instance.m_CameraRotation, action, add);

    public static void SetEvent_ChangeSpin(Action<Vector3, float> handler, bool isAdd) => Set(Instance.m_ChangeSpin, handler, isAdd);

    public static void SetEvent_ClubViewSpin(Action<Vector3, float> action, bool add) => Set(Instance.m_ClubViewSpin, action, add);

    public static void SetEvent_ChangeActiveClubSlot(Action<long, ClubEquipment?, bool, bool> handler, bool isAdd) =>
        Set(Instance.m_ChangeActiveClubSlot, handler, isAdd);

    public static void SetEvent_ChangeEquipmentIngame(Action<GolfPlayer?, int, int> action, bool add) =>
        Set(Instance.m_ChangeEquipmentIngame, action, add);

    public static void SetEvent_AIUserTimeOut(Action action, bool add) => Set(Instance.m_AIUserTimeOut, action, add);

    public static void SetEvent_AIUserLeave(Action action, bool add) => Set(Instance.m_AIUserLeave, action, add);

    public static void ExecuteEvent_TurnState(bool is_start)
    {
        foreach (var h in Snapshot(Instance.m_TurnState))
            h(is_start);
    }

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

    public static void ExecuteEvent_StartInput(bool is_start)
    {
        foreach (var h in Snapshot(Instance.m_StartInput))
            h(is_start);
    }

    /// <summary>Raises the pull's progress; raised every frame of a pull, so its snapshot of the listeners is a pooled array.</summary>
    public static void ExecuteEvent_Inputting(float rate, float putter_dir_angle, bool valid_power, GolfPlayer? player, float club_min_power_rate)
    {
        var list = Instance.m_Inputting;
        var count = list.Count;
        var handlers = ArrayPool<Action<float, float, bool, GolfPlayer?, float>>.Shared.Rent(count);
        try
        {
            list.CopyTo(handlers);
            for (var i = 0; i < count; i++)
                handlers[i](rate, putter_dir_angle, valid_power, player, club_min_power_rate);
        }
        finally
        {
            Array.Clear(handlers, 0, count);
            ArrayPool<Action<float, float, bool, GolfPlayer?, float>>.Shared.Return(handlers);
        }
    }

    /// <summary>Raises the shot release; <see cref="PuttIndicatorAngle"/> as <paramref name="indicator_angle"/> marks a putt.</summary>
    public static void ExecuteEvent_StartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep)
    {
        foreach (var h in Snapshot(Instance.m_StartShot))
            h(input_angle, indicator_angle, power, covered_rate, tutorialstep);
    }

    /// <summary>Raises the shot event: club type in hand (0 without a club), the fired ball or null, power rate.</summary>
    public static void ExecuteEvent_Shoot(int club_type, GolfBall? ball, float power_rate)
    {
        Instance.Shots.Add((club_type, ball, power_rate));
        foreach (var h in Snapshot(Instance.m_Shoot))
            h(club_type, ball, power_rate);
    }

    public static void ExecuteEvent_ChangeAvailableClub(int club_id, int level)
    {
        foreach (var h in Snapshot(Instance.m_ChangeAvailableClub))
            h(club_id, level);
    }

    public static void ExecuteEvent_UpdateProjectorPos(Vector3 pos, Vector3 mouse_pos, bool is_by_input, bool is_moving)
    {
        foreach (var h in Snapshot(Instance.m_UpdateProjectorPos))
            h(pos, mouse_pos, is_by_input, is_moving);
    }

    public static void ExecuteEvent_UpdateProjectorClick(bool isClick)
    {
        foreach (var h in Snapshot(Instance.m_UpdateProjectorClick))
            h(isClick);
    }

    public static void ExecuteEvent_UpdateProjectorSize(float size)
    {
        foreach (var h in Snapshot(Instance.m_UpdateProjectorSize))
            h(size);
    }

    /// <summary>Raises the camera-rotation event.</summary>
    public static void ExecuteEvent_CameraRotation(bool isRotxInit)
    {
        foreach (var h in Snapshot(Instance.m_CameraRotation))
            h(isRotxInit);
    }

    public static void ExecuteEvent_ChangeSpin(Vector3 dir, float power)
    {
        foreach (var h in Snapshot(Instance.m_ChangeSpin))
            h(dir, power);
    }

    public static void ExecuteEvent_ClubViewSpin(Vector3 dir, float power)
    {
        foreach (var h in Snapshot(Instance.m_ClubViewSpin))
            h(dir, power);
    }

    public static void ExecuteEvent_ChangeActiveClubSlot(long pid, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate)
    {
        foreach (var h in Snapshot(Instance.m_ChangeActiveClubSlot))
            h(pid, club, isTargetPosReset, isGuideLineUpdate);
    }

    /// <summary>Raises the in-match equipment change.</summary>
    public static void ExecuteEvent_ChangeEquipmentIngame(GolfPlayer? player, int club_id, int level)
    {
        Instance.EquipmentChanges.Add((player, club_id, level));
        foreach (var h in Snapshot(Instance.m_ChangeEquipmentIngame))
            h(player, club_id, level);
    }

    public static void ExecuteEvent_AIUserTimeOut()
    {
        foreach (var h in Snapshot(Instance.m_AIUserTimeOut))
            h();
    }

    public static void ExecuteEvent_AIUserLeave()
    {
        foreach (var h in Snapshot(Instance.m_AIUserLeave))
            h();
    }

    /// <summary>Empties the match-screen and simulation lists, then the opponent-playback ones.</summary>
    public static void Clear()
    {
        var bus = Instance;
        bus.m_TurnState.Clear();
        bus.m_ViewChange.Clear();
        bus.m_ViewChangeState.Clear();
        bus.m_StartInput.Clear();
        bus.m_Inputting.Clear();
        bus.m_StartShot.Clear();
        bus.m_Shoot.Clear();
        bus.m_ChangeAvailableClub.Clear();
        bus.m_UpdateProjectorPos.Clear();
        bus.m_UpdateProjectorClick.Clear();
        bus.m_UpdateProjectorSize.Clear();
        bus.m_CameraRotation.Clear();
        bus.m_ChangeSpin.Clear();
        bus.m_ClubViewSpin.Clear();
        bus.m_ChangeActiveClubSlot.Clear();
        bus.m_ChangeEquipmentIngame.Clear();
        ClearAI();
    }

    /// <summary>Forgets the view changes, shots and equipment changes recorded so far.</summary>
    /// <remarks>The shots and equipment changes hold the match's balls and golfers: a match's clean-up calls this so
    /// that an ended match's objects do not live on through the bus.</remarks>
    public static void ClearRecords()
    {
        var bus = Instance;
        bus.ViewChanges.Clear();
        bus.ViewChangeStates.Clear();
        bus.Shots.Clear();
        bus.EquipmentChanges.Clear();
    }

    /// <summary>Empties the opponent-playback lists.</summary>
    public static void ClearAI()
    {
        Instance.m_AIUserTimeOut.Clear();
        Instance.m_AIUserLeave.Clear();
    }

    /// <summary>The listeners of an event in calling order, by the event's name (the <c>SetEvent_</c> suffix); for tests and diagnostics.</summary>
    public IReadOnlyList<Delegate> Listeners(string eventName) => eventName switch
    {
        "TurnState" => [.. m_TurnState],
        "ViewChange" => [.. m_ViewChange],
        "ViewChangeState" => [.. m_ViewChangeState],
        "StartInput" => [.. m_StartInput],
        "Inputting" => [.. m_Inputting],
        "StartShot" => [.. m_StartShot],
        "Shoot" => [.. m_Shoot],
        "ChangeAvailableClub" => [.. m_ChangeAvailableClub],
        "UpdateProjectorPos" => [.. m_UpdateProjectorPos],
        "UpdateProjectorClick" => [.. m_UpdateProjectorClick],
        "UpdateProjectorSize" => [.. m_UpdateProjectorSize],
        "CameraRotation" => [.. m_CameraRotation],
        "ChangeSpin" => [.. m_ChangeSpin],
        "ClubViewSpin" => [.. m_ClubViewSpin],
        "ChangeActiveClubSlot" => [.. m_ChangeActiveClubSlot],
        "ChangeEquipmentIngame" => [.. m_ChangeEquipmentIngame],
        "AIUserTimeOut" => [.. m_AIUserTimeOut],
        "AIUserLeave" => [.. m_AIUserLeave],
        _ => throw new ArgumentException($"No event named {eventName}.", nameof(eventName)),
    };

    /// <summary>The number of listeners of an event, by its name.</summary>
    public int ListenerCount(string eventName) => Listeners(eventName).Count;

    // A listener may add or remove listeners while the event runs; the raise walks the list as it stood.
    private static T[] Snapshot<T>(List<T> list) => [.. list];

    // Delegates compare by target and method, so a fresh delegate on the same object and method removes the entry.
    private static void Set<T>(List<T> list, T handler, bool isAdd)
        where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (isAdd)
        {
            list.Add(handler);
            return;
        }

        var index = list.FindLastIndex(h => h.Equals(handler));
        if (index >= 0)
            list.RemoveAt(index);
    }
}
