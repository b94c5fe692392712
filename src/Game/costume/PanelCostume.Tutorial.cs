using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

// The costume shop view the locker room hosts, the costume tutorial's hints, and the back key.
public partial class PanelCostume
{
    /// <summary>The locker room's costume-shop part; the costume hints watch whether it is showing.</summary>
    public SceneObject? uIShopCostume;

    /// <summary>The costume shop view, or none.</summary>
    public UIShopCostume? ShopCostume => uIShopCostume?.GetComponent<UIShopCostume>();

    /// <summary>The costume shop view, or none.</summary>
    public UIShopCostume? UIShopCostume => ShopCostume;

    /// <summary>Shows the costume shop view unless the menus are hidden.</summary>
    public void ActivateShopCostume()
    {
        if (!m_isHideUI)
            ShopCostume?.ActivateUI();
    }

    /// <summary>The costume tutorial's hint due at this opening, if any; during one both show/hide buttons stay hidden.</summary>
    public void SetTutorial()
    {
        var account = GolfAccountManager.Instance;
        bool on = CommonDefine.IsCostumeTutorialOnOff;
        bool hint = false;
        if (on && account.ValidCompleteMainTutorial(EFTUEStep.ShopCostumeBox, true) == 0)
        {
            TemplateManager.panelMainLeft?.SetMoveCostumeTutorial();
            hint = true;
        }
        else if (on && (account.ValidCompleteMainTutorial(EFTUEStep.MoveCostume, true) == 0 || account.ValidCompleteMainTutorial(EFTUEStep.EquipCostume, true) == 0)
            && account.ValidCostumeTutorial((int)Galloran.Shared.ECostumePart.Cap, CostumeManager.Instance.m_CurrGenderType))
        {
            TemplateManager.panelMainLeft?.ActivateCostumeEquipTutorialStepTwo();
            hint = true;
        }
        isTutorial = hint;
        SetUIAnimationButton(false, isTutorial);
    }

    /// <summary>The information popup first, then the costume shop's own popups, then back to the lobby's home.</summary>
    public override void OnBackButton()
    {
        if (m_popupCostumeInfo is { } popup && popup.SceneObject.ActiveSelf)
        {
            popup.SceneObject.SetActive(false);
            return;
        }
        if (ShopCostume is { } shop && shop.SceneObject.ActiveInHierarchy && shop.OnBackButton())
            return;
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
    }
}
