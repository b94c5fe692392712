using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A click target for ray hits: runs its event list when the touch shield reports a hit on it.</summary>
public class UIDectectedClick : SceneBehaviourObject
{
    /// <summary>What runs on a hit, in order.</summary>
    public List<Action> m_OnClickEvents = new();

    /// <summary>Runs every event of the list in order.</summary>
    public void OnDectectedClick()
    {
        foreach (var e in m_OnClickEvents.ToArray())
            e();
    }
}
