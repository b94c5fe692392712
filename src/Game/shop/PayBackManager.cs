using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Shop;

/// <summary>
/// The pay-back pack as the server last told it: its coins and level before and after the last change, and the two
/// triggers that make the lobby queue offer the pack popup.
/// </summary>
/// <remarks>Main thread only. Lives as long as its host; the first record after login only sets the baseline.</remarks>
public class PayBackManager : Singleton<PayBackManager>
{
    /// <summary>The pack, as last received; null before the first record.</summary>
    public CPayBackPackInfo? m_payBackPackInfo;

    /// <summary>The pack, as last received.</summary>
    public CPayBackPackInfo? PayBackPackInfo => m_payBackPackInfo;

    /// <summary>The coins before the last change.</summary>
    public long PrevCoinAccumulated { get; set; }

    /// <summary>The coins after the last change.</summary>
    public long CurrCoinAccumulated { get; set; }

    /// <summary>The level before the last change.</summary>
    public short PrevLevel { get; set; }

    /// <summary>The level after the last change.</summary>
    public short CurrLevel { get; set; }

    /// <summary>The active flag of the last record.</summary>
    public bool CurrIsActive { get; private set; }

    /// <summary>Records received since start.</summary>
    public int PayBackPackInfoUpdatedCount { get; private set; }

    /// <summary>Set when the pack turned active; cleared only by the pack popup.</summary>
    public bool TurnActiveForPopup { get; set; }

    /// <summary>Set when the pack became purchasable; cleared only by the pack popup.</summary>
    public bool TurnPurchaseableForPopup { get; set; }

    /// <summary>Keeps a pushed record; the first sets the baseline, later ones move the previous values and may set the triggers. A missing record is ignored.</summary>
    public void SetPayBackPackInfo(CPayBackPackInfo? info)
    {
        if (info is null)
            return;
        bool wasActive = CurrIsActive;
        m_payBackPackInfo = info;
        if (PayBackPackInfoUpdatedCount < 1)
        {
            PrevCoinAccumulated = CurrCoinAccumulated = info.CoinAccumulated;
            PrevLevel = CurrLevel = info.Level;
        }
        else
        {
            // Previous values move only when the values do, so an unchanged record keeps the last change visible.
            if (CurrCoinAccumulated != info.CoinAccumulated)
                PrevCoinAccumulated = CurrCoinAccumulated;
            if (CurrLevel != info.Level)
                PrevLevel = CurrLevel;
            if (!wasActive && info.IsActive)
                TurnActiveForPopup = true;
            if (DataManager.Instance.RefManager.FindRefPayBackPack(info.Level) is { } row && info.IsActive
                && info.CoinAccumulated >= row.CoinNeedAmount && info.CoinAccumulated != PrevCoinAccumulated)
                TurnPurchaseableForPopup = true;
            CurrCoinAccumulated = info.CoinAccumulated;
            CurrLevel = info.Level;
        }
        CurrIsActive = info.IsActive;
        PayBackPackInfoUpdatedCount++;
    }

    /// <summary>A record is held and it is active.</summary>
    public bool IsActive() => m_payBackPackInfo?.IsActive == true;

    /// <summary>Whether the coin notice has news: an active pack, a record after the first, and coins that moved.</summary>
    public bool IsNoticeDue() => IsActive() && PayBackPackInfoUpdatedCount > 1 && IsPaybackCoinChanged();

    /// <summary>The last change moved the coins.</summary>
    public bool IsPaybackCoinChanged() => PrevCoinAccumulated != CurrCoinAccumulated;

    /// <summary>Whether the pack of <paramref name="info"/> can be bought now, on the server clock.</summary>
    public static bool IsBuyAvailable(CPayBackPackInfo? info) => IsBuyAvailable(info, CNetworkManager.Instance.ServerTime);

    /// <summary>Whether the pack of <paramref name="info"/> can be bought at <paramref name="now"/>.</summary>
    public static bool IsBuyAvailable(CPayBackPackInfo? info, DateTime now)
    {
        if (info is null || info.RewardedTime is not null)
            return false;
        if (DataManager.Instance.RefManager.FindRefPayBackPack(info.Level) is { } row && info.CoinAccumulated < row.CoinNeedAmount)
            return false;
        if (info.SaleEndTime is { } saleEnd && (saleEnd - now).TotalSeconds > 0)
            return true;
        return info.ReActiveStartTime is { } reActive && (now - reActive).TotalSeconds > 0;
    }

    /// <summary>Copies the current coins and level into the previous ones.</summary>
    public void UpdatePrevPaybackInfo()
    {
        PrevCoinAccumulated = CurrCoinAccumulated;
        PrevLevel = CurrLevel;
    }

    /// <summary>The gauge fill for <paramref name="coins"/> of <paramref name="need"/>; 0 for a need of 0 or less.</summary>
    public static float GaugeFill(long coins, int need) => need > 0 ? (float)coins / need : 0f;

    /// <summary>The gauge in whole percent (truncated) for <paramref name="coins"/> of <paramref name="need"/>; 0 for a need of 0 or less.</summary>
    public static int GaugePercent(long coins, int need) => need > 0 ? (int)((float)coins / need * 100f) : 0;
}
