using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The offer wall where there is none: by default every connection fails quietly (or throws when scripted so);
/// with <see cref="ConnectSucceeds"/> it connects, and its placements' content is the stand-in wall played on
/// <see cref="Screen"/> until the player closes it. Attempts and requests are counted.
/// </summary>
[StandIn("OfferWallSdk", "the offer-wall service; none exists on the desktop")]
public sealed class OfflineOfferWall : IOfferWall
{
    private bool _connected;

    /// <summary>When set, a connection attempt throws this failure, as a broken service would.</summary>
    public Exception? ConnectFailure { get; set; }

    /// <summary>When true, a connection succeeds.</summary>
    public bool ConnectSucceeds { get; set; }

    /// <summary>When false, content requests succeed without content.</summary>
    public bool HasContent { get; set; } = true;

    /// <summary>When true, content requests wait until <see cref="AnswerRequests"/>.</summary>
    public bool DeferRequests { get; set; }

    /// <summary>Where the stand-in wall shows; without one, shown content is dismissed at once.</summary>
    public IAdVideoScreen? Screen { get; set; }

    /// <summary>How many connections were tried.</summary>
    public int ConnectAttempts { get; private set; }

    /// <summary>The user id last set.</summary>
    public string? UserId { get; private set; }

    /// <summary>The placements made, in order.</summary>
    public List<Placement> Placements { get; } = [];

    /// <summary>The placements shown, by name, in order.</summary>
    public List<string> Shown { get; } = [];

    /// <inheritdoc />
    public bool IsConnected => _connected;

    /// <inheritdoc />
    public event Action? ConnectSucceeded;

    /// <inheritdoc />
    public void Connect()
    {
        ConnectAttempts++;
        if (ConnectFailure is { } failure)
            throw failure;
        if (!ConnectSucceeds)
            return;
        _connected = true;
        ConnectSucceeded?.Invoke();
    }

    /// <inheritdoc />
    public void SetUserId(string userId) => UserId = userId;

    /// <inheritdoc />
    public IOfferWallPlacement? CreatePlacement(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var placement = new Placement(this, name);
        Placements.Add(placement);
        return placement;
    }

    /// <summary>Answers every deferred content request.</summary>
    public void AnswerRequests()
    {
        foreach (var p in Placements.Where(static p => p.IsRequestPending).ToList())
            p.Answer();
    }

    /// <summary>One placement of the stand-in wall.</summary>
    public sealed class Placement(OfflineOfferWall owner, string name) : IOfferWallPlacement
    {
        /// <inheritdoc />
        public string Name { get; } = name;

        /// <inheritdoc />
        public bool IsContentAvailable { get; private set; }

        /// <summary>A deferred request waits for its answer.</summary>
        public bool IsRequestPending { get; private set; }

        /// <inheritdoc />
        public event Action<IOfferWallPlacement>? RequestSucceeded;

        /// <inheritdoc />
        public event Action<IOfferWallPlacement, string>? RequestFailed;

        /// <inheritdoc />
        public event Action<IOfferWallPlacement>? ContentReady;

        /// <inheritdoc />
        public event Action<IOfferWallPlacement>? ContentShown;

        /// <inheritdoc />
        public event Action<IOfferWallPlacement>? ContentDismissed;

        /// <inheritdoc />
        public event Action<IOfferWallPlacement>? Clicked;

        /// <inheritdoc />
        public event Action<IOfferWallPlacement, OfferWallActionRequest>? PurchaseRequested;

        /// <inheritdoc />
        public event Action<IOfferWallPlacement, OfferWallActionRequest>? RewardRequested;

        /// <inheritdoc />
        public void RequestContent()
        {
            IsRequestPending = true;
            if (!owner.DeferRequests)
                Answer();
        }

        internal void Answer()
        {
            IsRequestPending = false;
            if (!owner._connected)
            {
                RequestFailed?.Invoke(this, "not connected");
                return;
            }
            IsContentAvailable = owner.HasContent;
            if (IsContentAvailable)
                ContentReady?.Invoke(this);
            RequestSucceeded?.Invoke(this);
        }

        /// <inheritdoc />
        public void ShowContent()
        {
            if (!IsContentAvailable)
                return;
            IsContentAvailable = false;
            owner.Shown.Add(Name);
            ContentShown?.Invoke(this);
            if (owner.Screen is not { } screen)
            {
                ContentDismissed?.Invoke(this);
                return;
            }
            screen.Play("offerwall:" + Name, false, 0f, _ => ContentDismissed?.Invoke(this));
        }

        /// <summary>The wall asks for a reward, as a completed offer would; returns the request.</summary>
        public OfferWallActionRequest RaiseReward()
        {
            var request = new OfferWallActionRequest("reward-" + Name);
            Clicked?.Invoke(this);
            RewardRequested?.Invoke(this, request);
            return request;
        }

        /// <summary>The wall asks for a purchase; returns the request.</summary>
        public OfferWallActionRequest RaisePurchase()
        {
            var request = new OfferWallActionRequest("purchase-" + Name);
            PurchaseRequested?.Invoke(this, request);
            return request;
        }
    }
}
