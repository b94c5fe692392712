using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Shared helpers of the screens.</summary>
public static partial class UIUtility
{
    /// <summary>A duration as text with the terms "PublicTimeDH", "PublicTimeHM", "PublicTimeMS" and "PublicTimeS".</summary>
    public static string GetTimeString(TimeSpan timeSpan)
    {
        if (timeSpan.TotalDays >= 1)
            return Utility.SafeStringFormat(LocalizeUtility.Localize("PublicTimeDH"), (int)timeSpan.TotalDays, timeSpan.Hours);
        if (timeSpan.TotalHours >= 1)
            return Utility.SafeStringFormat(LocalizeUtility.Localize("PublicTimeHM"), timeSpan.Hours, timeSpan.Minutes);
        if (timeSpan.TotalMinutes >= 1)
            return Utility.SafeStringFormat(LocalizeUtility.Localize("PublicTimeMS"), timeSpan.Minutes, timeSpan.Seconds);
        return Utility.SafeStringFormat(LocalizeUtility.Localize("PublicTimeS"), Math.Max(0, timeSpan.Seconds));
    }
}
