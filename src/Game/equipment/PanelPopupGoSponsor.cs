using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The one-time invitation to the sponsor contract; its button opens the sponsor popup on the level tab.</summary>
public class PanelPopupGoSponsor : UIPopupPanel
{
    /// <summary>Opens the sponsor popup.</summary>
    public SceneObject? btnGo;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnGo, _ => OnGo());
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    private void OnGo()
    {
        SponsorEntry.OpenPopup(CommonDefine.SponsorTapType.System, ESponsorEnterType.FromFirstPopUp);
        OutNow();
    }
}
