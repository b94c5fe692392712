using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>Base of a match-screen widget whose own behaviour comes later: it records every call it is given, so a test can see it.</summary>
public class RecordingWidget : SceneBehaviourObject
{
    /// <summary>How many of the latest calls are always kept; older ones go in batches.</summary>
    public const int KeptCalls = 256;

    private readonly List<string> m_calls = [];

    /// <summary>The latest calls received (at least the last <see cref="KeptCalls"/>), in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Records one call.</summary>
    /// <remarks>The match screen's widgets live from one match to the next: kept whole, their records would grow
    /// with every match played.</remarks>
    protected void Record(string call)
    {
        if (m_calls.Count >= 2 * KeptCalls)
            m_calls.RemoveRange(0, m_calls.Count - KeptCalls + 1);
        m_calls.Add(call);
    }
}
