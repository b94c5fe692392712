using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// The Ball tab's list and slot: a ball's card with its grade badge under the name and a row of three skill icons,
// each on its background; the buy button opens the ball's packages.
public static partial class ShopTemplates
{
    private static void BuildBallTemplates(PanelShop panel, Transform bases)
    {
        panel.m_baseListBall = List<UIShopListBall>(bases, "ListBall");
        panel.m_baseSlotBall = BallSlot(bases);
    }

    private static SceneObject BallSlot(Transform parent)
    {
        var slot = Slot<UIShopBallSlot>(parent, "SlotBall", SlotWidth, SlotHeight);
        var c = slot.Transform;
        slot.m_Grade = EquipTemplates.Grade(c, "Grade", 90, 20, 5, new Vector2(0f, 6f), 13);
        var icons = new UITexture?[3];
        var backs = new UISprite?[3];
        for (int i = 0; i < 3; i++)
        {
            var pos = new Vector2((i - 1) * 52f, -40f);
            var back = UITemplateParts.Child(c, "SkillBack" + (i + 1), pos).AddComponent<UISprite>();
            back.SetDimensions(46, 46);
            back.Depth = 4;
            UICostIconAtlas.Attach(back);
            backs[i] = back;
            var icon = UITemplateParts.Child(c, "SkillIcon" + (i + 1), pos).AddComponent<UITexture>();
            icon.SetDimensions(38, 38);
            icon.Depth = 5;
            icons[i] = icon;
        }
        (slot.m_texSkillIcon1, slot.m_texSkillIcon2, slot.m_texSkillIcon3) = (icons[0], icons[1], icons[2]);
        (slot.m_sprSkillBack1, slot.m_sprSkillBack2, slot.m_sprSkillBack3) = (backs[0], backs[1], backs[2]);
        // The price label is hidden on a slot without a price, so the button carries its own caption.
        if (slot.m_btnBuy is { } buy)
            UITemplateParts.Label(buy.Transform, "Caption", UITemplateParts.Term("Shop_BallPackages", "Packages"), 18, Color.White, 6, default, SlotWidth - 40, 28);
        return slot.SceneObject;
    }
}
