/*
 * Sends real-money checks and purchases to a live local server and compares the answer with the
 * player's cash, the number of stored orders and the notices received. The test plays the store as
 * well: it signs receipts with a key pair made for the run and hands the shop only the public
 * half. Most cases go through _Purchase, which builds a request with a valid receipt unless other
 * data is given, and _AnswerAsync, which sends it and waits for the code. The cut test gets no
 * acknowledgement, so it polls the stored orders instead.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Real-money purchases over the sample shop rows: the check by the row's type-4 price, the receipt verified against
/// the store's public key for this order, product and player, and each order granted once through the order ledger,
/// whether a retry or a restore comes first. A refusal changes nothing and sends no notice.
/// </summary>
public sealed class StorePurchaseServiceTests : IAsyncLifetime
{
    private const int CashTab = 5;
    /// <summary>
    /// The product used throughout: it is sold on CashTab, is called "cash_small" in the receipts
    /// and grants 80 cash.
    /// </summary>
    private const int CashSmall = 2001;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-store-server-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Made anew for each test instance, so no private key has to be kept with the tests.
    /// </summary>
    private readonly ECDsa m_Key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, null, service =>
        {
            service.SampleAccount = true;
            service.CountryCode = "US";
            // The shop must have this key before the first purchase, since receipts are verified
            // against it.
            service.Shop.StoreVerifyKeyPem = m_Key.ExportSubjectPublicKeyInfoPem();
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        m_Key.Dispose();
        Directory.Delete(m_Data, true);
    }

    private long Cash => m_Service.Wallet.InventoryOf(m_PID).Cash;

    // The store's purchase data: base64 of the JSON fields, a dot, base64 of their signature.
    private static string _Sign(ECDsa key, string orderID, string storeProduct, long pid)
    {
        // These same bytes are both signed and encoded below. Serializing the fields a second time
        // for either use could give different bytes and break the signature.
        byte[] payload = JsonSerializer.SerializeToUtf8Bytes(new { orderId = orderID, productId = storeProduct, accountId = pid.ToString(System.Globalization.CultureInfo.InvariantCulture), purchaseTime = 1L });
        // A dot never occurs in base64, so it separates the payload from the signature without
        // doubt.
        return Convert.ToBase64String(payload) + "." + Convert.ToBase64String(key.SignData(payload, HashAlgorithmName.SHA256));
    }

    /// <summary>
    /// Without data, the receipt is signed for this very order, product and player. Passing data
    /// lets the signed content disagree with the order id in the request.
    /// </summary>
    private C2GSProtocolData.CPurchaseProductReq _Purchase(string orderID, bool isRestore = false, string? data = null) => new()
    {
        ShopTabID = CashTab,
        ProductID = CashSmall,
        CostType = ECostType.IAP,
        IsRestore = isRestore,
        InAppPurchaseInfo = new CInAppPurchaseInfo { OrderID = orderID, PurchaseData = data ?? _Sign(m_Key, orderID, "cash_small", m_PID) },
    };

    private async Task<EErrorCode> _AnswerAsync(CProtocolData request)
    {
        await m_Peer.SendAsync(request);
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    /// <summary>
    /// The same product is accepted on its own tab and refused on tab 6, so the tab and the product
    /// must belong together.
    /// </summary>
    public static TheoryData<string, int, int, EErrorCode> Checks => new()
    {
        { "a gold pack of the Cash tab", CashTab, CashSmall, EErrorCode.SUCCESS },
        { "the pack asked on another tab", 6, CashSmall, EErrorCode.INVALID },
        { "a coin pack without a real-money price", 6, 2101, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "the premium pass while no pass season runs", 8, 4001, EErrorCode.QUEST_PASS_NOT_PREMIUM_PASS_PURCHASE_PERIOD },
        { "no such product", CashTab, 9999, EErrorCode.INVALID },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public async Task Check_RealMoney_ByTheRowsTypeFourPrice_AndGrantsNothing(string because, int tabID, int productID, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tabID, ProductID = productID, CostType = ECostType.IAP });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck);

        Assert.True(expected == ack.ErrorCode, $"{because}: {ack.ErrorCode}");
        // Holds for the SUCCESS row too: a check only says whether the purchase may go ahead.
        Assert.Equal(AccountService.SAMPLE_CASH, Cash);
    }

    [Theory]
    // first request a restore | the same order again a restore
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task Purchase_VerifiedOrder_GrantedOnceWithItsLedgerRow_TheSameOrderAgainIs7023(bool firstIsRestore, bool againIsRestore)
    {
        Assert.Equal(EErrorCode.SUCCESS, await _AnswerAsync(_Purchase("order-1", firstIsRestore)));
        Assert.Equal(AccountService.SAMPLE_CASH + 80, Cash);
        // Serves as both the filter and the expected order, so it passes only when one money
        // notice is followed by one acknowledgement.
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.PurchaseProductAck];
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains));

        // The receipt is still validly signed; it is refused because its order has been granted
        // already, whichever of the two requests was a restore.
        Assert.Equal(EErrorCode.SHOP_DUPLICATED_RECEIPT, await _AnswerAsync(_Purchase("order-1", againIsRestore)));

        Assert.Equal(AccountService.SAMPLE_CASH + 80, Cash);
        Assert.Equal(1, m_Store.Shop.StoreOrderCountOf(m_PID));
        // Still a single money notice after two requests, so the refused one sent none.
        Assert.Single(m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo));
        // A new order id for the same product is granted again, taking the total to 80 + 80 = 160.
        // What is granted once is the order, not the product.
        Assert.Equal(EErrorCode.SUCCESS, await _AnswerAsync(_Purchase("order-2")));
        Assert.Equal(AccountService.SAMPLE_CASH + 160, Cash);
    }

    /// <summary>
    /// The rows hold functions because the key and the pid belong to a test instance and do not
    /// exist when this static data is built. The last row has the dot, but neither side of it is
    /// valid base64.
    /// </summary>
    public static TheoryData<string, Func<StorePurchaseServiceTests, C2GSProtocolData.CPurchaseProductReq>> BadReceipts => new()
    {
        { "no purchase information", t => _WithoutInfo(t._Purchase("o")) },
        { "one byte changed", t => t._Purchase("o", data: _Flip(_Sign(t.m_Key, "o", "cash_small", t.m_PID))) },
        { "signed for another product", t => t._Purchase("o", data: _Sign(t.m_Key, "o", "cash_large", t.m_PID)) },
        { "signed for another player", t => t._Purchase("o", data: _Sign(t.m_Key, "o", "cash_small", t.m_PID + 1)) },
        { "signed for another order", t => t._Purchase("o", data: _Sign(t.m_Key, "p", "cash_small", t.m_PID)) },
        { "signed by another key", t => t._Purchase("o", data: _Sign(ECDsa.Create(ECCurve.NamedCurves.nistP256), "o", "cash_small", t.m_PID)) },
        { "not purchase data at all", t => t._Purchase("o", data: "not.a-receipt") },
    };

    [Theory]
    [MemberData(nameof(BadReceipts))]
    public async Task Purchase_BadReceipt_IsInvalid_GrantsNothing_AndLeavesTheOrderFree(string because, Func<StorePurchaseServiceTests, C2GSProtocolData.CPurchaseProductReq> make)
    {
        var answer = await _AnswerAsync(make(this));

        Assert.True(answer == EErrorCode.INVALID, $"{because}: {answer}");
        Assert.Equal(AccountService.SAMPLE_CASH, Cash);
        // No order is stored for a bad receipt, so its id is not used up.
        Assert.Equal(0, m_Store.Shop.StoreOrderCountOf(m_PID));
        Assert.Empty(m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo));
    }

    [Theory]
    [InlineData(ServiceHooks.ECutAfterSuccess.DropAck)]
    [InlineData(ServiceHooks.ECutAfterSuccess.CloseConnection)]
    public async Task Hook_CutAfterTheGrant_TheGrantAndItsNoticesStand_TheAcknowledgementNeverComes(ServiceHooks.ECutAfterSuccess cut)
    {
        // Must be set before the request goes out, as it acts on the next success of this request
        // type.
        m_Service.Hooks.CutAfterNextSuccess(C2GSProtocol.PurchaseProductReq, cut);

        await m_Peer.SendAsync(_Purchase("order-1"));
        // No acknowledgement will come to wait for, so the stored order is the sign that the grant
        // was made. Cash is read straight after, so it must be in place by the time the order can
        // be counted.
        await WaitAsync(() => m_Store.Shop.StoreOrderCountOf(m_PID) == 1);

        Assert.Equal(AccountService.SAMPLE_CASH + 80, Cash);
        // With the socket closed, the peer can neither receive the notice nor send the second
        // request, so this case ends here.
        if (cut == ServiceHooks.ECutAfterSuccess.CloseConnection)
        {
            // The session stays for a resume; its socket is gone.
            await WaitAsync(() => !m_Peer.Session.IsConnected);
            return;
        }
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo);
        // Syncing first gives a wrongly sent acknowledgement time to arrive; checking at once
        // could pass merely by being early.
        await m_Peer.SyncAsync();
        Assert.DoesNotContain(GS2CProtocol.PurchaseProductAck, m_Peer.Received);
        // The hook takes one grant only.
        Assert.Equal(EErrorCode.SHOP_DUPLICATED_RECEIPT, await _AnswerAsync(_Purchase("order-1")));
    }

    private static async Task WaitAsync(Func<bool> condition)
    {
        // Polls up to 3000 times, 10 ms apart, so it gives up after about 30 seconds at the
        // earliest and then fails on the assertion below.
        for (int i = 0; i < 3000 && !condition(); i++)
            await Task.Delay(10);
        Assert.True(condition());
    }

    /// <summary>
    /// Changes the request it is given and returns it, so that it fits in a single expression in
    /// the rows above.
    /// </summary>
    private static C2GSProtocolData.CPurchaseProductReq _WithoutInfo(C2GSProtocolData.CPurchaseProductReq request)
    {
        request.InAppPurchaseInfo = null;
        return request;
    }

    private static string _Flip(string data)
    {
        char[] chars = data.ToCharArray();
        // Swaps one base64 character for a different one, also when it is already 'A'. The payload
        // starts with {"o, encoded as eyJv; it becomes eyJA, which reads {"@, so one signed byte
        // changes while the text stays valid base64.
        chars[3] = chars[3] == 'A' ? 'B' : 'A';
        return new string(chars);
    }
}
