using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.UI;

// Durations, chat ages, time windows against the server clock and the count-up label.
public static partial class UIUtility
{
    /// <summary>Callback without arguments of the count-up label.</summary>
    public delegate void VoidDelegate();

    /// <summary>A number of seconds as its two largest units ("PublicTimeDH", "PublicTimeHM", "PublicTimeMS", "PublicTimeS").</summary>
    public static string GetTimeString(double totalSeconds)
    {
        double d = totalSeconds / 86_400d;
        if (d >= 1d)
        {
            long days = (long)d;
            return LocalizeUtility.LocalizeFormat("PublicTimeDH", days, (long)((totalSeconds - days * 86_400d) / 3_600d));
        }
        double h = totalSeconds / 3_600d;
        if (h >= 1d)
        {
            long hours = (long)h;
            return LocalizeUtility.LocalizeFormat("PublicTimeHM", hours, (long)((totalSeconds - hours * 3_600d) / 60d));
        }
        double m = totalSeconds / 60d;
        if (m >= 1d)
        {
            long minutes = (long)m;
            return LocalizeUtility.LocalizeFormat("PublicTimeMS", minutes, (long)(totalSeconds - minutes * 60d));
        }
        return LocalizeUtility.LocalizeFormat("PublicTimeS", (long)totalSeconds);
    }

    /// <summary>A time span as its two largest units, chosen on the span's components.</summary>
    public static string GetTimeString(TimeSpan _span)
    {
        if (_span.Days >= 1)
            return LocalizeUtility.LocalizeFormat("PublicTimeDH", _span.Days, _span.Hours);
        if (_span.Hours < 1 && _span.Minutes < 1)
            return LocalizeUtility.LocalizeFormat("PublicTimeS", _span.Seconds);
        if (_span.Hours < 1)
            return LocalizeUtility.LocalizeFormat("PublicTimeMS", _span.Minutes, _span.Seconds);
        return LocalizeUtility.LocalizeFormat("PublicTimeHM", _span.Hours, _span.Minutes);
    }

    /// <summary>The age of a chat message created at <paramref name="dt"/>, wrapped in "ClanChatting_CreateTime"; empty under a minute.</summary>
    public static string GetTimeClanChatCreateString(DateTime dt)
    {
        var span = CNetworkManager.Instance.ServerTime - dt;
        string age;
        if (span.TotalDays >= 1d)
            age = LocalizeUtility.LocalizeFormat("PublicTimeDH", span.Days, span.Hours);
        else if (span.TotalHours < 1d && span.TotalMinutes < 1d)
            return string.Empty;
        else if (span.TotalHours < 1d)
            age = LocalizeUtility.LocalizeFormat("PublicTimeM", span.Minutes);
        else
            age = LocalizeUtility.LocalizeFormat("PublicTimeHM", span.Hours, span.Minutes);
        return LocalizeUtility.LocalizeFormat("ClanChatting_CreateTime", age);
    }

    /// <summary>-1 when <paramref name="_endTime"/> is at or before the server clock, else 0.</summary>
    public static int CheckTimeNow(DateTime _endTime) => _endTime <= CNetworkManager.Instance.ServerTime ? -1 : 0;

    /// <summary>-1 before <paramref name="_startTime"/>, 1 after <paramref name="_endTime"/>, 0 within (both ends included), on the server clock.</summary>
    public static int CheckTimeNow(DateTime _startTime, DateTime _endTime)
    {
        var now = CNetworkManager.Instance.ServerTime;
        if (now < _startTime)
            return -1;
        return _endTime < now ? 1 : 0;
    }

    /// <summary>-2 when a bound does not parse as a date; else -1 before the start, 1 after the end, 0 within.</summary>
    /// <remarks>The bounds are the data's own texts, so they are read in invariant conventions first and only then in the machine's.</remarks>
    public static int CheckTime(string startTime, string endTime, DateTime _time)
    {
        if (!TryParseTime(startTime, out var start) || !TryParseTime(endTime, out var end))
            return -2;
        if (_time < start)
            return -1;
        return end < _time ? 1 : 0;
    }

    /// <summary>
    /// For a window of <paramref name="duration"/> minutes opening every <paramref name="interval"/> minutes from
    /// <paramref name="_statTime"/>: -1 before the start, 0 while open, 1 in the closed part of the cycle.
    /// </summary>
    public static int CheckIntervalTimeMin(DateTime _statTime, int interval, int duration)
    {
        var elapsed = CNetworkManager.Instance.ServerTime - _statTime;
        if (elapsed <= TimeSpan.Zero)
            return -1;
        if (duration >= interval)
            return 0;
        double inCycle = Math.Round(elapsed.TotalMinutes % interval, MidpointRounding.AwayFromZero);
        return inCycle >= duration ? 1 : 0;
    }

    /// <summary>
    /// Counts <paramref name="label"/> from <paramref name="startCoin"/> to <paramref name="endCoin"/> between the game-time
    /// offsets <paramref name="startTime"/> and <paramref name="endTime"/>, then runs <paramref name="delegateEnd"/>.
    /// </summary>
    public static IEnumerator CoinLabelAnim(UILabel? label, float startTime, float endTime, long startCoin, long endCoin, bool setFirstTime, VoidDelegate? delegateEnd)
    {
        if (!label.IsAlive())
            yield break;
        float duration = endTime - startTime;
        float playStart = TimeHelper.time + startTime;
        if (setFirstTime)
            label.Text = GetNumberChange(startCoin);
        if (startTime > 0f)
            yield return new WaitSeconds(startTime);
        if (duration > 0f)
        {
            while (TimeHelper.time < playStart + duration)
            {
                float t = Math.Clamp((TimeHelper.time - playStart) / duration, 0f, 1f);
                if (label.IsAlive())
                    label.Text = GetNumberChange(startCoin + (long)((endCoin - startCoin) * t));
                yield return null;
            }
        }
        if (label.IsAlive())
            label.Text = GetNumberChange(endCoin);
        delegateEnd?.Invoke();
    }

    /// <summary>
    /// A date text of the data (a table row's sale end, a window bound), read in invariant conventions first and only
    /// then in the machine's culture; false when neither reads it.
    /// </summary>
    public static bool TryParseTime(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
    }
}
