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
/// called twice; a removal takes out the last equal entry.
/// </summary>
/// <remarks>Main thread only. One bus per engine host.</remarks>
public class EventManager : Singleton<EventManager>
{
    /// <summary>A shot release: the input angle, the indicator's yaw (<see cref="PuttIndicatorAngle"/> for a putt), the
    /// power, the covered rate and the tutorial step.</summary>
    public delegate void delegateEventStartShot(float dir_angle_value, float yaw, float power, float covered_rate, int tutorialstep);

    /// <summary>One update of the power drag: its rate, the putter's aim angle, whether the power counts, the golfer
    /// and the lowest power rate of the club in hand.</summary>
    public delegate void delegateEventInputting(float rate, float putter_dir_angle, bool valid_power, GolfPlayer? player, float club_min_power_rate);

    private readonly List<Action<bool>> eventTurnState = [];
    private readonly List<Action<CommonDefine.FollowCameraState>> eventSetViewChange = [];
    private readonly List<Action<CommonDefine.FollowCameraState, bool>> eventViewChangeState = [];
    private readonly List<Action<bool>> eventStartInput = [];
    private readonly List<delegateEventInputting> eventInputting = [];
    private readonly List<delegateEventStartShot> eventStartShot = [];
    private readonly List<Action<int, GolfBall?, float>> eventShoot = [];
    private readonly List<Action<int, int>> eventChangeAvailableClub = [];
    private readonly List<Action<Vector3, Vector3, bool, bool>> eventUpdateProjectorPos = [];
    private readonly List<Action<bool>> eventprojectorClick = [];
    private readonly List<Action<float>> eventUpdateProjectorSize = [];
    private readonly List<Action<bool>> eventCameraRoate = [];
    private readonly List<Action<Vector3, float>> eventChangeSpin = [];
    private readonly List<Action<Vector3, float>> eventClubViewSpin = [];
    private readonly List<Action<long, ClubEquipment?, bool, bool>> eventChangeActiveClubSlot = [];
    private readonly List<Action<GolfPlayer?, int, int>> eventChangeEquipment = [];
    private readonly List<Action> eventAIUserTimeOut = [];
    private readonly List<Action> eventAILeave = [];

    /// <summary>The indicator angle that marks a putt in <see cref="ExecuteEvent_StartShot"/>.</summary>
    public const float PuttIndicatorAngle = float.MinValue;

    public static void SetEvent_TurnState(Action<bool> action, bool add) => Set(Instance.eventTurnState, action, add);

    public static void SetEvent_ViewChange(Action<CommonDefine.FollowCameraState> handler, bool isAdd) => Set(Instance.eventSetViewChange, handler, isAdd);

    public static void SetEvent_ViewChangeState(Action<CommonDefine.FollowCameraState, bool> handler, bool isAdd) =>
        Set(Instance.eventViewChangeState, handler, isAdd);

    public static void SetEvent_StartInput(Action<bool> handler, bool isAdd) => Set(Instance.eventStartInput, handler, isAdd);

    public static void SetEvent_Inputting(delegateEventInputting handler, bool isAdd) =>
        Set(Instance.eventInputting, handler, isAdd);

    public static void SetEvent_StartShot(delegateEventStartShot handler, bool isAdd) => Set(Instance.eventStartShot, handler, isAdd);

    public static void SetEvent_Shoot(Action<int, GolfBall?, float> action, bool add) => Set(Instance.eventShoot, action, add);

    public static void SetEvent_ChangeAvailableClub(Action<int, int> handler, bool isAdd) => Set(Instance.eventChangeAvailableClub, handler, isAdd);

    public static void SetEvent_UpdateProjectorPos(Action<Vector3, Vector3, bool, bool> handler, bool isAdd) =>
        Set(Instance.eventUpdateProjectorPos, handler, isAdd);

    public static void SetEvent_UpdateProjectorClick(Action<bool> action, bool add) => Set(Instance.eventprojectorClick, action, add);

    public static void SetEvent_UpdateProjectorSize(Action<float> handler, bool isAdd) => Set(Instance.eventUpdateProjectorSize, handler, isAdd);

