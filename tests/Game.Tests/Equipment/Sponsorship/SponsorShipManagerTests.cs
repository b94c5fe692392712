/*
 * Exercises SponsorShipManager without any UI: notices that add, update and delete items, bonus
 * sums, generated names, seen marks and the compose selection. The constructor loads the sample
 * tables, extends the stat detail table and supplies the words the names are made of. Tests build
 * records with Item, pass them in through OnNotifySponsorshipInfos and query the manager. The
 * manager is a shared instance that keeps the held list, the selection and the last combine result
 * between calls, so each test relies on the order of its notices.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Equipment;
using GolfGame.TestSupport;
using Kind = GolfGame.Game.RefData.CommonDefine.SponsorShipStatTypeKind;
using Value = GolfGame.Game.RefData.CommonDefine.SponsorShipClubStatValueType;

namespace GolfGame.Game.Tests.Equipment.Sponsorship;

// The owned list, the compose selection, the seen marks, names and bonus sums over the sample tables plus a
// putter-only Club bonus (type 7) and a Power bonus (type 8).
public sealed class SponsorShipManagerTests : HostedTest
{
    private readonly SponsorShipManager m_Manager;

    public SponsorShipManagerTests()
    {
        SampleRefData.Load();
        // The edit returns each line unchanged, so the sample rows stay as they are and rows 7 and
        // 8 are appended. Replace comes after Load because it swaps one table of the loaded set.
        SampleRefData.Replace(("RefSponsorShipStatDetail", SampleRefData.Edited("RefSponsorShipStatDetail", l => l)
            + "\n7;1;8;1;SponsorShip_Stat_Club;SponsorShip_StatName_Club\n8;2;0;0;SponsorShip_Stat_Power;SponsorShip_StatName_Power"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource,
            "Key,English (en)\nSponsorShip_Name_1st_Plain,Plain\nSponsorShip_Name_1st_Bright,Bright\nSponsorShip_Name_2nd_Normal,Normal\nSponsorShip_Name_3rd_Badge,Badge\n");
        m_Manager = SponsorShipManager.Instance;
    }

    /// <summary>
    /// Builds a record that is unattached unless a slot is given. Omitted stats or values stay null
    /// and do not become empty lists. The screen tests use this helper too.
    /// </summary>
    internal static CSponsorshipInfo Item(long id, byte type = 1, byte grade = 1, ESponsorshipSlot slot = ESponsorshipSlot.None, short refID = 1, int[]? stats = null, int[]? values = null) => new()
    {
        SponsorshipID = id,
        SponsorshipType = type,
        Grade = grade,
        Slot = slot,
        RefSponsorshipID = refID,
        StatTypes = stats?.ToList(),
        StatValues = values?.ToList(),
    };

    [Fact]
    public void Notice_RepeatedIdWithOtherGradeAndBonuses_ChangesOnlyItsSlot_NewIdsAppend()
    {
        var held = Item(1, grade: 1, stats: [1], values: [100]);
        m_Manager.OnNotifySponsorshipInfos([held, Item(2)], null);

        // The record already held for id 1 stays the same object and takes only the slot from the
        // notice; grade 3, stat 2 and value 900 are dropped. Id 3 is new and goes to the end of
        // the list.
        m_Manager.OnNotifySponsorshipInfos([Item(1, grade: 3, slot: ESponsorshipSlot.Badge, stats: [2], values: [900]), Item(3)], null);

        Assert.Same(held, m_Manager.GetInfo(1));
        Assert.Equal((ESponsorshipSlot.Badge, (byte)1, 1, 100), (held.Slot, held.Grade, held.StatTypes![0], held.StatValues![0]));
        Assert.Equal([1L, 2, 3], m_Manager.GetListInfos.Select(i => i.SponsorshipID));
        Assert.Equal([1L], m_Manager.GetAttachedSponsorshipInfos().Select(i => i.SponsorshipID));
    }

    /// <summary>
    /// The second case proves the order: id 3 arrives and is deleted in one notice and must be
    /// gone, whereas deleting first would leave it behind. Id 9 is not held, and deleting it
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1, 2 }, new long[] { 2 }, new long[] { 1 })]
    [InlineData(new long[] { 3 }, new long[] { 3, 1, 9 }, new long[] { 2 })]
    [InlineData(new long[] { }, new long[] { 9 }, new long[] { 1, 2 })]
    public void Notice_WithNewAndDeletedIds_AddsThenDeletes(long[] added, long[] deleted, long[] left)
    {
        m_Manager.OnNotifySponsorshipInfos([Item(1), Item(2)], null);

        m_Manager.OnNotifySponsorshipInfos(added.Select(id => Item(id)).ToList(), deleted.ToList());

        Assert.Equal(left, m_Manager.GetListInfos.Select(i => i.SponsorshipID));
    }

    // Sample detail rows: 1 Club for every type (9) on Power, 2 Club for drivers on Power, 7 Club for putters, 6 Compose, 8 Power.
    [Theory]
    [InlineData(Kind.Club, Value.None, EClubType.None, 2.5f + 1f + 4f)]
    [InlineData(Kind.Club, Value.Power, EClubType.Driver, 2.5f + 1f)]
    [InlineData(Kind.Club, Value.Power, EClubType.Wood, 2.5f)]
    [InlineData(Kind.Club, Value.Power, EClubType.Putter, 2.5f + 4f)]
    [InlineData(Kind.Club, Value.Accuracy, EClubType.Driver, 0f)]
    [InlineData(Kind.Power, Value.None, EClubType.None, 3f)]
    [InlineData(Kind.Compose, Value.None, EClubType.None, 5f)]
    public void GetApplyStat_SumsMatchingBonusesOfAttachedItems_ClubTypeNoneIgnoresTypeAndValue(Kind kind, Value value, EClubType club, float expected)
    {
        // Values are hundredths, so 250 counts as 2.5. For Club with no club type, item 1 gives
        // 2.5 + 1 and item 2 gives 4, making 7.5. Item 3 is left out because it is not attached.
        // Item 4 is attached but adds nothing, as its stats have no values and 99 has no detail
        // row.
        List<CSponsorshipInfo> list =
        [
            Item(1, slot: ESponsorshipSlot.Badge, stats: [1, 2], values: [250, 100]),
            Item(2, type: 2, slot: ESponsorshipSlot.Fame, stats: [7, 8, 6], values: [400, 300, 500]),
            Item(3, type: 3, slot: ESponsorshipSlot.None, stats: [1, 8, 6], values: [1000, 1000, 1000]),
            Item(4, type: 3, slot: ESponsorshipSlot.Cheer, stats: [1, 99], values: []),
        ];

        Assert.Equal(expected, m_Manager.GetApplyStat(list, kind, value, club), 4);
        Assert.Equal(0f, m_Manager.GetApplyStat(null, kind, value, club));
    }

    /// <summary>
    /// A compose value of 500 is 5 percent and gives 1.05; 500 and 250 together give 1.075; with
    /// nothing attached the rate stays 1.
    /// </summary>
    [Theory]
    [InlineData(new int[] { }, 1f)]
    [InlineData(new[] { 500 }, 1.05f)]
    [InlineData(new[] { 500, 250 }, 1.075f)]
    public void AttachedGradeUpRate_IsOnePlusTheAttachedComposePercent(int[] composeValues, float expected)
    {
        // Each value goes on an item of its own kind and slot, so the bonuses are summed over
        // several attached items. Item 20 carries a far larger bonus but no slot, so counting
        // unattached items would show at once.
        var items = composeValues.Select((v, i) => Item(10 + i, type: (byte)(1 + i), slot: (ESponsorshipSlot)(1 + i), stats: [6], values: [v])).ToList();
        items.Add(Item(20, stats: [6], values: [9900]));
        m_Manager.OnNotifySponsorshipInfos(items, null);

        Assert.Equal(expected, m_Manager.AttachedGradeUpRate(), 4);
    }

    // Grade 1 name rows: 0-5 Plain, 5-10 Bright; stat group 1 gives type 1 at 1.0 one point, at 5.0 five; group 2 type 2 at 1.0 one.
    [Theory]
    [InlineData(new[] { 1 }, new[] { 100 }, "Plain Normal Badge")]
    [InlineData(new[] { 1 }, new[] { 500 }, "Bright Normal Badge")]
    [InlineData(new[] { 1, 2 }, new[] { 500, 100 }, "Bright Normal Badge")]
    [InlineData(new[] { 1 }, new[] { 499 }, "Plain Normal Badge")]
    [InlineData(new[] { 2 }, new[] { 100 }, "Plain Normal Badge")]
    public void GetName_PointsFromTheGroupRows_LastMatchingNameRowWins(int[] stats, int[] values, string expected)
    {
        // A value of 500 is 5.0 and earns five points, which fits both the 0 to 5 and the 5 to 10
        // row; the later one gives Bright. A value of 499 is 4.99, misses the 5.0 row and keeps
        // one point, so Plain.
        m_Manager.OnNotifySponsorshipInfos([Item(5, stats: stats, values: values)], null);

        Assert.Equal(expected, m_Manager.GetItemName(5));
    }

    /// <summary>
    /// An unknown id gives an empty string, but a null record still joins three empty name parts
    /// with two spaces. Reference id 999 has no row, so even a value of 500 earns no points and the
    /// name falls back to the lowest rows.
    /// </summary>
    [Fact]
    public void Names_UnknownIdIsEmpty_NullRecordIsTwoSpaces_ItemWithoutRowUsesTheZeroPointRow()
    {
        Assert.Equal(string.Empty, m_Manager.GetItemName(5));
        m_Manager.OnNotifySponsorshipInfos([Item(5, refID: 999, stats: [1], values: [500])], null);

        Assert.Equal(string.Empty, m_Manager.GetItemName(6));
        Assert.Equal("  ", m_Manager.GetName(null));
        Assert.Equal("Plain Normal Badge", m_Manager.GetItemName(5));
    }

    /// <summary>
    /// IsSlotOfNotiView is true while a kind still holds an unseen item. Marking 77, which is not
    /// held, has no effect, so kind 3 keeps the main mark up until item 3 is seen. That is stored
    /// in the settings under the item's id, so item 4 of the same kind arrives unseen and raises
    /// the mark again.
    /// </summary>
    [Fact]
    public void SeenMarks_MainRightMarkUntilEveryKindIsSeen_KeysOfGoneItemsDoNothing()
    {
        m_Manager.OnNotifySponsorshipInfos([Item(1, type: 1), Item(2, type: 2), Item(3, type: 3)], null);
        m_Manager.SetNotiView(77);
        m_Manager.SetSlotOfNotiView(1);
        m_Manager.SetSlotOfNotiView(2);

        Assert.True(m_Manager.IsPanelMainRightNoti);
        Assert.Equal((false, false, true), (m_Manager.IsSlotOfNotiView(1), m_Manager.IsSlotOfNotiView(2), m_Manager.IsSlotOfNotiView(3)));
        m_Manager.SetNotiView(3);
        Assert.False(m_Manager.IsPanelMainRightNoti);
        Assert.Equal(1, Host.Settings.GetInt("playerpref_sponsorship_item_noti_3"));

        m_Manager.OnNotifySponsorshipInfos([Item(4, type: 3)], [3]);
        Assert.True(m_Manager.IsPanelMainRightNoti);
        m_Manager.Clear();
        Assert.False(m_Manager.IsItemNoti(1));
    }

    [Fact]
    public void Compose_RemovingTheLastChosen_FreesTheGrade_AndClearEmptiesAll()
    {
        m_Manager.OnNotifySponsorshipInfos([Item(1, grade: 2), Item(2, grade: 2)], null);
        m_Manager.AddCompose(m_Manager.GetInfo(1)!);
        m_Manager.AddCompose(m_Manager.GetInfo(2)!);

        // The argument is a new record with only the id in common, so removal goes by id and not
        // by reference. The grade stays at 2 while one item is chosen and drops to 0 with the
        // last.
        m_Manager.RemoveCompose(Item(2));
        Assert.Equal((byte)2, m_Manager.GetComposeGrade);
        m_Manager.RemoveCompose(Item(1));
        Assert.Equal((byte)0, m_Manager.GetComposeGrade);

        m_Manager.AddCompose(m_Manager.GetInfo(1)!);
        // The acknowledgement empties the selection and its grade but keeps the new id and
        // experience for the result display; Clear resets those and the held list.
        m_Manager.OnCombineSponsorshipAck(9, 15);
        Assert.Equal((9L, 15, 0, (byte)0), (m_Manager.GetCombineSponsorshipID, m_Manager.GetCombineSponsorshipExp, m_Manager.GetComposeListInfos.Count, m_Manager.GetComposeGrade));
        m_Manager.Clear();
        Assert.Equal((0L, 0, 0), (m_Manager.GetCombineSponsorshipID, m_Manager.GetCombineSponsorshipExp, m_Manager.GetListInfos.Count));
    }
}
