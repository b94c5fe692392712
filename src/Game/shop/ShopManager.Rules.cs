using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// Which offer rows and tabs apply to the signed-in player now. Every rule is pure over the reference rows, the
// account and the server clock; a text that does not parse makes its rule fail.
public partial class ShopManager
{
    private static readonly string[] s_dayNames = ["sun", "mon", "tue", "wed", "thu", "fri", "sat"];

    /// <summary>True when an entry of the comma list is this build's store type; false for an empty text.</summary>
    public static bool ValidStoreType(string? text)
    {
        foreach (string entry in (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type) && type == (int)CommonDefine.StoreType)
                return true;
        }
        return false;
    }

    /// <summary>True for a text holding "all" (any case) or the last digit of the player id; a substring test, so "1,3,5" matches 1, 3 and 5.</summary>
    public static bool ValidUserID(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        string lower = text.ToLowerInvariant();
        long digit = Math.Abs(GolfAccountManager.Instance.m_PID % 10);
        return lower.Contains("all", StringComparison.Ordinal) || lower.Contains(digit.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>True for a text holding "all" or the three-letter name of the weekday the account was created on.</summary>
    public static bool ValidDayofWeek(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        string lower = text.ToLowerInvariant();
        return lower.Contains("all", StringComparison.Ordinal)
            || lower.Contains(s_dayNames[(int)GolfAccountManager.Instance.CreateIDDayofWeek], StringComparison.Ordinal);
    }

    /// <summary>A non-zero stage must be the highest unlocked stage exactly; stage 0 shows from <paramref name="stageDisPlay"/> on (0: always).</summary>
    public static bool ValidUnlockStage(int stage, int stageDisPlay)
    {
        int highest = GolfAccountManager.Instance.MaxUnlockStageID;
        if (stage != 0)
            return highest == stage;
        return stageDisPlay == 0 || highest >= stageDisPlay;
    }

    /// <summary>All passes; NonPU and PU by the account's paying flag; None and unknown values fail.</summary>
    public static bool ValidPayUser(int type) => (CommonDefine.ShopPayUserCheck)type switch
    {
        CommonDefine.ShopPayUserCheck.All => true,
        CommonDefine.ShopPayUserCheck.NonPU => !GolfAccountManager.Instance.IsPU,
        CommonDefine.ShopPayUserCheck.PU => GolfAccountManager.Instance.IsPU,
        _ => false,
    };

    /// <summary>The account's age in whole days (rounded half away from zero) within the bounds; a negative bound is open, the upper one exclusive.</summary>
    public static bool ValidPaidUserCheck(int minDay, int maxDay)
    {
        double days = Math.Round((CNetworkManager.Instance.ServerTime - GolfAccountManager.Instance.CreateTime).TotalDays, MidpointRounding.AwayFromZero);
        return (minDay < 0, maxDay < 0) switch
        {
            (true, true) => true,
            (true, false) => days < maxDay,
            (false, true) => days >= minDay,
            _ => minDay <= days && days < maxDay,
        };
    }

    /// <summary>"-1" and texts that do not parse as a 64-bit integer give -1 (an open bound).</summary>
    public static long ParseBundleVersion(string? text) =>
        text != "-1" && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : -1;

    /// <summary>The build's version, read as the number its digits form, within the platform's bounds; open bounds are -1.</summary>
    public static bool ValidBundleVersion(CRefShopOffer row)
    {
        ArgumentNullException.ThrowIfNull(row);
        (string? minText, string? maxText, string version) = AssetDefines.GetOSType() switch
        {
            AssetDefines.eOSType.Android => (row.BundleVersionMinGoogle, row.BundleVersionMaxGoogle, Assets.Web.Version.CAOS.Version),
            AssetDefines.eOSType.iOS => (row.BundleVersionMiniOS, row.BundleVersionMaxiOS, Assets.Web.Version.CIOS.Version),
            _ => (null, null, string.Empty),
        };
        if (string.IsNullOrEmpty(minText) || string.IsNullOrEmpty(maxText))
            return true;
        long min = ParseBundleVersion(minText.Replace(".", string.Empty, StringComparison.Ordinal));
        long max = ParseBundleVersion(maxText.Replace(".", string.Empty, StringComparison.Ordinal));
        long own = ParseBundleVersion(version.Replace(".", string.Empty, StringComparison.Ordinal));
        return (min == -1, max == -1) switch
        {
            (true, true) => true,
            (true, false) => own <= max,
            (false, true) => own >= min,
            _ => min <= own && own <= max,
        };
    }

    /// <summary>
    /// "ALL" shows everywhere but the countries of <paramref name="off"/> ("NONE": none; empty entries kept);
    /// "NONE" nowhere; otherwise only in the listed countries. An empty text hides the row.
    /// </summary>
    public static bool ValidCountryDisplay(string? on, string? off)
    {
        if (string.IsNullOrEmpty(on) || string.IsNullOrEmpty(off))
            return false;
        string country = GolfAccountManager.Instance.CountryCode.ToLowerInvariant();
        if (on == "ALL")
            return off == "NONE" || !off.Split(',').Any(entry => entry.ToLowerInvariant() == country);
        if (on == "NONE")
            return false;
        return on.Split(',').Any(entry => entry.ToLowerInvariant() == country);
    }

    /// <summary>Every rule of an offer row, bundle version included, in order.</summary>
    public static bool CheckForValidOffer(CRefShopOffer row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return _ValidOfferAudience(row) && ValidBundleVersion(row) && ValidCountryDisplay(row.CountryDisplayOn, row.CountryDisplayOff);
    }

    /// <summary>Always passes; SpecificPeriod passes while the server clock lies in the period, both ends included; others fail.</summary>
    public static bool ValidSale(int policy, string? startText, string? endText) => (CommonDefine.SalePolicy)policy switch
    {
        CommonDefine.SalePolicy.Always => true,
        CommonDefine.SalePolicy.SpecificPeriod => UIUtility.CheckTime(startText ?? string.Empty, endText ?? string.Empty, CNetworkManager.Instance.ServerTime) == 0,
        _ => false,
    };

    /// <summary>No sticker for type 0; otherwise as <see cref="ValidSale"/> with the sticker's policy.</summary>
    public static bool ValidSticker(int policy, int stickerType, string? startText, string? endText) =>
        stickerType != 0 && ValidSale(policy, startText, endText);

    /// <summary>False for the three currency popup tab types, which never show in the tab bar.</summary>
    public static bool ValidTabType(EShopTabType tabType) =>
        tabType is not (EShopTabType.CoinPopUp or EShopTabType.CashPopUp or EShopTabType.CreditPopUp);

    /// <summary>Whether a tab shows in the shop's tab bar: kind, store and stage, window, then the excluded and allowed locales.</summary>
    public static bool ValidCheckCategoryTab(CRefShopTab? row)
    {
        if (row is null || !ValidTabType((EShopTabType)row.tabType))
            return false;
        if (!ValidStoreType(row.storeType) || !ValidUnlockStage(row.activeStage, row.StageDisplay))
            return false;
        if (!IsWindowOpen(row.activeStart, row.activeInterval, row.activeDuration))
            return false;
        string country = GolfAccountManager.Instance.CountryCode.ToLowerInvariant();
        string excluded = (row.notAllowedLocale ?? string.Empty).ToLowerInvariant();
        if (excluded != "none" && excluded.Split(',', StringSplitOptions.RemoveEmptyEntries).Contains(country))
            return false;
        string allowed = (row.allowedLocale ?? string.Empty).ToLowerInvariant();
        return allowed == "all" || allowed.Split(',', StringSplitOptions.RemoveEmptyEntries).Contains(country);
    }

    /// <summary>
    /// A row's sale window: below an interval of 1 a single window of <paramref name="duration"/> minutes from the
    /// start, both ends included; otherwise the repeating window of <see cref="UIUtility.CheckIntervalTimeMin"/>.
    /// </summary>
    public static bool IsWindowOpen(DateTime start, int interval, int duration) => interval < 1
        ? UIUtility.CheckTimeNow(start, start.AddMinutes(duration)) == 0
        : UIUtility.CheckIntervalTimeMin(start, interval, duration) == 0;

    // The offer rules that the sell lists apply; the bundle version and the country are the callers' to add.
    private static bool _ValidOfferAudience(CRefShopOffer row) =>
        ValidStoreType(row.storeType) && ValidUserID(row.userIDCheck) && ValidDayofWeek(row.dowTypeCheck)
        && ValidUnlockStage(row.stageChck, row.StageDisplay) && ValidPayUser(row.paiedUserCheck)
        && ValidPaidUserCheck(row.paidUserCheckMinDays, row.paidUserCheckMaxDays);
}
