using System.Text;
using GolfGame.Engine.Input;
using static Raylib_cs.Raylib;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;

namespace GolfGame.Engine.Raylib;

/// <summary>Reads the window's mouse and keyboard into the engine's raw input each tick.</summary>
/// <remarks>
/// Main thread only, and only while a <see cref="RaylibWindow"/> is open. The window gathers device events when it
/// presents a frame, so a tick sees what happened up to the end of the previous frame.
/// </remarks>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private static readonly MouseButton[] s_buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly Dictionary<KeyboardKey, Key> s_editing = TextInputEvent.EditingKeys.ToDictionary(static k => RaylibKeyMap.Keys[k], static k => k);
    private readonly StringBuilder _typed = new();
    private readonly List<string> _typedRunes = new();
    private readonly X11ClickWatch? _clicks = X11ClickWatch.TryOpen();
    private readonly bool[] _pressed = new bool[RawInputState.ButtonCount];
    private readonly bool[] _released = new bool[RawInputState.ButtonCount];
    private readonly bool[] _pendingPress = new bool[RawInputState.ButtonCount];

    /// <inheritdoc />
    public void Sample(RawInputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Reset();
        state.PointerPosition = GetMousePosition();
        for (int i = 0; i < s_buttons.Length && i < state.ButtonsHeld.Length; i++)
            state.ButtonsHeld[i] = IsMouseButtonDown(s_buttons[i]);
        ReadClicks(state);
        state.WheelDelta = GetMouseWheelMove();
        foreach (var (key, windowKey) in RaylibKeyMap.Keys)
        {
            if (IsKeyDown(windowKey))
                state.KeysHeld.Add(key);
        }
        state.TypedText = ReadTypedText();
        ReadTextEvents(state);
    }

    /// <inheritdoc />
    public void Dispose() => _clicks?.Dispose();

    // A press and a release that both came before the window's last poll leave its button state as it was: the
    // display's own events tell such a click apart, when the window neither holds nor just pressed or released it.
    private void ReadClicks(RawInputState state)
    {
        if (_clicks is null)
            return;
        _clicks.Drain(_pressed, _released);
        if (!IsWindowFocused() || !IsCursorOnScreen())
            return;
        for (int i = 0; i < s_buttons.Length && i < state.ButtonsClicked.Length; i++)
        {
            var button = s_buttons[i];
            bool windowSawIt = state.ButtonsHeld[i] || IsMouseButtonPressed(button) || IsMouseButtonReleased(button);
            state.ButtonsClicked[i] = QuickClicks.Step(_pressed[i], _released[i], windowSawIt, ref _pendingPress[i]);
        }
    }

    // The window queues key presses and typed characters apart, each in order. A press of a key that types a
    // character stands for the next queued character, so walking the presses puts the editing keys (several
    // Backspaces in one slow frame among them) at their places between the characters; characters left over
    // (held-key repeats, composed input) follow.
    private void ReadTextEvents(RawInputState state)
    {
        var chars = new Queue<string>(_typedRunes);
        bool chord = state.KeysHeld.Contains(Key.LeftControl) || state.KeysHeld.Contains(Key.RightControl);
        for (var pressed = (KeyboardKey)GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)GetKeyPressed())
        {
            if (s_editing.TryGetValue(pressed, out var key))
                state.TextEvents.Add(TextInputEvent.Pressed(key));
            else if (!chord && TypesCharacter(pressed) && chars.Count > 0)
                state.TextEvents.Add(TextInputEvent.Typed(chars.Dequeue()));
        }
        if (chars.Count > 0)
            state.TextEvents.Add(TextInputEvent.Typed(string.Concat(chars)));
    }

    private static bool TypesCharacter(KeyboardKey key) =>
        key is >= KeyboardKey.Space and <= KeyboardKey.Grave || (key is >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual && key != KeyboardKey.KpEnter);

    private string ReadTypedText()
    {
        _typed.Clear();
        _typedRunes.Clear();
        for (int codePoint = GetCharPressed(); codePoint > 0; codePoint = GetCharPressed())
        {
            if (!Rune.IsValid(codePoint))
                continue;
            string typed = new Rune(codePoint).ToString();
            _typed.Append(typed);
            _typedRunes.Add(typed);
        }
        return _typed.ToString();
    }
}
