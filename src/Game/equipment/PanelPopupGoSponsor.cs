using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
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
        if (TemplateManager.panelPopupSponsor is { } sponsor)
        {
            sponsor.SetTapType(CommonDefine.SponsorTapType.System);
            UIPopupPanelManager.Instance.PlayPopup(sponsor, false, UIPopupLevel.Bottom);
            GolfNetworkManager.Instance.SendNotifyEnterSponsor(ESponsorEnterType.FromFirstPopUp);
        }
        OutNow();
    }
}
