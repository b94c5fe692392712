using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The package popup's template: the chest content layout with a buy area below it, its buy button carrying the price and its icon.</summary>
public static class PanelPopupPackageInfoTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupPackageInfo";

    private static readonly Color Buy = Color.FromBytes(46, 160, 67);
    private static readonly Color SoldOut = Color.FromBytes(96, 100, 110);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = PanelPopupCommonPackInfoTemplate.Build<PanelPopupPackageInfo>(host, "PanelPopupPackageInfo");
        var area = UITemplateParts.Child(popup.Transform, "BuyBase", new Vector2(0f, -343f));
        popup.m_btnBuyBase = area;
        var on = UITemplateParts.Button(area.Transform, "BuyOn", string.Empty, Buy, 4, default, 260, 64);
        popup.m_btnBuyOn = on;
        // The button's own caption carries the price, with the currency icon before it.
        popup.m_labelPrice = on.GetComponentInChildren<UILabel>(includeInactive: true);
        if (popup.m_labelPrice is not null)
        {
            popup.m_labelPrice.Transform.LocalPosition = new Vector3(18f, 0f, 0f);
            popup.m_labelPrice.FontSize = 28;
        }
        var icon = UITemplateParts.Child(on.Transform, "PriceIcon", new Vector2(-80f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(40, 40);
        icon.Depth = 6;
        UICostIconAtlas.Attach(icon);
        popup.m_sprPriceIcon = icon;
        popup.m_btnBuyOff = UITemplateParts.Box(area.Transform, "BuyOff", 260, 64, SoldOut, 4).SceneObject;
        UITemplateParts.Label(popup.m_btnBuyOff.Transform, "Caption", UITemplateParts.Term("Shop_SoldOut", "Sold out"), 26, Color.White, 5, default, 240, 40);
        popup.m_btnBuyOff.SetActive(false);
        return popup.SceneObject;
    }
}
