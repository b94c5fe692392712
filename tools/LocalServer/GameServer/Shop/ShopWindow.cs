namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>The sale window of a shop row, as the client reads it, on the server's own clock.</summary>
public static class ShopWindow
{
    /// <summary>
    /// Below an interval of 1, a single window of <paramref name="duration"/> minutes from <paramref name="start"/>,
    /// both ends included. Otherwise closed until the start has passed, open for good when the duration is not below
    /// the interval, else open while the minutes since the start modulo the interval, rounded half away from zero,
    /// stay below the duration.
    /// </summary>
    public static bool IsOpen(DateTime start, int interval, int duration, DateTime now)
    {
        if (interval < 1)
            return start <= now && now <= start.AddMinutes(duration);
        if (now <= start)
            return false;
        if (duration >= interval)
            return true;
        return Math.Round((now - start).TotalMinutes % interval, MidpointRounding.AwayFromZero) < duration;
    }
}
