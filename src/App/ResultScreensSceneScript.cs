using GolfGame.Engine.Core;
using GolfGame.Game.Results;

namespace GolfGame.App;

/// <summary>Drives the matching scene as the match start does: the opponent arrives after the intro, then the entry fee flies.</summary>
public sealed class ResultScreensSceneScript : ScriptComponent
{
    private PanelMatching? m_matching;
    private bool m_isOpponentShown;
    private bool m_isFeeShown;

    /// <summary>The matching screen to drive.</summary>
    public void SetupMatching(PanelMatching screen) => m_matching = screen;

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_matching is not { } screen || screen.IsAnimationPlaying)
            return;
        if (!m_isOpponentShown)
        {
            m_isOpponentShown = true;
            // As the match start does once the server has found the opponent.
            screen.SetCancelAble(false, false);
            screen.SetMapInfo();
            screen.SetOpponentInfo(ResultScreensScene.Rival, "Robin", "US", "", 1320, true, true);
            return;
        }
        if (!m_isFeeShown && !screen.IsOpponentAniPlaying)
        {
            m_isFeeShown = true;
            screen.PlayAnimationEntryfee();
        }
    }
}
