namespace GolfGame.Game.Social;

/// <summary>
/// The weekly league's percentage bounds as whole numbers: the promotion bound is the ceiling and the demotion bound
/// the floor of range × players / 100, exactly. The Rank tab's mark, the weekly page's lines and the zone badge all
/// use these, so that they agree with each other and with the server (in single precision 80 % of 30 came out as
/// 23.999998 and 20 % of 10 as 2.0000002).
/// </summary>
public static class WeeklyLeagueBounds
{
    /// <summary>The last promoted rank for <paramref name="range"/> percent of <paramref name="players"/>: ceiling of the exact product.</summary>
    public static long Promotion(int range, int players)
    {
        long product = (long)range * players;
        return product <= 0 ? product / 100 : (product + 99) / 100;
    }

    /// <summary>The first demoted rank for <paramref name="range"/> percent of <paramref name="players"/>: floor of the exact product.</summary>
    public static long Demotion(int range, int players)
    {
        long demotion = Math.DivRem((long)range * players, 100, out long rest);
        return rest < 0 ? demotion - 1 : demotion;
    }
}
