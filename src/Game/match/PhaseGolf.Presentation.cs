using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

// Presentation steps every play phase built on this turn loop shares: the opening's cards, the time-over and the
// hole finish.
public partial class PhaseGolf
{
    /// <summary>Fills the match screen's cards for the opening fly-over.</summary>
    protected virtual void SetIntroProfiles(PanelInGameUI? screen, GolfPlayer? first, GolfPlayer? second) => screen?.SetProfile(first, second);

    /// <summary>The time-over presentation of round <paramref name="round"/>; a ball already thrown goes back to where the stroke started.</summary>
    protected IEnumerable<object?> TimeOverAndBallBack(int round)
    {
        var screen = panelInGameUI;
        var hasBall = m_CurrBall.IsAlive();
        var hasGolfer = m_CurrPlayer.IsAlive();
        foreach (var step in WaitGameSeconds(screen?.AnimationPlayTimeOver(round) ?? 0f))
            yield return step;
        screen?.SetVisibleTimeOver(false);
        if (GolfBallController.Instance.m_isBallThrow)
        {
            if (hasGolfer)
                m_CurrPlayer!.ResetBallState();
            if (hasBall)
                m_CurrBall!.ResetBallState();
        }
    }

    /// <summary>The hole-finish presentation to its end, then the rival-turn shield closes.</summary>
    protected IEnumerable<object?> ShowFinish()
    {
        if (panelInGameUI?.ShowFinish() is { } finish)
        {
            while (finish.MoveNext())
                yield return finish.Current;
        }

        UIPopupPanelManager.Instance.RivalTouchDefence(false);
    }
}
