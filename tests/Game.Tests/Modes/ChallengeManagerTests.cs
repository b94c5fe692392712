/*
 * Checks the challenge manager's answers directly, without a popup or a scene tap. The constructor
 * puts the server clock on a fixed noon, so remaining times come out as exact numbers. Season,
 * Info and Push come from ShootoutFixture: a test builds a season, wraps it with claimed rewards
 * and chances, pushes it and asks the manager. Equipment and costumes take another path: Config
 * edits a row of the configuration table, and Initialize must follow before the manager reflects
 * it.
 */
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using static GolfGame.Game.Tests.Modes.ShootoutFixture;
using Difficulty = Galloran.Shared.EShootOutChallengeDifficulty;
using SeasonState = Galloran.Shared.EShootOutChallengeSeasonState;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The shoot-out challenge's state over the sample tables on a server clock held at noon: what it answers before and
/// after a push, the reward lists with claimed ranges merged, the season and its extension, and the fixed equipment
/// and costumes built from the configuration.
/// </summary>
public sealed class ChallengeManagerTests : EquipScene
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly GoldenChallengeFixture.MovableClock m_Clock = new() { UtcNow = Noon };

    /// <summary>
    /// Server time must come from the held clock before a season is pushed, as the expected seconds
    /// are offsets from Noon.
    /// </summary>
    public ChallengeManagerTests() => CNetworkManager.Instance.UseServerTimeClock(m_Clock);

    private static ChallengeManager Challenge => ChallengeManager.Instance;

    /// <summary>
    /// Writes into the registered row itself. A key without a row throws here instead of leaving
    /// the test to run on the old value.
    /// </summary>
    private static void Config(string key, string value) => CReferenceManager.Instance.FindRefShootoutConfig(key)!.value = value;

    [Fact]
    public void BeforeAnyPush_EveryLookupAnswersItsEmptyValue()
    {
        // Called ahead of the tuple because its out value is one of the things compared.
        double remain = Challenge.GetRemainTime(out bool isSeason);

        Assert.Equal((false, 0d, false, 0, 0, SeasonState.None), (Challenge.IsAvailable(99), remain, isSeason, Challenge.GetTryCount(true), Challenge.GetTryCount(false), Challenge.GetState()));
        // Null means that nothing was pushed yet; a pushed list without entries gives an empty
        // list instead. IsAllRewardsClaimed differs in the same way: false before a push, true for
        // an empty list.
        Assert.Null(Challenge.GetRewards(Difficulty.Normal, false));
        Assert.Null(Challenge.GetBestReward(Difficulty.Normal));
        Assert.False(Challenge.IsAllRewardsClaimed(Difficulty.Normal));
        Assert.False(Challenge.IsFreeChance);
    }

    [Fact]
    public void APushWithAnEmptyRewardList_CountsAsAllClaimed_WithNoBestReward_AndAnEmptyList()
    {
        var info = Info(Season(Noon));
        info.RewardInfos = [];
        Push(info);

        Assert.True(Challenge.IsAllRewardsClaimed(Difficulty.Normal));
        Assert.Null(Challenge.GetBestReward(Difficulty.Normal));
        Assert.Empty(Challenge.GetRewards(Difficulty.Normal, false)!);
    }

    [Fact]
    public void TheOtherDifficultysRewards_NeverShow_NorKeepAllClaimedFalse()
    {
        // Rewards 1 to 3 are Normal's and 4 to 6 Hard's, so this claims all of one difficulty and
        // none of the other.
        Push(Info(Season(Noon), claimed: [1, 2, 3]));

        // With false as the second argument claimed rewards stay in the list; true leaves them
        // out.
        Assert.Equal([1, 2, 3], Challenge.GetRewards(Difficulty.Normal, false)!.Select(r => r.rewardData.RewardID));
        Assert.Equal([4, 5, 6], Challenge.GetRewards(Difficulty.Hard, false)!.Select(r => r.rewardData.RewardID));
        Assert.True(Challenge.IsAllRewardsClaimed(Difficulty.Normal));
        Assert.False(Challenge.IsAllRewardsClaimed(Difficulty.Hard));
    }

    [Fact]
    public void ClaimedRanges_MergeIntoTheNextOpenReward_AndAreLeftOutWhenAsked()
    {
        // Four rows of Normal in id order: 0-1 and 1-3 claimed, 3-5 and 5-8 open.
        var rows = CReferenceManager.Instance;
        // The table holds ten times the distance the manager gives: 30 to 50 here becomes 3 to 5
        // below. Row 4 is Hard in the sample, so its difficulty is set along with the ranges.
        foreach (var (id, min, max) in new[] { (1, 0, 10), (2, 10, 30), (3, 30, 50), (4, 50, 80) })
            (rows.FindRefShootoutReward(id)!.difficulty, rows.FindRefShootoutReward(id)!.minDistance, rows.FindRefShootoutReward(id)!.maxDistance) = (1, min, max);
        Push(Info(Season(Noon), claimed: [1, 2]));

        static (float, float)[] Ranges(List<ChallengeManager.RewardData>? list) => [.. list!.Select(r => (MathF.Round(r.min, 3), MathF.Round(r.max, 3)))];

        // The claimed rows keep their ranges. The first open one, 3 to 5, is stretched back over
        // them to start at 0, and 5 to 8 is left alone.
        Assert.Equal([(0f, 1f), (1f, 3f), (0f, 5f), (5f, 8f)], Ranges(Challenge.GetRewards(Difficulty.Normal, false)));
        Assert.Equal([(0f, 5f), (5f, 8f)], Ranges(Challenge.GetRewards(Difficulty.Normal, true)));
        // Of the open rewards 3 and 4, the best is the one with the shorter distance.
        Assert.Equal(3, Challenge.GetBestReward(Difficulty.Normal)!.RewardID);
    }

    /// <summary>
    /// In the second case the season ended an hour ago and the extension lasts two days from that
    /// end, so 2 * 86400 - 3600 = 169200 seconds remain. The flag is true only while the season's
    /// own end is being counted.
    /// </summary>
    public static TheoryData<string, SeasonState, int, double, bool, bool> Seasons => new()
    {
        // case | state | paid | seconds from now | flag | available
        { "running", SeasonState.Running, 0, 3600d, true, true },
        { "extension with paid chances", SeasonState.Extension, 2, 2 * 86400d - 3600d, false, true },
        { "extension without paid chances", SeasonState.Extension, 0, 0d, false, false },
        { "ended", SeasonState.End, 2, 0d, false, false },
        { "at the exact start", SeasonState.Running, 0, 0d, false, true },
    };

    [Theory]
    [MemberData(nameof(Seasons))]
    public void RemainTime_CountsToTheSeasonEnd_ThenToTheExtensionEndOnlyWithPaidChances(string situation, SeasonState state, int paid, double seconds, bool flag, bool available)
    {
        var season = situation switch
        {
            "running" => Season(Noon, state, TimeSpan.FromHours(1)),
            "at the exact start" => Season(Noon, state),
            _ => Season(Noon, state, TimeSpan.FromHours(-1)),
        };
        // Start, end and clock coincide: no time is left and the flag is off, yet the challenge is
        // still available.
        if (situation == "at the exact start")
            season.StartTime = Noon;
        // The extension closed a second ago, so the two paid chances no longer help.
        if (situation == "ended")
            season.ExtensionEndTime = Noon.AddSeconds(-1);
        // The free chance is off, so in the extension only the paid count can make the difference.
        Push(Info(season, isFree: false, paid: paid));

        double remain = Challenge.GetRemainTime(out bool isSeason);

        Assert.Equal((seconds, flag), (Math.Round(remain), isSeason));
        Assert.Equal(available, Challenge.IsAvailable(GolfGame.Game.Account.GolfAccountManager.Instance.MaxUnlockStageID));
    }

    [Theory]
    // costumeMale text | the costume ids it gives, or null for none
    [InlineData("1101,,x,1102", new[] { 1101, 1102 })]
    [InlineData("x,,99999", new int[0])]
    [InlineData("", null)]
    public void Costumes_ParsedInTextOrder_SkippingBadPieces(string text, int[]? expected)
    {
        Config("costumeMale", text);

        Challenge.Initialize();

        // 99999 is a number but gives no costume, so that text yields an empty list, while an
        // empty text yields null. The order is that of the text, not of the ids.
        Assert.Equal(expected, Challenge.GetCostumes(CommonDefine.GenderTypes.Male)?.Select(c => c.ItemID).ToArray());
        Assert.All(Challenge.GetCostumes(CommonDefine.GenderTypes.Male) ?? [], c => Assert.IsType<CostumeEquipment>(c));
    }

    [Fact]
    public void FixedEquipment_TheConfiguredClubsInKeyOrderThenTheBall_EachClubTypeOnce()
    {
        // Two clubs of one type, and a key without a club row.
        var driver = DataManager.Instance.GetChallengeConfig<int>("ChallengeDriverID");
        // The wood key repeats the driver, which gives two clubs of one type; the 0 for the wedge
        // matches no club and is skipped.
        Config("ChallengewoodID", driver.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Config("ChallengeWedgeID", "0");
        Config("isStabilityEnable", "1");

        Challenge.Initialize();

        var clubs = Challenge.Equipments.OfType<ClubEquipment>().ToList();
        // The repeated driver stays in the equipment list, at level 1 like the rest; 301 and 401
        // come from the sample's other keys.
        Assert.Equal([driver, driver, 301, 401], clubs.Select(c => c.ItemID));
        Assert.All(clubs, c => Assert.Equal(1, c.Level));
        Assert.IsType<BallEquipment>(Challenge.Equipments[^1]);
        Assert.Equal(Challenge.GetUsableClubs()!.Distinct(), Challenge.GetUsableClubs()!);
        // Four clubs but three usable ones, as the two drivers share a type.
        Assert.Equal(3, Challenge.GetUsableClubs()!.Length);
        Assert.True(Challenge.CharStatEnabled);

        Challenge.Clear();
        // After Clear the equipment is an empty list, but the usable clubs are null, so callers
        // have to handle both.
        Assert.Empty(Challenge.Equipments);
        Assert.Null(Challenge.GetUsableClubs());
        Assert.False(Challenge.CharStatEnabled);
    }
}
