/*
 * Builds the pass tab's list and slot templates and stores them in the panel. QuestPassSlot
 * extends the shared Slot card with two text rows, a fixed caption on the buy button and an
 * activated mark. The mark starts inactive, so a fresh slot shows the button until other code
 * switches m_objActivated on.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

// The pass tab's list and slot: a pass's card with its offer picture, the benefit texts, a button to its offer popup
// and the activated mark over that button while the pass is held.
public static partial class ShopTemplates
{
    private static readonly Color Activated = Color.FromBytes(46, 160, 67);

    private static void BuildQuestPassTemplates(PanelShop panel, Transform bases)
    {
        panel.m_baseListQuestPass = List<UIShopListQuestPass>(bases, "ListQuestPass");
        panel.m_baseSlotQuestPass = QuestPassSlot(bases);
    }

    private static SceneObject QuestPassSlot(Transform parent)
    {
        var slot = Slot<UIShopQuestPassSlot>(parent, "SlotQuestPass", SlotWidth, SlotHeight);
        var c = slot.Transform;
        slot.labelPassBenifit = UITemplateParts.Label(c, "Benefit", string.Empty, 16, Gold, 5, new Vector2(0f, -20f), SlotWidth - 16, 44);
        // Starts 4 below the benefit text: that box spans 2 to -42, this one -46 to -86.
        slot.labelPassAfter = UITemplateParts.Label(c, "After", string.Empty, 14, Text, 5, new Vector2(0f, -66f), SlotWidth - 16, 40);
        // The caption is set once here and kept in no field. A slot without a buy button simply
        // gets none.
        if (slot.m_btnBuy is { } buy)
            UITemplateParts.Label(buy.Transform, "Caption", UITemplateParts.Term("Shop_PassOpen", "See the pass"), 18, Color.White, 6, default, SlotWidth - 40, 28);
        var activated = UITemplateParts.Box(c, "Activated", SlotWidth - 24, 56, Activated, 5, new Vector2(0f, -SlotHeight / 2f + 44f));
        // The collider lets the mark itself receive the pointer where it covers the button; no
        // click action is attached here.
        activated.SceneObject.AddComponent<BoxColliderUI>();
        activated.SceneObject.AddComponent<CustomDragScrollView>();
        UITemplateParts.Label(activated.Transform, "Text", UITemplateParts.Term("Shop_PassActivated", "Activated"), 18, Color.White, 6, default, SlotWidth - 40, 28);
        slot.m_objActivated = activated.SceneObject;
        // Hidden last, together with its text, which is a child of the mark.
        activated.SceneObject.SetActive(false);
        return slot.SceneObject;
    }
}
