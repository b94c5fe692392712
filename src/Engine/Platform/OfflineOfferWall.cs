using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The offer wall where there is none: every connection fails quietly, or throws when scripted so; attempts are counted.</summary>
[StandIn("OfferWallSdk", "the offer-wall service; none exists on the desktop")]
public sealed class OfflineOfferWall : IOfferWall
{
    /// <summary>When set, a connection attempt throws this failure, as a broken service would.</summary>
    public Exception? ConnectFailure { get; set; }

    /// <summary>How many connections were tried.</summary>
    public int ConnectAttempts { get; private set; }

    /// <inheritdoc />
    public bool IsConnected => false;

    /// <inheritdoc />
    public void Connect()
    {
        ConnectAttempts++;
        if (ConnectFailure is { } failure)
            throw failure;
    }
}
