/*
 * Builds equipment records from the sample tables through the BaseEquipment factory and checks how
 * they are created, updated, copied and bound again after a table reload. A record is made from a
 * kind, an id and the player's state, is added to the given list, and is found there by id on a
 * later call. Records also enter a static registry that holds them weakly and through which
 * RefreshEquipmentData reaches them. The tables and that registry are shared state, so the tables
 * are loaded before each test and the registry test first takes a baseline.
 */
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Equipment;

public sealed class EquipmentFactoryTests : HostedTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so this runs before each of them. It
    /// has to, because the factory looks its rows up in the shared tables and one test swaps two of
    /// them.
    /// </summary>
    public EquipmentFactoryTests() => SampleRefData.Load();

    /// <summary>
    /// Each id must have a row in the sample tables, and the icon name is that row's own, which
    /// lets a test tell that the right row was bound.
    /// </summary>
    public static TheoryData<CommonDefine.EquipTypes, int, Type, string> KindsWithRows => new()
    {
        { CommonDefine.EquipTypes.Club, 102, typeof(ClubEquipment), "Icon_Club_DR_02" },
        { CommonDefine.EquipTypes.Ball, 103, typeof(BallEquipment), "Icon_Ball_Spin" },
        { CommonDefine.EquipTypes.Character, 2, typeof(CharacterEquipment), "Icon_Face_F_01" },
        { CommonDefine.EquipTypes.Costume, 1102, typeof(CostumeEquipment), "Icon_Costume_Top_M_01" },
        { CommonDefine.EquipTypes.Clubhouse, 2, typeof(ClubhouseEquipment), "Icon_ClubHouse_02" },
        { CommonDefine.EquipTypes.Caddie, 2, typeof(CaddieEquipment), "Icon_Caddie_02" },
    };

    [Theory]
    [MemberData(nameof(KindsWithRows))]
    public void CreateEquipItem_EachKind_CreatesRecordOfItsClassBoundToTheSampleRow(CommonDefine.EquipTypes type, int id, Type expected, string icon)
    {
        var list = new List<BaseEquipment>();

        // After the kind come the slot or attach value, the id, the unlock flag, the amount and
        // the level. A non-zero slot value makes the record attached.
        var record = BaseEquipment.CreateEquipItem(list, type, 1, id, true, 3, 2);

        Assert.IsType(expected, record);
        // The caller gets the very object that was put in the list, not a copy, so changes made
        // through either are seen by both.
        Assert.Same(record, Assert.Single(list));
        Assert.Equal((id, type, true, true), (record!.ItemID, record.EquipType, record.IsAttach, record.IsUnLock));
        Assert.Equal(icon, IconOf(record));
    }

    /// <summary>
    /// The second call differs in the attach value, so the change from detached to attached shows
    /// that the update reached the existing record. The new mark is set by hand in between, since
    /// otherwise its clearing could not be seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsWithRows))]
    public void CreateEquipItem_IdAlreadyInList_UpdatesThatRecordAndClearsItsNewMark(CommonDefine.EquipTypes type, int id, Type expected, string icon)
    {
        var list = new List<BaseEquipment>();
        var first = BaseEquipment.CreateEquipItem(list, type, 0, id, true, 1, 1)!;
        first.IsNew = true;

        var second = BaseEquipment.CreateEquipItem(list, type, 1, id, true, 7, 2);

        Assert.Same(first, second);
        Assert.Single(list);
        Assert.Equal((true, false), (first.IsAttach, first.IsNew));
        // An update must not change the record's class. The icon is checked only for being given,
        // as the case data is shared with the creation test.
        Assert.IsType(expected, first);
        Assert.NotEmpty(icon);
    }

    /// <summary>
    /// The second call passes the opposite of each state value: detached, locked and an amount of
    /// 5. A tee ignores them all, unlike the kinds in the shared case data, whose records are
    /// updated.
    /// </summary>
    [Fact]
    public void CreateEquipItem_ExistingTee_ReturnsItUnchanged()
    {
        var list = new List<BaseEquipment>();
        var tee = BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Tee, 1, CommonDefine.DEFAULT_TEE_ID, true, 0)!;

        var again = BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Tee, 0, CommonDefine.DEFAULT_TEE_ID, false, 5);

        Assert.Same(tee, again);
        Assert.Equal((true, true, 0), (tee.IsAttach, tee.IsUnLock, tee.Amount));
    }

    /// <summary>
    /// At level 0 the club is locked and has no stat row. At level 3 the stat row is that of level
    /// 3, while the level row is that of level 4, the next one to reach. Both have to follow when
    /// an update changes the level.
    /// </summary>
    [Fact]
    public void CreateEquipItem_ClubUpdate_RederivesUnlockAndRowsFromTheLevel()
    {
        var list = new List<BaseEquipment>();
        var club = (ClubEquipment)BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Club, 0, 101, false, 4, 0)!;
        Assert.Equal((false, 0, (object?)null), (club.IsUnLock, club.Level, (object?)club.RefStatData));

        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Club, 2, 101, true, 9, 3);

        Assert.Equal((true, 3, 2, true, 9), (club.IsUnLock, club.Level, club.SlotIndex, club.IsAttach, club.Amount));
        Assert.Equal(3, club.RefStatData!.level);
        Assert.Equal(4, club.RefLevelData!.level);
    }

    /// <summary>
    /// Covers both ends of the enum, a kind with a record class of its own that is not built here,
    /// and a number outside the enum. None may throw or leave a half-made entry in the list.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.EquipTypes.None)]
    [InlineData(CommonDefine.EquipTypes.Max)]
    [InlineData(CommonDefine.EquipTypes.SetItem)]
    [InlineData((CommonDefine.EquipTypes)42)]
    public void CreateEquipItem_KindTheFactoryDoesNotBuild_ReturnsNullAndLeavesTheList(CommonDefine.EquipTypes type)
    {
        var list = new List<BaseEquipment>();

        Assert.Null(BaseEquipment.CreateEquipItem(list, type, 1, 101, true, 1));
        Assert.Empty(list);
    }

    /// <summary>
    /// The unlock flag is passed as false and still the ball is unlocked. Ball 101 is unlimited and
    /// so complete with none left, while 102 needs at least one.
    /// </summary>
    [Theory]
    [InlineData(101, 0, true)]
    [InlineData(102, 0, false)]
    [InlineData(102, 1, true)]
    public void CreateEquipItem_Ball_IsUnlockedAndCompleteWhenLeftOrUnlimited(int id, int amount, bool complete)
    {
        var ball = BaseEquipment.CreateEquipItem([], CommonDefine.EquipTypes.Ball, 0, id, false, amount)!;

        Assert.True(ball.IsUnLock);
        Assert.Equal(complete, ball.IsCompletion());
    }

    /// <summary>
    /// An unknown id still gives a usable record: its getters fall back to neutral values such as
    /// rarity 1 and an empty asset id, while the level and unlock state come from the arguments.
    /// Callers can therefore read it without checking for a row first.
    /// </summary>
    [Fact]
    public void CreateEquipItem_IdWithoutRow_KeepsAnEmptyRowAndDefaults()
    {
        var club = (ClubEquipment)BaseEquipment.CreateEquipItem([], CommonDefine.EquipTypes.Club, 1, 999_999, true, 0, 3)!;
        var ball = (BallEquipment)BaseEquipment.CreateEquipItem([], CommonDefine.EquipTypes.Ball, 1, 999_999, true, 0)!;

        Assert.Equal((EClubType.None, 1, 0, "", 3, true), (club.GetClubType(), club.GetRarity(), club.GetStatGroupID(), club.GetAssetID(), club.Level, club.IsUnLock));
        Assert.Empty(club.GetValidSkillData());
        Assert.Equal(("", false), (ball.GetAssetIconID(), ball.IsUnlimited));
    }

    /// <summary>
    /// The unlock follows from the counts and not from the flags, which stay false in both calls: 4
    /// pieces of 5 are too few, 5 of 5 are enough.
    /// </summary>
    [Fact]
    public void SetItem_PiecesReachTheNeededCount_Unlocks()
    {
        var set = new SetItemEquipment();
        set.Init(null, 4, 5, false, false);
        Assert.False(set.IsUnLock);

        set.UpdateData(5, 5, false, false);

        Assert.True(set.IsUnLock);
    }

    [Fact]
    public void SetFillers_ServerRecords_CreateOneRecordPerEntryAndSkipNulls()
    {
        var clubs = new List<BaseEquipment>();
        var balls = new List<BaseEquipment>();
        var costumes = new List<BaseEquipment>();

        // The null entry between two clubs must be skipped without ending the loop. The second
        // club has level 0 and so comes out locked, in slot 0.
        BaseEquipment.SetClubEquipment(clubs, [new CClubInfo { ID = 101, Slot = EClubSlot.Driver2, Level = 2, CardAmount = 5 }, null, new CClubInfo { ID = 201, Level = 0 }]);
        BaseEquipment.SetBallEquipment(balls, [new CBallInfo { ID = 102, IsAttached = true, Amount = 3 }]);
        BaseEquipment.SetCostumeEquipment(costumes, [new CCostumeInfo { CostumeID = 1101, Slot = (ECostumeSlot)1, IsUnlocked = true, PieceAmount = 5 }]);
        // A null array must neither throw nor clear what was filled before; the two clubs are
        // still expected below.
        BaseEquipment.SetClubEquipment(clubs, null);

        Assert.Equal([(101, 2, true), (201, 0, false)], clubs.Cast<ClubEquipment>().Select(c => (c.ItemID, c.SlotIndex, c.IsUnLock)));
        Assert.Equal((true, 3), (balls[0].IsAttach, balls[0].Amount));
        Assert.Equal(ECostumePart.Cap, ((CostumeEquipment)costumes[0]).Type);
    }

    [Fact]
    public void CopyEquipInfos_Set_GivesIndependentRecordsAndAnEmptySetItemList()
    {
        var clubs = new List<BaseEquipment>();
        var source = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>
        {
            [CommonDefine.EquipTypes.Club] = clubs,
            [CommonDefine.EquipTypes.SetItem] = [new SetItemEquipment()],
        };
        var club = (ClubEquipment)BaseEquipment.CreateEquipItem(clubs, CommonDefine.EquipTypes.Club, 1, 102, true, 2, 3)!;
        // The target starts with a ball list that the source lacks, to show that its old content
        // is replaced and not merged.
        Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? target = new() { [CommonDefine.EquipTypes.Ball] = [new BallEquipment()] };

        BaseEquipment.CopyEquipInfos(source, ref target);
        var copy = Assert.IsType<ClubEquipment>(Assert.Single(target![CommonDefine.EquipTypes.Club]));
        // Level and attach state are changed on the copy only, so any state shared with the source
        // would show up in the checks on it.
        copy.SetLevel(5, true);
        copy.IsAttach = false;

        Assert.Empty(target[CommonDefine.EquipTypes.SetItem]);
        Assert.False(target.ContainsKey(CommonDefine.EquipTypes.Ball));
        Assert.NotSame(club, copy);
        // The first skill stands at activated level 2 for club level 3 and at 3 for level 5, so
        // the skill data has to be separate for each record as well.
        Assert.Equal((3, true, 3, 2), (club.Level, club.IsAttach, club.RefStatData!.level, club.GetValidSkillData()[0].activated_level));
        Assert.Equal((5, 3), (copy.RefStatData!.level, copy.GetValidSkillData()[0].activated_level));
        // The table row is shared on purpose of the check: only the player's state is separate, so
        // a row must not be changed through a record.
        Assert.Same(club.RefData, copy.RefData);
    }

    [Fact]
    public void RefreshEquipmentData_AfterReload_RebindsLiveRecordsToTheNewRows()
    {
        var club = (ClubEquipment)BaseEquipment.CreateEquipItem([], CommonDefine.EquipTypes.Club, 1, 101, true, 0, 2)!;
        // This club's row is removed below, which makes it the case of a live record whose id no
        // longer exists.
        var gone = (ClubEquipment)BaseEquipment.CreateEquipItem([], CommonDefine.EquipTypes.Club, 1, 104, true, 0, 2)!;
        var ball = (BallEquipment)BaseEquipment.CreateEquipItem([], CommonDefine.EquipTypes.Ball, 1, 101, true, 0)!;
        var oldRow = club.RefData;

        // Returning null for a line drops that row from the table. The ball edit turns the first 1
        // of the matched run into 0, which ends its unlimited state. The records exist before the
        // swap, so they still hold the old rows until the refresh.
        SampleRefData.Replace(
            ("RefClub", SampleRefData.Edited("RefClub", line => line.StartsWith("104;") ? null : line.Replace("Icon_Club_DR_01", "Icon_Club_DR_01_New"))),
            ("RefBall", SampleRefData.Edited("RefBall", line => line.StartsWith("101;") ? line.Replace(";1;0;0;0;0;1;1;0;0", ";0;0;0;0;0;1;1;0;0") : line)));
        BaseEquipment.RefreshEquipmentData();

        // A different row object proves a new lookup, and the stat row is bound again for the
        // level the record already had.
        Assert.NotSame(oldRow, club.RefData);
        Assert.Equal(("Icon_Club_DR_01_New", 2), (club.GetAssetIconID(), club.RefStatData!.level));
        // Without a row both references must become null and not keep the old row alive. The lie
        // angle then comes from the default.
        Assert.Null(gone.RefData);
        Assert.Null(gone.RefStatData);
        Assert.Equal(CommonDefine.DefaultLieAngle, gone.GetLieAngle(0f, 0f));
        Assert.False(ball.IsUnlimited);
    }

    [Fact]
    public void Registry_ReleasedRecords_ArePrunedAndNeverRefreshed()
    {
        // Clears out records that earlier tests let go of, so that the baseline counts only those
        // still alive.
        CollectGarbage();
        BaseEquipment.RefreshEquipmentData();
        int before = BaseEquipment.RegisteredCount;
        var live = new CountingRecord();
        // These twenty records enter the registry on construction and are then unreachable. After
        // collection the refresh must drop them, which leaves the baseline plus the live one.
        CreateGarbage(20);
        CollectGarbage();

        BaseEquipment.RefreshEquipmentData();

        Assert.Equal(before + 1, BaseEquipment.RegisteredCount);
        // The live record was made after the baseline refresh, so exactly one call is due.
        Assert.Equal(1, live.Refreshes);
        BaseEquipment.RemoveWeakReference(live);
        Assert.Equal(before, BaseEquipment.RegisteredCount);
        // Keeps the record reachable past the last count, so the drop by one comes from the
        // explicit removal and not from a collection.
        GC.KeepAlive(live);
    }

    /// <summary>
    /// Character 3 adds 2.5 to Power for drivers, and a different club type or stat gives 0.
    /// Character 1 is asked with None for both, where a plain equality test against an empty bonus
    /// would match; the answer must still be 0.
    /// </summary>
    [Fact]
    public void CharacterGetStat_BonusAppliesOnlyToItsStatAndNonZeroClubType()
    {
        var bonus = new CharacterEquipment();
        bonus.Init(3, true, 0, true);
        var plain = new CharacterEquipment();
        plain.Init(1, true, 0, true);

        Assert.Equal(2.5f, bonus.GetStat(CommonDefine.ClubStatTypes.Power, EClubType.Driver));
        Assert.Equal(0f, bonus.GetStat(CommonDefine.ClubStatTypes.Power, EClubType.Wood));
        Assert.Equal(0f, bonus.GetStat(CommonDefine.ClubStatTypes.Accuracy, EClubType.Driver));
        Assert.Equal(0f, plain.GetStat(CommonDefine.ClubStatTypes.None, EClubType.None));
        Assert.Equal((CommonDefine.GenderTypes.Male, "Face_M_02"), (bonus.GenderType, bonus.PartsName));
    }

    /// <summary>
    /// The second collection takes objects that the first one only queued for finalization.
    /// </summary>
    private static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// Kept out of line so that no reference to the new records lingers in the calling test's
    /// frame, where it could keep one alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void CreateGarbage(int count)
    {
        for (int i = 0; i < count; i++)
            _ = new CountingRecord();
    }

    /// <summary>
    /// A record class without an arm here gives an empty string, which fails against the icon
    /// names; a new kind in the case data needs its own arm.
    /// </summary>
    private static string IconOf(BaseEquipment record) => record switch
    {
        ClubEquipment c => c.GetAssetIconID(),
        BallEquipment b => b.GetAssetIconID(),
        CharacterEquipment c => c.GetAssetIconID(),
        CostumeEquipment c => c.GetAssetIconID(),
        ClubhouseEquipment c => c.GetAssetIconID(),
        CaddieEquipment c => c.GetAssetIconID(),
        _ => "",
    };

    /// <summary>
    /// Registers itself through the base class like any other record, but needs no table row and
    /// counts the refreshes that reach it.
    /// </summary>
    private sealed class CountingRecord : BaseEquipment
    {
        public int Refreshes;

        public override void RefreshRefData() => Refreshes++;
    }
}
