using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// A profile section of the competitive modes while their own widgets are still to come: it records what the
/// profile hands it and shows a one-line summary. Each section carries its own
/// <see cref="Engine.Diagnostics.StandInAttribute"/> naming the real widget.
/// </summary>
public abstract class UIObjectProfileSectionStandIn : SceneBehaviourObject
{
    private readonly List<string> m_calls = [];

    /// <summary>The summary line.</summary>
    public UILabel? m_labelSummary;

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Records <paramref name="call"/> and shows <paramref name="summary"/>.</summary>
    protected void Record(string call, string summary)
    {
        m_calls.Add(call);
        if (m_labelSummary.IsAlive())
            m_labelSummary.Text = summary;
    }
}
