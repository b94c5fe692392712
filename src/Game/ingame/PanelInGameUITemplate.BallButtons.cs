using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame;

// The ball button that opens the ball, club and spin popup, and the club button of the tabbed design (hidden in the other).
public static partial class PanelInGameUITemplate
{
    private static readonly Color BallButtonColor = Color.FromBytes(60, 130, 90);

    // Below the rival's card, whose photo takes taps.
    private static void BuildBallButtons(PanelInGameUI panel, Transform c, float side)
    {
        panel.m_btnBall = UITemplateParts.Button(c, "BtnBall", UITemplateParts.Term("InGameUI_Ball", "Ball"), BallButtonColor, 20,
            new Vector2(side * 240f, 200f), 120, 64);
        panel.m_btnClub = UITemplateParts.Button(c, "BtnClub", UITemplateParts.Term("InGameUI_Club", "Club"), BallButtonColor, 20,
            new Vector2(side * 240f, 120f), 120, 64);
    }
}
