using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

// Hearts: the server holds a count and the time at which refilling makes them full; the count now follows from the
// time left to that moment, one heart per interval.
public partial class ArenaManager
{
    /// <summary>The hearts refilling reaches ("ArenaHeartRefillMaxCount").</summary>
    public int GetHeartMaxCount() => Config("ArenaHeartRefillMaxCount");

    /// <summary>
    /// The hearts now and when the next one comes, from the stored hearts; both left as given without heart info.
    /// Hearts bought above the maximum stay. A refill interval of zero or less refills nothing: the stored count holds
    /// and no next heart is due.
    /// </summary>
    public void GetLifeRefillTime(ref DateTime refillTime, ref int curLifeCount)
    {
        if (arenaHeartInfo is not { } hearts)
            return;
        int max = GetHeartMaxCount();
        int interval = Config("ArenaHeartRefillDurationMinute");
        if (interval <= 0)
        {
            (refillTime, curLifeCount) = (Now, hearts.Count);
            return;
        }
        refillTime = hearts.RefillTime;
        double seconds = (refillTime - Now).TotalSeconds;
        int count = (int)Math.Floor((float)(max - (seconds / (interval * 60d))));
        refillTime = hearts.RefillTime.AddMinutes((double)(count - max + 1) * interval);
        if (count >= max)
            count = max;
        if (count < 0)
            count = hearts.Count;
        if (hearts.Count >= max)
            count = hearts.Count;
        curLifeCount = count;
    }

    /// <summary>The hearts now; 0 without heart info.</summary>
    public int GetCurrentHeartCount()
    {
        DateTime refill = default;
        int count = 0;
        GetLifeRefillTime(ref refill, ref count);
        return count;
    }

    /// <summary>Time to the next heart; zero when none is due or without heart info.</summary>
    public TimeSpan GetHeartLeftTime()
    {
        if (arenaHeartInfo is null)
            return TimeSpan.Zero;
        DateTime refill = Now;
        int count = 0;
        GetLifeRefillTime(ref refill, ref count);
        return Positive(refill - Now);
    }

    /// <summary>The hearts are at least the maximum.</summary>
    public bool IsMaxHeart() => GetCurrentHeartCount() >= GetHeartMaxCount();

    /// <summary>The hearts are at least the maximum.</summary>
    public bool IsHeartFull() => IsMaxHeart();

    /// <summary>The hearts missing to the maximum; not below 0.</summary>
    public int GetRefillHeartCount() => Math.Max(0, GetHeartMaxCount() - GetCurrentHeartCount());

    /// <summary>The gold bars of refilling every missing heart at once; 0 without a price row.</summary>
    public int GetHeartPrice()
    {
        int missing = GetRefillHeartCount();
        if (missing > byte.MaxValue || CReferenceManager.Instance.FindRefArenaHeart((byte)missing) is not { } row)
            return 0;
        var gate = DataManager.Instance.GetArenaConfig<string>("ArenaTicketPriceOldMethodNewPrice_IDCheck");
        if (CommonDefine.IsNullString(gate))
            return row.HeartPriceGoldBar;
        return DigitGate("ArenaTicketPriceOldMethodNewPrice_IDCheck", false) ? row.HeartPriceGoldBarNew : row.HeartPriceGoldBar;
    }

    /// <summary>The flags the player owns.</summary>
    public long GetFlagNumber() => GolfAccountManager.Instance.Flag;
}
