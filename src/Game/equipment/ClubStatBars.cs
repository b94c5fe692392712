using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The stat bars the level-up rows and the comparison rows share: a stat's value from a stat row, its display range
/// from the club configuration, and the three bars (current, next, highest level) drawn against that range.
/// </summary>
public static class ClubStatBars
{
    /// <summary>The value of <paramref name="type"/> in <paramref name="row"/>, power in yards; null for a kind without a value.</summary>
    public static float? Value(CommonDefine.ClubStatTypes type, CRefClubStatGroup row) => type switch
    {
        CommonDefine.ClubStatTypes.Power => DataManager.Instance.ChangeToYard(row.powerMax),
        CommonDefine.ClubStatTypes.Accuracy => row.accuracy,
        CommonDefine.ClubStatTypes.TopSpin => row.topSpin,
        CommonDefine.ClubStatTypes.BackSpin => row.backSpin,
        CommonDefine.ClubStatTypes.SideSpin => row.sideSpin,
        CommonDefine.ClubStatTypes.GuideLine => row.guideLine,
        CommonDefine.ClubStatTypes.Curl => row.curl,
        _ => null,
    };

    /// <summary>The configuration keys of a stat's display range; empty keys for power of no club type and other kinds.</summary>
    public static (string Min, string Max) RangeKeys(CommonDefine.ClubStatTypes type, EClubType clubType)
    {
        string prefix = type switch
        {
            CommonDefine.ClubStatTypes.Power => clubType switch
            {
                EClubType.Driver => "driverPower",
                EClubType.Wood => "woodPower",
                EClubType.LongIron => "longIronPower",
                EClubType.ShortIron => "shortIronPower",
                EClubType.Wedge => "wedgePower",
                EClubType.RoughIron => "roughIronPower",
                EClubType.SandWedge => "sandWedgePower",
                EClubType.Putter => "putterPower",
                _ => string.Empty,
            },
            CommonDefine.ClubStatTypes.Accuracy => "accuracy",
            CommonDefine.ClubStatTypes.TopSpin => "topSpin",
            CommonDefine.ClubStatTypes.BackSpin => "backSpin",
            CommonDefine.ClubStatTypes.SideSpin => "sideSpin",
            CommonDefine.ClubStatTypes.GuideLine => "guideLine",
            CommonDefine.ClubStatTypes.Curl => "curl",
            _ => string.Empty,
        };
        return prefix.Length == 0 ? (string.Empty, string.Empty) : (prefix + "Min", prefix + "Max");
    }

    /// <summary>The display range of a stat from the club configuration; 0 to 0 without keys.</summary>
    public static (float Min, float Max) Range(CommonDefine.ClubStatTypes type, EClubType clubType)
    {
        var (min, max) = RangeKeys(type, clubType);
        return min.Length == 0 ? (0f, 0f) : (DataManager.Instance.GetClubConfig<float>(min), DataManager.Instance.GetClubConfig<float>(max));
    }

    /// <summary>
    /// The three bars of current <paramref name="c"/>, next <paramref name="n"/> and highest <paramref name="x"/>
    /// against the range <paramref name="lo"/> to <paramref name="hi"/>: relative to the highest value when it lies
    /// above the range, measured down from the minimum when the current value lies below it, else within it. Null
    /// when the range is negative (the bars stay as they are). Every bar is within 0 to 1, and a divisor of 0 or less
    /// gives an empty bar.
    /// </summary>
    public static (float Curr, float Next, float Max)? Bars(float c, float n, float x, float lo, float hi)
    {
        if (lo < 0f || hi < 0f)
            return null;
        if (hi < x)
            return (Ratio(c, x), Ratio(n, x), 1f);
        float span = hi - lo;
        if (lo > c)
            return (Ratio(lo - c, span), Ratio(lo - n, span), 1f);
        return (Ratio(c - lo, span), Ratio(n - lo, span), Ratio(x - lo, span));
    }

    /// <summary>
    /// Sets the three bars of a stat row by <see cref="Bars"/> over the stat's range for <paramref name="clubType"/>; a
    /// negative range leaves them. Answers the range, which the row keeps.
    /// </summary>
    public static (float Min, float Max) SetBars(CommonDefine.ClubStatTypes type, EClubType clubType, (float Curr, float Next, float Max) values,
        UIProgressBar? curr, UIProgressBar? next, UIProgressBar? max)
    {
        var range = Range(type, clubType);
        if (Bars(values.Curr, values.Next, values.Max, range.Min, range.Max) is not { } bars)
            return range;
        if (curr is not null)
            curr.Value = bars.Curr;
        if (next is not null)
            next.Value = bars.Next;
        if (max is not null)
            max.Value = bars.Max;
        return range;
    }

    /// <summary><paramref name="part"/> / <paramref name="whole"/> within 0 to 1; 0 when the whole is 0 or less.</summary>
    public static float Ratio(float part, float whole) => whole > 0f ? Math.Clamp(part / whole, 0f, 1f) : 0f;

    /// <summary>A card gauge: cards held against cards needed within 0 to 1; a need of 0 or less is full.</summary>
    public static float CardRatio(int held, int needed) => needed > 0 ? Math.Clamp(held / (float)needed, 0f, 1f) : 1f;
}
