using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The balances. The client never computes one: each is replaced by the value of the latest notice.
public sealed partial class GolfAccountManager
{
    public long m_Coin;
    public long m_Goldbar;
    public long m_Credit;
    private long m_Flag;
    public long m_SponsorExp;
    public long m_SponsorPoint;

    public long Coin => m_Coin;

    /// <summary>Goldbars; the server calls this currency Cash.</summary>
    public long Goldbar => m_Goldbar;

    public long Credit => m_Credit;

    public long Flag => m_Flag;

    public long SponsorPoint => m_SponsorPoint;

    public long SponsorExp => m_SponsorExp;

    public void SetCoin(long value) => m_Coin = value;

    public void SetGoldbar(long value) => m_Goldbar = value;

    public void SetCredit(long value) => m_Credit = value;

    public void SetFlag(long value) => m_Flag = value;

    public void SetSponsorExp(long value) => m_SponsorExp = value;

    public void SetSponsorPoint(long value) => m_SponsorPoint = value;

    /// <summary>From the money notice; a later one than the first since login also redraws the lobby's currency bar.</summary>
    public void SetMoneyInfo(long coin, long cash, long credit)
    {
        m_Coin = coin;
        m_Goldbar = cash;
        m_Credit = credit;
        if (m_isMoneyInfo)
            UIPopupPanelManager.Instance.RefreshCost();
        else
            m_isMoneyInfo = true;
    }

    public void SetFlagInfo(long flag) => m_Flag = flag;

    public bool IsCoinCheck(long price) => m_Coin >= price;

    public bool IsGoldbarCheck(long price) => m_Goldbar >= price;

    public bool IsCreditCheck(long price) => m_Credit >= price;

    public bool IsFlagCheck(long price) => m_Flag >= price;

    /// <summary>Whether the currency covers the price; a real-money price (IAP) is the store's to handle and passes.</summary>
    public bool CostCheck(ECostType type, int price) => type == ECostType.IAP || CostCheck((int)type, price);

    /// <summary>Whether the currency of a reference row's cost code covers the price; a real-money code does not pass here.</summary>
    public bool CostCheck(int type, int price) => (ECostType)type switch
    {
        ECostType.Coin => IsCoinCheck(price),
        ECostType.Cash => IsGoldbarCheck(price),
        ECostType.Credit => IsCreditCheck(price),
        ECostType.Flag => IsFlagCheck(price),
        _ => false,
    };
}
