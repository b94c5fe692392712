using System.Buffers;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Assets;

/// <summary>
/// A scene of a bundle built in the background: read on the first later frame (progress 0.9), built and woken on a
/// later frame once activation is allowed (progress 1), never on the frame that allowed it.
/// </summary>
/// <remarks>Main thread only; it moves on when polled, once a frame. A malformed scene ends it done without a scene.</remarks>
internal sealed class SceneLoad : ISceneLoad
{
    private readonly BundleScenes _scenes;
    private readonly string _name;
    private readonly AssetBundle _bundle;
    private readonly string _path;
    private int _frame;
    // The scene's text, lent from the shared pool until the scene is built: the first _length bytes.
    private byte[]? _bytes;
    private int _length;
    private bool _done;

    internal SceneLoad(BundleScenes scenes, string name, AssetBundle bundle, string path, int frame)
    {
        _scenes = scenes;
        _name = name;
        _bundle = bundle;
        _path = path;
        _frame = frame;
    }

    private bool _allowActivation = true;

    public bool AllowActivation
    {
        get => _allowActivation;
        set
        {
            // Activation allowed late still happens on a frame after the one that allowed it.
            if (value && !_allowActivation && _bytes is not null)
                _frame = Math.Max(_frame, _scenes.Host.Time.FrameCount);
            _allowActivation = value;
        }
    }

    public float Progress
    {
        get
        {
            Advance();
            return _done ? 1f : _bytes is not null ? 0.9f : 0f;
        }
    }

    public Scene? Scene { get; private set; }

    public bool IsDone
    {
        get
        {
            Advance();
            return _done;
        }
    }

    private void Advance()
    {
        int now = _scenes.Host.Time.FrameCount;
        if (_done || now <= _frame)
            return;
        if (_bytes is null)
        {
            _bytes = _bundle.LendSceneBytes(_path, out _length);
            _frame = now;
            if (_bytes is null)
                _done = true;
            return;
        }
        if (!_allowActivation)
            return;
        _done = true;
        try
        {
            Scene = _scenes.Build(_name, _bytes, _length);
        }
        catch (InvalidDataException e)
        {
            Log.Error("Bundles", $"{_bundle.Name}: the scene \"{_name}\" cannot be built: {e.Message}");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(_bytes);
        }
    }
}
