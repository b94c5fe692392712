using System.Globalization;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// The turns a client's match phases set up, seen after every frame: a phase that starts a new turn routine has set
/// up a turn. Each turn is kept as a line of the course as the player sees it at the end of that frame (a first
/// stroke's ball already up on its tee): "turn t player p", then every golfer's ball in roster order,
/// "| pid lie (x,y,z) mm" (position in millimetres) or "| pid no ball".
/// </summary>
internal sealed class TurnWatch
{
    private static readonly CommonDefine.Phase[] Phases = Enum.GetValues<CommonDefine.Phase>();

    private readonly Dictionary<CommonDefine.Phase, List<string>> m_Lines = [];
    private readonly Dictionary<CommonDefine.Phase, object> m_Routines = [];

    /// <summary>The turns <paramref name="phase"/> set up so far, oldest first.</summary>
    public List<string> Of(CommonDefine.Phase phase) => m_Lines.TryGetValue(phase, out var lines) ? [.. lines] : [];

    /// <summary>Forgets the turns seen so far.</summary>
    public void Clear() => m_Lines.Clear();

    /// <summary>Looks at the match phases once; call after every frame of the client's host.</summary>
    public void Look()
    {
        if (PhaseManager.Instance_noneCreate is not { } phases)
            return;
        foreach (var key in Phases)
        {
            if (phases.GetPhaseBase(key) is not PhaseGolf { m_PlayRoundRoutine: { } routine } phase
                || (m_Routines.TryGetValue(key, out var seen) && ReferenceEquals(seen, routine)))
                continue;
            m_Routines[key] = routine;
            if (!m_Lines.TryGetValue(key, out var lines))
                m_Lines[key] = lines = [];
            lines.Add(Line(phase));
        }
    }

    private static string Line(PhaseGolf phase)
    {
        var players = GolfPlayerManager.Instance;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"turn {players.m_CurrTurn} player {phase.m_CurrPID}");
        foreach (var golfer in players.Players.OrderBy(p => p.m_OrderIndex))
        {
            var ball = GolfBallController.Instance.GetGolfBall(golfer.m_PID);
            if (!ball.IsAlive())
            {
                line.Append(CultureInfo.InvariantCulture, $" | {golfer.m_PID} no ball");
                continue;
            }

            var p = ball._position;
            line.Append(' ').Append(ServerMatchRecord.Ball(golfer.m_PID, ball.m_InStageType, p.X, p.Y, p.Z));
        }

        return line.ToString();
    }
}
