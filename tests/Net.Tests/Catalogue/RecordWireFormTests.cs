using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Catalogue;

/// <summary>The exact bytes of representative records: what the game server reads and writes.</summary>
public class RecordWireFormTests
{
    // 2024-03-01 00:00:00 as ticks, little-endian.
    private const string March2024 = "00 C0 C9 89 82 39 DC 08";

    public static IEnumerable<object[]> Cases()
    {
        // Nullable enumeration present, nullable int absent.
        yield return Case(new CDailyDealInfo { Slot = 3, ClubID = 0x01020304, PurchaseCnt = -2, NextPurchaseCostType = ECostType.Cash },
            "00 03 04030201 FEFF 00 02000000 01");
        // Nullable int present.
        yield return Case(new CKingdomPrevSeasonHistoryInfo { SeasonNum = 1, DivisionID = 2, Rank = 5 },
            "00 01000000 02000000 00 05000000");
        // A reward without a chest ends with the chest's absence flag.
        yield return Case(new CRewardInfo { ItemType = EItemType.Coin, ItemID = 7, ItemValue = 500 },
            "00 01000000 07000000 F401000000000000 01");
        // A chest reward carries its chest, whose list holds rewards again.
        yield return Case(new CRewardInfo
            {
                ItemType = EItemType.Chest, ItemID = 9, ItemValue = 1,
                ChestRewardInfo = new CChestRewardInfo
                {
                    ChestID = 9, RemainRetryCnt = 2, NextRetryCost = 30,
                    RewardInfos = [new CRewardInfo { ItemType = EItemType.Cash, ItemID = 0, ItemValue = 15 }],
                },
            },
            "00 0A000000 09000000 0100000000000000 "
            + "00 09000000 02000000 1E000000 01000000 "
            + "00 02000000 00000000 0F00000000000000 01");
        // Dictionary: count, then each key and its value.
        yield return Case(new CRankingCriterionInfo
            {
                RankingCriterionType = ERankingCriterionType.Score,
                DicCriterionValue = new() { [1] = 5, [2] = -1 },
            },
            "00 01000000 02000000 01000000 0500000000000000 02000000 FFFFFFFFFFFFFFFF");
        // Date-time as its ticks.
        yield return Case(new CTournamentMedalInfo { MedalID = 1, Rank = 2, SeasonStartTime = new DateTime(2024, 3, 1, 0, 0, 0, DateTimeKind.Utc) },
            "00 01000000 02000000 " + March2024);
        // Nested record: the vector's presence flag, then its three floats.
        yield return Case(new CFieldBallInfo { BallID = 4, BallPos = new CVector { X = 1.5f, Y = -2, Z = 0.25f }, BallState = EBallState.Green },
            "00 04000000 00 0000C03F 000000C0 0000803E 06000000");
        // A derived record carries its own fields before its base's.
        yield return Case(new CUnlockOfferInfo_V2 { PurchaseCnt = 1, ReactivationCnt = 2, ProductID = 3, State = EUnlockOfferState.Purchased },
            "00 01000000 02000000 03000000 04000000 01");
        // A list of short values.
        yield return Case(new CMatchBaseInfo { StageID = 1, MapID = 2, FieldID = 3, RandomValues = [1, -1] },
            "00 01000000 02000000 0300000000000000 00000000 02000000 0100 FFFF 00000000 01");
        // Three levels of derivation: the newest layout's own field first, down to the fourteen of the first.
        yield return Case(new CLoginInfo_v4
            {
                IsGooglePC = true, AllowNightPush = true, ABTestKeys = new() { [3] = 1 },
                PID = 2, StoreType = EStoreType.AOS, BuildVersion = "1",
            },
            "00 01 00 01 01000000 03000000 01000000 "
            + "0200000000000000 00000000 01000000 01000000 31 00000000 00000000 "
            + "00000000 00000000 00000000 00000000 00000000 00000000 00000000 00000000");
        // Text: a count of UTF-8 bytes; empty text goes as count 0.
        yield return Case(new CClanChatKickInfo { Nickname = "", TargetNickname = "Ä" },
            "00 00000000 02000000 C384");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Record_Encoded_IsTheseBytes(object record, string hex)
    {
        Assert.Equal(Convert.ToHexString(Bytes(hex)), Convert.ToHexString(CBinaryConverter.Serialize(record, record.GetType())));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Record_Decoded_HasTheEncodedFields(object record, string hex)
    {
        var back = CBinaryConverter.Deserialize(Bytes(hex), record.GetType());
        // Re-encoding compares every field at once, and the few that decode differently are checked below.
        Assert.Equal(Bytes(hex), CBinaryConverter.Serialize(back, record.GetType()));
    }

    [Fact]
    public void DateTime_Decoded_HasTheTicksAndNoKind()
    {
        var back = (CTournamentMedalInfo)CBinaryConverter.Deserialize(Bytes("00 01000000 02000000 " + March2024), typeof(CTournamentMedalInfo))!;
        Assert.Equal(new DateTime(2024, 3, 1).Ticks, back.SeasonStartTime.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, back.SeasonStartTime.Kind);
    }

    [Fact]
    public void EmptyText_Decoded_IsAbsent()
    {
        var back = (CClanChatKickInfo)CBinaryConverter.Deserialize(Bytes("00 00000000 02000000 C384"), typeof(CClanChatKickInfo))!;
        Assert.Null(back.Nickname);
        Assert.Equal("Ä", back.TargetNickname);
    }

    [Fact]
    public void AbsentList_Decoded_IsEmpty()
    {
        var bytes = CBinaryConverter.Serialize(new CKingdomSeasonRankingRecordInfo(), typeof(CKingdomSeasonRankingRecordInfo));
        Assert.Equal(Bytes("00 00000000"), bytes);
        var back = (CKingdomSeasonRankingRecordInfo)CBinaryConverter.Deserialize(bytes, typeof(CKingdomSeasonRankingRecordInfo))!;
        Assert.NotNull(back.RankingRecordInfos);
        Assert.Empty(back.RankingRecordInfos);
    }

    [Fact]
    public void ItemTypeOutsideTheMembers_Decoded_KeepsItsNumber()
    {
        var back = (CRewardInfo)CBinaryConverter.Deserialize(Bytes("00 12000000 01000000 0100000000000000 01"), typeof(CRewardInfo))!;
        Assert.Equal(18, (int)back.ItemType);
    }

    internal static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    private static object[] Case(object record, string hex) => [record, hex];
}
