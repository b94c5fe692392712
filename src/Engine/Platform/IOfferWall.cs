namespace GolfGame.Engine.Platform;

/// <summary>The offer-wall service: connected once, then placements by name whose content is requested and shown.</summary>
/// <remarks>Main thread only; every event is raised on the main thread.</remarks>
public interface IOfferWall
{
    /// <summary>True once a connection was made.</summary>
    bool IsConnected { get; }

    /// <summary>Connects to the service; may throw when the service fails.</summary>
    void Connect();

    /// <summary>The connection succeeded.</summary>
    event Action? ConnectSucceeded;

    /// <summary>The service's user id.</summary>
    void SetUserId(string userId);

    /// <summary>A placement by its name; null when the service cannot make one.</summary>
    IOfferWallPlacement? CreatePlacement(string name);
}

/// <summary>One offer-wall placement: its content is requested, then shown until the player leaves it.</summary>
/// <remarks>Main thread only.</remarks>
public interface IOfferWallPlacement
{
    /// <summary>The placement's name.</summary>
    string Name { get; }

    /// <summary>Content arrived and can be shown.</summary>
    bool IsContentAvailable { get; }

    /// <summary>Asks for the placement's content.</summary>
    void RequestContent();

    /// <summary>Shows the content that arrived.</summary>
    void ShowContent();

    /// <summary>The content request succeeded (content may still be unavailable).</summary>
    event Action<IOfferWallPlacement>? RequestSucceeded;

    /// <summary>The content request failed.</summary>
    event Action<IOfferWallPlacement, string>? RequestFailed;

    /// <summary>The content is ready to show.</summary>
    event Action<IOfferWallPlacement>? ContentReady;

    /// <summary>The content is shown.</summary>
    event Action<IOfferWallPlacement>? ContentShown;

    /// <summary>The player left the content.</summary>
    event Action<IOfferWallPlacement>? ContentDismissed;

    /// <summary>The player tapped an offer.</summary>
    event Action<IOfferWallPlacement>? Clicked;

    /// <summary>The wall asks for a purchase; the request is to be marked completed.</summary>
    event Action<IOfferWallPlacement, OfferWallActionRequest>? PurchaseRequested;

    /// <summary>The wall asks for a reward; the request is to be marked completed.</summary>
    event Action<IOfferWallPlacement, OfferWallActionRequest>? RewardRequested;
}

/// <summary>An offer wall's purchase or reward request, which the game marks completed.</summary>
public sealed class OfferWallActionRequest(string id)
{
    /// <summary>The request's id.</summary>
    public string Id { get; } = id;

    /// <summary>True once marked completed.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Marks the request completed.</summary>
    public void Completed() => IsCompleted = true;
}
