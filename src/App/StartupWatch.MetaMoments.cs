using GolfGame.Engine.UI;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.UI;

namespace GolfGame.App;

// Moments of the meta-game a scripted run photographs: the coin rush popup resting on the player's own row
// ("coin-rush-own-row"), and a kingdom match's result counting its points ("kingdom-points-counting", taken while the
// count runs, and "kingdom-points-counted" once it has ended on the points won or lost), and the shop's ball popup
// with its ball turning on the stand ("ball-popup-turn-a" a second after it opened, "ball-popup-turn-b" a second later).
public sealed partial class StartupWatch
{
    private readonly Dictionary<string, int> m_MetaMomentFrames = [];

    private void WatchMetaMoments()
    {
        Moment(m_MetaMomentFrames, "coin-rush-own-row", OwnCoinRushRowShown(), 20);
        var result = TemplateManager.Instance_noneCreate is not null ? TemplateManager.panelGolfResult : null;
        var own = result is { IsActive: true } && GolfPlayerManager.Instance_noneCreate?.IsKingdomMatch() == true && result.playerData.Length > 0
            ? result.playerData[0] : null;
        // The count shows the points climbing with no change written beside them; its end writes the change.
        bool shown = own?.labelKingdom_KingdomResultPoint is { Text.Length: > 0 } points && points.SceneObject.ActiveInHierarchy;
        string change = own?.labelKingdom_KingdomIncreasePoint?.Text ?? string.Empty;
        Moment(m_MetaMomentFrames, "kingdom-points-counting", shown && change.Length == 0, 8);
        Moment(m_MetaMomentFrames, "kingdom-points-counted", shown && change.Length > 0 && m_MomentsTaken.Contains("kingdom-points-counting"), 20);
        bool ballPopup = TemplateManager.Instance_noneCreate is not null && TemplateManager.panelPopupShopBallInfo is { IsActive: true };
        Moment(m_MetaMomentFrames, "ball-popup-turn-a", ballPopup, 60);
        Moment(m_MetaMomentFrames, "ball-popup-turn-b", ballPopup && m_MomentsTaken.Contains("ball-popup-turn-a"), 60);
    }

    // The popup is open on its ranks, and the row marked as the player's lies inside the list's clip.
    private static bool OwnCoinRushRowShown()
    {
        if (TemplateManager.Instance_noneCreate is null || TemplateManager.panelPopupCoinRush is not { IsActive: true } popup
            || popup.scriptCoinRush?.wrapContent is not { } list)
            return false;
        foreach (var row in list.SceneObject.GetComponentsInChildren<UIObjectRushRankItem>())
        {
            if (!row.SceneObject.ActiveInHierarchy || row.objMyBack is not { ActiveInHierarchy: true } mine
                || mine.GetComponent<UIWidget>() is not { Panel: { } panel } widget)
                continue;
            var at = panel.Transform.InverseTransformPoint(widget.Transform.Position);
            var clip = panel.FinalClipRegion;
            return MathF.Abs(at.X - clip.X) <= clip.Z / 2f && MathF.Abs(at.Y - clip.Y) + widget.Height / 2f <= clip.W / 2f;
        }
        return false;
    }
}
