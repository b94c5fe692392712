using System.Globalization;
using System.Security.Cryptography;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The store where the desktop has none. It sells the products of its own price list that the game registers, lets
/// its payment step decide each payment, signs every paid purchase (see <see cref="StoreReceipt"/>), keeps the
/// unfinished ones in its payments file and delivers them again after each start until the game finishes them.
/// </summary>
/// <remarks>Main thread only. Answers reach the listener on the next <see cref="Update"/>, as a platform store's callbacks would.</remarks>
[StandIn("StoreBillingSdk", "the platform store's own purchases; none exists on the desktop")]
public sealed partial class DesktopStoreClient : IStoreClient
{
    private const string Tag = "Store";

    /// <summary>The sample game's real-money products in hundredths of a US dollar.</summary>
    public static readonly IReadOnlyDictionary<string, int> SamplePrices = new Dictionary<string, int>
    {
        ["cash_small"] = 99,
        ["cash_large"] = 499,
        ["starter_pack"] = 299,
        ["premium_pass"] = 999,
        ["cash_popup_small"] = 99,
        ["cash_popup_large"] = 499,
        ["kingdom_pass"] = 999,
    };

    private static readonly CultureInfo s_PriceCulture = CultureInfo.GetCultureInfo("en-US");

    private readonly HashSet<string> m_Products = new(StringComparer.Ordinal);
    private readonly Queue<Action<IStoreListener>> m_Answers = new();
    private readonly IReadOnlyDictionary<string, int> m_Prices;
    private readonly ECDsa m_Key;
    private readonly TimeProvider m_Clock;
    private IStoreListener? m_Listener;
    private (string ProductId, string AccountId)? m_Running;

    /// <summary>A store set up by <paramref name="options"/>; the defaults keep nothing past the run.</summary>
    public DesktopStoreClient(DesktopStoreOptions? options = null)
    {
        options ??= new DesktopStoreOptions();
        m_PaymentsFile = options.PaymentsFile;
        m_Key = options.SigningKey ?? ECDsa.Create(ECCurve.NamedCurves.nistP256);
        PaymentStep = options.PaymentStep ?? new ScriptedStorePayment();
        m_Prices = options.Prices ?? SamplePrices;
        m_Clock = options.Clock ?? TimeProvider.System;
        _LoadPayments();
    }

    /// <summary>The answer the next start gets: true ready, false failed.</summary>
    public bool StartSucceeds { get; set; } = true;

    /// <summary>Where payments are decided.</summary>
    public IStorePaymentStep PaymentStep { get; set; }

    /// <summary>The products of the last start.</summary>
    public IReadOnlyCollection<string> Products => m_Products;

    /// <summary>True while a payment step is open.</summary>
    public bool IsPaying => m_Running is not null;

    /// <inheritdoc />
    public StoreStartState State { get; private set; }

    /// <inheritdoc />
    public void Start(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(productIds);
        ArgumentNullException.ThrowIfNull(listener);
        m_Products.Clear();
        m_Products.UnionWith(productIds);
        m_Listener = listener;
        m_Running = null;
        m_Answers.Clear();
        State = StoreStartState.Starting;
        m_Answers.Enqueue(_ =>
        {
            State = StartSucceeds ? StoreStartState.Ready : StoreStartState.Failed;
            if (State == StoreStartState.Failed)
            {
                m_Listener.OnStartFailed("store unavailable");
                return;
            }
            m_Listener.OnStarted();
            // A platform store hands over the purchases still owed once it is connected.
            foreach (var purchase in m_Unfinished.ToList())
                m_Listener.OnDelivered(purchase);
        });
    }

    /// <inheritdoc />
    public bool CanPurchase(string productId) =>
        State == StoreStartState.Ready && m_Running is null && productId is not null && m_Products.Contains(productId) && m_Prices.ContainsKey(productId);

    /// <inheritdoc />
    public bool Purchase(string productId, string accountId)
    {
        if (!CanPurchase(productId))
            return false;
        m_Running = (productId, accountId ?? string.Empty);
        PaymentStep.Begin(productId, PriceText(productId), _Answer);
        return true;
    }

    /// <summary>
    /// Records a paid purchase of <paramref name="productId"/> that no payment step of this run asked for (one paid
    /// elsewhere, or an earlier payment the store completes late) and delivers it; null for a product it does not sell.
    /// </summary>
    public StorePurchase? DeliverPaid(string productId, string accountId)
    {
        if (State != StoreStartState.Ready || !m_Prices.ContainsKey(productId))
            return null;
        var purchase = _Paid(productId, accountId);
        m_Answers.Enqueue(listener => listener.OnDelivered(purchase));
        return purchase;
    }

    /// <inheritdoc />
    public string PriceText(string productId) =>
        State == StoreStartState.Ready && productId is not null && m_Products.Contains(productId) && m_Prices.TryGetValue(productId, out int cents)
            ? string.Create(s_PriceCulture, $"${cents / 100m:N2}")
            : string.Empty;

    /// <inheritdoc />
    public void Update()
    {
        // Answers queued while one is delivered wait for the next frame.
        for (int count = m_Answers.Count; count > 0 && m_Listener is not null; count--)
            m_Answers.Dequeue()(m_Listener);
    }

    private void _Answer(StorePaymentOutcome outcome)
    {
        if (m_Running is not { } running)
            return;
        m_Running = null;
        if (outcome == StorePaymentOutcome.Pay)
        {
            var purchase = _Paid(running.ProductId, running.AccountId);
            m_Answers.Enqueue(listener => listener.OnDelivered(purchase));
            return;
        }
        var reason = outcome == StorePaymentOutcome.Cancel ? StoreFailureReason.UserCancelled : StoreFailureReason.PaymentDeclined;
        m_Answers.Enqueue(listener => listener.OnPaymentFailed(running.ProductId, reason));
    }

    private StorePurchase _Paid(string productId, string accountId)
    {
        string orderId = StoreReceipt.NewOrderId();
        var fields = new StoreReceipt.Fields(orderId, productId, accountId, m_Clock.GetUtcNow().ToUnixTimeMilliseconds());
        var purchase = new StorePurchase(orderId, productId, StoreReceipt.Sign(fields, m_Key));
        // Kept before it is delivered: a payment made is owed to the player even if the game closes at once.
        m_Unfinished.Add(purchase);
        _SavePayments();
        Log.Info(Tag, $"paid {productId} as order {orderId}");
        return purchase;
    }
}
