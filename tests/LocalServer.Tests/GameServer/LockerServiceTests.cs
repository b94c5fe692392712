/*
 * Sends locker requests over one logged-in socket and judges each by three things: the
 * acknowledgement's code, the notices that came before it, and the stored state. AskAsync gathers
 * the first two, and _SendAsync picks the request and the acknowledgement for a kind named in
 * text, so that table rows and hand-written steps share one path. Wardrobe and Wallet turn the
 * stored state into short strings that can be compared before and after. InitializeAsync must take
 * in the login's own notices first, or they could be counted as a request's.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Locker;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The locker room's changes and unlocks on the sample account: each refusal with its code and nothing stored or
/// pushed, each success stored and pushed before its acknowledgement, an unlock priced from the server's own rows.
/// </summary>
public sealed class LockerServiceTests : IAsyncLifetime
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-locker-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly ManualGameClock m_Clock = new();
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        // The clock is set before the host starts with it, so the login and the requests all see
        // the same fixed time.
        m_Clock.SetUtcNow(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service => { service.SampleAccount = true; m_Service = service; });
        var (account, key) = m_Store.Create();
        m_PID = account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = account.PID, AccessKey = key } });
        // The login pushes costumes of its own; they have to be in before a test starts counting
        // what its request pushed.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyCostumeInfos>(GS2CProtocol.NotifyCostumeInfos);
        await m_Peer.SyncAsync();
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Characters, a bar, then costumes, each as id:pieces with u for unlocked and w for worn. So
    /// 1104:3 is a costume with three pieces, still locked, and 1101:5uw is one unlocked and worn.
    /// </summary>
    private string Wardrobe() =>
        string.Join(" ", m_Service.Shop.CharactersOf(m_PID).Select(static c => $"{c.ID}:{c.PieceAmount}{(c.IsUnlocked ? "u" : "")}{(c.IsAttached ? "w" : "")}"))
        + " | " + string.Join(" ", m_Service.Shop.CostumesOf(m_PID).Select(static c => $"{c.ID}:{c.PieceAmount}{(c.IsUnlocked ? "u" : "")}{(c.IsAttached ? "w" : "")}"));

    private string Wallet()
    {
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        return $"{inventory.Coin}/{inventory.Cash}/{inventory.Credit}";
    }

    // Sends the request and answers its code with the ids received between the request and its acknowledgement.
    private async Task<(EErrorCode Code, List<EProtocolID> Before)> AskAsync(CProtocolData request, EProtocolID ackID)
    {
        // Marks where this request's messages begin, since Received holds everything since the
        // connection opened.
        int from = m_Peer.Received.Count;
        await m_Peer.SendAsync(request);
        var ack = await m_Peer.NextRecordAsync(ackID);
        var received = m_Peer.Received.Skip(from).ToList();
        // Cut at the acknowledgement, so a notice that comes after it is missing here and fails
        // the order a test expects. Only wardrobe and money notices are kept; others do not
        // disturb the check.
        var before = received.Take(received.IndexOf(ackID)).Where(static id => id is GS2CProtocol.NotifyCharacterInfos or GS2CProtocol.NotifyCostumeInfos or GS2CProtocol.NotifyMoneyInfo).ToList();
        // The acknowledgement types share no typed ErrorCode here, so the field is read by name; a
        // type without it would fail the test with an exception.
        return ((EErrorCode)ack.GetType().GetField("ErrorCode")!.GetValue(ack)!, before);
    }

    /// <summary>
    /// A costume request names either one costume (set 0) or a whole set (costume 0). Set 2 answers
    /// that there is nothing to change while its parts are missing; once it is unlocked, the same
    /// request is refused for gender instead, as the female set's test shows.
    /// </summary>
    public static TheoryData<string, int, int, EErrorCode> Refusals => new()
    {
        // kind, character or costume id, set id, code
        { "change character", 4, 0, EErrorCode.EQUIP_NOT_EXIST_CHARACTER },
        { "change character", ShopService.SAMPLE_CHARACTER, 0, EErrorCode.EQUIP_LOCKED_CHARACTER },
        { "change character", 1, 0, EErrorCode.EQUIP_ALREADY_ATTACHED_CHARACTER },
        { "change costume", 1106, 0, EErrorCode.EQUIP_NOT_EXIST_COSTUME },
        { "change costume", 1104, 0, EErrorCode.EQUIP_LOCKED_COSTUME },
        { "change costume", 1201, 0, EErrorCode.EQUIP_COSTUME_WITH_DIFFERENT_GENDER },
        { "change costume", 1101, 0, EErrorCode.EQUIP_ALREADY_ATTACHED_COSTUME },
        { "change costume", 0, 1, EErrorCode.EQUIP_ALREADY_ATTACHED_COSTUME },
        { "change costume", 0, 2, EErrorCode.EQUIP_NO_COSTUME_TO_CHANGE },
        { "unlock character", 1, 0, EErrorCode.EQUIP_ALREADY_UNLOCKED_CHARACTER },
        { "unlock character", 99, 0, EErrorCode.EQUIP_NOT_EXIST_CHARACTER },
        { "unlock costume", 1101, 0, EErrorCode.EQUIP_ALREADY_UNLOCKED_COSTUME },
        { "unlock costume", 1105, 0, EErrorCode.EQUIP_COSTUME_THAT_CAN_NOT_BE_UNLOCKED },
        { "unlock costume", 9999, 0, EErrorCode.EQUIP_NOT_EXIST_COSTUME },
        { "unlock costume", 0, 9, EErrorCode.EQUIP_NOT_EXIST_COSTUME },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Request_Refused_AnswersItsCode_AndChangesAndPushesNothing(string kind, int id, int setID, EErrorCode expected)
    {
        // Both strings are taken before the request, so any change to pieces, unlocks, worn items
        // or balances shows up in the comparison.
        string wardrobe = Wardrobe(), wallet = Wallet();

        var (code, before) = await _SendAsync(kind, id, setID);

        Assert.Equal(expected, code);
        Assert.Empty(before);
        Assert.Equal((wardrobe, wallet), (Wardrobe(), Wallet()));
    }

    /// <summary>
    /// Any text other than the three named kinds ends up as a costume unlock, so a misspelt kind in
    /// a row would send that request.
    /// </summary>
    private Task<(EErrorCode, List<EProtocolID>)> _SendAsync(string kind, int id, int setID) => kind switch
    {
        "change character" => AskAsync(new C2GSProtocolData.CChangeCharacterReq { CharID = id }, GS2CProtocol.ChangeCharacterAck),
        "unlock character" => AskAsync(new C2GSProtocolData.CUnlockCharacterReq { CharID = id }, GS2CProtocol.UnlockCharacterAck),
        "change costume" => AskAsync(new C2GSProtocolData.CChangeCostumeReq { CostumeID = id, SetID = setID }, GS2CProtocol.ChangeCostumeAck),
        _ => AskAsync(new C2GSProtocolData.CUnlockCostumeReq { CostumeID = id, SetID = setID }, GS2CProtocol.UnlockCostumeAck),
    };

    [Fact]
    public async Task UnlockCostume_OnSaleWithADiscount_TakesTheDiscountedPrice_PushesCostumeThenWallet_ThenRefusesASecondForCoins()
    {
        long coin = m_Service.Wallet.InventoryOf(m_PID).Coin;
        var row = m_Service.Locker.LockerTables.Costume(GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_SHOES)!;

        var (code, before) = await _SendAsync("unlock costume", GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_SHOES, 0);

        Assert.Equal(EErrorCode.SUCCESS, code);
        Assert.Equal([GS2CProtocol.NotifyCostumeInfos, GS2CProtocol.NotifyMoneyInfo], before);
        // The full price is worked out from the server's row and the pieces already held, and then
        // 80 percent is charged. Multiplying before the integer division rounds down only at the
        // end: a full price of 999 would give 799.
        int full = LockerTables.Price(row.PriceBase, row.PricePiece, row.PiecesRequired, GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_SHOES_PIECES);
        Assert.Equal(coin - full * 80 / 100, m_Service.Wallet.InventoryOf(m_PID).Coin);
        // The trailing space makes the match exact: the shoes are unlocked but not worn, as
        // 1104:3uw would not match. One is appended to the text in case the shoes come last.
        Assert.Contains("1104:3u ", Wardrobe() + " ");

        // Coins spent elsewhere since: the female set's two missing parts are refused for coins.
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        // Ten coins are too few for the set, and the refusal must leave the whole set as it was,
        // with neither part unlocked.
        inventory.Coin = 10;
        m_Store.Wallets.StoreInventory(m_PID, inventory);
        string wardrobe = Wardrobe();
        var (refused, pushed) = await _SendAsync("unlock costume", 0, 2);
        Assert.Equal((EErrorCode.NOT_ENOUGH_COIN, 0), (refused, pushed.Count));
        Assert.Equal((wardrobe, 10L), (Wardrobe(), m_Service.Wallet.InventoryOf(m_PID).Coin));
    }

    [Fact]
    public async Task UnlockCharacter_PricesTheMissingPieces_InTheRowsCurrency()
    {
        long cash = m_Service.Wallet.InventoryOf(m_PID).Cash;
        var row = m_Service.Locker.LockerTables.Character(ShopService.SAMPLE_CHARACTER)!;
        int held = m_Service.Shop.CharactersOf(m_PID).Single(c => c.ID == row.ID).PieceAmount;

        var (code, before) = await _SendAsync("unlock character", row.ID, 0);

        Assert.Equal(EErrorCode.SUCCESS, code);
        Assert.Equal([GS2CProtocol.NotifyCharacterInfos, GS2CProtocol.NotifyMoneyInfo], before);
        // The base price plus the price of each missing piece, paid in gold bars; no discount
        // applies here.
        Assert.Equal(cash - (row.PriceBase + (row.PiecesRequired - held) * row.PricePiece), m_Service.Wallet.InventoryOf(m_PID).Cash);
        // The pieces held are not used up by the unlock, and character 1 stays worn: unlocking
        // does not switch.
        Assert.StartsWith($"1:0uw 2:0u 3:{held}u ", Wardrobe());
    }

    [Fact]
    public async Task FemaleSet_UnlockedThenWorn_AfterTheCharacterSwitch_TakesOffHerWornCapOnlyForItsOwnParts()
    {
        // The order of the steps is the test: the unlocked set is refused while character 1 is
        // worn, accepted after the switch, and refused again once worn.
        var (unlock, _) = await _SendAsync("unlock costume", 0, 2);
        var (beforeSwitch, _) = await _SendAsync("change costume", 0, 2);
        var (change, switched) = await _SendAsync("change character", GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_FEMALE_CHARACTER, 0);
        var (wear, pushed) = await _SendAsync("change costume", 0, 2);
        var (again, _) = await _SendAsync("change costume", 0, 2);

        Assert.Equal(EErrorCode.SUCCESS, unlock);
        Assert.Equal(EErrorCode.EQUIP_COSTUME_WITH_DIFFERENT_GENDER, beforeSwitch);
        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.SUCCESS), (change, wear));
        Assert.Equal([GS2CProtocol.NotifyCharacterInfos], switched);
        Assert.Equal([GS2CProtocol.NotifyCostumeInfos], pushed);
        Assert.Equal(EErrorCode.EQUIP_ALREADY_ATTACHED_COSTUME, again);
        // One character worn; his outfit kept for him; her whole set and her emote worn.
        Assert.Equal("1:0u 2:0uw 3:8 | 1101:5uw 1102:5uw 1103:5uw 1104:3 1201:5uw 1202:0uw 1203:0uw 1207:5uw", Wardrobe());
    }

    [Fact]
    public async Task ChangeCostume_OwnedGloves_AreWornWithTheOutfit()
    {
        // The gloves are stored directly as owned, because an unlock request for 1105 is refused.
        // The other costumes survive this call, as the last assert shows, so it adds to the
        // wardrobe and does not replace it.
        m_Store.Wardrobe.StoreWardrobe(m_PID, [], [new StoredCostume(1105, 5, 5, true)]);

        var (code, before) = await _SendAsync("change costume", 1105, 0);

        Assert.Equal(EErrorCode.SUCCESS, code);
        Assert.Equal([GS2CProtocol.NotifyCostumeInfos], before);
        Assert.Contains("1101:5uw 1102:5uw 1103:5uw 1104:3 1105:5uw", Wardrobe());
    }
}
