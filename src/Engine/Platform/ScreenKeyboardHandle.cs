using GolfGame.Engine.Core;
using GolfGame.Engine.Input;

namespace GolfGame.Engine.Platform;

/// <summary>
/// One open on-screen keyboard: its text, which the program may read and replace, and its status. While shown it takes
/// every key the window received since the last frame, in order: Backspace removes the last character, Enter confirms,
/// Escape cancels.
/// </summary>
/// <remarks>Main thread of the host only.</remarks>
public sealed class ScreenKeyboardHandle
{
    private readonly EngineHost _host;
    private readonly ScreenKeyboard _owner;
    private string _text;
    private ScreenKeyboardStatus _status = ScreenKeyboardStatus.Visible;
    private int _frameTaken;

    internal ScreenKeyboardHandle(EngineHost host, ScreenKeyboard owner, string text)
    {
        _host = host;
        _owner = owner;
        _text = text;
        // The frame that opened the keyboard typed into whatever had the keys before.
        _frameTaken = host.Time.FrameCount;
    }

    /// <summary>The text; setting it replaces what was typed.</summary>
    public string Text
    {
        get
        {
            Follow();
            return _text;
        }
        set
        {
            Follow();
            _text = value ?? string.Empty;
        }
    }

    /// <summary>Where the keyboard stands.</summary>
    public ScreenKeyboardStatus Status
    {
        get
        {
            Follow();
            return _status;
        }
    }

    /// <summary>True while the keyboard is shown.</summary>
    public bool Active => Status == ScreenKeyboardStatus.Visible;

    /// <summary>Hides the keyboard; the text stays readable.</summary>
    public void Hide()
    {
        Follow();
        if (_status == ScreenKeyboardStatus.Visible)
            _status = ScreenKeyboardStatus.Hidden;
        _owner.Closed(this);
    }

    /// <summary>Confirms as Enter does (a test's or another front end's player).</summary>
    public void Done() => Finish(ScreenKeyboardStatus.Done);

    /// <summary>Dismisses as Escape does.</summary>
    public void Cancel() => Finish(ScreenKeyboardStatus.Canceled);

    private void Finish(ScreenKeyboardStatus status)
    {
        Follow();
        if (_status != ScreenKeyboardStatus.Visible)
            return;
        _status = status;
        _owner.Closed(this);
    }

    // The frame's keys are taken once, however often the keyboard is read in it.
    internal void Follow()
    {
        var frame = _host.Time.FrameCount;
        if (_status != ScreenKeyboardStatus.Visible || frame == _frameTaken)
            return;
        _frameTaken = frame;
        // Every step the window received, in order; what follows an Enter or an Escape is not typed here.
        foreach (var entry in _host.Input.TextEvents)
        {
            if (_status != ScreenKeyboardStatus.Visible)
                return;
            switch (entry.Key)
            {
                case Key.None:
                    _text += entry.Text;
                    break;
                case Key.Backspace when _text.Length > 0:
                    _text = _text[..(char.IsLowSurrogate(_text[^1]) && _text.Length > 1 ? ^2 : ^1)];
                    break;
                case Key.Enter:
                    Finish(ScreenKeyboardStatus.Done);
                    break;
                case Key.Escape:
                    Finish(ScreenKeyboardStatus.Canceled);
                    break;
            }
        }
    }
}
