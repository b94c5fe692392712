using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>The in-match event bus; until the bus lands, it records the view changes raised.</summary>
public class EventManager : Singleton<EventManager>
{
    /// <summary>Every view change raised, in order.</summary>
    public List<CommonDefine.FollowCameraState> ViewChanges { get; } = [];

    /// <summary>Raises the view-change event.</summary>
    public static void ExecuteEvent_ViewChange(CommonDefine.FollowCameraState state) => Instance.ViewChanges.Add(state);
}
