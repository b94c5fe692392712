using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The random box being bought and opened: the purchase goes through the shop's exchange, the draw comes as a notice.
public partial class ChestManager
{
    /// <summary>The shop tab of the box purchase.</summary>
    public int m_ShowTabID;

    /// <summary>The currency of the box purchase.</summary>
    public ECostType m_CostType;

    /// <summary>The price of the box purchase; kept after the opening ends, for a later buy-again.</summary>
    public int m_Price;

    /// <summary>The box's row; null when no box opening is in progress.</summary>
    public CRefRandomBox2? m_CurrRandomboxRef;

    /// <summary>The box is the main tutorial's costume box.</summary>
    public bool m_isTutorialRandomBox;

    /// <summary>The rewards of the last box answer.</summary>
    public List<CRandomBoxRewardInfo>? m_listRandomBoxReward;

    /// <summary>The box's row, or null.</summary>
    public CRefRandomBox2? CurrRandomBoxRef => m_CurrRandomboxRef;

    /// <summary>The rewards of the last box answer, or null.</summary>
    public List<CRandomBoxRewardInfo>? ListRandomBoxReward => m_listRandomBoxReward;

    /// <summary>
    /// Buys and opens a random box: false for a box without a row. The tutorial's box first completes its step; the
    /// purchase check follows the confirmation.
    /// </summary>
    public bool SendRandomBoxOpen(int tabID, int randomBoxID, ECostType costType, int price, bool isTutorial)
    {
        m_ShowTabID = tabID;
        m_CostType = costType;
        m_Price = price;
        m_CurrRandomboxRef = CReferenceManager.Instance.FindRefRandomBox2(randomBoxID);
        m_isTutorialRandomBox = isTutorial;
        if (m_CurrRandomboxRef is null)
        {
            EndOpenRandomBox();
            return false;
        }
        if (isTutorial)
            GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.ShopCostumeBox, true);
        else
            _SendRandomBoxPurchase();
        return true;
    }

    /// <summary>The tutorial's box step was confirmed: the purchase check of the kept box.</summary>
    public void SendTutorialRandomBoxOpen()
    {
        if (m_CurrRandomboxRef is not null)
            _SendRandomBoxPurchase();
    }

    /// <summary>Buys the kept box again with the kept tab, currency and price; false without a kept box.</summary>
    public bool SendRandomBoxBuyAgain()
    {
        if (m_CurrRandomboxRef is null)
            return false;
        _SendRandomBoxPurchase();
        return true;
    }

    /// <summary>
    /// The box draw: kept and played in the random-box opening, or handed to it when it is open already (a
    /// buy-again); an answer without rewards ends the box opening.
    /// </summary>
    public void OpenRandomBoxAck(GS2CProtocolData.CNotifyRandomBoxRewardInfos? info)
    {
        if (info?.RandomBoxRewardInfos is not { Count: > 0 } rewards)
        {
            CloseOpenRandomBox();
            return;
        }
        m_listRandomBoxReward = rewards;
        var opening = TemplateManager.panelPopupOpenRandomBox;
        if (opening is { IsActive: true })
            opening.SetPacketRecv();
        else
            UIPopupPanelManager.Instance.PlayPopup(opening, false, UIPopupLevel.Bottom);
    }

    /// <summary>Ends the box opening: through the random-box opening's closing when it is open, else directly.</summary>
    public void CloseOpenRandomBox()
    {
        var opening = TemplateManager.Instance_noneCreate is null ? null : TemplateManager.panelPopupOpenRandomBox;
        if (opening is { IsActive: true })
            opening.OutNow();
        else
            EndOpenRandomBox();
    }

    /// <summary>Forgets the box opening; the price keeps its value.</summary>
    public void EndOpenRandomBox()
    {
        m_ShowTabID = 0;
        m_CostType = ECostType.None;
        m_CurrRandomboxRef = null;
        m_isTutorialRandomBox = false;
        m_listRandomBoxReward?.Clear();
        m_listRandomBoxReward = null;
    }

    /// <summary>The coins of the box draw, substitutes included.</summary>
    public long GetRandomBoxCoin() => _RandomBoxSum(EItemType.Coin);

    /// <summary>The credits of the box draw, substitutes included.</summary>
    public long GetRandomBoxCredit() => _RandomBoxSum(EItemType.Credit);

    /// <summary>The gold bars of the box draw, substitutes included.</summary>
    public long GetRandomBoxGoldbar() => _RandomBoxSum(EItemType.Cash);

    private void _SendRandomBoxPurchase() =>
        ShopManager.Instance.SendCheckPurchaseProductReq(m_ShowTabID, m_CurrRandomboxRef!.ID, m_CostType, m_Price);

    private long _RandomBoxSum(EItemType type)
    {
        long sum = 0;
        if (m_listRandomBoxReward is null)
            return sum;
        foreach (var reward in m_listRandomBoxReward)
        {
            if (reward?.RewardInfo is { } main && main.ItemType == type)
                sum += main.ItemValue;
            if (reward?.SubstituteRewardInfo is { } substitute && substitute.ItemType == type)
                sum += substitute.ItemValue;
        }
        return sum;
    }
}
