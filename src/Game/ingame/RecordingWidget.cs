using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// Base of a match-screen widget whose own behaviour comes later: it records every call it is given, so a test can see
/// it. A stand-in deriving from it carries its own <see cref="Engine.Diagnostics.StandInAttribute"/> naming the real
/// widget.
/// </summary>
public class RecordingWidget : SceneBehaviourObject
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>The latest calls received (at least the last <see cref="RecentLog{T}.Kept"/>), in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Records one call.</summary>
    protected void Record(string call) => m_calls.Add(call);
}