    public static void SetEvent_CameraRotation(Action<bool> action, bool add) => Set(Instance.eventCameraRoate, action, add);

    public static void SetEvent_ChangeSpin(Action<Vector3, float> handler, bool isAdd) => Set(Instance.eventChangeSpin, handler, isAdd);

    public static void SetEvent_ClubViewSpin(Action<Vector3, float> action, bool add) => Set(Instance.eventClubViewSpin, action, add);

    public static void SetEvent_ChangeActiveClubSlot(Action<long, ClubEquipment?, bool, bool> handler, bool isAdd) =>
        Set(Instance.eventChangeActiveClubSlot, handler, isAdd);

    public static void SetEvent_ChangeEquipmentIngame(Action<GolfPlayer?, int, int> action, bool add) =>
        Set(Instance.eventChangeEquipment, action, add);

    public static void SetEvent_AIUserTimeOut(Action action, bool add) => Set(Instance.eventAIUserTimeOut, action, add);

    public static void SetEvent_AIUserLeave(Action action, bool add) => Set(Instance.eventAILeave, action, add);

    public static void ExecuteEvent_TurnState(bool is_start)
    {
        foreach (var h in Snapshot(Instance.eventTurnState))
            h(is_start);
    }

    /// <summary>Raises the view-change event.</summary>
    public static void ExecuteEvent_ViewChange(CommonDefine.FollowCameraState state)
    {
        foreach (var h in Snapshot(Instance.eventSetViewChange))
            h(state);
    }

