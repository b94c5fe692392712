/*
 * Checks how server notices become the account's item tables, and what of them is kept between
 * runs. A kind's first notice is the baseline and creates its items unmarked; later notices update
 * owned items in place, mark newly arrived ones and drop used-up balls. Clubhouses and caddies
 * live in a management table apart from the other equipment. New-item marks and deleted clubhouse
 * ids are stored for the signed-in player, so the tests about them log in, restart and log in
 * again.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;

namespace GolfGame.Game.Tests.Account;

public sealed class InventoryTests : IDisposable
{
    private readonly AccountFixture _fixture = new();

    /// <summary>
    /// InitEquipData prepares the tables of one account object. Tests that send notices to a
    /// restarted account therefore call it again on the new one, before Login.
    /// </summary>
    public InventoryTests()
    {
        SampleRefData.Load();
        Account.InitEquipData();
    }

    public void Dispose() => _fixture.Dispose();

    private GolfAccountManager Account => _fixture.Account;

    /// <summary>
    /// Level 0 with cards describes a club that is not unlocked yet: the player is collecting cards
    /// for it but cannot play it.
    /// </summary>
    private static CClubInfo ClubInfo(int id, EClubSlot slot, int level, int cards) => new() { ID = id, Slot = slot, Level = level, CardAmount = cards };

    [Fact]
    public void FirstNotices_EveryKind_CreateUnmarkedItemsInTheirTables()
    {
        // Nothing has come before these notices, so they are the baseline: IsNew stays false even
        // though each item is seen for the first time.
        Account.SetClubInfos([ClubInfo(101, EClubSlot.Driver1, 3, 4), ClubInfo(202, EClubSlot.None, 0, 6)]);
        Account.SetBallInfos([new CBallInfo { ID = 101, IsAttached = true, Amount = 0 }]);
        Account.SetCharacterInfos([new CCharacterInfo { CharID = 2, IsAttached = true, IsUnlocked = true }]);
        Account.SetCostumeInfos([new CCostumeInfo { CostumeID = 1202, Slot = (ECostumeSlot)3, IsUnlocked = true, PieceAmount = 5 }]);
        Account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = 2, IsAttached = true, ExpirationTime = new DateTime(2030, 1, 1) }] });
        Account.SetCaddieInfos([new CCaddieInfo { CaddieID = 2, IsAttached = true }]);

        var driver = Account.GetEquippedClubSlot(EClubType.Driver, 1)!;
        Assert.Equal((101, 3, false), (driver.ItemID, driver.Level, driver.IsNew));
        var locked = Account.GetClubEquipment(202)!;
        Assert.Equal((false, 6, 0), (locked.IsUnLock, locked.Amount, locked.SlotIndex));
        Assert.Equal(101, Account.GetEquippedBall()!.ItemID);
        // The golfer's gender follows from the attached character, here number 2.
        Assert.Equal((2, CommonDefine.GenderTypes.Female), (Account.GetEquippedFace()!.ItemID, Account.GenderType));
        // GenderTypes.None asks for the current golfer's part, so this also depends on the
        // character notice above.
        Assert.Equal(1202, Account.GetEquippedCostume(ECostumePart.Top, CommonDefine.GenderTypes.None)!.ItemID);
        Assert.Equal(new DateTime(2030, 1, 1), Account.GetEquippedClubhouse()!.ExpireTime);
        Assert.Equal((2, 1), (Account.GetEquippedCaddie()!.ItemID, Account.CaddieBenefitMaxCount));
        // No notice mentions tees; the default one has to be there all the same.
        Assert.NotNull(Account.GetEquipmentInfo(CommonDefine.EquipTypes.Tee, CommonDefine.DEFAULT_TEE_ID));
        Assert.Null(Account.GetClubhouseEquipment(1));
        Assert.Null(Account.GetBallEquipment(202));
    }

    [Fact]
    public void ChangeNotice_OwnedAndNewIds_UpdatesInPlaceAndMarksOnlyTheNewOnes()
    {
        Account.Login(AccountStateTests.Reply(7));
        // The baseline. Without it the next notice would be the first of its kind, and club 301
        // would arrive unmarked.
        Account.SetClubInfos([ClubInfo(101, EClubSlot.Driver1, 1, 0)]);
        var owned = Account.GetClubEquipment(101)!;

        Account.SetClubInfos([ClubInfo(101, EClubSlot.Driver2, 2, 3), ClubInfo(301, EClubSlot.None, 1, 0)]);

        // The same object must be updated, not replaced, so that code holding a reference to an
        // owned club sees its new level, slot and amount.
        Assert.Same(owned, Account.GetClubEquipment(101));
        Assert.Equal((2, 2, 3, false), (owned.Level, owned.SlotIndex, owned.Amount, owned.IsNew));
        Assert.True(Account.GetClubEquipment(301)!.IsNew);
        Assert.Equal([301], Account.GetNewItemMarks(CommonDefine.EquipTypes.Club)!);
    }

    /// <summary>
    /// All three balls drop from 2 to 0. Ball 102 is removed; 101 stays as an unlimited ball whose
    /// amount does not matter, and 103 stays because it is equipped.
    /// </summary>
    [Fact]
    public void ChangeNotice_UsedUpBall_LeavesUnlessEquippedOrUnlimited()
    {
        Account.SetBallInfos([new CBallInfo { ID = 101, Amount = 2 }, new CBallInfo { ID = 102, Amount = 2 }, new CBallInfo { ID = 103, Amount = 2, IsAttached = true }]);

        Account.SetBallInfos([new CBallInfo { ID = 101, Amount = 0 }, new CBallInfo { ID = 102, Amount = 0 }, new CBallInfo { ID = 103, Amount = 0, IsAttached = true }]);

        Assert.NotNull(Account.GetBallEquipment(101));
        Assert.Null(Account.GetBallEquipment(102));
        Assert.NotNull(Account.GetBallEquipment(103));
    }

    [Fact]
    public void ClubhouseNotice_DeletedOwnedClubhouse_IsRemovedAndRememberedEvenOnTheFirstNotice()
    {
        // Clubhouse 2 is listed as owned and as deleted in the same notice, and the deletion has
        // to win. Id 9 was never owned but is remembered too, so the list is kept as received and
        // not filtered by ownership.
        Account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = 1 }, new CClubHouseInfo { ClubHouseID = 2 }], DeletedClubHouseIDs = [2, 9] });

        Assert.NotNull(Account.GetClubhouseEquipment(1));
        Assert.Null(Account.GetClubhouseEquipment(2));
        Assert.Equal([2, 9], Account.DeleteClubhouse!);
        var next = _fixture.Restart();
        // The remembered ids come back from the settings folder through this call, without a login
        // or a new notice.
        next.LoadDeleteClubhouseData();
        Assert.Equal([2, 9], next.DeleteClubhouse!);
    }

    [Fact]
    public void Notice_ItemIdWithoutReferenceRow_IsKeptWithDefaultsAndReportedOnce()
    {
        // Started before the first notice, because the report is made when the unknown id first
        // shows up and is not repeated.
        using var log = TestLogSink.Start(LogLevel.Error);

        Account.SetClubInfos([ClubInfo(999_999, EClubSlot.Driver1, 2, 1)]);
        Account.SetClubInfos([ClubInfo(999_999, EClubSlot.Driver1, 3, 1), ClubInfo(888_888, EClubSlot.None, 1, 0)]);
        Account.SetBallInfos([new CBallInfo { ID = 999_999, IsAttached = true, Amount = 1 }]);

        var club = Account.GetClubEquipment(999_999)!;
        // The item is kept and still takes updates (level 2, then 3), while what a reference row
        // would supply falls back to defaults: club type None and a lie angle of 60.
        Assert.Equal((3, EClubType.None, 60f), (club.Level, club.GetClubType(), club.GetLieAngle(0f, 0f)));
        // The club claims the first driver slot, but its type is None, so asking for the equipped
        // driver does not find it.
        Assert.Null(Account.GetEquippedClubSlot(EClubType.Driver, 1));
        // Reports are counted by kind and id: club 999999 came in two notices but is logged once,
        // and the ball with the same number gets a report of its own.
        Assert.Equal(1, log.CountContaining("Club 999999"));
        Assert.Equal(1, log.CountContaining("Club 888888"));
        Assert.Equal(1, log.CountContaining("Ball 999999"));
    }

    /// <summary>
    /// Each kind includes an item that must be left out: character 1 is not attached, costume 1101
    /// is not the female golfer's, 1202 is in no slot, ball 103 has run out and club 201 is not in
    /// the bag. Ball 101 counts at amount 0 because it is unlimited.
    /// </summary>
    [Fact]
    public void GetEquiped_FemaleGolfer_GivesHerWornPartsEveryUsableBallAndNoClubhouse()
    {
        Account.SetCharacterInfos([new CCharacterInfo { CharID = 1, IsUnlocked = true }, new CCharacterInfo { CharID = 2, IsAttached = true, IsUnlocked = true }]);
        Account.SetCostumeInfos([
            new CCostumeInfo { CostumeID = 1101, Slot = (ECostumeSlot)1, IsUnlocked = true },
            new CCostumeInfo { CostumeID = 1201, Slot = (ECostumeSlot)1, IsUnlocked = true },
            new CCostumeInfo { CostumeID = 1202, IsUnlocked = true },
        ]);
        Account.SetBallInfos([new CBallInfo { ID = 101, Amount = 0 }, new CBallInfo { ID = 102, Amount = 3 }, new CBallInfo { ID = 103, Amount = 0 }]);
        Account.SetClubInfos([ClubInfo(101, EClubSlot.Driver1, 1, 0), ClubInfo(201, EClubSlot.None, 1, 0)]);
        Account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = 1, IsAttached = true }] });

        var set = Account.GetEquiped(CommonDefine.GenderTypes.None);

        Assert.Equal([2], set[CommonDefine.EquipTypes.Character].Select(r => r.ItemID));
        Assert.Equal([1201], set[CommonDefine.EquipTypes.Costume].Select(r => r.ItemID));
        Assert.Equal([101, 102], set[CommonDefine.EquipTypes.Ball].Select(r => r.ItemID));
        Assert.Equal([101], set[CommonDefine.EquipTypes.Club].Select(r => r.ItemID));
        Assert.Equal([CommonDefine.DEFAULT_TEE_ID], set[CommonDefine.EquipTypes.Tee].Select(r => r.ItemID));
        // The attached clubhouse belongs to the management table and so is no part of the worn
        // set.
        Assert.False(set.ContainsKey(CommonDefine.EquipTypes.Clubhouse));
    }

    [Fact]
    public void NewItemMarks_SurviveARestartOfTheSamePlayer()
    {
        Account.Login(AccountStateTests.Reply(7));
        Account.SetClubInfos([ClubInfo(101, EClubSlot.Driver1, 1, 0)]);
        // The second club notice of this run, so club 201 gets a mark, which is stored for player
        // 7.
        Account.SetClubInfos([ClubInfo(201, EClubSlot.None, 1, 0)]);

        var next = _fixture.Restart();
        next.InitEquipData();
        next.Login(AccountStateTests.Reply(7));
        // For the restarted account this is a baseline notice, which marks nothing by itself. The
        // mark on 201 can therefore only come from storage, and 101 shows that unmarked clubs stay
        // so.
        next.SetClubInfos([ClubInfo(101, EClubSlot.Driver1, 1, 0), ClubInfo(201, EClubSlot.None, 1, 0)]);

        Assert.False(next.GetClubEquipment(101)!.IsNew);
        Assert.True(next.GetClubEquipment(201)!.IsNew);
    }

    [Fact]
    public void NewItemMarks_AnotherPlayerOnTheDevice_SeesNoneOfTheFirstPlayersMarks()
    {
        Account.Login(AccountStateTests.Reply(7));
        Account.SetClubInfos([ClubInfo(101, EClubSlot.Driver1, 1, 0)]);
        Account.SetClubInfos([ClubInfo(201, EClubSlot.None, 1, 0)]);
        // Leaves a remembered deletion behind as well, so that the change of player has both marks
        // and clubhouse ids to clear.
        Account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = 1 }], DeletedClubHouseIDs = [1] });

        var other = _fixture.Restart();
        other.InitEquipData();
        // Signing in as player 8 is the step that must discard what player 7 left: the stored
        // owner id becomes 8 and the old marks are emptied, not just hidden.
        other.Login(AccountStateTests.Reply(8));
        other.SetClubInfos([ClubInfo(201, EClubSlot.None, 1, 0)]);

        Assert.False(other.GetClubEquipment(201)!.IsNew);
        Assert.Null(other.GetNewItemMarks(CommonDefine.EquipTypes.Club));
        Assert.Null(other.DeleteClubhouse);
        Assert.Equal("8", _fixture.Settings.GetString("tutorialpid"));
        Assert.Equal("", _fixture.Settings.GetString("clubnewItem"));
    }

    [Fact]
    public void CreateEquipItem_ClubhousesAndCaddies_GoToTheManagementTable()
    {
        Account.CreateEquipItem(CommonDefine.EquipTypes.Caddie, 1, 2, true, 1, true);
        Account.CreateEquipItem(CommonDefine.EquipTypes.Clubhouse, 0, 2, true, 1, false, new DateTime(2031, 2, 3));

        // Caddies are looked up through their own getter; code that walks GetAllEquips does not
        // meet them.
        Assert.False(Account.GetAllEquips().ContainsKey(CommonDefine.EquipTypes.Caddie));
        Assert.True(Account.GetCaddieEquipment(2)!.IsNew);
        Assert.Equal(new DateTime(2031, 2, 3), Account.GetClubhouseEquipment(2)!.ExpireTime);
        // A set item is not a thing the player holds in a table, so nothing is created and callers
        // have to expect null.
        Assert.Null(Account.CreateEquipItem(CommonDefine.EquipTypes.SetItem, 1, 1, true, 1, false));
    }
}
