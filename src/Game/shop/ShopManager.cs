using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>
/// The shop's state holder and rule book: which tabs and offer rows apply to the signed-in player now, what a price
/// is and whether it can be paid, the one pending purchase and its exchange with the game server.
/// </summary>
/// <remarks>Main thread only. One per engine host.</remarks>
public partial class ShopManager : Singleton<ShopManager>
{
    /// <summary>The shop tab the coin shortcut opens.</summary>
    public int m_CoinTab;

    /// <summary>The shop tab the gold-bar shortcut opens.</summary>
    public int m_CashTab;

    /// <summary>The shop tab the credit shortcut opens.</summary>
    public int m_CreditTab;

    /// <summary>The number of game connections from which normal offers are shown.</summary>
    public byte m_SessionForOffer;

    /// <summary>The normal offers have been set up since login.</summary>
    public bool m_isInitNormalOffer;

    /// <summary>The product offered three times over after a match; 0 when none. Survives logout until taken.</summary>
    public int m_ThreeTimesOfferProductID;

    /// <summary>Reads the shortcut tabs and, by the parity of the signed-in player's id, the connection count from which normal offers show.</summary>
    public void LoadData() => LoadData(GolfAccountManager.Instance.m_PID);

    /// <summary>As <see cref="LoadData()"/> for the account of <paramref name="pid"/>, which the logging-in account passes itself.</summary>
    public void LoadData(long pid)
    {
        var data = DataManager.Instance;
        m_CoinTab = data.GetCommonConfig<int>("Currencyshortcut_Coin");
        m_CashTab = data.GetCommonConfig<int>("Currencyshortcut_Cash");
        m_CreditTab = data.GetCommonConfig<int>("Currencyshortcut_Credit");
        m_SessionForOffer = data.GetShopConfig<byte>(pid % 2 != 0 ? "SessionForOffer_odd" : "SessionForOffer_even");
    }

    /// <summary>
    /// The reset at logout. The pending purchase goes too: an answer the signed-out account never got must not leave a
    /// purchase pending for the next account.
    /// </summary>
    public void Clear()
    {
        _ClearOffers();
        m_isPurchasingIAPItem = false;
        InitPurchaseInfo();
        ClearIAP();
        ClearDailyDeal();
    }

}
