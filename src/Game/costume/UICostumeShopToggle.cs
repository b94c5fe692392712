using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Costume;

/// <summary>A tab button of the costume shop: it carries the kind of tab it opens and shows that tab's localized name.</summary>
public class UICostumeShopToggle : UIObjectToggle
{
    /// <summary>The gender icons.</summary>
    public List<UISprite?> m_GenderIcons = [];

    /// <summary>The new badge.</summary>
    public SceneObject? m_objNew;

    /// <summary>The notice sticker.</summary>
    public SceneObject? m_objNotiSticker;

    /// <summary>The hot sticker.</summary>
    public SceneObject? m_objHotSticker;

    /// <summary>The new sticker.</summary>
    public SceneObject? m_objNewSticker;

    /// <summary>The sale sticker.</summary>
    public SceneObject? m_objSaleSticker;

    /// <summary>The name in the selected look.</summary>
    public UILabel? m_btnOnName;

    /// <summary>The name in the unselected look.</summary>
    public UILabel? m_btnOffName;

    /// <summary>The kind of tab the toggle opens.</summary>
    public CommonDefine.CostumeShopTabType m_costumeShopTabType;

    private string m_tabName = string.Empty;

    /// <summary>The kind of tab the toggle opens.</summary>
    public CommonDefine.CostumeShopTabType CostumeShopTabType => m_costumeShopTabType;

    /// <summary>Takes the tab kind (a byte) and the tab's name term; fewer than two values change nothing.</summary>
    public override void SetData(object?[]? arg)
    {
        if (arg is not { Length: >= 2 })
            return;
        base.SetData(arg);
        m_costumeShopTabType = (CommonDefine.CostumeShopTabType)Convert.ToByte(arg[0], System.Globalization.CultureInfo.InvariantCulture);
        m_tabName = arg[1] as string ?? string.Empty;
        LocalizeUtility.ObserveLocalizeEvent(this, true, _OnLocalize);
        SafeUtility.SafeSetActive(m_objNew, false);
        SafeUtility.SafeSetActive(m_objNotiSticker, false);
    }

    private void _OnLocalize()
    {
        string name = LocalizeUtility.Localize(m_tabName);
        SafeUtility.SafeSetData(m_btnOnName, name);
        SafeUtility.SafeSetData(m_btnOffName, name);
    }
}
