/*
 * Checks the numbers a ClubEquipment answers for an item and level against formulas worked out
 * again in the test from the stat row the club itself resolved. Most tests go through the Club
 * helper, which runs Init over the sample tables loaded by the constructor. Tests of edge values
 * instead assign RefStatData by hand, without Init, and StagedClub fixes the stage modifier so
 * that percentages can be checked alone. The last tests cover skills, the maximum level read from
 * replaced level-up rows, and the independence of a copied club.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Equipment;

public sealed class ClubValuesTests : HostedTest
{
    private const int MaxSampleLevel = 5;

    /// <summary>
    /// xUnit constructs the class anew for each case, so this runs before every one of them. Init
    /// needs the tables in place to find its rows.
    /// </summary>
    public ClubValuesTests() => SampleRefData.Load();

    // Every sample club at its lowest and highest level.
    public static TheoryData<int, int> SampleClubsAtLevelBounds()
    {
        var data = new TheoryData<int, int>();
        // Four clubs for each of eight types, numbered type * 100 + 1 to 4, the same IDs
        // EquipScene builds its account from.
        foreach (int id in new[] { 101, 102, 103, 104, 201, 202, 203, 204, 301, 302, 303, 304, 401, 402, 403, 404, 501, 502, 503, 504, 601, 602, 603, 604, 701, 702, 703, 704, 801, 802, 803, 804 })
        {
            data.Add(id, 1);
            data.Add(id, MaxSampleLevel);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SampleClubsAtLevelBounds))]
    public void ClubValues_SampleClubAtLevelBound_FollowTheStatRowOfThatLevel(int id, int level)
    {
        var club = Club(id, level);
        var s = club.RefStatData!;
        Assert.Equal(level, s.level);

        // The flat bonus of 3 goes to the maximum only; the minimum stays at the row's value.
        Assert.True(club.GetMinMaxPower(3f, 0f, out float min, out float max));
        Assert.Equal((s.powerMin, s.powerMax + 3f), (min, max));
        // With a positive spin of 0.5 the second argument, 2, is weighted by the row's multiplier.
        // The 9 belongs to the other direction and must not show in the result. The last argument
        // is a percentage, so 10 becomes a factor of 1.1 applied before the bounds.
        Assert.Equal(Clamp((s.loftAngle + 2f * 0.5f * s.tdSpinMultiflier * 0.01f) * 1.1f, s.loftAngleMin, s.loftAngleMax), club.GetLoftAngle(0.5f, 2f, 9f, 10f), 4);
        Assert.Equal(Math.Min((s.curl + 1f + 0.5f * 4f * s.sideSpinMultiflier * 0.01f) * 1.2f, s.curlAngleMax), club.GetCurlMaxAngle(1f, true, 0.5f, 4f, 20f), 4);
        // Row speeds are turned into 1000 / speed, and here the skill lowers the result: 10 gives
        // a factor of 0.9, not 1.1.
        Close(new Vector3(1000f / s.needleSpeed50, 1000f / s.needleSpeed100, 1000f / s.needleSpeed150) * 0.9f, club.GetNeedleVelocity(10f));
        var shake = club.GetShakeDistance(10f);
        Close(new Vector3(s.fanShake100 * 1.1f, s.fanShake150 * 1.1f, 0f), new Vector3(shake, 0f));
        Assert.Equal((s.lieAngle + 2f) * 1.1f, club.GetLieAngle(2f, 10f), 4);
        Assert.Equal((s.accuracy + 2f) * 1.1f, club.GetAccuracyAngle(2f, 10f), 4);
        Assert.Equal(s.sweetSpotAngle * 1.1f, club.GetSweetspotAngle(10f), 4);
        // Bonuses go in as top, back, side but come out as top, right, bottom, left. The side
        // bonus of 3 therefore appears twice, on the right and on the left.
        Assert.True(club.GetSpinValues(1f, 2f, 3f, out float top, out float right, out float bottom, out float left));
        Assert.Equal((s.topSpin + 1f, s.sideSpin + 3f, s.backSpin + 2f, s.sideSpin + 3f), (top, right, bottom, left));
        Assert.Equal((s.guideLine + 5f) * 0.01f, club.GetGuidelineValue(5f), 5);
        Assert.Equal(Clamp(s.minUnderPower * 0.01f, 0.1f, 1f), club.GetMinPowerRate());
        Assert.Equal(Clamp(1f + s.maxOverPower * 0.01f, 1f, 1.5f), club.GetMaxPowerRate());
        Assert.Equal(s.perfectAngle, club.GetPerfectAngle());
        Assert.Equal(level == MaxSampleLevel, club.IsMaxLevel());
    }

    /// <summary>
    /// Level 0 lies below the rows and MaxSampleLevel + 1 above them. Both leave the club without a
    /// stat row, yet level 6 still counts as unlocked, because that flag comes from Init and not
    /// from the row.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(MaxSampleLevel + 1)]
    public void ClubValues_LevelWithoutStatRow_AnswerTheDefaults(int level)
    {
        var club = Club(101, level);

        Assert.Equal(level > 0, club.IsUnLock);
        // Non-zero bonuses and percentages are passed throughout, so a default that was wrongly
        // adjusted by them would differ from the plain constants expected here.
        Assert.False(club.GetMinMaxPower(10f, 10f, out float min, out float max));
        Assert.Equal((80f, 80f), (min, max));
        Assert.Equal(1f, club.GetLoftAngle(1f, 5f, 5f, 50f));
        Assert.Equal(0f, club.GetCurlMaxAngle(5f, true, 1f, 5f, 50f));
        Assert.Equal(new Vector3(1f, 1f, 1f), club.GetNeedleVelocity(50f));
        Assert.Equal(new Vector2(10f, 10f), club.GetShakeDistance(50f));
        Assert.Equal((60f, 20f, 4.5f), (club.GetLieAngle(5f, 50f), club.GetAccuracyAngle(5f, 50f), club.GetSweetspotAngle(50f)));
        Assert.False(club.GetSpinValues(1f, 1f, 1f, out float top, out _, out _, out float left));
        Assert.Equal((0f, 0f), (top, left));
        Assert.Equal((0.1f, 0.5f, 1f, 0f), (club.GetGuidelineValue(5f), club.GetMinPowerRate(), club.GetMaxPowerRate(), club.GetPerfectAngle()));
    }

    /// <summary>
    /// The factor is 1 + (modifier - skill) / 100, floored at zero: 0 and 10 give 0.9, 10 and 10
    /// cancel to 1, and -150 and 0 give -0.5, which becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.9f)]
    [InlineData(10f, 10f, 1f)]
    [InlineData(-150f, 0f, 0f)]
    public void GetNeedleVelocity_StageModifierAndSkill_ScaleAgainstEachOther(float modifier, float skill, float factor)
    {
        var club = new StagedClub(modifier);
        club.Init(101, true, 1, 0, 1);

        Close(new Vector3(1000f / 120f, 1000f / 100f, 1000f / 80f) * factor, club.GetNeedleVelocity(skill));
    }

    /// <summary>
    /// A modifier of -150 with a skill of 10 makes 1 - 1.4 = -0.4, which is floored to 0 so no
    /// angle turns negative. Power takes no skill, but -150 alone floors it too. Loft is bounded
    /// after scaling, so its zero is lifted to loftAngleMin.
    /// </summary>
    [Fact]
    public void ClubValues_CombinedModifierBelowMinusHundred_FloorsFactorsButLoftIsBounded()
    {
        var club = new StagedClub(-150f);
        club.Init(101, true, 1, 0, 1);

        Assert.Equal(0f, club.GetLieAngle(0f, 10f));
        Assert.Equal(0f, club.GetAccuracyAngle(0f, 10f));
        Assert.Equal(0f, club.GetSweetspotAngle(10f));
        Assert.Equal(0f, club.GetCurlMaxAngle(5f, true, 0f, 0f, 10f));
        Assert.Equal(Vector2.Zero, club.GetShakeDistance(10f));
        Assert.Equal(club.RefStatData!.loftAngleMin, club.GetLoftAngle(0f, 0f, 0f, 10f));
        Assert.True(club.GetMinMaxPower(0f, 0f, out float min, out float max));
        Assert.Equal((0f, 0f), (min, max));
    }

    /// <summary>
    /// Positive spin adds to the left curl and negative spin to the right, in both cases as a
    /// positive amount. For 0.5, a bonus of 10 and the row's multiplier of 40 that is 0.5 * 10 * 40
    /// * 0.01 = 2 degrees; otherwise the angle stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(-0.5f, false, true)]
    [InlineData(0f, true, false)]
    public void GetCurlMaxAngle_SideSpin_AddsOnlyTowardsTheCurlSide(float spin, bool isLeft, bool adds)
    {
        var club = Club(101, 1);

        float expected = adds ? 0.5f * 10f * 40f * 0.01f : 0f;
        Assert.Equal(expected, club.GetCurlMaxAngle(0f, isLeft, spin, 10f, 0f), 5);
    }

    /// <summary>
    /// Minimum rates are kept within 0.1 to 1 and maximum rates within 1 to 1.5. So 5 percent rises
    /// to 0.1, an overpower of 80 drops from 1.8 to 1.5, and -10 rises from 0.9 to 1; the last case
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(5f, 80f, 0.1f, 1.5f)]
    [InlineData(200f, -10f, 1f, 1f)]
    [InlineData(50f, 20f, 0.5f, 1.2f)]
    public void PowerRates_RowPercentages_AreClampedToTheirRanges(float minUnder, float maxOver, float minRate, float maxRate)
    {
        var club = new ClubEquipment { RefStatData = new CRefClubStatGroup { minUnderPower = minUnder, maxOverPower = maxOver } };

        Assert.Equal((minRate, maxRate), (club.GetMinPowerRate(), club.GetMaxPowerRate()));
    }

    /// <summary>
    /// Dividing 1000 by a zero speed would give infinity in float arithmetic without throwing. Each
    /// stage is guarded separately: the middle one still computes 1000 / 100 = 10 while its
    /// neighbours keep 1.
    /// </summary>
    [Fact]
    public void GetNeedleVelocity_NeedleSpeedZeroInTheRow_KeepsTheDefaultForThatStage()
    {
        var club = new ClubEquipment { RefStatData = new CRefClubStatGroup { needleSpeed50 = 0f, needleSpeed100 = 100f, needleSpeed150 = 0f } };

        var speed = club.GetNeedleVelocity(0f);

        Assert.Equal(new Vector3(1f, 10f, 1f), speed);
        Assert.True(float.IsFinite(speed.X) && float.IsFinite(speed.Z));
    }

    /// <summary>
    /// Math.Clamp throws when the minimum exceeds the maximum. Applying the minimum first and the
    /// maximum last gives 20, then 30, then 10.
    /// </summary>
    [Fact]
    public void GetLoftAngle_BoundsThatCross_AnswerTheMaximumInsteadOfThrowing()
    {
        var club = new ClubEquipment { RefStatData = new CRefClubStatGroup { loftAngle = 20f, loftAngleMin = 30f, loftAngleMax = 10f } };

        Assert.Equal(10f, club.GetLoftAngle(0f, 0f, 0f, 0f));
    }

    [Fact]
    public void GetMinMaxPower_SponsorshipYards_AreAddedAsWorldUnitsAfterTheStageScale()
    {
        var club = new StagedClub(10f);
        club.Init(101, true, 1, 0, 1);

        club.GetMinMaxPower(0f, 0f, out float min, out float plain);
        club.GetMinMaxPower(0f, 50f, out _, out float sponsored);

        Assert.Equal(180f * 1.1f, min, 3);
        Assert.Equal(260f * 1.1f, plain, 3);
        // If the sponsorship yards were added before scaling, this difference would be 1.1 times
        // the converted value.
        Assert.Equal(DataManager.Instance.SposorshipPowerYard(50f), sponsored - plain, 3);
    }

    /// <summary>
    /// A step stays active until the next one is reached: level 2 still gives step 1, while level 3
    /// moves to step 2 and its value of 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5)]
    [InlineData(2, 1, 5)]
    [InlineData(3, 2, 10)]
    [InlineData(5, 3, 15)]
    public void Skills_ClubLevel_UnlocksTheHighestStepReached(int level, int step, int value)
    {
        var club = Club(102, level);

        var skill = Assert.Single(club.GetValidSkillData());
        Assert.Equal((CommonDefine.eSkillTypes.ResistWind, step, value, false), (skill.skill_type, skill.activated_level, skill.activated_value, skill.is_global));
        Assert.Equal(1, Assert.Single(club.GetSkills()).ID);
    }

    [Fact]
    public void Skills_Ball_AreAlwaysThoseOfLevelOne()
    {
        var ball = new BallEquipment();
        ball.Init(105, 1, false);

        var skill = Assert.Single(ball.GetValidSkillData());
        Assert.Equal((CommonDefine.eSkillTypes.SweetSpot, 1, 5, true), (skill.skill_type, skill.activated_level, skill.activated_value, skill.is_global));
    }

    /// <summary>
    /// Counting starts at level 1 and stops at the first gap, so 1;2;4 ends at 2. A list without
    /// level 1, or no rows for the club, still answers 1.
    /// </summary>
    [Theory]
    [InlineData("2;3;4;5", 1)]
    [InlineData("1;2;3;4;5;6;7", 7)]
    [InlineData("1;2;4", 2)]
    [InlineData("", 1)]
    public void GetMaxLevel_LevelUpRows_GiveTheEndOfTheUnbrokenRunFromLevelOne(string levels, int expected)
    {
        var rows = levels.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(l => $"101;{l};1;1;100;10");
        // The row for 999 keeps the table filled when the case supplies no rows for club 101.
        SampleRefData.Replace(("RefClubLevelUpGroup", string.Join("\n", new[] { SampleRefData.Header("RefClubLevelUpGroup"), "999;1;1;1;1;1" }.Concat(rows))));
        var scratch = new ClubEquipment();

        Assert.Equal(expected, scratch.GetMaxLevel(101));
        // GetMaxLevel also leaves the club's row in RefData but sets no level data. An ID without
        // a club answers 0, unlike a known club without level rows, which answers 1.
        Assert.Equal(101, scratch.RefData!.ID);
        Assert.Null(scratch.RefLevelData);
        Assert.Equal(0, scratch.GetMaxLevel(999_999));
    }

    [Fact]
    public void Copy_ThenSetLevelOnTheCopy_LeavesTheSourceUnchanged()
    {
        var source = Club(102, 3);
        var copy = new ClubEquipment();
        copy.Copy(source);

        copy.SetLevel(5, true);

        // RefLevelData holds the row of the next level, hence 4 for a club at level 3. Were any of
        // these rows or the skill list shared and changed in place, the copy's move to level 5
        // would show here.
        Assert.Equal((3, 3, 4, 2), (source.Level, source.RefStatData!.level, source.RefLevelData!.level, source.GetValidSkillData()[0].activated_level));
        Assert.Equal((5, true, 3), (copy.Level, copy.IsMaxLevel(), copy.GetValidSkillData()[0].activated_level));
    }

    private static ClubEquipment Club(int id, int level)
    {
        var club = new ClubEquipment();
        club.Init(id, level > 0, level, 0, 1);
        return club;
    }

    private static void Close(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Takes the maximum last, so crossed bounds give the maximum instead of an exception.
    /// </summary>
    private static float Clamp(float v, float min, float max) => Math.Min(Math.Max(v, min), max);

    /// <summary>
    /// Answers the same modifier for every kind, so one value drives power, angles, needle and
    /// shake alike.
    /// </summary>
    private sealed class StagedClub(float modifier) : ClubEquipment
    {
        protected override float StageModifier(ESuffixType kind) => modifier;
    }
}
