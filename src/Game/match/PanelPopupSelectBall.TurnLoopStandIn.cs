
namespace GolfGame.Game.Match;

// What the turn loop and the opponent driver read and play on the ball list until the popup itself lands.
public partial class PanelPopupSelectBall
{
    /// <summary>The ball chosen in the list.</summary>
    public int m_SelectBallID;

    /// <summary>The list's scroll value.</summary>
    public float ScrollBarValue { get; set; }

    /// <summary>Shows a ball and scroll value as the opponent chose them.</summary>
    public void ApplyBallSpinEventAction(int selectBallID, float scroll_value, bool IsBallSwapAble)
    {
        m_SelectBallID = selectBallID;
        ScrollBarValue = scroll_value;
        Record($"ApplyBallSpinEventAction({selectBallID})");
    }
}
