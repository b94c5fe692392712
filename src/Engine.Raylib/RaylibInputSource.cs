using System.Text;
using GolfGame.Engine.Input;
using static Raylib_cs.Raylib;
using MouseButton = Raylib_cs.MouseButton;

namespace GolfGame.Engine.Raylib;

/// <summary>Reads the window's mouse and keyboard into the engine's raw input each tick.</summary>
/// <remarks>
/// Main thread only, and only while a <see cref="RaylibWindow"/> is open. The window gathers device events when it
/// presents a frame, so a tick sees what happened up to the end of the previous frame.
/// </remarks>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] s_buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly StringBuilder _typed = new();

    /// <inheritdoc />
    public void Sample(RawInputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Reset();
        state.PointerPosition = GetMousePosition();
        for (int i = 0; i < s_buttons.Length && i < state.ButtonsHeld.Length; i++)
            state.ButtonsHeld[i] = IsMouseButtonDown(s_buttons[i]);
        state.WheelDelta = GetMouseWheelMove();
        foreach (var (key, windowKey) in RaylibKeyMap.Keys)
        {
            if (IsKeyDown(windowKey))
                state.KeysHeld.Add(key);
        }
        state.TypedText = ReadTypedText();
    }

    private string ReadTypedText()
    {
        _typed.Clear();
        for (int codePoint = GetCharPressed(); codePoint > 0; codePoint = GetCharPressed())
        {
            if (Rune.IsValid(codePoint))
                _typed.Append(new Rune(codePoint).ToString());
        }
        return _typed.ToString();
    }
}
