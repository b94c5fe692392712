using Galloran.Shared;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Modes;

// Lives: the server stores a count and the time at which lives are full again; the count now and the next life's
// time follow from that on the server clock.
public partial class KingdomManager
{
    private CKingdomLifeInfo? m_lifeInfo;
    private bool m_isKingdomLifeInfo;

    /// <summary>The stored life record; null before its push.</summary>
    public CKingdomLifeInfo? GetLifeInfo => m_lifeInfo;

    /// <summary>"KingdomLife_RecoveryMax": lives at which the refill stops.</summary>
    public static int LifeRecoveryMax() => Config("KingdomLife_RecoveryMax");

    /// <summary>
    /// Stores a life record (a higher division than the stored one raises the life promotion flag); every push after
    /// the first since start redraws the shown life views.
    /// </summary>
    public void SetLifeInfo(CKingdomLifeInfo? info)
    {
        if (info is not null && m_lifeInfo is { } stored && stored.DivisionID < info.DivisionID)
            IsLifeDivisionPromoted = true;
        m_lifeInfo = info;
        if (m_isKingdomLifeInfo)
        {
            if (TemplateManager.panelPopupBuyKingdomLives is { IsActive: true } buy)
                buy.Refresh();
            if (TemplateManager.panelPopupKingdom is { IsActive: true } popup)
                popup.SetKingdomLife();
            if (TemplateManager.panelMainTop is { IsActive: true } top)
                top.RefreshKingdomLife();
        }
        m_isKingdomLifeInfo = true;
    }

    /// <summary>
    /// The lives now and when the next one arrives, from the stored full-refill time; untouched without a record.
    /// Lives never pass the maximum by refilling, and a stored count at or above it shows as stored. Without a
    /// positive refill interval the stored count holds and no next life is given (the earliest date).
    /// </summary>
    public void GetLifeRefillTime(out DateTime refillTime, out int curLifeCount)
    {
        refillTime = DateTime.MinValue;
        curLifeCount = 0;
        if (m_lifeInfo is not { } life)
            return;
        int max = LifeRecoveryMax();
        int interval = Config("KingdomLife_RecoveryInterval_Minute");
        if (interval <= 0)
        {
            curLifeCount = life.Count;
            return;
        }
        double seconds = (life.RefillTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
        curLifeCount = (int)Math.Floor((float)(max - (seconds / (interval * 60.0))));
        curLifeCount = Math.Min(curLifeCount, max);
        refillTime = _AddMinutes(life.RefillTime, (curLifeCount - max + 1) * (double)interval);
        if (life.Count >= max)
            curLifeCount = life.Count;
    }

    /// <summary>The lives now, as the top bar counts them; 0 without a record.</summary>
    public int CurrentLifeCount()
    {
        if (m_lifeInfo is null)
            return 0;
        GetLifeRefillTime(out _, out int count);
        return count;
    }

    private static DateTime _AddMinutes(DateTime time, double minutes)
    {
        try
        {
            return time.AddMinutes(minutes);
        }
        catch (ArgumentOutOfRangeException)
        {
            return minutes < 0 ? DateTime.MinValue : DateTime.MaxValue;
        }
    }
}
