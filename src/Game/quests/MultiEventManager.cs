using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>The timed events pushed by the server.</summary>
public class MultiEventManager : Singleton<MultiEventManager>
{
    /// <summary>The event notice has arrived since login.</summary>
    public bool m_isEventInfo;

    public void Clear()
    {
    }
}
