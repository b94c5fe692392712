using GolfGame.Game.InGame;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// A shot pulled through the match screen's automated-player operations, one step a frame: the handle pressed on the
/// first step, pulled a tenth of the power length further on each step to the sixth, released with the needle at the
/// centre on the seventh.
/// </summary>
internal static class ScreenPull
{
    /// <summary>Plays step <paramref name="step"/> (from 1) of the pull; true on the step that releases the shot.</summary>
    public static bool Step(PanelInGameUI screen, int step)
    {
        if (step == 1)
        {
            screen.SetAIStart(true);
            screen.StartAIPressClub();
            return false;
        }

        if (step <= 6)
        {
            var set = screen.m_activatedUIData!;
            screen.UpdateAI(set.cancelLength + 0.1f * step * set.powerLength, 2f);
            return false;
        }

        screen.SetIndicatorAngle(0f);
        screen.ShotAI(false);
        return true;
    }
}
