/*
 * Tests opening a victory chest, from the first draw to the moment its rewards reach the account.
 * An opening with None draws, and repeating it on the same slot redraws for a price; Open then
 * takes the held draw. A draw with no redraw left is granted at once, and one that is abandoned is
 * granted at the next sign-in. The tests note coins, cards and messages before a step and compare
 * them after it, because a draw may change the account only when it is granted. UseChestOne
 * replaces the chest table where exact prices matter, and must run before the chest is opened.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Chests;

namespace GolfGame.LocalServer.Tests.GameServer;

// The chest opening: a draw held while redraws remain, redraws paid at a growing price, the take granting the held
// draw once, club points sent to the inbox, and a draw left by a client granted at the next sign-in.
public sealed partial class VictoryChestServiceTests
{
    private long Coin => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH).Coin;

    /// <summary>
    /// Builds a new dictionary of card counts by club ID at each use, so a copy kept before an
    /// opening does not change with the account.
    /// </summary>
    private Dictionary<int, int> CardsByClub =>
        m_Store.Wallets.InventoryOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH)!.Clubs.ToDictionary(c => c.ID, c => c.CardAmount);

    /// <summary>
    /// Reduced to tuples, which compare by value, so two answers can be checked for the same
    /// rewards in the same order.
    /// </summary>
    private static IEnumerable<(EItemType, int, long)> Rewards(CChestRewardInfo info) => info.RewardInfos!.Select(r => (r.ItemType, r.ItemID, r.ItemValue));

    /// <summary>
    /// Gives 0 when the draw holds nothing of the type, so the balance checks work for any draw.
    /// </summary>
    private static long Sum(CChestRewardInfo info, EItemType type) => info.RewardInfos!.Where(r => r.ItemType == type).Sum(r => r.ItemValue);

    /// <summary>
    /// The stored draw in the same form as Rewards, or null when the player has no opening.
    /// </summary>
    private IEnumerable<(EItemType, int, long)>? HeldRewards => m_Store.Chests.ChestOpeningOf(m_PID)?.Rewards.Select(r => ((EItemType)r.ItemType, r.ItemID, r.Amount));

    // Chest 1 (sample slot 3, unlocked) as one row of its own: four cards of club 101 or 102, 50 or 100 coins, and
    // the redraws and club points given.
    private void UseChestOne(int retries, int firstPrice, int priceStep, int rareClubPoints)
    {
        // Lies inside the test's data folder, so the shared reference tables stay untouched.
        string folder = Path.Combine(m_Data, "refdata");
        Directory.CreateDirectory(folder);
        // The values follow the header's order: chest 1 uses club group 1 with four cards, coin
        // group 1 and cash group 0. Its draws therefore give no cash, and the cash checks need to
        // count only the redraw prices.
        File.WriteAllLines(Path.Combine(folder, "RefChest.txt"),
        [
            "chestID;totalOpenTime;totalOpenCost;clubGroupID;totalCardAmount;coinGroupID;cashGroupID;retryMaxCount;retryPriceInitial;retryPriceIncrement;RareClubPointCount",
            $"1;900;15;1;4;1;0;{retries};{firstPrice};{priceStep};{rareClubPoints}",
        ]);
        File.WriteAllLines(Path.Combine(folder, "RefChestCoinGroup.txt"), ["coinGroupID;coinAmount;proc", "1;50;1", "1;100;1"]);
        File.WriteAllLines(Path.Combine(folder, "RefChestClubGroup.txt"), ["clubGroupID;clubID;proc", "1;101;1", "1;102;1"]);
        // The table is loaded after the three files are written, and replaces the one the service
        // has used so far.
        m_Service.VictoryChests.Chests = ChestTable.Load(folder);
    }

    private void AssertCardsGrew(Dictionary<int, int> before, CChestRewardInfo drawn)
    {
        var after = CardsByClub;
        // A club missing before counts as 0: with 3 cards before and 4 drawn, 7 are expected. The
        // comparison needs a draw to name a club only once, since each row is checked against the
        // same starting count.
        foreach (var club in drawn.RewardInfos!.Where(r => r.ItemType == EItemType.Club))
            Assert.Equal(before.GetValueOrDefault(club.ItemID) + club.ItemValue, after[club.ItemID]);
    }

    [Fact]
    public async Task WonWithEverySlotFull_IsKeptOutOfTheSlots_AndOpensForItsFullPriceOnce()
    {
        // The match found no free slot: the chest is held for the result to open, and the lobby's slots are not told.
        Assert.Null(m_Match.VictoryChestWon!(m_PID, new CVictoryChestInfo { ChestID = 2, Slot = byte.MaxValue }));
        // The four slots must be the same as before the win.
        Assert.Equal([1, 2, 3, 4], Slots.Select(static c => (int)c.Slot));
        // Noted before the opening, because the rewards are granted only by the take that follows
        // it.
        var (coin, cards) = (Coin, CardsByClub);

        // Slot 255, byte.MaxValue, addresses the chest held outside the four slots. This call pays
        // the price and draws, and the next one takes.
        var drawn = await OpenAsync(byte.MaxValue, EChestOpenOption.RemoveOpenTime);
        Assert.Equal(EErrorCode.SUCCESS, drawn.ErrorCode);
        var taken = await OpenAsync(byte.MaxValue, EChestOpenOption.Open);

        // Chest 2 locked: its whole price of 60 gold bars; the draw is the account's once taken.
        Assert.Equal(EErrorCode.SUCCESS, taken.ErrorCode);
        Assert.Equal(Rewards(drawn.ChestRewardInfo!), Rewards(taken.ChestRewardInfo!));
        Assert.Equal(coin + Sum(drawn.ChestRewardInfo!, EItemType.Coin), Coin);
        // The draw may itself contain cash, so it is added back after the price of 60.
        Assert.Equal(AccountService.SAMPLE_CASH - 60 + Sum(drawn.ChestRewardInfo!, EItemType.Cash), Cash);
        AssertCardsGrew(cards, drawn.ChestRewardInfo!);
        // The held chest must be gone after the take, or the same win could be opened again.
        Assert.Null(m_Store.Chests.ResultChestOf(m_PID));
        Assert.Equal([1, 2, 3, 4], Slots.Select(static c => (int)c.Slot));

        // Once: a second opening finds no chest and takes nothing.
        long cash = Cash;
        Assert.Equal(EErrorCode.CHEST_EMPTY_VICTORY_CHEST_SLOT, (await OpenAsync(byte.MaxValue, EChestOpenOption.RemoveOpenTime)).ErrorCode);
        Assert.Equal(cash, Cash);
    }

    [Fact]
    public async Task Take_GrantsTheHeldDraw_NoticesBeforeTheAnswer_AndARepeatedTakeGrantsNothing()
    {
        var (coin, cards) = (Coin, CardsByClub);
        // The chest in slot 3 is already unlocked, so the first draw is free. One redraw remains,
        // at a price of 10.
        var drawn = (await OpenAsync(3, EChestOpenOption.None)).ChestRewardInfo!;
        Assert.Equal((1, 1, 10), (drawn.ChestID, drawn.RemainRetryCnt, drawn.NextRetryCost));
        // The draw is only held, so no coins have arrived yet.
        Assert.Equal(coin, Coin);

        // Marks the end of the traffic so far, so that Skip below leaves only what the take
        // caused.
        int before = m_Peer.Received.Count;
        var taken = await OpenAsync(3, EChestOpenOption.Open);

        Assert.Equal(EErrorCode.SUCCESS, taken.ErrorCode);
        Assert.Equal(Rewards(drawn), Rewards(taken.ChestRewardInfo!));
        Assert.Equal(0, taken.ChestRewardInfo!.RemainRetryCnt);
        Assert.Equal(coin + Sum(drawn, EItemType.Coin), Coin);
        Assert.Equal(AccountService.SAMPLE_CASH + Sum(drawn, EItemType.Cash), Cash);
        AssertCardsGrew(cards, drawn);
        // An exact list: money and clubs come before the acknowledgement, so the client's balances
        // are current when it shows the rewards.
        Assert.Equal([GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyClubInfos, GS2CProtocol.OpenChestAck], m_Peer.Received.Skip(before));

        var (granted, grantedCards) = (Coin, CardsByClub);
        // A client may repeat a take whose answer it missed. It gets SUCCESS and the same rewards
        // again, but the balances must stay where the first take left them.
        var again = await OpenAsync(3, EChestOpenOption.Open);
        Assert.Equal(EErrorCode.SUCCESS, again.ErrorCode);
        Assert.Equal(Rewards(drawn), Rewards(again.ChestRewardInfo!));
        Assert.Equal(granted, Coin);
        Assert.Equal(grantedCards, CardsByClub);
    }

    [Fact]
    public async Task Redraws_PayTheGrowingPrice_HoldUntilTheLast_WhichIsGrantedAtOnce_AndOnePastIsRefused()
    {
        // The prices are 10, then 10 + 15 = 25, then 40. Two redraws are allowed, so 40 is
        // announced but never paid.
        UseChestOne(retries: 2, firstPrice: 10, priceStep: 15, rareClubPoints: 0);
        var (coin, cards) = (Coin, CardsByClub);
        var first = (await OpenAsync(3, EChestOpenOption.None)).ChestRewardInfo!;
        Assert.Equal((2, 10), (first.RemainRetryCnt, first.NextRetryCost));

        // Opening the same slot again with None is the redraw. It costs the 10 announced by the
        // first draw.
        var second = (await OpenAsync(3, EChestOpenOption.None)).ChestRewardInfo!;
        Assert.Equal((1, 25), (second.RemainRetryCnt, second.NextRetryCost));
        Assert.Equal(AccountService.SAMPLE_CASH - 10, Cash);
        Assert.Equal(coin, Coin);
        Assert.Equal(cards, CardsByClub);
        // The second draw replaces the first one in the store; the first is lost and was never
        // granted.
        Assert.Equal(Rewards(second), HeldRewards);

        // With no redraw left there is nothing to decide, so this draw is granted without a
        // separate take. The two redraws cost 10 + 25 = 35 in all.
        var last = (await OpenAsync(3, EChestOpenOption.None)).ChestRewardInfo!;
        Assert.Equal((0, 40), (last.RemainRetryCnt, last.NextRetryCost));
        Assert.Equal(AccountService.SAMPLE_CASH - 10 - 25, Cash);
        Assert.Equal(coin + Sum(last, EItemType.Coin), Coin);
        AssertCardsGrew(cards, last);

        var (granted, grantedCards) = (Coin, CardsByClub);
        // A third redraw is refused before any payment, and the take after it succeeds without
        // granting the last draw again.
        Assert.Equal(EErrorCode.CHEST_EXCEED_RETRY_CNT, (await OpenAsync(3, EChestOpenOption.None)).ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, (await OpenAsync(3, EChestOpenOption.Open)).ErrorCode);
        Assert.Equal((granted, AccountService.SAMPLE_CASH - 35), (Coin, Cash));
        Assert.Equal(grantedCards, CardsByClub);
    }

    /// <summary>
    /// The columns are the reason, whether slot 3 is drawn first, the slot and option of the
    /// refused call, the cash owned and the code expected. Cash of 250 rules out a shortage as the
    /// cause, while 9 is one below the redraw price of 10.
    /// </summary>
    public static TheoryData<string, bool, byte, EChestOpenOption, long, EErrorCode> HeldRefusals => new()
    {
        { "open another chest while one is held", true, 2, EChestOpenOption.RemoveOpenTime, 250, EErrorCode.CHEST_ALREADY_EXIST_RETRYING_CHEST },
        { "open the held slot now", true, 3, EChestOpenOption.RemoveOpenTime, 250, EErrorCode.CHEST_ALREADY_EXIST_RETRYING_CHEST },
        { "take another slot", true, 2, EChestOpenOption.Open, 250, EErrorCode.CHEST_NOT_EXIST_CHEST },
        { "redraw one gold bar short", true, 3, EChestOpenOption.None, 9, EErrorCode.NOT_ENOUGH_CASH },
        { "take with nothing opened", false, 3, EChestOpenOption.Open, 250, EErrorCode.CHEST_NOT_EXIST_CHEST },
    };

    [Theory]
    [MemberData(nameof(HeldRefusals))]
    public async Task Refused_AroundAHeldDraw_ChangesNothing(string because, bool opened, byte slot, EChestOpenOption option, long cash, EErrorCode expected)
    {
        if (opened)
            Assert.Equal(EErrorCode.SUCCESS, (await OpenAsync(3, EChestOpenOption.None)).ErrorCode);
        // Writes the sponsor back as it is, only to set the wallet to the coins and cash of the
        // case. It comes after the first draw, so that draw does not depend on the cash.
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (AccountService.SAMPLE_COIN, cash));
        // Taken after the set-up, so the checks below compare only what the refused call could
        // have changed.
        var (slots, held, cards) = (Slots, m_Store.Chests.ChestOpeningOf(m_PID), CardsByClub);

        var code = (await OpenAsync(slot, option)).ErrorCode;

        // Assert.True is used for its message, which names the case and the code received.
        Assert.True(expected == code, $"{because}: {code}");
        Assert.Equal(slots, Slots);
        Assert.Equal((AccountService.SAMPLE_COIN, cash), (Coin, Cash));
        Assert.Equal(cards, CardsByClub);
        // Without a held draw both sides are null, which also shows that the refusal created none.
        Assert.Equal(held?.Rewards, m_Store.Chests.ChestOpeningOf(m_PID)?.Rewards);
        Assert.Equal(held?.RemainRetryCount, m_Store.Chests.ChestOpeningOf(m_PID)?.RemainRetryCount);
    }

    [Fact]
    public async Task ClubPoints_GoToTheInboxAsGifts_ToldBeforeTheAnswer_AndAgainAtTheNextSignIn()
    {
        // With no redraws the first draw is also the last, so it is granted at once and this test
        // needs no take.
        UseChestOne(retries: 0, firstPrice: 10, priceStep: 10, rareClubPoints: 2);
        var cards = CardsByClub;
        int before = m_Peer.Received.Count;
        var drawn = (await OpenAsync(3, EChestOpenOption.None)).ChestRewardInfo!;

        Assert.Contains((EItemType.RareClubPoint, 0, 2L), Rewards(drawn));
        // The sample account's inbox holds its own gifts already; the chest's points come as one more.
        var gift = m_Store.Gifts.GiftsOf(m_PID).Single(g => g.ItemType == (int)EItemType.RareClubPoint);
        Assert.Equal(((int)EGiftType.ClubPointReward, (int)EItemType.RareClubPoint, 2L), (gift.GiftType, gift.ItemType, gift.ItemValue));
        // The notice carries only the new gift, although the inbox holds others; Single would fail
        // on the whole inbox.
        var told = m_Peer.All<GS2CProtocolData.CNotifyGiftInfos>(GS2CProtocol.NotifyGiftInfos).Last().GiftInfos!.Single();
        Assert.Equal((gift.GiftID, EGiftType.ClubPointReward, EItemType.RareClubPoint, 2L), (told.GiftID, told.GiftType, told.ItemType, told.ItemValue));
        var after = m_Peer.Received.Skip(before).ToList();
        // Positions are compared only within the messages after the mark, so gift notices from the
        // sign-in cannot count.
        Assert.True(after.IndexOf(GS2CProtocol.NotifyGiftInfos) < after.IndexOf(GS2CProtocol.OpenChestAck));
        // The points are the inbox's: the clubs gain the drawn cards and nothing else.
        Assert.Equal(cards.Values.Sum() + Sum(drawn, EItemType.Club), CardsByClub.Values.Sum());

        await StopAsync();
        await StartAsync(m_PID);
        // The sign-in sends the whole inbox, so the gift is picked by its type. The same GiftID
        // shows that it is the stored gift and not a second one.
        var inbox = (await m_Peer.NextAsync<GS2CProtocolData.CNotifyGiftInfos>(GS2CProtocol.NotifyGiftInfos)).GiftInfos!.Single(g => g.ItemType == EItemType.RareClubPoint);
        Assert.Equal((gift.GiftID, EItemType.RareClubPoint, 2L), (inbox.GiftID, inbox.ItemType, inbox.ItemValue));
    }

    [Fact]
    public async Task HeldDraw_LeftByItsClient_IsGrantedAtTheNextSignIn_Once()
    {
        var (coin, cards) = (Coin, CardsByClub);
        var drawn = (await OpenAsync(3, EChestOpenOption.None)).ChestRewardInfo!;
        // One redraw left means that the draw is held and not yet granted when the client leaves.
        Assert.Equal(1, drawn.RemainRetryCnt);

        // The client goes without taking the draw, and the same account signs in to a restarted
        // server.
        await StopAsync();
        await StartAsync(m_PID);

        Assert.Equal(coin + Sum(drawn, EItemType.Coin), Coin);
        Assert.Equal(AccountService.SAMPLE_CASH + Sum(drawn, EItemType.Cash), Cash);
        AssertCardsGrew(cards, drawn);
        // The opening is cleared with the grant, or the next sign-in would grant it a second time.
        Assert.Null(m_Store.Chests.ChestOpeningOf(m_PID));
        // The first money notice already includes the granted coins, so the grant comes before the
        // balances are sent.
        var money = m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).First();
        Assert.Equal(Coin, money.Coin);
        // The sign-in tells the client the draw it granted, with no redraw left, so that the player sees it.
        var told = (await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck)).ChestRewardInfo!;
        Assert.Equal((drawn.ChestID, 0), (told.ChestID, told.RemainRetryCnt));
        Assert.Equal(Rewards(drawn), Rewards(told));

        var (granted, grantedCards) = (Coin, CardsByClub);
        // A repeated take after a normal one succeeds, but here the sign-in has cleared the
        // opening, so there is nothing to take.
        Assert.Equal(EErrorCode.CHEST_NOT_EXIST_CHEST, (await OpenAsync(3, EChestOpenOption.Open)).ErrorCode);
        // A second restart and sign-in must leave coins and cards as the first one left them.
        await StopAsync();
        await StartAsync(m_PID);
        Assert.Equal(granted, Coin);
        Assert.Equal(grantedCards, CardsByClub);
    }
}
