using GolfGame.Engine.Input;
using Raylib_cs;

namespace GolfGame.Engine.Raylib;

/// <summary>Which physical key stands for each of the engine's keys.</summary>
public static class RaylibKeyMap
{
    /// <summary>The window's key for every engine key except <see cref="Key.None"/>.</summary>
    public static readonly IReadOnlyDictionary<Key, KeyboardKey> Keys = new Dictionary<Key, KeyboardKey>
    {
        [Key.Escape] = KeyboardKey.Escape,
        [Key.Enter] = KeyboardKey.Enter,
        [Key.Space] = KeyboardKey.Space,
        [Key.Backspace] = KeyboardKey.Backspace,
        [Key.Delete] = KeyboardKey.Delete,
        [Key.Tab] = KeyboardKey.Tab,
        [Key.Left] = KeyboardKey.Left,
        [Key.Right] = KeyboardKey.Right,
        [Key.Up] = KeyboardKey.Up,
        [Key.Down] = KeyboardKey.Down,
        [Key.Home] = KeyboardKey.Home,
        [Key.End] = KeyboardKey.End,
        [Key.LeftShift] = KeyboardKey.LeftShift,
        [Key.RightShift] = KeyboardKey.RightShift,
        [Key.LeftControl] = KeyboardKey.LeftControl,
        [Key.RightControl] = KeyboardKey.RightControl,
        [Key.F1] = KeyboardKey.F1,
        [Key.F2] = KeyboardKey.F2,
        [Key.F3] = KeyboardKey.F3,
        [Key.F4] = KeyboardKey.F4,
        [Key.F5] = KeyboardKey.F5,
        [Key.F12] = KeyboardKey.F12,
        [Key.KeypadPlus] = KeyboardKey.KpAdd,
        [Key.KeypadMinus] = KeyboardKey.KpSubtract,
        [Key.Keypad0] = KeyboardKey.Kp0,
        [Key.Keypad1] = KeyboardKey.Kp1,
        [Key.Keypad2] = KeyboardKey.Kp2,
        [Key.Keypad3] = KeyboardKey.Kp3,
    };
}
