using System.Diagnostics.CodeAnalysis;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The currency popup: opened when a currency does not suffice, it lists the packs of that currency's popup tab,
/// bought like any shop slot. Without packs for the currency it closes at once.
/// </summary>
public class PanelPopupSoftPurchase : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The title.</summary>
    public UILabel? m_labelTitle;

    /// <summary>The pack slots placed in the template, in order.</summary>
    public List<UIShopCurrencySlot?> m_listSlot = [];

    /// <summary>The currency asked for; None while closed.</summary>
    public ECostType m_CostType;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
    }

    /// <summary>Stores the currency the popup is about.</summary>
    public void SetCostType(ECostType type) => m_CostType = type;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetSlotInfo();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        m_CostType = ECostType.None;
        base.OnOut();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Fills the popup for the stored currency.</summary>
    public void SetSlotInfo() => Fill(m_CostType);

    /// <summary>Fills the open popup for <paramref name="type"/>; the stored currency stays.</summary>
    public void ChangeSlotInfo(ECostType type) => Fill(type);

    /// <summary>The popup tab of a currency: the tab whose kind is the currency's cost type plus 7; none for other cost types.</summary>
    public static EShopTabType PopupTabOf(ECostType type) =>
        type is ECostType.Coin or ECostType.Cash or ECostType.Credit ? (EShopTabType)((int)type + 7) : EShopTabType.None;

    /// <summary>True when the tables sell packs of <paramref name="type"/> for the popup to show.</summary>
    public static bool HasPacks(ECostType type) => PacksOf(type, out _, out _);

    private static bool PacksOf(ECostType type, [NotNullWhen(true)] out CRefShopTab? tab, [NotNullWhen(true)] out List<CRefShopOffer>? offers)
    {
        var kind = PopupTabOf(type);
        var data = DataManager.Instance;
        tab = kind == EShopTabType.None ? null : data.FindShopTab(kind);
        offers = tab is null ? null : data.GetShopOffers(tab.tabID);
        return tab is not null && offers is { Count: > 0 };
    }

    private void Fill(ECostType type)
    {
        if (!PacksOf(type, out var tab, out var offers))
        {
            OutNow();
            return;
        }
        if (m_labelTitle.IsAlive())
            m_labelTitle.Text = LocalizeUtility.LocalizeFormat("ShopPopupCurrencies", LocalizeUtility.Localize(tab.tabName));
        int k = 0;
        foreach (var slot in m_listSlot)
        {
            if (!slot.IsAlive())
                continue;
            if (k < offers.Count)
            {
                slot.SetActive(true);
                slot.SetSlotInfo(offers[k], tab.tabID, false);
                k++;
            }
            else
            {
                slot.SetActive(false);
            }
        }
    }
}
