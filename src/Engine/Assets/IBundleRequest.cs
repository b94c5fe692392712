using GolfGame.Engine.Core;

namespace GolfGame.Engine.Assets;

/// <summary>
/// A bundle fetched by address and version hash: from the bundle cache when stored there at that hash, else downloaded,
/// checked against the hash and stored.
/// </summary>
/// <remarks>Polled once a frame on the main thread; the transfer itself runs off it.</remarks>
public interface IBundleRequest : IAsyncOperation, IDisposable
{
    /// <summary>The fraction done, 0 to 1.</summary>
    float Progress { get; }

    /// <summary>Why the request failed; empty while running and on success.</summary>
    string Error { get; }

    /// <summary>The opened bundle once done without error; null before that and on failure.</summary>
    IAssetBundle? Bundle { get; }
}
