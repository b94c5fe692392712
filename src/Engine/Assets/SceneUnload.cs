using GolfGame.Engine.Core;

namespace GolfGame.Engine.Assets;

/// <summary>The unload of a scene loaded next to the others, done on the first poll on a later frame.</summary>
internal sealed class SceneUnload : IAsyncOperation
{
    private readonly EngineHost _host;
    private readonly Scene _scene;
    private readonly int _frame;
    private bool _done;

    internal SceneUnload(EngineHost host, Scene scene, int frame)
    {
        _host = host;
        _scene = scene;
        _frame = frame;
    }

    public bool IsDone
    {
        get
        {
            if (!_done && _host.Time.FrameCount > _frame)
            {
                _done = true;
                if (_scene != _host.Scenes.Active && _scene != _host.Scenes.KeptScene)
                    _host.Scenes.Unload(_scene);
            }
            return _done;
        }
    }
}
