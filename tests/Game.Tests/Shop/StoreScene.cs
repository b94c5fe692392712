using GolfGame.Engine.Platform;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Tests.Shop;

/// <summary>The shop scene with the desktop store behind the store client: its payments scripted, its file in the test's settings folder.</summary>
public abstract class StoreScene : ShopScene
{
    /// <summary>A product of the store's price list that a test gives an offer row of its own.</summary>
    protected const string TestProduct = "cash_test";

    protected StoreScene() => Store = _NewStore(Payment);

    private DesktopStoreClient _NewStore(IStorePaymentStep step)
    {
        var prices = new Dictionary<string, int>(DesktopStoreClient.SamplePrices) { [TestProduct] = 999 };
        var store = new DesktopStoreClient(new DesktopStoreOptions { PaymentsFile = PaymentsFile, PaymentStep = step, Prices = prices });
        Host.Services.Set(new StartupPlatformServices { Store = store });
        return store;
    }

    /// <summary>A store whose payments <paramref name="step"/> decides, in place of the script.</summary>
    protected void UsePaymentStep(IStorePaymentStep step) => Store = _NewStore(step);

    protected ScriptedStorePayment Payment { get; } = new();

    protected DesktopStoreClient Store { get; private set; }

    protected static InAppManager InApp => InAppManager.Instance;

    protected string PaymentsFile => Path.Combine(SettingsFolder, DesktopStoreClient.PaymentsFileName);

    /// <summary>Starts the store as the title does once the data is loaded, and lets it answer.</summary>
    protected void StartStore(bool succeeds = true)
    {
        Store.StartSucceeds = succeeds;
        Shop.InAppInit();
        Tick(2);
    }

    /// <summary>A store that starts again from its payments file, as after a restart of the game.</summary>
    protected void RestartStore()
    {
        InApp.Clear();
        Store = _NewStore(Payment);
    }

    /// <summary>An order the store was paid for outside any payment step of this run.</summary>
    protected PurchasedProductInfo Paid(string storeProductID)
    {
        var purchase = Store.DeliverPaid(storeProductID, Account.m_PID.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        Tick();
        return PurchasedProductInfo.From(purchase);
    }
}
