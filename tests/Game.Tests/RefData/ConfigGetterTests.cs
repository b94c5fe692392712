/*
 * Checks how DataManager turns the text of config cells into typed values. The getters look a key
 * up in a table loaded through CReferenceManager and give the type's default when the table or key
 * is absent. The ToType tests call the conversion directly, without loading an archive. Together
 * they pin down one rule: text that does not fit the requested type gives that type's default
 * instead of an exception.
 */
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

public class ConfigGetterTests
{
    /// <summary>
    /// Rows are "key;value" pairs joined by "##". RefEquipConfig is fixed, so a test can use
    /// defaultBall 101 whatever common rows it passes.
    /// </summary>
    private static DataManager WithCommonConfig(string rows)
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(TestArchives.Raw(("RefCommonConfig.ref", rows), ("RefEquipConfig.ref", "defaultBall;101##spinPowerRatio;40"))));
        return new DataManager(refs);
    }

    [Fact]
    public void Getters_BeforeAnyLoad_GiveTheTypesDefault()
    {
        var data = new DataManager(new CReferenceManager());

        Assert.Equal(0, data.GetCommonConfig<int>("defaultTurnTime"));
        Assert.Equal(0f, data.GetTutorialConfig<float>("FirstGame_StageID"));
        Assert.Equal((byte)0, data.GetShopConfig<byte>("DailyDeal_Reset_Count"));
        Assert.Null(data.GetKingdomConfig<string>("KingdomEmblemName"));
    }

    [Fact]
    public void Getters_SampleArchive_ReadEachTableThroughItsGetter()
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(TestArchives.Sample));
        var data = new DataManager(refs);

        Assert.Equal(40, data.GetCommonConfig<int>("defaultTurnTime"));
        Assert.Equal(91.44f, data.GetEquipConfig<float>("kestrel100PowerRatio"));
        // The club getter gives the same value as the equipment getter for this key.
        Assert.Equal(91.44f, data.GetClubConfig<float>("kestrel100PowerRatio"));
        Assert.Equal(3, data.GetMatchingConfig<int>("ChatAllowCount"));
        Assert.Equal(101, data.GetChallengeConfig<int>("ChallengeDriverID"));
        Assert.Equal(999, data.GetTutorialConfig<int>("FirstGame_StageID"));
        Assert.Equal((byte)1, data.GetQuestPassConfig<byte>("QuestPass_Premium_Perk_QueueChestUnlock_Cnt"));
        Assert.Equal("TournamentLogo", data.GetTournamentConfig<string>("TournamentLogo"));
        Assert.Equal(0, data.GetCommonConfig<int>("NoSuchKey"));
        Assert.Equal(100, refs.FindRefABTestConfig(1002)!.DefaultGroup);
    }

    [Fact]
    public void Getter_OneCellReadAsIntAndAsString_SeesTheSameText()
    {
        var data = WithCommonConfig("KingdomOffer_ProductID;5001,5002##Single;5001");

        Assert.Equal(101, data.GetEquipConfig<int>("defaultBall"));
        Assert.Equal("101", data.GetEquipConfig<string>("defaultBall"));
        // "5001,5002" is no int, so the int getter gives 0 while the string getter still returns
        // the whole list.
        Assert.Equal(0, data.GetCommonConfig<int>("KingdomOffer_ProductID"));
        Assert.Equal("5001,5002", data.GetCommonConfig<string>("KingdomOffer_ProductID"));
        Assert.Equal(5001, data.GetCommonConfig<int>("Single"));
    }

    /// <summary>
    /// Outer spaces and a sign are accepted. A decimal point is not, and 2147483648 is one above
    /// int.MaxValue, so both give 0.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", 12)]
    [InlineData("-3", -3)]
    [InlineData("1.0", 0)]
    [InlineData("", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("abc", 0)]
    public void ToType_Int_IsInvariantOrDefault(string text, int expected) => Assert.Equal(expected, DataManager.ToType<int>(text));

    /// <summary>
    /// The comma counts as a group separator, not a decimal one, so "1,5" becomes 15.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("1,5", 15f)]
    [InlineData("1e3", 1000f)]
    [InlineData("x", 0f)]
    public void ToType_Float_IsInvariantOrDefault(string text, float expected) => Assert.Equal(expected, DataManager.ToType<float>(text));

    /// <summary>
    /// Values outside 0 to 255 give 0 and do not wrap: a plain cast of 300 would give 44.
    /// </summary>
    [Theory]
    [InlineData("255", 255)]
    [InlineData("300", 0)]
    [InlineData("-1", 0)]
    public void ToType_Byte_FitsOrDefault(string text, int expected) => Assert.Equal((byte)expected, DataManager.ToType<byte>(text));

    [Fact]
    public void ToType_String_KeepsTheTextWithItsSpaces()
    {
        Assert.Equal(" 7 ", DataManager.ToType<string>(" 7 "));
        Assert.Null(DataManager.ToType<string>(null));
        // "1" does not convert to bool here, although a bool cell in a table row accepts it.
        Assert.False(DataManager.ToType<bool>("1"));
    }
}
