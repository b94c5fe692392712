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
        double waiting = Math.Max((1.0 - reduction) * refChest.totalOpenTime, 0.0);
        int price = (int)Math.Ceiling(waiting * refChest.totalOpenCost / refChest.totalOpenTime);
        return Math.Min(price, refChest.totalOpenCost);
    }
}
