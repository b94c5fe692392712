namespace GolfGame.Engine.Platform;

/// <summary>The social network's answer to a graph request: an error text, or the raw reply text, or a picture's bytes.</summary>
/// <param name="Error">Empty when the request succeeded.</param>
/// <param name="RawText">The reply as the network sent it (JSON for data requests); empty for a picture.</param>
/// <param name="Picture">The encoded picture of a picture request, or null.</param>
public sealed record SocialGraphReply(string Error, string RawText, byte[]? Picture = null)
{
    /// <summary>A failed request.</summary>
    public static SocialGraphReply Failed(string error) => new(string.IsNullOrEmpty(error) ? "error" : error, string.Empty);

    /// <summary>True when the request failed.</summary>
    public bool IsError => Error.Length > 0;
}
