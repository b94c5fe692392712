using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>The in-match event bus; until the bus lands, it records what is raised and calls the listeners of the camera's events.</summary>
public class EventManager : Singleton<EventManager>
{
    private readonly List<Action<CommonDefine.FollowCameraState>> m_ViewChangeListeners = [];
    private readonly List<Action<bool>> m_StartInputListeners = [];

    /// <summary>Every view change raised, in order.</summary>
    public List<CommonDefine.FollowCameraState> ViewChanges { get; } = [];

    /// <summary>Every view move start (true) and arrival (false) raised, in order.</summary>
    public List<(CommonDefine.FollowCameraState State, bool IsStart)> ViewChangeStates { get; } = [];

    /// <summary>Every camera-rotation event raised, with its flag, in order.</summary>
    public List<bool> CameraRotations { get; } = [];

    /// <summary>Raises the view-change event: records it, then calls the listeners present when it began.</summary>
    public static void ExecuteEvent_ViewChange(CommonDefine.FollowCameraState state)
    {
        var bus = Instance;
        bus.ViewChanges.Add(state);
        foreach (var listener in bus.m_ViewChangeListeners.ToArray())
            listener(state);
    }

    /// <summary>Adds (<paramref name="isAdd"/> true) or removes a view-change listener.</summary>
    public static void SetEvent_ViewChange(Action<CommonDefine.FollowCameraState> listener, bool isAdd) => Set(Instance.m_ViewChangeListeners, listener, isAdd);

    /// <summary>Raises the start-input event (the shot drag started or was cancelled).</summary>
    public static void ExecuteEvent_StartInput(bool isStart)
    {
        foreach (var listener in Instance.m_StartInputListeners.ToArray())
            listener(isStart);
    }

    /// <summary>Adds (<paramref name="isAdd"/> true) or removes a start-input listener.</summary>
    public static void SetEvent_StartInput(Action<bool> listener, bool isAdd) => Set(Instance.m_StartInputListeners, listener, isAdd);

    /// <summary>Raises the view-move event: a move started (true) or arrived (false).</summary>
    public static void ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState state, bool isStart) => Instance.ViewChangeStates.Add((state, isStart));

    /// <summary>Raises the camera-rotation event.</summary>
    public static void ExecuteEvent_CameraRotation(bool isRotxInit) => Instance.CameraRotations.Add(isRotxInit);

    private static void Set<T>(List<T> listeners, T listener, bool isAdd)
    {
        listeners.Remove(listener);
        if (isAdd)
            listeners.Add(listener);
    }
}
