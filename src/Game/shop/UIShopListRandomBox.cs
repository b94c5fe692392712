using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The RandomBox tab: one slot per box on sale, in table order, shown when the box belongs to the shop. The costume
/// tutorial's box is listed only while the tutorial waits for its shop step, and then shown wherever it belongs.
/// </summary>
public class UIShopListRandomBox : UIShopListBase
{
    /// <summary>The tab's display values of a box's shop placement: the shop, or the shop and the costume shop.</summary>
    private const int SHOP_DISPLAY_SHOP = 1, SHOP_DISPLAY_BOTH = 3;

    /// <summary>The costume-shop entry's template.</summary>
    public UIShopCostumeSlot? m_shopCostume;

    /// <summary>The costume-shop entry once made.</summary>
    public UIShopCostumeSlot? m_shopCostumeSlot;

    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? template)
    {
        if (template is null)
            return;
        bool tutorialPending = CommonDefine.IsCostumeTutorialOnOff
            && GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.ShopCostumeBox, true) == 0;
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i]!.SetActive(false);
        }
        var boxes = ShopManager.Instance.GetSellRandomBox();
        if (boxes.Count == 0)
            return;
        var slots = m_listSlots.OfType<UIShopRandomBoxSlot>().ToList();
        int j = 0;
        foreach (var box in boxes)
        {
            if (box is null || (!tutorialPending && box.ID == CommonDefine.TutorialRandomBox))
                continue;
            UIShopRandomBoxSlot? slot;
            if (j < slots.Count)
                slot = slots[j];
            else
            {
                slot = CreateSlot(template);
                if (slot is null)
                    continue;
                slots.Add(slot);
                m_listSlots.Add(slot);
            }
            bool isTutorial = box.ID == CommonDefine.TutorialRandomBox;
            slot.SetSlotInfo(box, m_ShopTabID, isTutorial);
            if (isTutorial || box.shopDisplay is SHOP_DISPLAY_SHOP or SHOP_DISPLAY_BOTH)
                slot.SetActive(true);
            j++;
        }
        if (DataManager.Instance.GetCostumeShopConfig<int>("CostumeShopButton_OnOff") == 1)
        {
            if (m_listSlots.OfType<UIShopCostumeSlot>().FirstOrDefault(static s => s.IsAlive()) is { } entry)
            {
                entry.SetActive(true);
                entry.SetSlotInfo();
            }
            else if (CreateCostumeShopSlot() is { } created)
            {
                m_listSlots.Add(created);
            }
        }
        Sort();
    }

    /// <summary>The costume-shop entry, made once from its template and placed first; null without template or grid.</summary>
    public UIShopCostumeSlot? CreateCostumeShopSlot()
    {
        if (!m_shopCostume.IsAlive() || !m_Grid.IsAlive())
            return m_shopCostumeSlot;
        var copy = m_shopCostume.SceneObject.Clone(m_Grid.Transform);
        copy.Name = UIUtility.GetSortName(0);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
        m_shopCostumeSlot = copy.GetComponent<UIShopCostumeSlot>();
        m_shopCostumeSlot?.SetSlotInfo();
        return m_shopCostumeSlot;
    }

    /// <summary>A new box slot cloned from <paramref name="template"/> under the grid, inactive; null when the clone has no slot.</summary>
    public UIShopRandomBoxSlot? CreateSlot(SceneObject template) => CreateSlot<UIShopRandomBoxSlot>(template);

    /// <summary>The tutorial's box has been opened: its slot turns sold out.</summary>
    public void CloseTutorial()
    {
        foreach (var slot in m_listSlots)
        {
            if (slot is UIShopRandomBoxSlot { IsTutorialBox: true } box)
            {
                box.SetVisibleSoldOut(true);
                return;
            }
        }
    }
}
