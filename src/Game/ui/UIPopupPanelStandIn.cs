using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Base of a screen whose own Part is still to come: it records every call it is given, so a test can see it.</summary>
public class UIPopupPanelStandIn : UIPopupPanel
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>The latest calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Records one call.</summary>
    protected void Record(string call) => m_calls.Add(call);
}
