using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

// The list's ball choice as the spin popup reads it.
public partial class PanelPopupSelectBall
{
    /// <summary>The ball marked when the list was built.</summary>
    public int m_CurrBallID;

    /// <summary>The ball chosen.</summary>
    public int m_SelectBallID;

    /// <summary>The ball chosen.</summary>
    public int SelectBallID => m_SelectBallID;

    /// <summary>The chosen ball when it is not the attached one, else 0.</summary>
    public static int ChangeBallID =>
        TemplateManager.panelPopupSelectBall is { } list && list.m_SelectBallID >= 1 && list.m_SelectBallID != list.m_CurrBallID ? list.m_SelectBallID : 0;

    /// <summary>Marks <paramref name="golfer"/>'s attached ball as both the attached and the chosen one.</summary>
    public static void MarkAttachedBall(GolfPlayer? golfer)
    {
        if (TemplateManager.panelPopupSelectBall is not { } list)
            return;
        list.m_CurrBallID = golfer?.GetEquippedBallID() ?? 0;
        list.m_SelectBallID = list.m_CurrBallID;
    }
}
