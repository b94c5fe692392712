namespace GolfGame.Engine.Raylib;

/// <summary>
/// Work the drawing layer does once, ahead of the frame that would first need it: one piece after each shown frame
/// from the second on, so the window's first frame carries none and no later frame more than one.
/// </summary>
/// <remarks>Main thread, after a frame is shown.</remarks>
internal sealed class FirstUseWarmUps
{
    private readonly Queue<Action> _pending;
    private bool _firstShown;

    public FirstUseWarmUps(IEnumerable<Action> pieces) => _pending = new Queue<Action>(pieces);

    /// <summary>True once every piece has run.</summary>
    public bool IsDone => _pending.Count == 0;

    /// <summary>Called once a frame has been shown: runs the next piece, except after the first frame.</summary>
    public void FrameShown()
    {
        if (!_firstShown)
        {
            _firstShown = true;
            return;
        }
        if (_pending.TryDequeue(out var piece))
            piece();
    }
}
