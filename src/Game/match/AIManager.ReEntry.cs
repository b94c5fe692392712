using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Match;

// The restore of an interrupted turn after a re-entry; the seams the match phases call until it is built.
public partial class AIManager
{
    /// <summary>The time of the last recorded action of <paramref name="pid"/>'s interrupted turn; -1 when none is kept.</summary>
    public float GetLastActionEventTime(long pid) =>
        m_dicReEntryPlayInfo?.TryGetValue(pid, out var turn) == true && turn.ActionEventInfos is { Count: > 0 } events ? events[^1].Time : -1f;

    /// <summary>Restores the interrupted turn of <paramref name="player"/> up to <paramref name="time"/>; recorded until the restore is built.</summary>
    public void ApplyReEntryMatchingInfo(GolfPlayer? player, float time) =>
        Record($"ApplyReEntryMatchingInfo({player?.m_PID ?? 0},{time.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
}
