using GolfGame.Engine.Assets;

namespace GolfGame.Game.Tests.Assets.Fakes;

/// <summary>A fetch of the fake bundle system: done once enough frames have passed, or when the test finishes it.</summary>
internal sealed class FakeBundleRequest(FakeBundleSystem system, string url, UInt128 hash, string bundleName, int startFrame) : IBundleRequest
{
    private bool _done;

    public string Url { get; } = url;

    public UInt128 Hash { get; } = hash;

    public string BundleName { get; } = bundleName;

    public bool IsDisposed { get; private set; }

    public float Progress { get; private set; }

    public string Error { get; private set; } = string.Empty;

    public IAssetBundle? Bundle { get; private set; }

    public bool IsDone
    {
        get
        {
            if (!_done && (system.ServeAtOnce || system.FramesPerFetch > 0))
            {
                int frames = system.Host.Time.FrameCount - startFrame;
                Progress = system.ServeAtOnce ? 0f : Math.Min(0.5f, frames / (2f * system.FramesPerFetch));
                if (system.ServeAtOnce || frames >= system.FramesPerFetch)
                    system.Decide(this);
            }
            return _done;
        }
    }

    /// <summary>Ends the fetch now with the outcome the system was told.</summary>
    public void Complete()
    {
        if (!_done)
            system.Decide(this);
    }

    internal void Finish(IAssetBundle? bundle, string error)
    {
        _done = true;
        Bundle = bundle;
        Error = error;
        Progress = error.Length == 0 ? 1f : Progress;
    }

    public void Dispose() => IsDisposed = true;
}
