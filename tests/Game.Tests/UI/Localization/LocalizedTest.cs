/*
 * Gives the localization tests a host loaded with a small English and German term table. The
 * constructor stores the language if one is given, then clears the device language and imports the
 * terms, all before a derived constructor or test body runs.
 */
using GolfGame.Engine.Localization;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Localization;

/// <summary>A hosted test whose package holds a few English and German terms; the device language is none.</summary>
public abstract class LocalizedTest : HostedTest
{
    /// <summary>
    /// CSV text: the header names each language with its code, and each further line is a key with
    /// its two texts. Tests compare against these texts exactly, so changing one changes expected
    /// values in the derived classes.
    /// </summary>
    public const string Terms =
        "Key,English (en),German (de)\n" +
        "Hello,Hello,Hallo\n" +
        "Pair,{0} and {1},{0} und {1}\n" +
        "Amount,{0:n0} coins,{0:n0} Münzen\n" +
        "PublicTimeDH,{0}d {1}h,{0} T. {1} Std.\n" +
        "PublicTimeHM,{0}h {1}m,{0} Std. {1} Min.\n" +
        "PublicTimeMS,{0}m {1}s,{0} Min. {1} Sek.\n" +
        "PublicTimeS,{0}s,{0} Sek.\n" +
        "PublicTimeM,{0}m,{0} Min.\n" +
        "ClanChatting_CreateTime,{0} ago,vor {0}\n" +
        "RankDisplay_1,{0}st,{0}.\nRankDisplay_2,{0}nd,{0}.\nRankDisplay_3,{0}rd,{0}.\nRankDisplay_etc,{0}th,{0}.\n" +
        "Grade_Normal,Normal,Normal\nGrade_Rare,Rare,Selten\nGrade_Epic,Epic,Episch\nGrade_Legendary,Legendary,Legendär\n" +
        "Coin,Coins,Münzen\nGoldbar,Gold bars,Goldbarren\nCredit,Credits,Credits\n" +
        "PointTable_Par,Par,Par\nPointTable_HoleInOne,Hole in one,Hole-in-One\nPointTable_TripleBogey,Triple bogey,Triple-Bogey\nPointTable_Default,Nice try,Guter Versuch\n" +
        "Equip_StatPower,Power,Kraft\nEquip_StatAccuracy,Accuracy,Genauigkeit\n" +
        "CostumeEffect,For {0},Für {0}\nCostumeEffectDesc,{0} {1},{0} {1}\nCostumeEffectDesc_Float,{0} {1:f1},{0} {1:f1}\nClubType_Drivers,drivers,Driver\n";

    protected LocalizedTest(string? storedLanguage = null)
    {
        // Written before Package is first used, so that the manager can start in the stored
        // language. With null the setting stays untouched.
        if (storedLanguage is not null)
            Host.Settings.SetString(LocalizationManager.LanguageSettingKey, storedLanguage);
        Package.DeviceLanguageCode = string.Empty;
        CsvImport.Import(Package.MainSource, Terms);
    }

    protected LocalizationManager Package => LocalizationManager.Of(Host);
}
