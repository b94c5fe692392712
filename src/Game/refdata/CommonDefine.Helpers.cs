using System.Globalization;
using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Small helpers: icon and resource names, short number texts, local on/off options and empty-cell tests.
// Strings are never returned absent: the empty string stands for none.
public static partial class CommonDefine
{
    private const string EmptyCellMark = "-";

    /// <summary>The helpers' access to the other subsystems; the offline services until the start-up sets the real ones.</summary>
    public static ICommonDefineServices Services
    {
        get => Values.Services;
        set => Values.Services = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string GetClubIconName(string assetName, bool large) => large ? assetName ?? string.Empty : _Format("{0}_s", assetName);

    public static string GetCurrencyIconName(string assetName, bool large) => large ? _Format("{0}_l", assetName) : assetName ?? string.Empty;

    public static string GetIconName(string assetName) => _Format("Icon_{0}", assetName);

    public static string GetTournamentLevelIconName(int level) => (TournamentLevelType)level switch
    {
        TournamentLevelType.Rookie => "Tournament_Rookie",
        TournamentLevelType.Challenger => "Tournament_Challenger",
        TournamentLevelType.Premier => "Tournament_Premier",
        TournamentLevelType.KingofKings => "Tournament_King",
        _ => string.Empty,
    };

    public static string GetLuckyBoxCostIconName(int priceType) => (LuckyBoxPriceType)priceType switch
    {
        LuckyBoxPriceType.Credit => "CreditIcon",
        LuckyBoxPriceType.Cash => "GoldbarIcon",
        _ => "CoinIcon",
    };

    /// <summary>True when one of the comma-separated parts of <paramref name="osList"/> is the number 1.</summary>
    public static bool IsValidOsType(string? osList)
    {
        if (string.IsNullOrEmpty(osList))
            return false;
        foreach (string part in osList.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (CRefCellConverter.TryInt(part, out int os) && os == 1)
                return true;
        }
        return false;
    }

    public static string NumberToString(long number) => NumberToString(number, false, false);

    /// <summary>The short text of <paramref name="number"/>: the localized term of its size (B, M, K or none) formatted with the scaled value.</summary>
    public static string NumberToString(float number, bool floorUnderPoint, bool bBelowDecimalPoint)
    {
        string term;
        float value;
        if (number >= 1_000_000_000f)
        {
            value = number / 1_000_000_000f;
            term = bBelowDecimalPoint ? "NumberB_BelowDecimalPoint" : "NumberB";
        }
        else if (number >= 1_000_000f)
        {
            value = number / 1_000_000f;
            term = bBelowDecimalPoint ? "NumberM_BelowDecimalPoint" : "NumberM";
        }
        else if (number >= 10_000f)
        {
            value = number / 1_000f;
            term = "NumberK";
        }
        else
        {
            return _Format(Services.Localize("Number"), number);
        }
        if (floorUnderPoint)
            value = MathF.Floor(value);
        return _Format(Services.Localize(term), value);
    }

    /// <summary>
    /// The resource path of a country's flag: "Flag/" and the code in lower case without surrounding white space, or
    /// the default flag for an absent code and for anything that is not two or three ASCII letters (the code comes
    /// from another player and becomes part of a path).
    /// </summary>
    public static string FlagPath(string? countryCode)
    {
        string code = countryCode?.Trim() ?? string.Empty;
        if (code.Length is < 2 or > 3 || !code.All(char.IsAsciiLetter))
            return DefaultFlagPath;
        return "Flag/" + code.ToLowerInvariant();
    }

    /// <summary>Whether the local option is on; an option never stored is stored as on and answers true.</summary>
    public static bool GetLocalConfig(EPlayerConfigType type)
    {
        int value = Services.GetStoredInt(type.ToString(), -1);
        if (value < 0)
        {
            UpdateLocalConfig(type, 1);
            return true;
        }
        return value > 0;
    }

    public static void UpdateLocalConfig(EPlayerConfigType type, int value) => Services.SetStoredInt(type.ToString(), value);

    public static bool IsDefaultClub(EClubType type, int clubId) => type switch
    {
        EClubType.Driver => clubId == DefaultDriverID,
        EClubType.Wood => clubId == DefaultWoodID,
        EClubType.LongIron => clubId == DefaultLongIronID,
        EClubType.ShortIron => clubId == DefaultShortIronID,
        EClubType.Wedge => clubId == DefaultWedgeID,
        EClubType.RoughIron => clubId == DefaultRoughIronID,
        EClubType.SandWedge => clubId == DefaultSandWedgeID,
        EClubType.Putter => clubId == DefaultPutterID,
        _ => false,
    };

    public static EquipTypes ChangeItemTypeToEquipType(EItemType itemType) => itemType switch
    {
        EItemType.Club => EquipTypes.Club,
        EItemType.Ball => EquipTypes.Ball,
        EItemType.Character => EquipTypes.Character,
        EItemType.Costume => EquipTypes.Costume,
        EItemType.ClubHouse => EquipTypes.Clubhouse,
        EItemType.Caddie => EquipTypes.Caddie,
        _ => EquipTypes.None,
    };

    /// <summary>True for an absent or empty text and for "-", the tables' empty-cell mark.</summary>
    public static bool IsNullString(string? text) => string.IsNullOrEmpty(text) || text == EmptyCellMark;

    private static string _Format(string? format, params object?[] args)
    {
        if (format is null)
            return string.Empty;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }
}
