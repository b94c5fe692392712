using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The review tool's settings on one host: whether the lobby shows its button, and the record store the reported
/// records are downloaded from.
/// </summary>
/// <remarks>The button grants nothing: the game server answers the tool's searches only for staff accounts.</remarks>
public sealed class ReviewToolSettings
{
    /// <summary>The path of the local server's reported-record folder on the resource server's host.</summary>
    public const string DefaultStorePath = "/reports/";

    /// <summary>The lobby shows the review tool's button.</summary>
    public bool IsButtonShown { get; set; }

    /// <summary>An absolute https address of the record store ending in "/"; null uses <see cref="DefaultStorePath"/> on the resource server's host.</summary>
    public string? RecordStoreBaseAddress { get; set; }

    /// <summary>The record-store base address in force.</summary>
    public string BaseAddress =>
        RecordStoreBaseAddress ?? (Uri.TryCreate(GolfNetworkManager.ResourceServerCheckURL, UriKind.Absolute, out var server)
            ? new Uri(server, DefaultStorePath).AbsoluteUri
            : string.Empty);

    /// <summary>The settings of <paramref name="host"/>.</summary>
    public static ReviewToolSettings Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new ReviewToolSettings());
    }

    /// <summary>The settings of the current flow's host.</summary>
    public static ReviewToolSettings Current => GameServices.Get<ReviewToolSettings>();
}
