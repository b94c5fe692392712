namespace GolfGame.Engine.Platform;

/// <summary>The offer-wall service: connected once at start-up.</summary>
/// <remarks>Main thread only.</remarks>
public interface IOfferWall
{
    /// <summary>True once a connection was made.</summary>
    bool IsConnected { get; }

    /// <summary>Connects to the service; may throw when the service fails.</summary>
    void Connect();
}
