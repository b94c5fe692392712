namespace GolfGame.Game.Results;

// What the matching phase asks of the matching screen until the screen itself lands: no animation plays.
public partial class PanelMatching
{
    /// <summary>The action run when the server confirms the player's cancel.</summary>
    public Action? m_CallbackCancel;

    /// <summary>True while the screen's own animation plays; the stand-in has none.</summary>
    public bool IsAnimationPlaying { get; set; }

    /// <summary>Plays the intro or outro clip.</summary>
    public void PlayAnimation(bool isIntro) => Record($"PlayAnimation({isIntro})");
}
