using GolfGame.Game.Sim.Golfer;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

// What the result phase and the request hub ask of the result screen until the screen itself lands.
public partial class PanelGolfResult
{
    /// <summary>The callback the screen runs when it is closed.</summary>
    public Action? m_CloseCallback;

    /// <summary>The winner the screen was filled with; null for none.</summary>
    public GolfPlayer? FilledWinner { get; private set; }

    /// <summary>Fills the screen and keeps the close callback.</summary>
    public void SetData(CRefMap? map, GolfPlayer? winner, GolfPlayer? loser, bool isDraw, bool isShootOut, Action? closeCallback)
    {
        FilledWinner = winner;
        m_CloseCallback = closeCallback;
        Record($"SetData({map?.mapID ?? 0},{winner?.m_PID ?? 0},{loser?.m_PID ?? 0},{isDraw},{isShootOut})");
    }

    /// <summary>Shows the opponent's rematch answer.</summary>
    public void SetRematchReady(bool isRematchOK, long pid, bool isMine) => Record($"SetRematchReady({isRematchOK},{pid},{isMine})");
}
