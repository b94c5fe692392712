using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.InGame;

/// <summary>A player's thumbnail on the course; its placement routine comes with the markers.</summary>
public class UIProfileThumbnail : RecordingWidget
{
    public void SetData(GolfPlayer? player) => Record($"SetData({player?.m_PID ?? 0})");

    public void Activate(bool update_pos) => Record($"Activate({update_pos})");

    public void SetTurnState(long pid) => Record($"SetTurnState({pid})");

    public void SetShow(bool is_show) => Record($"SetShow({is_show})");

    public void Clear() => Record("Clear()");
}
