using GolfGame.Engine.Core;
using GolfGame.Game.Modes;
using GolfGame.Game.Quests;

namespace GolfGame.Game.Shop;

/// <summary>
/// The pass tab: at most two slots, the premium quest pass and the premium kingdom pass, each while it can be bought.
/// Slots are reused by pass type; a pass whose offer row is missing hides its slot.
/// </summary>
public class UIShopListQuestPass : UIShopListBase
{
    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? template)
    {
        if (template is null)
            return;
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i]!.SetActive(false);
        }
        var quests = QuestManager.Instance;
        if (quests.ValidBuyPremiumPass(false) && !Show(template, UIShopQuestPassSlot.PassType.QuestPass, quests.QuestPassOfferID))
            return;
        var kingdom = KingdomManager.Instance;
        if (kingdom.IsValidBuyPremiumPass())
            Show(template, UIShopQuestPassSlot.PassType.KingdomPass, kingdom.KingdomPassID);
        Sort();
    }

    // False when no slot could be made, which ends the fill.
    private bool Show(SceneObject template, UIShopQuestPassSlot.PassType type, int offerID)
    {
        var slot = m_listSlots.OfType<UIShopQuestPassSlot>().LastOrDefault(s => s.CurrentPassType == type);
        if (slot is null)
        {
            slot = CreateSlot(template);
            if (slot is null)
                return false;
            m_listSlots.Add(slot);
        }
        slot.SetActive(true);
        // Left shown without its row, the slot would show the template's defaults or its last fill and still open
        // the pass's popup.
        if (!slot.SetSlotInfo(type, offerID, m_ShopTabID))
            slot.SetActive(false);
        return true;
    }

    /// <summary>A new pass slot: the template cloned under the grid at the origin, inactive; null when the clone has no pass slot.</summary>
    public UIShopQuestPassSlot? CreateSlot(SceneObject template) => CreateSlot<UIShopQuestPassSlot>(template);
}
