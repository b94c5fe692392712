/*
 * Drives DesktopStoreClient through its whole round: Start and Purchase leave their answer for the
 * next Update, which hands it to the listener. Started() builds a store over the test's one
 * payments file, registers three products and runs the first update, so tests begin with a ready
 * store; calling it again in the same test plays a restart. m_Payment decides how a purchase ends,
 * and m_Listener records the callbacks as lines of text, shared by all stores of a test. The
 * remaining checks cover receipts and the signing key on disk.
 */
using System.Security.Cryptography;
using System.Text.Json;
using GolfGame.Engine.Platform;

namespace GolfGame.Engine.Tests.Platform;

// The desktop store: answers on the next update, payments decided by a scripted step, receipts that verify with the
// public half only, and unfinished payments kept in their file across a restart until finished.
public sealed class DesktopStoreClientTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "golf-store-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedStorePayment m_Payment = new();
    private readonly Listener m_Listener = new();

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
            Directory.Delete(m_Folder, true);
    }

    private string PaymentsFile => Path.Combine(m_Folder, DesktopStoreClient.PaymentsFileName);

    /// <summary>
    /// not_priced is registered but missing from the store's price list, which the refusal and
    /// price tests rely on. Callers find started already in the log, and after it the payments left
    /// unfinished in the file.
    /// </summary>
    private DesktopStoreClient Started(ECDsa? key = null, bool succeeds = true)
    {
        var store = new DesktopStoreClient(new DesktopStoreOptions { PaymentsFile = PaymentsFile, PaymentStep = m_Payment, SigningKey = key }) { StartSucceeds = succeeds };
        store.Start(["cash_small", "cash_large", "not_priced"], m_Listener);
        store.Update();
        return store;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_AnswersOnTheNextUpdate_ReadyOrFailed(bool succeeds)
    {
        // Started() is not used here, as it would already have run the update whose effect is
        // under test.
        var store = new DesktopStoreClient { StartSucceeds = succeeds };
        store.Start(["cash_small"], m_Listener);
        Assert.Equal((StoreStartState.Starting, ""), (store.State, string.Join(",", m_Listener.Log)));

        store.Update();

        Assert.Equal(succeeds ? StoreStartState.Ready : StoreStartState.Failed, store.State);
        Assert.Equal([succeeds ? "started" : "start failed"], m_Listener.Log);
        Assert.Equal(succeeds, store.CanPurchase("cash_small"));
    }

    [Theory]
    // outcome | reported
    [InlineData(StorePaymentOutcome.Pay, "delivered cash_small")]
    [InlineData(StorePaymentOutcome.Cancel, "failed cash_small UserCancelled")]
    [InlineData(StorePaymentOutcome.Fail, "failed cash_small PaymentDeclined")]
    public void Purchase_TheStepsOutcome_ReachesTheListenerOnTheNextUpdate_OnlyAPaymentIsKept(StorePaymentOutcome outcome, string reported)
    {
        var store = Started();
        m_Listener.Log.Clear();
        m_Payment.Then(outcome);

        Assert.True(store.Purchase("cash_small", "42"));
        Assert.Empty(m_Listener.Log);
        store.Update();

        Assert.Equal([reported], m_Listener.Log);
        // Only Pay leaves an entry, and it stays until Finish is called with its order id.
        Assert.Equal(outcome == StorePaymentOutcome.Pay ? 1 : 0, store.Unfinished.Count);
        Assert.False(store.IsPaying);
    }

    public static TheoryData<string, Func<DesktopStoreClient, bool>> RefusedPurchases => new()
    {
        { "not registered", s => s.Purchase("starter_pack", "42") },
        { "registered but not in the price list", s => s.Purchase("not_priced", "42") },
        { "a payment already open", s => s.Purchase("cash_small", "42") && s.Purchase("cash_large", "42") },
    };

    [Theory]
    [MemberData(nameof(RefusedPurchases))]
    public void Purchase_ThatCannotStart_IsFalse(string because, Func<DesktopStoreClient, bool> purchase)
    {
        // Holding keeps a payment undecided, so in the last row the first purchase is still open
        // when the second one comes and is refused.
        m_Payment.ThenHold();
        Assert.False(purchase(Started()), because);
    }

    [Fact]
    public void Receipt_VerifiesWithThePublicHalf_AndNamesOrderProductAndAccount_OneChangedByteFails()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var store = Started(key);
        store.Purchase("cash_small", "42");
        store.Update();
        var paid = store.Unfinished.Single();

        using var verifier = ECDsa.Create();
        verifier.ImportFromPem(StoreReceipt.PublicKeyPem(key));
        // PurchaseData is two Base64 texts joined by a dot, payload first; the signature covers
        // the decoded payload bytes, not their text.
        string[] parts = paid.PurchaseData.Split('.');
        byte[] payload = Convert.FromBase64String(parts[0]);
        byte[] signature = Convert.FromBase64String(parts[1]);
        Assert.True(verifier.VerifyData(payload, signature, HashAlgorithmName.SHA256));
        using var json = JsonDocument.Parse(payload);
        Assert.Equal((paid.OrderId, "cash_small", "42"),
            (json.RootElement.GetProperty("orderId").GetString(), json.RootElement.GetProperty("productId").GetString(), json.RootElement.GetProperty("accountId").GetString()));
        // Flips one bit of the sixth byte, which is enough to break the signature. It must come
        // after the JSON checks, because JsonDocument reads from this same array instead of a
        // copy.
        payload[5] ^= 1;
        Assert.False(verifier.VerifyData(payload, signature, HashAlgorithmName.SHA256));
    }

    [Fact]
    public void Restart_UnfinishedPaymentsAreDeliveredAgainAfterTheStart_TheFinishedOneNever()
    {
        var store = Started();
        store.Purchase("cash_small", "42");
        store.Update();
        // The first payment is still unfinished, which does not block buying the same product
        // again; two orders are now open, and finishing one must leave the other.
        store.Purchase("cash_small", "42");
        store.Update();
        string finished = store.Unfinished[0].OrderId;
        string kept = store.Unfinished[1].OrderId;
        store.Finish(finished);
        m_Listener.Log.Clear();

        var again = Started();

        Assert.Equal(["started", "delivered cash_small"], m_Listener.Log);
        Assert.Equal([kept], again.Unfinished.Select(p => p.OrderId));
        Assert.False(again.IsUnfinished(finished));
    }

    [Fact]
    public void PaymentsFile_Unreadable_IsKeptAside_NotOverwritten()
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(PaymentsFile, "{ not json");

        var store = Started();

        Assert.Empty(store.Unfinished);
        // The broken text survives under the file's name with an added ending, while the store
        // still starts, with no payments.
        Assert.Equal("{ not json", File.ReadAllText(PaymentsFile + ".unreadable"));
    }

    [Fact]
    public void PriceText_FromItsOwnList_OnlyForRegisteredProductsOfAReadyStore()
    {
        var waiting = new DesktopStoreClient();
        Assert.Equal("", waiting.PriceText("cash_large"));

        var store = Started();

        // Of the three only cash_large is both registered and priced; starter_pack was not
        // registered and not_priced has no price, and both give an empty text instead of an error.
        Assert.Equal(("$4.99", "", ""), (store.PriceText("cash_large"), store.PriceText("starter_pack"), store.PriceText("not_priced")));
    }

    [Fact]
    public void SigningKey_MadeOnceInTheFolder_WithItsPublicHalfBeside_AndReadBackAfter()
    {
        // The first call finds no folder and makes the key; the second must read that one back,
        // since a freshly made key would have another public half.
        using var first = StoreReceipt.LoadOrCreateKey(m_Folder);
        using var second = StoreReceipt.LoadOrCreateKey(m_Folder);

        Assert.Equal(StoreReceipt.PublicKeyPem(first), StoreReceipt.PublicKeyPem(second));
        Assert.Equal(StoreReceipt.PublicKeyPem(first), File.ReadAllText(Path.Combine(m_Folder, StoreReceipt.VerifyKeyFile)));
    }

    private sealed class Listener : IStoreListener
    {
        public List<string> Log { get; } = [];

        public void OnStarted() => Log.Add("started");

        public void OnStartFailed(string reason) => Log.Add("start failed");

        public void OnDelivered(StorePurchase purchase) => Log.Add("delivered " + purchase.ProductId);

        public void OnPaymentFailed(string productId, StoreFailureReason reason) => Log.Add($"failed {productId} {reason}");
    }
}
