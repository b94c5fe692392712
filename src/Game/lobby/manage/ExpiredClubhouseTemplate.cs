/*
 * Builds the expired-clubhouse popup in one pass: a root carrying PanelPopupExpiredClubhouse, then
 * its parts, the ones the panel works with stored in its fields. ManageTemplates.Register puts
 * Build under Path. Several labels start with empty text, and no click handler or picture is set
 * here.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>The expired-clubhouse popup's template.</summary>
public static class ExpiredClubhouseTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupExpiredClubhouse";

    /// <summary>Builds the popup.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupExpiredClubhouse>(host, "PanelPopupExpiredClubhouse");
        var t = panel.Transform;
        UITemplateParts.DimmedFrame(t, 520, 560, Color.FromBytes(30, 44, 72));
        UITemplateParts.Label(t, "Title", "Your rental ended", 30, Color.White, 2, new Vector2(0f, 235f), 420, 44);
        panel.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(160, 60, 60), 3, new Vector2(225f, 245f), 56, 56);
        panel.m_texClubhouse = UITemplateParts.Box(t, "Icon", 220, 150, Color.White, 2, new Vector2(0f, 100f));
        panel.m_labelClubhouse = UITemplateParts.Label(t, "Name", "", 28, Color.White, 2, new Vector2(0f, -5f), 440, 40);
        panel.m_labelEffectDesc = UITemplateParts.Label(t, "Effect", "", 20, Color.White, 2, new Vector2(0f, -50f), 440, 50);
        panel.m_labelRentAgain = UITemplateParts.Label(t, "RentAgain", "", 22, Color.FromBytes(250, 210, 60), 2, new Vector2(0f, -100f), 440, 34);
        panel.m_btnBuy = UITemplateParts.Button(t, "Buy", "", Color.FromBytes(46, 160, 67), 3, new Vector2(0f, -190f), 220, 70);
        // The price label is the Buy button's own caption, so the button has to exist first;
        // inactive children are searched too, so a hidden caption is still found.
        panel.m_labelPrice = panel.m_btnBuy.GetComponentInChildren<UILabel>(includeInactive: true);
        // The icon is a child of the button and so moves and hides with it. At x -80 and 30 wide
        // it covers -95 to -65, inside the button's left edge at -110.
        var icon = UITemplateParts.Child(panel.m_btnBuy.Transform, "CostIcon", new Vector2(-80f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(30, 30);
        icon.Depth = 5;
        UICostIconAtlas.Attach(icon);
        panel.m_sprCostType = icon;
        panel.m_btnLeft = UITemplateParts.Button(t, "Left", "<", Color.FromBytes(90, 90, 110), 3, new Vector2(-220f, 100f), 56, 80);
        panel.m_btnRight = UITemplateParts.Button(t, "Right", ">", Color.FromBytes(90, 90, 110), 3, new Vector2(220f, 100f), 56, 80);
        return panel.SceneObject;
    }
}
