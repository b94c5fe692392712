using GolfGame.Game.Modes.Shootout;

namespace GolfGame.Game.UI;

// The shoot-out challenge's screen.
public partial class TemplateManager
{
    /// <summary>The lobby's shoot-out challenge tab.</summary>
    public static PanelChallenge? panelChallenge => Entry<PanelChallenge>(ShootoutTemplates.PanelChallengePath);

    /// <summary>The challenge tab when one was made, without making one.</summary>
    public static PanelChallenge? FindCachedPanelChallenge() => Instance.FindCached(ShootoutTemplates.PanelChallengePath) as PanelChallenge;
}
