using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

/// <summary>The cash price of opening a chest at once, from its row's open time and open cost.</summary>
/// <remarks>
/// A chest whose open time is 0 or less costs nothing, whether it is unlocking or not. Products are taken before the
/// division, so a whole waiting time left costs exactly the open cost.
/// </remarks>
public static class ChestOpenNowPrice
{
    /// <summary>The price of a chest that is unlocking, with <paramref name="secondsLeft"/> seconds to its unlock time by the server clock.</summary>
    public static int Unlocking(CRefChest refChest, double secondsLeft)
    {
        ArgumentNullException.ThrowIfNull(refChest);
        if (refChest.totalOpenTime <= 0 || secondsLeft <= 0)
            return 0;
        return (int)Math.Ceiling(refChest.totalOpenCost * secondsLeft / refChest.totalOpenTime);
    }

    /// <summary>The price of a chest that is not unlocking, with the quest pass's unlock-time reduction <paramref name="reduction"/> (0 for none).</summary>
    public static int Waiting(CRefChest refChest, float reduction)
    {
        ArgumentNullException.ThrowIfNull(refChest);
        if (refChest.totalOpenTime <= 0)
            return 0;
        // The waiting time (1 - reduction) x totalOpenTime over totalOpenTime leaves the share 1 - reduction, worked in
        // decimal from the reduction as written: in binary floating point 1 - 0.7 lies just above 0.3, and rounding
        // up would charge one unit more. A share outside 0 to 1 costs nothing or the whole open cost either way.
        decimal share = 1m - (decimal)(float.IsNaN(reduction) ? 0f : Math.Clamp(reduction, 0f, 1f));
        return Math.Min((int)Math.Ceiling(share * refChest.totalOpenCost), refChest.totalOpenCost);
    }
}
