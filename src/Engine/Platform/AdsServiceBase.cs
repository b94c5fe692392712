using System.Globalization;

namespace GolfGame.Engine.Platform;

/// <summary>
/// What the ads stand-ins share: the call log, the mediation calls (only recorded) and the ads they make, whose
/// loads and shows each stand-in answers in its own way.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class AdsServiceBase : IAdsService
{
    private readonly List<string> _calls = [];

    /// <inheritdoc />
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>True once the initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Appends one call to <see cref="Calls"/>.</summary>
    protected internal void Record(string call) => _calls.Add(call);

    /// <inheritdoc />
    public virtual void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Record("Initialize()");
        IsInitialized = true;
        onComplete();
    }

    /// <inheritdoc />
    public IRewardedAd CreateRewardedAd(string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        Record($"CreateRewardedAd({unitId})");
        return new RewardedAd(this, unitId);
    }

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitialAd(string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        Record($"CreateInterstitialAd({unitId})");
        return new InterstitialAd(this, unitId);
    }

    /// <inheritdoc />
    public void SetMediationConsent(bool consent) => Record($"SetMediationConsent({consent})");

    /// <inheritdoc />
    public void ValidateIntegration() => Record("ValidateIntegration()");

    /// <inheritdoc />
    public void SetMediationUserId(string userId) => Record($"SetMediationUserId({userId})");

    /// <inheritdoc />
    public void InitializeMediation(string appKey, bool demandOnly) => Record($"InitializeMediation({(demandOnly ? "demand-only" : "offer-wall")})");

    /// <inheritdoc />
    public virtual void SetNetworkConsent(string setting, string value) => Record($"SetNetworkConsent({setting},{value})");

    /// <inheritdoc />
    public void SetPause(bool paused) => Record($"SetPause({paused})");

    /// <summary>A rewarded ad's load began; the stand-in answers it now or later through <paramref name="ad"/>.</summary>
    protected abstract void OnLoad(StandInAd ad);

    /// <summary>A loaded rewarded ad or interstitial is shown.</summary>
    protected abstract void OnShow(StandInAd ad);

    /// <summary>One ad of a stand-in, raising its events when the stand-in says so.</summary>
    public abstract class StandInAd
    {
        private readonly AdsServiceBase _owner;

        private protected StandInAd(AdsServiceBase owner, string unitId)
        {
            _owner = owner;
            UnitId = unitId;
        }

        /// <summary>The ad unit it was made for.</summary>
        public string UnitId { get; }

        /// <summary>True once loaded and until shown.</summary>
        public bool IsLoaded { get; private set; }

        /// <summary>True for a rewarded ad, false for an interstitial.</summary>
        public abstract bool IsRewarded { get; }

        /// <summary>The extras of the last load.</summary>
        public IReadOnlyDictionary<string, string> Extras { get; private set; } = new Dictionary<string, string>();

        /// <summary>True while a load waits for its answer.</summary>
        public bool IsLoading { get; private set; }

        private protected void BeginLoad(IReadOnlyDictionary<string, string> extras)
        {
            Extras = extras;
            IsLoading = true;
            IsLoaded = false;
            _owner.Record($"Load({UnitId}{string.Concat(extras.OrderBy(static e => e.Key, StringComparer.Ordinal).Select(static e => $",{e.Key}={e.Value}"))})");
            _owner.OnLoad(this);
        }

        private protected void BeginShow()
        {
            _owner.Record($"Show({UnitId})");
            if (!IsLoaded)
                return;
            IsLoaded = false;
            _owner.OnShow(this);
        }

        /// <summary>Answers the waiting load: loaded, or failed.</summary>
        public void AnswerLoad(bool loaded)
        {
            if (!IsLoading)
                return;
            IsLoading = false;
            IsLoaded = loaded;
            if (loaded)
                RaiseLoaded();
            else
                RaiseFailedToLoad("no fill");
        }

        /// <summary>Ends a shown ad: <paramref name="earned"/> when watched to the reward, then closed.</summary>
        public void Finish(bool earned)
        {
            if (earned && IsRewarded)
                RaiseEarned();
            RaiseClosed();
        }

        private protected abstract void RaiseLoaded();

        private protected abstract void RaiseFailedToLoad(string reason);

        /// <summary>Raises the opening event.</summary>
        public abstract void RaiseOpening();

        /// <summary>Raises the failed-to-show event.</summary>
        public abstract void RaiseFailedToShow(string reason);

        private protected abstract void RaiseEarned();

        private protected abstract void RaiseClosed();

        /// <summary>Raises the paid event with <paramref name="micros"/> millionths of <paramref name="currency"/>.</summary>
        public abstract void RaisePaid(long micros, string currency);
    }

    private sealed class RewardedAd(AdsServiceBase owner, string unitId) : StandInAd(owner, unitId), IRewardedAd
    {
        public override bool IsRewarded => true;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action? Earned;
        public event Action? Closed;
        public event Action<long, string>? Paid;

        public void Load(IReadOnlyDictionary<string, string> extras) => BeginLoad(extras ?? throw new ArgumentNullException(nameof(extras)));

        public void Show() => BeginShow();

        private protected override void RaiseLoaded() => Loaded?.Invoke();
        private protected override void RaiseFailedToLoad(string reason) => FailedToLoad?.Invoke(reason);
        public override void RaiseOpening() => Opening?.Invoke();
        public override void RaiseFailedToShow(string reason) => FailedToShow?.Invoke(reason);
        private protected override void RaiseEarned() => Earned?.Invoke();
        private protected override void RaiseClosed() => Closed?.Invoke();
        public override void RaisePaid(long micros, string currency) => Paid?.Invoke(micros, currency);
    }

    private sealed class InterstitialAd(AdsServiceBase owner, string unitId) : StandInAd(owner, unitId), IInterstitialAd
    {
        public override bool IsRewarded => false;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;

        public void Load() => BeginLoad(new Dictionary<string, string>());

        public void Show() => BeginShow();

        private protected override void RaiseLoaded() => Loaded?.Invoke();
        private protected override void RaiseFailedToLoad(string reason) => FailedToLoad?.Invoke(reason);
        public override void RaiseOpening() => Opening?.Invoke();
        public override void RaiseFailedToShow(string reason) { }
        private protected override void RaiseEarned() { }
        private protected override void RaiseClosed() => Closed?.Invoke();
        public override void RaisePaid(long micros, string currency) { }
    }

    /// <summary>Invariant text of a number, for the call log.</summary>
    protected static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
