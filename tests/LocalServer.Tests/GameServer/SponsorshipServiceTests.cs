/*
 * Drives the sponsorship requests through a live local server and checks three things: the code in
 * the acknowledgement, the items and coins held on the server, and the protocol ids the peer
 * received, in their order. InitializeAsync starts a host, a data folder and a sample account for
 * the test, and the peer connects last because it needs the service's hooks and the new pid. The
 * request helpers send and then wait for the acknowledgement, so pushes sent ahead of it can be
 * examined once they return. A fixed random source decides the combine roll, which makes the
 * resulting grade predictable.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Sponsorship items owned on the server, on the sample account: the seed, attach, swap and detach with their
/// refusals, and the combine of four with its refusals, pushes, price, roll and experience.
/// </summary>
public sealed class SponsorshipServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The Guid gives the test a folder of its own, so runs side by side don't share accounts;
    /// DisposeAsync deletes it.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-sponsorship-server-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Throws while the test class is being constructed if the folder is not found, so no test runs
    /// without the reference data.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // Attach returns only the store; the service is reached through this callback, which must
        // have run before the hooks are used below.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            // A roll of 0.99 does not raise the grade, which the combine test expecting a grade 1
            // result relies on.
            service.Sponsors.SponsorshipRandom = new FixedRandom(0.99);
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    /// <summary>
    /// Goes from the user to the used: peer, host, store, then the folder, which is deleted last so
    /// that nothing still works on its files.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Asks the service again on each use, so an assertion placed after a request sees the items as
    /// they are then.
    /// </summary>
    private List<StoredSponsorship> Items => m_Service.Sponsors.SponsorshipsOf(m_PID);

    /// <summary>
    /// Slot 0 means not attached. Throws when no item matches, so a seed lacking the item stops the
    /// test here and not in a later assertion.
    /// </summary>
    private long First(int type, int grade, bool attached = false) => Items.First(i => i.Type == type && i.Grade == grade && (i.Slot != 0) == attached).ID;

    private long Coin => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH).Coin;

    /// <summary>
    /// Returns only once the acknowledgement has arrived, so a test may then look in Received for
    /// what came before it. Slot None asks for a detach.
    /// </summary>
    private async Task<GS2CProtocolData.CAttachSponsorshipAck> AttachAsync(ESponsorshipSlot slot, long id)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CAttachSponsorshipReq { SponsorshipSlot = slot, SponsorshipID = id });
        return await m_Peer.NextAsync<GS2CProtocolData.CAttachSponsorshipAck>(GS2CProtocol.AttachSponsorshipAck);
    }

    /// <summary>
    /// Sends the ids exactly as given, with their order, count and repeats, so the refusal rows can
    /// pass malformed lists.
    /// </summary>
    private async Task<GS2CProtocolData.CCombineSponsorshipAck> CombineAsync(params long[] ids)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCombineSponsorshipReq { SponsorshipIDs = [.. ids] });
        return await m_Peer.NextAsync<GS2CProtocolData.CCombineSponsorshipAck>(GS2CProtocol.CombineSponsorshipAck);
    }

    [Fact]
    public void Seed_SampleAccount_HoldsEveryKindInGradesOneToThree_OneAttachedPerKind_Once()
    {
        var items = Items;

        // The three kinds are numbered 1 to 3, and a kind's number is also the slot it attaches
        // to: a type 2 item sits in slot 2.
        for (int type = 1; type <= 3; type++)
        {
            Assert.Equal([1, 2, 3], items.Where(i => i.Type == type).Select(i => i.Grade).Distinct().Order());
            // Comparing with a one-element list proves both that a single item of the kind is
            // attached and that it is in the matching slot.
            Assert.Equal([type], items.Where(i => i.Type == type && i.Slot != 0).Select(i => i.Slot));
        }
        // A combine takes four items of one grade, so the seed must hold at least four badges of
        // grade 1 for the combine tests to work with.
        Assert.True(items.Count(i => i.Type == 1 && i.Grade == 1) >= 4);
        Assert.All(items, i => Assert.Equal(i.StatTypes.Count, i.StatValues.Count));
        // A second read gives the same ids in the same order, so reading the items does not seed
        // them again.
        Assert.Equal(items.Select(i => i.ID), Items.Select(i => i.ID));
    }

    [Fact]
    public async Task Attach_SwapsWithTheHeldItem_NoticeCarriesBothBeforeTheAck_DetachEmptiesTheSlot()
    {
        // The seed attaches a grade 2 badge; the free grade 1 badge is the one that will push it
        // out.
        long held = First(1, 2, attached: true);
        long candidate = First(1, 1);

        Assert.Equal(EErrorCode.SUCCESS, (await AttachAsync(ESponsorshipSlot.Badge, candidate)).ErrorCode);

        // Keeps only these two ids, so other messages the peer received, such as those from
        // connecting, don't disturb the comparison.
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifySponsorshipInfos or GS2CProtocol.AttachSponsorshipAck).ToList();
        Assert.Equal([GS2CProtocol.NotifySponsorshipInfos, GS2CProtocol.AttachSponsorshipAck], order);
        var notice = m_Peer.All<GS2CProtocolData.CNotifySponsorshipInfos>(GS2CProtocol.NotifySponsorshipInfos).Single();
        // False sorts before true, so the attached item comes first whatever order the notice
        // lists them in.
        Assert.Equal([(candidate, ESponsorshipSlot.Badge), (held, ESponsorshipSlot.None)],
            notice.SponsorshipInfos!.Select(i => (i.SponsorshipID, i.Slot)).OrderBy(i => i.Slot == ESponsorshipSlot.None));
        Assert.Equal([candidate], Items.Where(i => i.Slot == 1).Select(i => i.ID));

        // Detaching names the item and slot None. No badge is left in slot 1, so the one swapped
        // out earlier is not put back.
        Assert.Equal(EErrorCode.SUCCESS, (await AttachAsync(ESponsorshipSlot.None, candidate)).ErrorCode);
        Assert.DoesNotContain(Items, i => i.Slot == 1);
    }

    /// <summary>
    /// Type 0 marks the row whose item comes from another account; its grade and attached values
    /// are not used. The text is shown when the row fails.
    /// </summary>
    public static TheoryData<string, int, int, bool, ESponsorshipSlot, EErrorCode> AttachRefusals => new()
    {
        { "another player's item", 0, 0, false, ESponsorshipSlot.Badge, EErrorCode.EQUIP_NOT_EXIST_SPONSORSHIP },
        { "a fame into the badge slot", 2, 1, false, ESponsorshipSlot.Badge, EErrorCode.EQUIP_UNATTACHABLE_SPONSORSHIP_SLOT },
        { "the attached badge again", 1, 2, true, ESponsorshipSlot.Badge, EErrorCode.EQUIP_ALREADY_ATTACHED_SPONSORSHIP },
    };

    [Theory]
    [MemberData(nameof(AttachRefusals))]
    public async Task Attach_Refused_AnswersItsCode_ChangesAndPushesNothing(string because, int type, int grade, bool attached, ESponsorshipSlot slot, EErrorCode expected)
    {
        // The second account gives an id that exists on the server but belongs to someone else,
        // which is a different case from an invented id.
        long other = m_Store.Create().Account.PID;
        long id = type == 0 ? m_Service.Sponsors.SponsorshipsOf(other)[0].ID : First(type, grade, attached);
        // ToList takes the values now. A deferred query would be read after the request and could
        // compare the new state with itself.
        var before = Items.Select(i => (i.ID, i.Slot)).ToList();

        Assert.True(expected == (await AttachAsync(slot, id)).ErrorCode, because);

        Assert.Equal(before, Items.Select(i => (i.ID, i.Slot)));
        Assert.DoesNotContain(GS2CProtocol.NotifySponsorshipInfos, m_Peer.Received);
    }

    [Fact]
    public async Task Combine_FourOfAGrade_SpendsTheRowsCoins_AddsExp_PushesItemsMoneySponsorThenAcks_AndTheIdsAreGone()
    {
        // Attached items are left out because a combine refuses them.
        var four = Items.Where(i => i.Type == 1 && i.Grade == 1 && i.Slot == 0).Take(4).Select(i => i.ID).ToArray();
        int expBefore = m_Service.Sponsors.SponsorOf(m_PID).Exp;

        var ack = await CombineAsync(four);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal(four, ack.DeletedSponsorshipIDs);
        var made = Items.Single(i => i.ID == ack.NewSponsorshipID);
        Assert.Equal(1, made.Grade);
        Assert.NotEmpty(made.StatTypes);
        Assert.DoesNotContain(Items, i => four.Contains(i.ID));
        // Combining grade 1 badges costs 100 coins, the amount the 99-coin refusal row falls just
        // short of.
        Assert.Equal(AccountService.SAMPLE_COIN - 100, Coin);
        // The acknowledgement carries the experience gained and not the new total, so the next
        // check adds it to the value read before: with 20 before and 5 gained, 25 is expected.
        Assert.InRange(ack.SponsorExp, 5, 10);
        Assert.Equal(expBefore + ack.SponsorExp, m_Service.Sponsors.SponsorOf(m_PID).Exp);
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifySponsorshipInfos or GS2CProtocol.NotifyMoneyInfo
            or GS2CProtocol.NotifySponsorInfo or GS2CProtocol.CombineSponsorshipAck).ToList();
        // The whole sequence is compared, so a missing, repeated or misplaced push fails: items,
        // money and sponsor come before the acknowledgement.
        Assert.Equal([GS2CProtocol.NotifySponsorshipInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifySponsorInfo, GS2CProtocol.CombineSponsorshipAck], order);
        var notice = m_Peer.All<GS2CProtocolData.CNotifySponsorshipInfos>(GS2CProtocol.NotifySponsorshipInfos).Single();
        Assert.Equal(four, notice.DeletedSponsorshipIDs);
        Assert.Equal(ack.NewSponsorshipID, notice.SponsorshipInfos!.Single().SponsorshipID);
        Assert.Equal(AccountService.SAMPLE_COIN - 100, m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Single().Coin);

        // Sending the same ids again fails because the items are gone, and the balance stays 100
        // down, not 200.
        Assert.Equal(EErrorCode.EQUIP_NOT_EXIST_SPONSORSHIP, (await CombineAsync(four)).ErrorCode);
        Assert.Equal(AccountService.SAMPLE_COIN - 100, Coin);
    }

    [Theory]
    [InlineData(0.0, 2)]
    [InlineData(0.99, 1)]
    public async Task Combine_GradeRaisedOnlyWhenTheRollIsBelowTheRate(double roll, int grade)
    {
        // Replaces the 0.99 source set at start-up. A roll of 0.0 is below the rate and gives
        // grade 2; 0.99 is not and leaves grade 1.
        m_Service.Sponsors.SponsorshipRandom = new FixedRandom(roll);
        var four = Items.Where(i => i.Type == 1 && i.Grade == 1).Take(4).Select(i => i.ID).ToArray();

        var ack = await CombineAsync(four);

        Assert.Equal(grade, Items.Single(i => i.ID == ack.NewSponsorshipID).Grade);
    }

    /// <summary>
    /// Each word picks one item: b is type 1 and f is type 2, the digit is the grade, a trailing *
    /// asks for an attached item, and a trailing = repeats the previous pick. The number is the
    /// coin balance held when the request is sent.
    /// </summary>
    public static TheoryData<string, string, long, EErrorCode> CombineRefusals => new()
    {
        { "three ids", "b1 b1 b1", AccountService.SAMPLE_COIN, EErrorCode.INVALID },
        { "one id twice", "b1 b1 b1 b1=", AccountService.SAMPLE_COIN, EErrorCode.INVALID },
        { "another player's item", "b1 b1 b1 other", AccountService.SAMPLE_COIN, EErrorCode.EQUIP_NOT_EXIST_SPONSORSHIP },
        { "an attached item", "f1* f1 f1 b1", AccountService.SAMPLE_COIN, EErrorCode.EQUIP_ALREADY_ATTACHED_SPONSORSHIP },
        { "two grades", "b1 b1 b1 b2", AccountService.SAMPLE_COIN, EErrorCode.EQUIP_NOT_SAME_GRADE_SPONSORSHIP },
        { "coins spent elsewhere", "b1 b1 b1 b1", 99, EErrorCode.NOT_ENOUGH_COIN },
    };

    [Theory]
    [MemberData(nameof(CombineRefusals))]
    public async Task Combine_Refused_AnswersItsCode_ChangesAndPushesNothing(string because, string picks, long coin, EErrorCode expected)
    {
        long other = m_Store.Create().Account.PID;
        // Moves the balance to the row's amount by adding the difference, which is negative for
        // the 99-coin row and zero when the balance already matches.
        m_Store.Wallets.AddCoin(m_PID, coin - Coin, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH);
        var used = new List<long>();
        long Pick(string word)
        {
            if (word == "other")
                return m_Service.Sponsors.SponsorshipsOf(other)[0].ID;
            // Gives back the id picked just before, so "b1 b1 b1 b1=" sends four ids of which the
            // last two are equal. It needs an earlier pick in the same row.
            if (word.EndsWith('='))
                return used[^1];
            int type = word[0] == 'b' ? 1 : 2;
            // Skips ids already used, so repeated words give different items. Subtracting '0'
            // turns the digit into a number: "b2" asks for type 1, grade 2.
            var id = Items.First(i => i.Type == type && i.Grade == word[1] - '0' && (i.Slot != 0) == word.EndsWith('*') && !used.Contains(i.ID)).ID;
            used.Add(id);
            return id;
        }
        // ToArray runs Pick once per word from left to right; Pick depends on that order because
        // it records its choices in used.
        var ids = picks.Split(' ').Select(Pick).ToArray();
        var before = Items.Select(i => (i.ID, i.Slot)).ToList();

        Assert.True(expected == (await CombineAsync(ids)).ErrorCode, because);

        Assert.Equal(before, Items.Select(i => (i.ID, i.Slot)));
        Assert.Equal(coin, Coin);
        Assert.DoesNotContain(GS2CProtocol.NotifySponsorshipInfos, m_Peer.Received);
        Assert.DoesNotContain(GS2CProtocol.NotifyMoneyInfo, m_Peer.Received);
    }

    // Every roll answers the given fraction; whole-number rolls take the lowest value.
    private sealed class FixedRandom(double roll) : Random
    {
        public override double NextDouble() => roll;

        public override int Next(int maxValue) => 0;

        public override int Next(int minValue, int maxValue) => minValue;
    }
}
