/*
 * Pins enum members to fixed numbers by reflection, so one theory body serves several enum types.
 * One theory maps names to values, a second maps values that must stay unnamed, and a fact counts
 * the names and distinct values of EErrorCode. The count also catches an EErrorCode member added
 * or removed that no row mentions.
 */
using Galloran.Shared;

namespace GolfGame.Net.Tests.Catalogue;

/// <summary>The values that break the usual run of 0, 1, 2 are the server's and must not drift.</summary>
public class EnumerationValueTests
{
    /// <summary>
    /// Each row passes its member through nameof, so renaming one without its row fails at compile
    /// time, while a changed number fails only when the test runs.
    /// </summary>
    [Theory]
    [InlineData(typeof(EClubSpinType), nameof(EClubSpinType.Side), 4)]
    [InlineData(typeof(EItemType), nameof(EItemType.CostumeSubscribe), 17)]
    [InlineData(typeof(EItemType), nameof(EItemType.SponsorLevelUpExp), 19)]
    [InlineData(typeof(EItemType), nameof(EItemType.KingdomLife), 28)]
    [InlineData(typeof(EFTUESubStep), nameof(EFTUESubStep.None), 100)]
    [InlineData(typeof(EFTUESubStep), nameof(EFTUESubStep.Stage2ndClear), 109)]
    [InlineData(typeof(EPlatform), nameof(EPlatform.Guest), 99)]
    [InlineData(typeof(EBlockReason), nameof(EBlockReason.Etc), 99)]
    [InlineData(typeof(EBlockReason), nameof(EBlockReason.Max), 100)]
    [InlineData(typeof(ELocalServerGroupType), nameof(ELocalServerGroupType.Quillon), 100)]
    [InlineData(typeof(ELocalServerGroupType), nameof(ELocalServerGroupType.Vesper), 200)]
    [InlineData(typeof(EOSType), nameof(EOSType.All), 0)]
    [InlineData(typeof(EEmoteSubscribeType), nameof(EEmoteSubscribeType.Unlimited), 0)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.INVALID), -300)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.DATABASE_ERROR), -100)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.MATCH_EXIST_PROGRESSING_MATCH), 1011)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.CAREER_PATH_ALREADY_REWARDED_CAREER_PATH), 6000)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.QUEST_PASS_NOT_PREMIUM_PASS_PURCHASE_PERIOD), 15008)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.QUEST_PASS_NOT_PREMIUM_PASS_RECEIVABLE_PERIOD), 15008)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.QUEST_PASS_NOT_REWARD_RECEIVABLE_PERIOD), 15009)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.KINGDOM_SEASON_IS_NOT_RUNNIG), 25002)]
    [InlineData(typeof(EErrorCode), nameof(EErrorCode.KINGDOM_NOT_FOUND_REFERENCE_DIVISION), 26003)]
    public void Member_OddValue_IsTheServers(Type enumType, string member, int value)
    {
        // Enum.Parse throws when the type has no such name. Both names for 15008 parse to the same
        // value, so each of their rows passes.
        Assert.Equal(value, Convert.ToInt32(Enum.Parse(enumType, member)));
    }

    [Theory]
    [InlineData(typeof(EItemType), 18)]
    [InlineData(typeof(EErrorCode), 2016)]
    [InlineData(typeof(EErrorCode), 25003)]
    [InlineData(typeof(EErrorCode), 26001)]
    public void Value_InAGap_NamesNoMember(Type enumType, int value)
    {
        // IsDefined throws unless the int matches the enum's underlying type, so a type listed
        // here must be int-based. For example, 18 falls between CostumeSubscribe at 17 and
        // SponsorLevelUpExp at 19.
        Assert.False(Enum.IsDefined(enumType, value));
    }

    [Fact]
    public void ErrorCode_Members_AreTheServersFourHundredAndThree()
    {
        // Two names share 15008, so the names outnumber the distinct values by one.
        Assert.Equal(403, Enum.GetNames<EErrorCode>().Length);
        // GetValues returns an entry per name, repeating 15008, so Distinct is what brings 403
        // down to 402. Another alias would raise the first count only.
        Assert.Equal(402, Enum.GetValues<EErrorCode>().Distinct().Count());
    }
}
