namespace GolfGame.Engine.Assets;

/// <summary>
/// A load of one asset that completes on a frame after the one it was asked on: the first poll of
/// <see cref="IsDone"/> or <see cref="Asset"/> on a later frame takes the asset from its bundle.
/// </summary>
/// <remarks>Main thread only.</remarks>
internal sealed class AssetLoad<T> : IAssetLoad<T> where T : class
{
    private readonly AssetBundle _bundle;
    private readonly string _name;
    private readonly int _askedFrame;
    private bool _done;
    private T? _asset;

    internal AssetLoad(AssetBundle bundle, string name, int askedFrame)
    {
        _bundle = bundle;
        _name = name;
        _askedFrame = askedFrame;
    }

    public bool IsDone
    {
        get
        {
            if (!_done && _bundle.Host.Time.FrameCount > _askedFrame)
            {
                _done = true;
                _asset = _bundle.Load<T>(_name);
            }
            return _done;
        }
    }

    public T? Asset => IsDone ? _asset : null;
}
