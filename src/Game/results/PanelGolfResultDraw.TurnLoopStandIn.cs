using System.Numerics;
using GolfGame.Game.Sim.Golfer;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

// What the match phase asks of the draw presentation until the screen itself lands: it ends as soon as it plays.
public partial class PanelGolfResultDraw
{
    /// <summary>The presentation has ended.</summary>
    public bool m_isPlayEnd;

    /// <summary>How many times the presentation was played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The screen points of the two player anchors: the middle of the left and right halves of the design area.</summary>
    public void GetPlayerScreenPosition(out Vector3 mine, out Vector3 rival)
    {
        mine = new Vector3(160f, 480f, 0f);
        rival = new Vector3(480f, 480f, 0f);
    }

    /// <summary>Plays the draw presentation.</summary>
    public void PlayResult(string stageName, CRefMap? map, int round, GolfPlayer? player1, GolfPlayer? player2)
    {
        PlayCount++;
        m_isPlayEnd = true;
    }
}
