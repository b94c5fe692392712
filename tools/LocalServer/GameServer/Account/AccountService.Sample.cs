using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Locker;

namespace GolfGame.LocalServer.GameServer.Account;

// The sample account: a player some way into the game, so that the lobby has something to show: coins, gold bars
// and credits, a level, trophies spread over the sample stages, four victory chests (locked, unlocking, unlocked,
// and one past the three usable slots), the first clubhouse and caddie worn, and a nickname.
public sealed partial class AccountService
{
    /// <summary>The sample account's coins.</summary>
    public const long SAMPLE_COIN = 12345;

    /// <summary>The sample account's gold bars.</summary>
    public const long SAMPLE_CASH = 250;

    /// <summary>The sample account's credits.</summary>
    public const long SAMPLE_CREDIT = 40;

    /// <summary>The sample account's level.</summary>
    public const int SAMPLE_LEVEL = 7;

    /// <summary>The trophies its stage records add up to.</summary>
    public const int SAMPLE_TROPHY = 1250;

    /// <summary>The victory-chest slots it may use.</summary>
    public const byte SAMPLE_CHEST_SLOTS = 3;

    /// <summary>The clubhouse it wears.</summary>
    public const int SAMPLE_CLUBHOUSE = 1;

    /// <summary>The caddie it has with it.</summary>
    public const int SAMPLE_CADDIE = 1;

    /// <summary>Its nickname.</summary>
    public const string SAMPLE_NICKNAME = "SampleGolfer";

    /// <summary>Every login is answered with the sample account's values in place of a new player's.</summary>
    public bool SampleAccount { get; set; }

    /// <summary>The highest stage the sample account has reached; below its second stage it stays at its second.</summary>
    public int SampleStage { get; set; }

    /// <summary>
    /// The sample account's first sponsor contract has just ended with <see cref="SAMPLE_SPONSOR_POINTS"/> points and
    /// waits to be claimed, so that a window run sees the claim, the cool-down and a paid activation without waiting.
    /// </summary>
    public bool SampleSponsorEnded { get; set; }

    /// <summary>The points of the sample account's ended contract.</summary>
    public const int SAMPLE_SPONSOR_POINTS = 40;

    private void _SendSamplePushes(GameSession session, PlayerState player)
    {
        StoredInventory inventory;
        lock (m_Lock)
            inventory = Wallet.Inventory(player.PID);
        session.Send(Wallet.Money(inventory));
        session.Send(new GS2CProtocolData.CNotifyFlagInfo { Flag = inventory.Flag });
        session.Send(global::GolfGame.LocalServer.GameServer.Equipment.EquipmentNotices.Clubs(inventory.Clubs));
        session.Send(global::GolfGame.LocalServer.GameServer.Equipment.EquipmentNotices.Balls(inventory.Balls));
        session.Send(new GS2CProtocolData.CNotifyExpInfo { Level = inventory.Level, Exp = inventory.Exp });
        // 1,250 trophies over two stages: 800 on the first, 450 on the next; stored once, so that matches add to them.
        int first = m_Starter.FirstStageID;
        var accounts = m_Login.Accounts;
        accounts.SeedStageRecords(player.PID,
        [
            new StageRecord(first, 800, 800, 30, 12),
            new StageRecord(first + 1, SAMPLE_TROPHY - 800, SAMPLE_TROPHY - 800, 14, 9),
        ]);
        // Further stages reached, not yet played.
        accounts.SeedStageRecords(player.PID, Enumerable.Range(first + 2, Math.Max(0, SampleStage - first - 1)).Select(stage => new StageRecord(stage, 0, 0, 0, 0)));
        var records = accounts.StageRecordsOf(player.PID);
        session.Send(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            MaxUnlockStageID = Math.Max(first + 1, records.Max(r => r.StageID)),
            StageRecordInfos = [.. records.Select(r => new CStageRecordInfo { StageID = r.StageID, Trophy = r.Trophy, BestTrophy = r.BestTrophy, WinCnt = r.WinCnt, LoseCnt = r.LoseCnt })],
        });
        Shop.SeedSampleCharacters(player.PID);
        Locker.SeedSampleWardrobe(player.PID);
        session.Send(WardrobeNotices.Characters(accounts.CharactersOf(player.PID)));
        session.Send(WardrobeNotices.Costumes(accounts.CostumesOf(player.PID)));
        // The first clubhouse and caddie, worn, so that the lobby has its 3D view.
        session.Send(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = Locker.ClubhouseInfos(player.PID), DeletedClubHouseIDs = [] });
        session.Send(new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = Locker.CaddieInfos(player.PID) });
        session.Send(Links.SamplePlatformInfos(player.PID));
        VictoryChests.SeedSampleChests(player.PID);
        session.Send(VictoryChests.StoredChestNotice(player.PID));
        Gifts.SeedSampleGifts(player.PID);
        Gifts.SendStoredGifts(session, player.PID);
        session.Send(Gifts.SampleClanMails());
        // The slots the account may use, as collected steps; then the steps its trophies reached.
        session.Send(new GS2CProtocolData.CNotifyCareerPathInfos
        {
            CareerPathInfos =
            [
                new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.VictoryChestSlot, UnlockContentValue = SAMPLE_CHEST_SLOTS },
                .. _OpenedEquipSlots(player.PID),
                new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.DailyDealSlot, UnlockContentValue = (byte)Shop.OpenedDealSlots(player.PID) },
                .. Events.SampleCareerPath(player.PID),
            ],
        });
        session.Send(new GS2CProtocolData.CNotifyLDUSubDivisionInfo { IsLDUSubDivision = false });
    }

    // The equipment slots the account's trophies have opened, as collected career steps.
    private IEnumerable<CCareerPathInfo> _OpenedEquipSlots(long pid) =>
        new[] { 2, 3 }.Where(slot => Wallet.SlotTrophies(slot) is not null && Wallet.IsSlotOpen(pid, slot))
            .Select(slot => new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.EquipSlot, UnlockContentValue = (byte)slot });

    // Only a contract never switched on is replaced, so that what the player does with it afterwards stays.
    private void _SeedSampleSponsor(long pid)
    {
        if (!SampleSponsorEnded)
            return;
        lock (m_Lock)
        {
            var now = _Now();
            if (m_Login.Accounts.Sponsors.SponsorOf(pid).State != 0)
                return;
            m_Login.Accounts.Sponsors.StoreSponsor(pid, StoredSponsor.Initial with
            {
                State = Sponsor.SponsorService.SPONSOR_ACTIVE,
                DailyActiveCount = 1,
                CountDay = now.Date,
                Point = SAMPLE_SPONSOR_POINTS,
                ExpirationTime = now.AddMinutes(-1),
            });
        }
    }
}
