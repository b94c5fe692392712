using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The match's screens for a scripted run: the matching once the opponent is revealed, whose turn it is and whether
// the handle takes a press, the result screen counting and with its buttons; and a picture in the middle of the own
// pull, which changes no screen.
public sealed partial class StartupWatch
{
    // Frames into a pull with a valid power before the picture: the needle swings by then.
    private const int PullFrames = 15;

    private int m_PullFrames;
    private bool m_PullShot;

    private static string MatchScreen(CommonDefine.Phase? phase)
    {
        switch (phase)
        {
            case CommonDefine.Phase.GolfReady:
                return GolfNetworkManager.Instance_noneCreate?.SetUpSteps.Contains("opponent shown") == true ? "-Matched" : string.Empty;
            // A draw's shoot-out turns and an arena hole's strokes are the match's turns too.
            case CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout or CommonDefine.Phase.Arena:
                var players = GolfPlayerManager.Instance_noneCreate;
                if (players is not { m_isMyTurn: true })
                    return "-Watch";
                return TemplateManager.panelInGameUI is { m_isTurnStart: true, m_bInputActivated: true } ? "-MyTurn" : "-MyTurnWait";
            case CommonDefine.Phase.GolfResult:
                return TemplateManager.panelGolfResult?.m_step switch
                {
                    PanelGolfResult.Step.Btns => "-Buttons",
                    PanelGolfResult.Step.Trophy => "-Trophies",
                    PanelGolfResult.Step.ShowPrize or PanelGolfResult.Step.GainPrize => "-Counting",
                    _ => string.Empty,
                };
            default:
                return string.Empty;
        }
    }

    // One picture while the player holds the handle past the club's minimum.
    private void WatchOwnPull()
    {
        if (m_PullShot || TemplateManager.panelInGameUI is not { IsUpdateInputUI: true, m_isValidPower: true } screen)
        {
            m_PullFrames = 0;
            return;
        }
        if (++m_PullFrames < PullFrames)
            return;
        m_PullShot = true;
        Console.WriteLine($"[Checkpoint] pull turn {GolfPlayerManager.Instance_noneCreate?.m_CurrTurn} power {screen.m_PullLength:F0}");
        PendingScreenshot = "turn-pull.png";
    }
}
