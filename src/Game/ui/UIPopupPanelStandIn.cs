using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// Base of a screen not built yet: it records every call it is given, so a test can see it. A stand-in deriving from
/// it carries its own <see cref="Engine.Diagnostics.StandInAttribute"/> naming the real screen.
/// </summary>
public class UIPopupPanelStandIn : UIPopupPanel
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>The latest calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Records one call.</summary>
    protected void Record(string call) => m_calls.Add(call);
}
