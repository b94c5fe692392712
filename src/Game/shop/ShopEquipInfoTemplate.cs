/*
 * Assembles the shop's club popup in code and hands back its scene object. Build takes the frame
 * from the shared club popup template, then adds the shop's widgets under its transform and stores
 * each in a field of the popup component, which is how the popup reaches them later. Two private
 * helpers make the price icons and the cost buttons, so both columns, buying at x −130 and
 * upgrading at x 130, are put together the same way.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The shop's club popup: the club popup's frame and widgets, with the level tip under the level widget and, along
/// the bottom, the deal's price over its buy buttons and the upgrade price over the upgrade and acquire buttons.
/// </summary>
public static class ShopEquipInfoTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupShopEquipInfo";

    /// <summary>
    /// Go marks buying and acquiring, Accent the level tip and upgrading, Grey the Off twin of each
    /// cost button.
    /// </summary>
    private static readonly Color Text = Color.FromBytes(220, 226, 235);
    private static readonly Color Accent = Color.FromBytes(236, 170, 40);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Grey = Color.FromBytes(96, 100, 112);

    /// <summary>Builds the popup, left inactive.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var popup = EquipTemplates.ClubInfoPopup<PanelPopupShopEquipInfo>(host, "PanelPopupShopEquipInfo");
        var t = popup.Transform;
        popup.m_labelLevelTip = UITemplateParts.Label(t, "LevelTip", string.Empty, 14, Accent, 3, new Vector2(0f, 55f), 480, 18);
        // The price label and icon are placed relative to this node, so moving it moves both: the
        // icon lands at x −170 and the label at −120.
        var buy = UITemplateParts.Child(t, "Buy", new Vector2(-130f, -312f));
        popup.m_labelPrice = UITemplateParts.Label(buy.Transform, "Price", string.Empty, 14, Text, 3, new Vector2(10f, 0f), 120, 20);
        popup.m_sprPrice = Icon(buy.Transform, "PriceIcon", new Vector2(-40f, 0f));
        // The On and Off buttons share one position, so only one of them should be active at a
        // time.
        popup.m_btnBuyOn = CostButton(t, "BuyOn", Go, new Vector2(-130f, -350f));
        popup.m_btnBuyOff = CostButton(t, "BuyOff", Grey, new Vector2(-130f, -350f));
        var upgrade = UITemplateParts.Child(t, "Upgrade", new Vector2(130f, -312f));
        popup.m_labelUpgradePrice = UITemplateParts.Label(upgrade.Transform, "Price", string.Empty, 14, Text, 3, new Vector2(10f, 0f), 120, 20);
        popup.m_sprUpgradePrice = Icon(upgrade.Transform, "PriceIcon", new Vector2(-40f, 0f));
        popup.m_btnUpgradeOn = CostButton(t, "UpgradeOn", Accent, new Vector2(130f, -350f));
        popup.m_btnUpgradeOff = CostButton(t, "UpgradeOff", Grey, new Vector2(130f, -350f));
        // Third button on the upgrade spot; it must not be shown together with UpgradeOn or
        // UpgradeOff.
        popup.m_btnAcquire = UITemplateParts.Button(t, "Acquire", UITemplateParts.Term("ShopEquipInfo_Acquire", "Acquire"), Go, 6, new Vector2(130f, -350f), 120, 40);
        // Hidden here because it does not come from CostButton, which hides its own.
        popup.m_btnAcquire.SetActive(false);
        return popup.SceneObject;
    }

    private static UISprite Icon(Transform parent, string name, Vector2 pos)
    {
        var icon = UITemplateParts.Child(parent, name, pos).AddComponent<UISprite>();
        icon.SetDimensions(20, 20);
        icon.Depth = 4;
        UICostIconAtlas.Attach(icon);
        return icon;
    }

    private static UICostButton CostButton(Transform parent, string name, Color color, Vector2 pos)
    {
        // The holder carries the position and stays active; only the button inside is switched, so
        // showing it means activating the button's own scene object.
        var holder = UITemplateParts.Child(parent, name + "Holder", pos);
        var button = EquipTemplates.CostButton(holder.Transform, name, color, 4);
        button.SceneObject.AddComponent<BoxColliderUI>();
        button.SceneObject.SetActive(false);
        return button;
    }
}
