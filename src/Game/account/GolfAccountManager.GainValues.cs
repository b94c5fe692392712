using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Account;

// The balances, trophies and victory-chest slots from before a match, kept so the lobby can count up to the new
// values and play the chest arrival when the player comes back.
public sealed partial class GolfAccountManager
{
    private long m_PrevCoin;
    private long m_PrevCash;
    private long m_PrevCredit;
    private int m_PrevTrophy;
    private List<int>? m_PrevVictoryChestSlot;
    private bool m_isCurrencyDirection;
    private bool m_isPrevTrophy;
    private bool m_isPrevChestInfo;

    public bool IsCurrecyDirection
    {
        get => m_isCurrencyDirection;
        set => m_isCurrencyDirection = value;
    }

    public long PrevCoin => m_PrevCoin;

    public long PrevCash => m_PrevCash;

    public long PrevCredit => m_PrevCredit;

    public int PrevTrophy => m_PrevTrophy;

    /// <summary>The victory-chest slots from before the last match are kept, so the lobby plays the new chests' arrival.</summary>
    public bool IsPrevChestInfo => m_isPrevChestInfo;

    /// <summary>
    /// A match or arena phase is entered: records what is not already pending, so a series of matches without a
    /// lobby visit keeps the values from before the first.
    /// </summary>
    public void SetPrevItemInfo()
    {
        if (!m_isPrevChestInfo)
        {
            m_isPrevChestInfo = true;
            m_PrevVictoryChestSlot = DetailServices.GetVictoryChestSlot();
        }
        if (!m_isCurrencyDirection)
        {
            m_isCurrencyDirection = true;
            SetPrevCurrency();
        }
        if (!m_isPrevTrophy)
        {
            m_isPrevTrophy = true;
            SetPrevTrophy();
        }
        DetailServices.SetPrevIngameFavoriteInfo();
    }

    /// <summary>Copies the balances as shown now, so the next count-up starts from them.</summary>
    public void SetPrevCurrency()
    {
        m_PrevCoin = m_Coin;
        m_PrevCash = m_Goldbar;
        m_PrevCredit = m_Credit;
    }

    public void SetPrevTrophy() => m_PrevTrophy = m_Trophy;

    /// <summary>A coin count-up is due: pending, on the Home tab, and the coins rose from above 0. Any other answer clears the pending flag.</summary>
    public bool ValidVictoryCurrency() =>
        ValidGain(ref m_isCurrencyDirection, DetailServices.MainStateType == CommonDefine.MainStateTypes.Home && 0 < m_PrevCoin && m_PrevCoin < m_Coin);

    /// <summary>A credit count-up is due, on any tab (a received gift).</summary>
    public bool ValidCreditDirction() => ValidGain(ref m_isCurrencyDirection, 0 < m_PrevCredit && m_PrevCredit < m_Credit);

    public bool ValidVictoryTrophy() =>
        ValidGain(ref m_isPrevTrophy, DetailServices.MainStateType == CommonDefine.MainStateTypes.Home && 0 < m_PrevTrophy && m_PrevTrophy < m_Trophy);

    public bool ValidVictoryChest() => m_isPrevChestInfo;

    public void PlayVictoryCoinDirection()
    {
        if (!ValidVictoryCurrency())
            return;
        m_isCurrencyDirection = false;
        DetailServices.PlayEffectCurrency(ECostType.Coin);
    }

    public void PlayVictoryTrophyDirection()
    {
        if (!ValidVictoryTrophy())
            return;
        m_isPrevTrophy = false;
        DetailServices.PlayEffectTrophy();
    }

    public void PlayVictoryChestDirection()
    {
        if (m_isPrevChestInfo)
            DetailServices.PlayAnimationVictoryChest(m_PrevVictoryChestSlot);
        InitChestPrevInfo();
    }

    public void InitPrevCurrencyInfo() => m_isCurrencyDirection = false;

    public void InitPrevTrophyInfo() => m_isPrevTrophy = false;

    public void InitChestPrevInfo()
    {
        m_isPrevChestInfo = false;
        m_PrevVictoryChestSlot = null;
    }

    private static bool ValidGain(ref bool pending, bool gained)
    {
        if (pending && gained)
            return true;
        pending = false;
        return false;
    }

    private void ResetGainValuesOnLogout()
    {
        m_PrevCoin = 0;
        m_PrevCash = 0;
        m_PrevCredit = 0;
        m_PrevTrophy = 0;
        m_isCurrencyDirection = false;
        m_isPrevTrophy = false;
        InitChestPrevInfo();
    }
}
