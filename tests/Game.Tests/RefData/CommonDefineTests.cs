/*
 * Pins down what the static helpers of CommonDefine answer for ordinary, border and unknown input.
 * The fake services are installed before each test and keep texts visible as term and argument, as
 * in "NumberK|10", so a test sees which term was chosen. Tests that need tables load an archive
 * into the shared registry first and then ask CommonDefine, which reads from there. Services and
 * registry are program-wide, so what one test sets can be seen by others.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

public sealed class CommonDefineTests : HostedTest
{
    /// <summary>
    /// Kept in a field so that tests can set the country or language and read back what was stored.
    /// </summary>
    private readonly FakeCommonDefineServices m_Services = new();

    public CommonDefineTests() => CommonDefine.Services = m_Services;

    /// <summary>
    /// Short forms start at 10000: 9999 stays whole and 10000 becomes 10 of the K term. Flooring
    /// wins when both flags are set (12345 gives 12), and a kept decimal uses a term of its own
    /// (1.5 of the M term).
    /// </summary>
    [Theory]
    [InlineData(9999f, false, false, "Number|9999")]
    [InlineData(10000f, false, false, "NumberK|10")]
    [InlineData(12345f, true, true, "NumberK|12")]
    [InlineData(1_500_000f, true, false, "NumberM|1")]
    [InlineData(1_500_000f, false, true, "NumberM_BelowDecimalPoint|1.5")]
    [InlineData(2_500_000_000f, false, true, "NumberB_BelowDecimalPoint|2.5")]
    public void NumberToString_Number_UsesTheTermOfItsSize(float number, bool floor, bool below, string expected)
    {
        Assert.Equal(expected, CommonDefine.NumberToString(number, floor, below));
    }

    [Fact]
    public void GetLocalConfig_NeverStored_AnswersTrueAndStoresOn()
    {
        Assert.True(CommonDefine.GetLocalConfig(EPlayerConfigType.NightTimePush));
        // Reading a setting that was never stored also writes it, under the name of the enum
        // member.
        Assert.Equal(1, m_Services.Stored["NightTimePush"]);

        CommonDefine.UpdateLocalConfig(EPlayerConfigType.Push, 0);
        Assert.False(CommonDefine.GetLocalConfig(EPlayerConfigType.Push));
        // Values other than 1 count as on too; 0 is off.
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.Push, 5);
        Assert.True(CommonDefine.GetLocalConfig(EPlayerConfigType.Push));
    }

    /// <summary>
    /// The code becomes part of a resource path, so it is trimmed, lowered and then held to two or
    /// three ASCII letters. "k1" and "k r" have a fitting length but a wrong character, and "ÄÖ"
    /// consists of letters outside ASCII; such codes get the default flag.
    /// </summary>
    [Theory]
    [InlineData(" KR ", "Flag/kr")]
    [InlineData("usa", "Flag/usa")]
    [InlineData("", "Flag/DefaultFlag")]
    [InlineData(null, "Flag/DefaultFlag")]
    [InlineData("K", "Flag/DefaultFlag")]
    [InlineData("ABCD", "Flag/DefaultFlag")]
    [InlineData("../x", "Flag/DefaultFlag")]
    [InlineData("k1", "Flag/DefaultFlag")]
    [InlineData("k r", "Flag/DefaultFlag")]
    [InlineData("ÄÖ", "Flag/DefaultFlag")]
    public void FlagPath_CountryCode_AcceptsOnlyTwoOrThreeAsciiLetters(string? code, string expected)
    {
        Assert.Equal(expected, CommonDefine.FlagPath(code));
    }

    [Fact]
    public void ClubSlots_EveryTypeAndPosition_MapBothWays()
    {
        // Goes through the types by their numbers and turns each slot back into type and position,
        // so a gap or overlap in the numbering would show.
        for (var type = EClubType.Driver; type <= EClubType.Putter; type++)
        {
            for (int position = 1; position <= 3; position++)
            {
                var slot = CommonDefine.GetClubSlot(type, position);
                Assert.Equal((type, position), (CommonDefine.GetClubType(slot), CommonDefine.GetSlotIndex(slot)));
            }
        }
        Assert.Equal(EClubSlot.Putter3, CommonDefine.GetClubSlot(EClubType.Putter, 3));
        // A position above 3 is brought down to 3, while 0 and a type outside the clubs give no
        // slot.
        Assert.Equal(EClubSlot.Wood3, CommonDefine.GetClubSlot(EClubType.Wood, 9));
        Assert.Equal(EClubSlot.None, CommonDefine.GetClubSlot(EClubType.Driver, 0));
        Assert.Equal(EClubSlot.None, CommonDefine.GetClubSlot(EClubType.Max, 1));
        // A number beyond the slots answers no type and position 0 instead of throwing.
        Assert.Equal((EClubType.None, 0), (CommonDefine.GetClubType((EClubSlot)25), CommonDefine.GetSlotIndex((EClubSlot)25)));
    }

    /// <summary>
    /// 63 is the last index with a badge of its own; from 64 on the first badge is used.
    /// </summary>
    [Theory]
    [InlineData(12, "Clan_Badge_012")]
    [InlineData(63, "Clan_Badge_063")]
    [InlineData(64, "Clan_Badge_001")]
    [InlineData(70, "Clan_Badge_001")]
    public void GetClanBadgeName_Index_HasThreeDigits(short index, string expected)
    {
        Assert.Equal(expected, CommonDefine.GetClanBadgeName(index));
    }

    [Fact]
    public void Texts_UnknownValues_GiveTheNeutralResult()
    {
        // The term is made from the enum value's name, and a value without a name prints as its
        // number, hence "ClanType_7".
        Assert.Equal("ClanType_Open|{0}", CommonDefine.GetClanType(EClanType.Open));
        Assert.Equal("ClanType_7|{0}", CommonDefine.GetClanType((EClanType)7));
        Assert.Equal(string.Empty, CommonDefine.GetClanRoleLocalKey((EClanRoleType)9));
        Assert.Equal(string.Empty, CommonDefine.GetTournamentLevelIconName(5));
        Assert.Equal("CoinIcon", CommonDefine.GetLuckyBoxCostIconName(9));
        // A chest is no equipment, so it maps to None.
        Assert.Equal(CommonDefine.EquipTypes.None, CommonDefine.ChangeItemTypeToEquipType(EItemType.Chest));
        Assert.Equal(("Club_s", "Cash_l", "Icon_Ball"), (CommonDefine.GetClubIconName("Club", false), CommonDefine.GetCurrencyIconName("Cash", true), CommonDefine.GetIconName("Ball")));
    }

    /// <summary>
    /// Of these numbers 23 and 41 have their own tag; the others, the negative one included, fall
    /// back to English.
    /// </summary>
    [Theory]
    [InlineData(28, "En")]
    [InlineData(42, "En")]
    [InlineData(-1, "En")]
    [InlineData(23, "Ko")]
    [InlineData(41, "Ch")]
    public void ConvertToLanguageCode_SystemLanguage_GivesItsTag(int language, string expected)
    {
        Assert.Equal(expected, CommonDefine.ConvertToLanguageCode(language));
    }

    /// <summary>
    /// The mark counts only as the whole text: "-" is empty, but " - " is not trimmed and stays a
    /// value.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("-", true)]
    [InlineData(" - ", false)]
    [InlineData("0", false)]
    public void IsNullString_Text_TreatsTheEmptyCellMarkAsEmpty(string? text, bool expected)
    {
        Assert.Equal(expected, CommonDefine.IsNullString(text));
    }

    /// <summary>
    /// The list is split at commas and empty items do no harm, so ",,1" holds a 1 and "2,3" does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("2,1", true)]
    [InlineData(",,1", true)]
    [InlineData("2,3", false)]
    [InlineData("", false)]
    public void IsValidOsType_List_FindsTheNumberOne(string list, bool expected)
    {
        Assert.Equal(expected, CommonDefine.IsValidOsType(list));
    }

    [Fact]
    public void Settings_LoadingTheRegistry_LeavesTheCodeDefaults()
    {
        // Other test collections run the game-data load, which replaces settings in this process: compare against
        // what the settings held before, not against the literal defaults.
        static object Settings() => (
            (CommonDefine.DefaultDriverID, CommonDefine.DefaultWoodID, CommonDefine.DefaultPutterID, CommonDefine.DefaultBallID),
            (CommonDefine.HoleInEffectDelay, CommonDefine.DefaultPlayerTurnTime, CommonDefine.ChatAllowCount, CommonDefine.ReEntryMatchingType),
            (CommonDefine.IsFlagEnable, CommonDefine.IsOverPowerGuidelineOn, CommonDefine.VictoryChestReductionRatio),
            CommonDefine.IsGooglePlayGamesPC || CommonDefine.IsChromeOSPC);
        // The tuples compare by value, so one Assert.Equal covers all the settings gathered here.
        object before = Settings();

        Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample));

        Assert.Equal(before, Settings());
    }

    [Fact]
    public void DebugInClubSlotList_Clubs_NamesTheFirstProblem()
    {
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample));
        // One club for each of the eight types in its first position, with IDs 101, 201 up to 801,
        // which the sample tables know.
        var clubs = Enumerable.Range(1, 8).Select(t => new CClubInfo { ID = t * 100 + 1, Slot = CommonDefine.GetClubSlot((EClubType)t, 1) }).ToList();

        Assert.Equal(string.Empty, CommonDefine.DebugInClubSlotList(clubs));
        Assert.Equal("Wood1", CommonDefine.DebugInClubSlotList(clubs.Where(c => c.Slot != EClubSlot.Wood1)));
        // ID 5 has no table row. The club stands first in the list, and its slot is named although
        // every first position is filled.
        Assert.Equal("RefDataNull_Driver2", CommonDefine.DebugInClubSlotList([new CClubInfo { ID = 5, Slot = EClubSlot.Driver2 }, .. clubs]));
    }

    [Theory]
    [InlineData("KR", 1, "https://example.com/kr/terms")]
    [InlineData("kr", 1, "https://example.com/kr/terms")]
    [InlineData("DE", 1, "https://example.com/terms")]
    [InlineData("KR", 2, "https://example.com/privacy")]
    [InlineData("", 2, "https://example.com/privacy")]
    [InlineData("KR", 3, "")]
    [InlineData("KR", 5, "")]
    public void GetServicePageURL_Country_GivesItsLinkOrTheFallback(string country, int category, string expected)
    {
        // Rows are separated by ## and begin with the category. "DE" has no row in category 1 and
        // gets the one listing US, and "US,KR" serves both countries. Category 3 has neither KR
        // nor US, and the row of category 5 differs in its second field, so both give an empty
        // text.
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Raw(("RefTermsCountryLink.ref",
            "1;1;KR;https://example.com/kr/terms##1;1;US;https://example.com/terms##2;1;US,KR;https://example.com/privacy##3;1;JP;https://example.com/jp##5;9;KR;https://example.com/other"))));
        m_Services.CountryCode = country;

        Assert.Equal(expected, CommonDefine.GetServicePageURL(category));
    }

    [Theory]
    [InlineData("Ja", "https://example.com/ja/support")]
    [InlineData("ja", "https://example.com/ja/support")]
    [InlineData("Ko", "https://example.com/support")]
    public void GetServicePageURL_Language_GivesItsLinkOrTheEnglishOne(string language, string expected)
    {
        // These rows carry 2 in the second field and are matched by language, ignoring case;
        // Korean has none and gets the English link.
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Raw(("RefTermsCountryLink.ref", "4;2;En;https://example.com/support##4;2;JA;https://example.com/ja/support"))));
        m_Services.CurrentLanguageCode = language;

        // Support must have the number 4 for these rows to be found.
        Assert.Equal(expected, CommonDefine.GetServicePageURL((int)CommonDefine.ServicePageURLType.Support));
    }

    [Fact]
    public void Enumerations_IrregularValues_KeepTheirNumbers()
    {
        // None lies below zero here, so that the first phase can be 0.
        Assert.Equal((-1, 0), ((int)CommonDefine.Phase.None, (int)CommonDefine.Phase.Initialize));
        Assert.Equal((9999, 99, 98), ((int)CommonDefine.EquipTypes.SetItem, (int)CommonDefine.PointTable.None, (int)CommonDefine.PointTable.HoleInOne));
        // Names sharing a number are counted once, so this fixes the number of different values.
        Assert.Equal(29, Enum.GetValues<CommonDefine.QuestCategoryTypes>().Distinct().Count());
        // No member has the value 7, so it prints as its number.
        Assert.Equal("7", ((CommonDefine.ReplayType)7).ToString());
    }
}
