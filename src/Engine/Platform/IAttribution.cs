namespace GolfGame.Engine.Platform;

/// <summary>The attribution service: started once with the application's token and secret, then told of events by token.</summary>
/// <remarks>Main thread only. Delivery, retries and offline queueing are the service's own; nothing is reported back.</remarks>
public interface IAttribution
{
    /// <summary>Starts the service; events tracked before a start are kept until it.</summary>
    void Start(AttributionConfig config);

    /// <summary>Sends one event.</summary>
    void TrackEvent(AttributionEvent attributionEvent);

    /// <summary>Sends the revenue of one shown ad.</summary>
    void TrackAdRevenue(string source, double amount, string currency);
}