    public static void ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState state, bool is_start)
    {
        foreach (var h in Snapshot(Instance.eventViewChangeState))
            h(state, is_start);
    }

    public static void ExecuteEvent_StartInput(bool is_start)
    {
        foreach (var h in Snapshot(Instance.eventStartInput))
            h(is_start);
    }

    /// <summary>Raises the pull's progress; raised every frame of a pull, so its snapshot of the listeners is a pooled array.</summary>
    public static void ExecuteEvent_Inputting(float rate, float putter_dir_angle, bool valid_power, GolfPlayer? player, float club_min_power_rate)
    {
        var list = Instance.eventInputting;
        var count = list.Count;
        var handlers = ArrayPool<delegateEventInputting>.Shared.Rent(count);
        try
        {
            list.CopyTo(handlers);
            for (var i = 0; i < count; i++)
                handlers[i](rate, putter_dir_angle, valid_power, player, club_min_power_rate);
        }
        finally
        {
            Array.Clear(handlers, 0, count);
            ArrayPool<delegateEventInputting>.Shared.Return(handlers);
        }
    }

    /// <summary>Raises the shot release; <see cref="PuttIndicatorAngle"/> as <paramref name="indicator_angle"/> marks a putt.</summary>
    public static void ExecuteEvent_StartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep)
    {
        foreach (var h in Snapshot(Instance.eventStartShot))
            h(input_angle, indicator_angle, power, covered_rate, tutorialstep);
    }

    /// <summary>Raises the shot event: club type in hand (0 without a club), the fired ball or null, power rate.</summary>
    public static void ExecuteEvent_Shoot(int club_type, GolfBall? ball, float power_rate)
    {
        foreach (var h in Snapshot(Instance.eventShoot))
            h(club_type, ball, power_rate);
    }

    public static void ExecuteEvent_ChangeAvailableClub(int equip_id, int level)
    {
        foreach (var h in Snapshot(Instance.eventChangeAvailableClub))
            h(equip_id, level);
    }

    public static void ExecuteEvent_UpdateProjectorPos(Vector3 pos, Vector3 mouse_pos, bool is_by_input, bool is_moving)
    {
        foreach (var h in Snapshot(Instance.eventUpdateProjectorPos))
            h(pos, mouse_pos, is_by_input, is_moving);
    }

    public static void ExecuteEvent_UpdateProjectorClick(bool isClick)
    {
        foreach (var h in Snapshot(Instance.eventprojectorClick))
            h(isClick);
    }

    public static void ExecuteEvent_UpdateProjectorSize(float size)
    {
        foreach (var h in Snapshot(Instance.eventUpdateProjectorSize))
            h(size);
    }

    /// <summary>Raises the camera-rotation event.</summary>
    public static void ExecuteEvent_CameraRotation(bool isRotxInit)
    {
        foreach (var h in Snapshot(Instance.eventCameraRoate))
            h(isRotxInit);
    }

    public static void ExecuteEvent_ChangeSpin(Vector3 dir, float power)
    {
        foreach (var h in Snapshot(Instance.eventChangeSpin))
            h(dir, power);
    }

    public static void ExecuteEvent_ClubViewSpin(Vector3 dir, float power)
    {
        foreach (var h in Snapshot(Instance.eventClubViewSpin))
            h(dir, power);
    }

    public static void ExecuteEvent_ChangeActiveClubSlot(long pid, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate)
    {
        foreach (var h in Snapshot(Instance.eventChangeActiveClubSlot))
            h(pid, club, isTargetPosReset, isGuideLineUpdate);
    }

    /// <summary>Raises the in-match equipment change.</summary>
    public static void ExecuteEvent_ChangeEquipmentIngame(GolfPlayer? player, int club_id, int club_level)
    {
        foreach (var h in Snapshot(Instance.eventChangeEquipment))
            h(player, club_id, club_level);
    }

    public static void ExecuteEvent_AIUserTimeOut()
    {
        foreach (var h in Snapshot(Instance.eventAIUserTimeOut))
            h();
    }

    public static void ExecuteEvent_AIUserLeave()
    {
        foreach (var h in Snapshot(Instance.eventAILeave))
            h();
    }

    /// <summary>Empties the match-screen and simulation lists, then the opponent-playback ones.</summary>
    public static void Clear()
    {
        var bus = Instance;
        bus.eventTurnState.Clear();
        bus.eventSetViewChange.Clear();
        bus.eventViewChangeState.Clear();
        bus.eventStartInput.Clear();
        bus.eventInputting.Clear();
        bus.eventStartShot.Clear();
        bus.eventShoot.Clear();
        bus.eventChangeAvailableClub.Clear();
        bus.eventUpdateProjectorPos.Clear();
        bus.eventprojectorClick.Clear();
        bus.eventUpdateProjectorSize.Clear();
        bus.eventCameraRoate.Clear();
        bus.eventChangeSpin.Clear();
        bus.eventClubViewSpin.Clear();
        bus.eventChangeActiveClubSlot.Clear();
        bus.eventChangeEquipment.Clear();
        ClearAI();
    }

    /// <summary>Empties the opponent-playback lists.</summary>
    public static void ClearAI()
    {
        Instance.eventAIUserTimeOut.Clear();
        Instance.eventAILeave.Clear();
    }

    /// <summary>The listeners of an event in calling order, by the event's name (the <c>SetEvent_</c> suffix); for tests and diagnostics.</summary>
    public IReadOnlyList<Delegate> Listeners(string eventName) => eventName switch
    {
        "TurnState" => [.. eventTurnState],
        "ViewChange" => [.. eventSetViewChange],
        "ViewChangeState" => [.. eventViewChangeState],
        "StartInput" => [.. eventStartInput],
        "Inputting" => [.. eventInputting],
        "StartShot" => [.. eventStartShot],
        "Shoot" => [.. eventShoot],
        "ChangeAvailableClub" => [.. eventChangeAvailableClub],
        "UpdateProjectorPos" => [.. eventUpdateProjectorPos],
        "UpdateProjectorClick" => [.. eventprojectorClick],
        "UpdateProjectorSize" => [.. eventUpdateProjectorSize],
        "CameraRotation" => [.. eventCameraRoate],
        "ChangeSpin" => [.. eventChangeSpin],
        "ClubViewSpin" => [.. eventClubViewSpin],
        "ChangeActiveClubSlot" => [.. eventChangeActiveClubSlot],
        "ChangeEquipmentIngame" => [.. eventChangeEquipment],
        "AIUserTimeOut" => [.. eventAIUserTimeOut],
        "AIUserLeave" => [.. eventAILeave],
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
