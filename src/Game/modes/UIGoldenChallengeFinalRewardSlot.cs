using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>
/// The ladder's last reward shown apart and larger: in the reward list, and pinned at the edge of the main popup's
/// ladder, where its button brings the ladder's end into view.
/// </summary>
public class UIGoldenChallengeFinalRewardSlot : UIGoldenChallengeRewardInfoListSlot
{
    /// <summary>Scrolls the main popup's ladder to its end.</summary>
    public SceneObject? btnFinalRewardSlot;

    /// <inheritdoc/>
    protected override int LargeCurrencySize => 220;

    /// <inheritdoc/>
    protected override int CurrencySize => 170;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnFinalRewardSlot, OnClickBtn);
    }

    /// <summary>Fills the slot from ladder entry <paramref name="info"/> at <paramref name="index"/>.</summary>
    public void SetInfo(CGoldenChallengeRewardInfo? info, int index) => Fill(info, index);

    /// <summary>Springs the main popup's ladder to its last rung.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (go == btnFinalRewardSlot)
            TemplateManager.panelPopupGoldenChallengeMain?.MoveToSlotIndex();
    }
}
