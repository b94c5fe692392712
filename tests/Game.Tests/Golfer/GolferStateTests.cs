/*
 * Checks the golfer's state outside animation: stroke counts and results, the balls and clubs it
 * carries, its pose on the tee, and the stats and skills its equipment adds up to. Each test
 * registers a golfer through Golfers, often with a small equipment set, changes one thing and
 * reads the result back. Match type and the challenge's character stat switch live in shared
 * managers, so the tests that depend on them set both before reading. Values that need a club in
 * use start from WithDriver.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.Sim;
using GolfGame.TestSupport;
using VORN.ReferenceTable;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Tests.Golfer;

public sealed class GolferStateTests : HostedTest
{
    /// <summary>
    /// A ball in water or out of bounds counts as thrown but not as valid. OBBottom, None and Max
    /// are all recorded as plain OB, so later readers meet a single out of bounds result.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Water, EBallState.Water, 0)]
    [InlineData(EBallState.OB, EBallState.OB, 0)]
    [InlineData(EBallState.OBBottom, EBallState.OB, 0)]
    [InlineData(EBallState.None, EBallState.OB, 0)]
    [InlineData(EBallState.Max, EBallState.OB, 0)]
    [InlineData(EBallState.Fringe, EBallState.Fringe, 1)]
    [InlineData(EBallState.Green, EBallState.Green, 1)]
    public void UpdateShotResultState_Lie_RecordsResultAndCountsOnlyBallsInPlay(EBallState lie, EBallState recorded, int valid)
    {
        var golfer = Golfers.Register(1, 0);
        golfer.ThrowBall();

        golfer.UpdateShotResultState(lie);

        Assert.Equal(recorded, golfer.ShotResultState);
        Assert.Equal(valid, golfer.ValidBallCount);
        Assert.Equal(1, golfer.BallCount);
    }

    /// <summary>
    /// Only the last stroke is undone: after Fairway and then Rough, both counts go from 2 to 1 and
    /// the result returns to Fairway rather than to its starting value.
    /// </summary>
    [Fact]
    public void ResetBallState_AfterAStroke_RestoresCountsAndResultExactly()
    {
        var golfer = Golfers.Register(1, 0);
        golfer.ThrowBall();
        golfer.UpdateShotResultState(EBallState.Fairway);
        golfer.ThrowBall();
        golfer.UpdateShotResultState(EBallState.Rough);

        golfer.ResetBallState();

        Assert.Equal((1, 1, EBallState.Fairway), (golfer.BallCount, golfer.ValidBallCount, golfer.ShotResultState));
    }

    /// <summary>
    /// Ball 201 is already attached, so asking for it changes nothing and answers false. The same
    /// goes for 999, which the golfer doesn't own. Only 202 is a real switch.
    /// </summary>
    [Theory]
    [InlineData(201, false, 201, 201)]
    [InlineData(202, true, 202, 202)]
    [InlineData(999, false, 201, 201)]
    public void ChangeBallItem_OwnOtherOrMissingBall_SwitchesOnlyToAnotherOwnedBall(int id, bool changed, int attached, int prevBall)
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Ball(201, 3, true), Golfers.Ball(202, 3, false)));

        Assert.Equal(changed, golfer.ChangeBallItem(id, false));

        Assert.Equal(attached, golfer.GetEquippedBallID());
        Assert.Equal(prevBall, golfer.PrevBallID);
        // Switching must detach the old ball, leaving exactly one attached.
        Assert.Single(golfer.GetEquipItem(EquipTypes.Ball)!, b => b.IsAttach);
    }

    /// <summary>
    /// Empty balls stand both before and after the attached one, so a removal that upset the
    /// indexes or the order would show.
    /// </summary>
    [Fact]
    public void RefreshBallItem_UsedUpBalls_AreDroppedInOrder()
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Ball(201, 0, false), Golfers.Ball(202, 2, true), Golfers.Ball(203, 0, false),
            Golfers.Ball(204, 1, false)));

        golfer.RefreshBallItem();

        Assert.Equal([202, 204], golfer.GetEquipItem(EquipTypes.Ball)!.Select(b => b.ItemID));
    }

    [Fact]
    public void Init_CopiesTheEquipment_SoTheAccountsItemsAreNeverShared()
    {
        var ball = Golfers.Ball(201, 3, true);
        var golfer = Golfers.Register(1, 0, Golfers.Set(ball));

        // Using up the golfer's own ball must leave the source item at 3, which holds only if Init
        // copied it. PrevBallID still names the ball after it is used up.
        golfer.UpdateBallItem(201, 0);

        Assert.Equal(3, ball.Amount);
        Assert.Equal(201, golfer.PrevBallID);
    }

    /// <summary>
    /// Slot 3 holds no driver, so the request is ignored and slot 1 stays active. Slot 2 holds one
    /// and is taken.
    /// </summary>
    [Fact]
    public void ActiveClubSlotIndex_SlotWithoutClub_LeavesTheActiveSlot()
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 200), Golfers.Club(EClubType.Driver, 2, 110, 220)));

        golfer.ActiveClubSlotIndex(EClubType.Driver, 3);
        Assert.Equal(1, golfer.GetActiveClubSlotIndex(EClubType.Driver));
        golfer.ActiveClubSlotIndex(EClubType.Driver, 2);
        Assert.Equal(2, golfer.GetActiveClubSlotIndex(EClubType.Driver));
    }

    /// <summary>
    /// The tee lifts the ball by 0.03, from 0.025 to 0.055, in round 1 only. In round 2 the ball
    /// stays where it lies.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0.03f)]
    [InlineData(2, false, 0f)]
    public void Activates_FirstStrokeOnly_ShowsTheTeeAndRaisesTheBall(int round, bool tee, float height)
    {
        _ = new SampleCourse(Host);
        Golfers.UsableClubs(EClubType.Driver);
        var golfer = Golfers.Register(1, 0);
        var players = GolfPlayerManager.Instance;
        // With two golfers a round takes two turns, so round 2 opens at turn 2 * (2 - 1) + 1 = 3.
        // The round is confirmed below before the tee is checked.
        players.SetTurn(round == 1 ? 1 : 2 * (round - 1) + 1, false);
        Golfers.Register(2, 1);
        players.SetNextTurn();
        golfer.SetBallPosition(new Vector3(0f, 0.025f, 0f), 0f, EBallState.None);

        golfer.Activates();

        Assert.Equal(round, players.CurrRound);
        Assert.Equal(tee, golfer.IsShowTee());
        Assert.Equal(tee, golfer.transTeeRoot!.SceneObject.ActiveSelf);
        Assert.Equal(0.025f + height, golfer.GetBallPosition().Y, 4);
        // The start position keeps the ground height even when the tee raises the ball.
        Assert.Equal(0.025f, golfer.m_targetBall!.m_StartPosition.Y, 4);
    }

    [Fact]
    public void GetGenderType_WithoutFace_IsMale()
    {
        var golfer = Golfers.Register(1, 0);

        Assert.Equal(GenderTypes.Male, golfer.GetGenderType());
    }

    /// <summary>
    /// A missing node must give a usable value instead of a failed lookup: 0.92 for the centre
    /// height and zero for positions.
    /// </summary>
    [Fact]
    public void ModelWithoutCentreOrHead_AnswersDefaultHeightAndZeroPositions()
    {
        var golfer = Golfers.Register(1, 0);
        // What a body model without those nodes leaves behind.
        golfer.m_dicPartsRoot.Clear();
        golfer.m_dicOriginalPosType.Clear();

        Assert.Equal(0.92f, golfer.GetCenterHeight());
        Assert.Equal(Vector3.Zero, golfer.GetParentPosition(GolfPlayer.PartsRootType.Center));
        Assert.Equal(Vector3.Zero, golfer.GetOriginalPos(GolfPlayer.OriginalPosType.Knee));
        Assert.Equal(GolfPlayer.AniState.None, golfer.m_stateShot);
        Assert.NotEqual(GolfPlayer.HashID_State_Driver_Shot, GolfPlayer.HashID_State_Iron_Shot);
    }

    /// <summary>
    /// The golfer's forward points away from the target, so a target along +Z gives -Z. The
    /// target's height of 5 is left out: with it, Z would be about -0.89 instead of -1.
    /// </summary>
    [Fact]
    public void UpdateDirection_Target_TurnsTheForwardAwayFromIt()
    {
        var golfer = Golfers.Register(1, 0);

        golfer.UpdateDirection(new Vector3(0f, 5f, 10f));

        var forward = golfer.GetDirection();
        Assert.Equal(0f, forward.X, 4);
        Assert.Equal(-1f, forward.Z, 4);
    }

    // ---- Stats ---------------------------------------------------------------------------------------------

    private static GolfPlayer WithDriver(params ValidSkillData[] skills)
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 200, skills: skills)));
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);
        return golfer;
    }

    /// <summary>
    /// Resistance is taken off first and held at zero, and only then is the rise added. So 150 and
    /// 20 give max(0, 1 - 1.5) + 0.2 = 0.2, where a single clamp at the end would give 0. For 50
    /// and 20 it is 0.5 + 0.2 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(150, 0, 0f)]
    [InlineData(150, 20, 0.2f)]
    [InlineData(50, 20, 0.7f)]
    public void GetWindPower_ResistAndRiseWind_ScaleTheWindAndNeverGoNegative(int resist, int rise, float factor)
    {
        var golfer = WithDriver(Golfers.Skill(eSkillTypes.ResistWind, resist), Golfers.Skill(eSkillTypes.RiseWind, rise));
        WindManager.Instance.SetWindValue(5f, Vector3.UnitX);

        Assert.Equal(5f * factor, golfer.GetWindPower(), 4);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(50, 1.5f)]
    public void GetSkillValue_GuideLine_IsOnePlusThePercent(int value, float expected)
    {
        var golfer = WithDriver(Golfers.Skill(eSkillTypes.GuideLine, value));

        Assert.Equal(expected, golfer.GetSkillValue(eSkillTypes.GuideLine, EClubType.Driver, null, false), 4);
        // Whatever the skill adds, the guide value stays between 0.3 and 1.
        Assert.InRange(golfer.GetGuideValue(), 0.3f, 1f);
    }

    [Fact]
    public void GetSpinValues_SkillsAboveTheCap_AreCappedAtOneHundred()
    {
        // VerticalSpin counts for both top and back spin, while TopSpin and LeftSpin each count
        // for one side. Back reaches 90 with its 50, so top, with 40 more, would be 130 and is cut
        // to 100. Left would be 20 + 90 = 110 and is cut as well, while right keeps its 20.
        var golfer = WithDriver(Golfers.Skill(eSkillTypes.VerticalSpin, 50), Golfers.Skill(eSkillTypes.TopSpin, 40),
            Golfers.Skill(eSkillTypes.LeftSpin, 90));

        Assert.True(golfer.GetSpinValues(true, out var top, out var back));
        Assert.True(golfer.GetSpinValues(false, out var right, out var left));

        Assert.Equal((100f, 90f, 20f, 100f), (top, back, right, left));
    }

    /// <summary>
    /// Character and costume add 10 + 5 = 15. In a challenge with character stats off, the
    /// character's 10 drops out and 5 is left. The switch has no effect on the other match type.
    /// </summary>
    [Theory]
    [InlineData(MatchTypes.OneVsOne, false, 15f)]
    [InlineData(MatchTypes.Challenge, false, 5f)]
    [InlineData(MatchTypes.Challenge, true, 15f)]
    public void GetStatValue_ChallengeWithoutCharacterStats_CountsOnlyTheCostume(MatchTypes match, bool charStats, float expected)
    {
        var face = new CharacterEquipment
        {
            ItemID = 1, IsAttach = true,
            RefData = new CRefCharacter { bonusStatType = (byte)ClubStatTypes.Power, bonusStatAmount = 10f, bonusStatClubType = (byte)EClubType.Driver },
        };
        var costume = new CostumeEquipment
        {
            ItemID = 2, IsAttach = true,
            RefData = new CRefCostume { bonusStatType = (byte)ClubStatTypes.Power, bonusStatAmount = 5f, bonusStatClubType = (byte)EClubType.Driver },
        };
        var golfer = Golfers.Register(1, 0, Golfers.Set(face, costume));
        GolfPlayerManager.Instance.m_MatchType = match;
        ChallengeManager.Instance.m_isCharStatEnable = charStats;

        Assert.Equal(expected, golfer.GetStatValue(ClubStatTypes.Power, EClubType.Driver));
        // Both bonuses name the driver, so another club type gets nothing from them.
        Assert.Equal(0f, golfer.GetStatValue(ClubStatTypes.Power, EClubType.Wood));
    }

    // The sample's level 3 stability is 1.
    [Theory]
    [InlineData(MatchTypes.OneVsOne, false, 5f)]
    [InlineData(MatchTypes.Challenge, true, 5f)]
    [InlineData(MatchTypes.Challenge, false, 4f)]
    public void GetSkillValue_Stability_AddsTheLevelsStabilityOnlyWhenCharacterStatsCount(MatchTypes match, bool charStats, float expected)
    {
        // The tables must be loaded before the read, since the level's stability comes from them.
        SampleRefData.Load();
        var golfer = WithDriver(Golfers.Skill(eSkillTypes.Stability, 4));
        golfer.m_Level = 3;
        GolfPlayerManager.Instance.m_MatchType = match;
        ChallengeManager.Instance.m_isCharStatEnable = charStats;

        Assert.Equal(expected, golfer.GetSkillValue(eSkillTypes.Stability, EClubType.Driver, null, false), 4);
    }

    /// <summary>
    /// With the first driver in use the sum is its 5 plus the spare's global 3, making 8, and the
    /// spare's own 7 is left out. Asking for global skills alone gives 3.
    /// </summary>
    [Fact]
    public void RefreshSkillData_TwoDrivers_TheOneNotInUseGivesOnlyItsGlobalSkills()
    {
        var inUse = Golfers.Club(EClubType.Driver, 1, 100, 200, skills: [Golfers.Skill(eSkillTypes.MorePower, 5)]);
        var spare = Golfers.Club(EClubType.Driver, 2, 100, 200,
            skills: [Golfers.Skill(eSkillTypes.MorePower, 3, global: true), Golfers.Skill(eSkillTypes.MorePower, 7)]);
        var golfer = Golfers.Register(1, 0, Golfers.Set(inUse, spare));

        Assert.Equal(8f, golfer.GetClubSkillValue(eSkillTypes.MorePower, EClubType.Driver, false));
        Assert.Equal(3f, golfer.GetClubSkillValue(eSkillTypes.MorePower, EClubType.Driver, true));

        golfer.ActiveClubSlotIndex(EClubType.Driver, 2);

        // After the switch the second driver gives 3 + 7 = 10, and the first one's 5 is lost
        // because it isn't global. This holds only if changing the slot refreshes the gathered
        // skills.
        Assert.Equal(10f, golfer.GetClubSkillValue(eSkillTypes.MorePower, EClubType.Driver, false));
    }

    /// <summary>
    /// The club's level 2 isn't global and falls away, which leaves the ball's 4. An answer of 6
    /// would mean that the club had been counted too.
    /// </summary>
    [Fact]
    public void GetClubSkillLevel_GlobalOnly_StillCountsTheBallsLevel()
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(
            Golfers.Club(EClubType.Driver, 1, 100, 200, skills: [Golfers.Skill(eSkillTypes.Accuracy, 5, level: 2)]),
            Golfers.Ball(201, 3, true, Golfers.Skill(eSkillTypes.Accuracy, 1, level: 4))));

        Assert.Equal(4, golfer.GetClubSkillLevel(eSkillTypes.Accuracy, EClubType.Driver, true));
    }

    /// <summary>
    /// A golfer with no equipment must still answer each query. GetClubPower reports the missing
    /// club by returning false but fills both limits with 1, so callers that ignore the result get
    /// no zero range. GetGuideValue falls to its lower bound of 0.3.
    /// </summary>
    [Fact]
    public void WithoutClub_EveryValueIsItsDefault()
    {
        var golfer = Golfers.Register(1, 0);

        Assert.False(golfer.GetClubPower(out var min, out var max, null, false));
        Assert.Equal((1f, 1f), (min, max));
        Assert.Equal(20f, golfer.GetAccuracyAngle(null));
        Assert.Equal(4.5f, golfer.GetSweetspotAngle(null));
        Assert.Equal(1f, golfer.GetLoftAngle(0.5f));
        Assert.Equal(60f, golfer.GetLieAngle(null));
        Assert.Equal(0.3f, golfer.GetGuideValue());
        Assert.False(golfer.HaveWindRead(null));
        Assert.Equal(0f, golfer.GetActivatedBouncinessFactor());
    }
}
