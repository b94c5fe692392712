using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The random-box tab's entry to the costume shop: its texts from the costume shop's configuration, and a tap that opens the locker room's shop.</summary>
public class UIShopCostumeSlot : UIShopSlotBase
{
    /// <summary>The go-to button.</summary>
    public SceneObject? btnGoToCostume;

    /// <summary>The entry's name.</summary>
    public UILabel? labelName;

    /// <summary>The entry's description.</summary>
    public UILabel? labelDesc;

    /// <summary>The go-to button's text.</summary>
    public UILabel? labelBtnDesc;

    /// <summary>The entry's background picture.</summary>
    public UITexture? textureBack;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(btnGoToCostume, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
    }

    /// <summary>The texts named by the costume shop's configuration, set once per fill.</summary>
    public void SetSlotInfo()
    {
        var data = DataManager.Instance;
        SafeUtility.SafeSetData(labelName, LocalizeUtility.Localize(data.GetCostumeShopConfig<string>("CostumeShopButton_name")));
        SafeUtility.SafeSetData(labelDesc, LocalizeUtility.Localize(data.GetCostumeShopConfig<string>("CostumeShopButton_desc")));
        SafeUtility.SafeSetData(labelBtnDesc, LocalizeUtility.Localize(data.GetCostumeShopConfig<string>("CostumeShopButton_buttonDesc")));
    }

    /// <summary>The go-to button or the entry itself open the locker room on its costume shop.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (go != btnGoToCostume && go != _sceneObject)
            return;
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Costume);
        TemplateManager.panelCostume?.ActivateShopCostume();
    }
}
