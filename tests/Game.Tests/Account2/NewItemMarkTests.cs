/*
 * Checks which clubs, costumes and clubhouses an account marks as new or deleted, and how long
 * those marks last. The first notice after sign-in is the baseline and marks nothing; items that
 * first appear in a later notice are marked and written to the settings. Restart makes a second
 * account over the same folder, so marks seen there must have come from storage. Marks belong to
 * one player id and are dropped when another signs in.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Account2;

public sealed class NewItemMarkTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    // Sample clubs 101 and 102 are drivers, 201 a wood.
    private static CClubInfo Club(int id, int level = 1, int cards = 0) => new() { ID = id, Level = level, CardAmount = cards };

    /// <summary>
    /// Runs before any item notice in a test that signs in, so that marks stored for a different
    /// player id are gone before new items are compared.
    /// </summary>
    private static void SignIn(GolfGame.Game.Account.GolfAccountManager account, long pid)
    {
        account.Save(pid, "key");
        account.CheckLocalData();
    }

    [Fact]
    public void Marks_NewClubsDuringARun_SurviveARestartForTheSamePlayer()
    {
        var account = m_Fixture.Account;
        SignIn(account, 7);
        // Club 101 arrives in the baseline notice and stays unmarked; 102 and 201 come in the next
        // one, which gives the count of 2 expected after the restart.
        account.SetClubInfos([Club(101)]);
        account.SetClubInfos([Club(102), Club(201)]);

        var next = m_Fixture.Restart();
        SignIn(next, 7);
        // One notice with all three clubs, as a new run's baseline: comparison alone would mark
        // none of them, so the two marks can only come from the settings.
        next.SetClubInfos([Club(101), Club(102), Club(201)]);

        Assert.Equal(2, next.GetEquipNewItemCount(CommonDefine.EquipTypes.Club));
        Assert.True(next.GetClubEquipment(102)!.IsNew);
        Assert.False(next.GetClubEquipment(101)!.IsNew);
    }

    [Fact]
    public void Marks_AnotherPlayerOnTheDevice_SeesNoneOfTheFirstPlayers()
    {
        var account = m_Fixture.Account;
        SignIn(account, 7);
        account.SetClubInfos([Club(101)]);
        account.SetClubInfos([Club(102)]);

        var other = m_Fixture.Restart();
        SignIn(other, 8);
        // Club 102 was marked for player 7. Player 8 owns it too, yet must see it as old.
        other.SetClubInfos([Club(101), Club(102)]);

        Assert.Equal(0, other.GetEquipNewItemCount(CommonDefine.EquipTypes.Club));
        Assert.False(other.GetClubEquipment(102)!.IsNew);
        // Nor do they come back when the first player signs in again: the device data were reset.
        var first = m_Fixture.Restart();
        SignIn(first, 7);
        Assert.Equal(0, first.GetEquipNewItemCount(CommonDefine.EquipTypes.Club));
    }

    [Fact]
    public void UpdateNewItemClub_ViewedType_ClearsOnlyItsMarks()
    {
        var account = m_Fixture.Account;
        SignIn(account, 7);
        account.SetClubInfos([Club(101)]);
        // Club 102 gets 50 cards so that it is both new and ready for an upgrade. Viewing the
        // drivers must clear the first state and leave the second, hence 0 new and 1 upgrade.
        account.SetClubInfos([Club(102, cards: 50), Club(201)]);
        account.GetClubNewAndUpgradeCount(EClubType.None, out int newAll, out _);

        account.UpdateNewItemClub(EClubType.Driver);

        account.GetClubNewAndUpgradeCount(EClubType.Driver, out int newDrivers, out int upgradeDrivers);
        Assert.Equal((2, 0, 1), (newAll, newDrivers, upgradeDrivers));
        // The stored list shrinks along with the marks in memory: the wood 201 was not viewed and
        // stays in it.
        Assert.Equal("201", m_Fixture.Settings.GetString("clubnewItem"));
    }

    [Fact]
    public void GetEquipNewItemCount_Costumes_CountOnlyTheGolfersGender()
    {
        var account = m_Fixture.Account;
        SignIn(account, 7);
        // Sample costumes: 1101 and 1102 are male parts; 1201 a female part.
        account.SetCostumeInfos([]);
        // Three marks but a count of 1: 1101 fits the male golfer, 1201 does not, and 999999 has
        // no reference row and must be passed over without failing. The golfer is set only
        // afterwards, so the gender cannot be settled when the marks are made.
        account.SetCostumeInfos([new CCostumeInfo { CostumeID = 1101 }, new CCostumeInfo { CostumeID = 1201 }, new CCostumeInfo { CostumeID = 999_999 }]);
        account.SetCharacterInfos([new CCharacterInfo { CharID = MaleCharacter(), IsAttached = true, IsUnlocked = true }]);

        Assert.Equal(1, account.GetEquipNewItemCount(CommonDefine.EquipTypes.Costume));
    }

    [Fact]
    public void GetDeleteClubhouseInfos_RemovedClubhouses_ShownOnceWithoutOwnedOrOffSaleOnes()
    {
        var account = m_Fixture.Account;
        var ids = ClubhouseIds();
        SignIn(account, 7);
        account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos
        {
            ClubHouseInfos = [.. ids.Select(id => new CClubHouseInfo { ClubHouseID = id })],
        });
        // Both ids are reported as deleted here, but only ids[1] may be listed, because ids[0] is
        // owned again before the list is read.
        account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos { DeletedClubHouseIDs = [ids[1], ids[0]] });
        // The first is owned again by the next notice.
        account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = ids[0] }] });

        var rows = account.GetDeleteClubhouseInfos();

        Assert.Equal([ids[1]], rows!.Select(r => r.ID));
        // Reading the list empties it, in memory and in the settings, so null here means that
        // there is nothing left to tell.
        Assert.Null(account.GetDeleteClubhouseInfos());
        Assert.Equal("", m_Fixture.Settings.GetString("clubhousedeleteitem"));
    }

    [Fact]
    public void GetDeleteClubhouseInfos_NotOnSale_AnswersAnEmptyListOnce()
    {
        var account = m_Fixture.Account;
        account.SaveDeleteClubhouse([ClubhouseIds()[0]]);
        m_Fixture.Services.OnSale = false;

        // Empty and null differ: a stored deletion whose clubhouse is off sale gives an empty
        // list, and that read still uses it up, so the next answer is null.
        Assert.Empty(account.GetDeleteClubhouseInfos()!);
        Assert.Null(account.GetDeleteClubhouseInfos());
    }

    private static int MaleCharacter() =>
        VORN.ReferenceTable.CReferenceManager.Instance.GetRefCharacters().Values.First(c => c.gender == (byte)CommonDefine.GenderTypes.Male).ID;

    /// <summary>
    /// Sorted so that ids[0] and ids[1] are the two lowest ids on every run, whatever order the
    /// table has. The sample needs at least two clubhouses.
    /// </summary>
    private static int[] ClubhouseIds() =>
        [.. VORN.ReferenceTable.CReferenceManager.Instance.GetRefClubhouses().Values.Select(c => c.ID).Order().Take(2)];
}
