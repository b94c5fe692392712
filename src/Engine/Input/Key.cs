namespace GolfGame.Engine.Input;

/// <summary>Keyboard keys the game reads. Escape is the back key.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>Escape, the back key.</summary>
    Escape,
    /// <summary>Enter (Return).</summary>
    Enter,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Delete.</summary>
    Delete,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>The left arrow.</summary>
    Left,
    /// <summary>The right arrow.</summary>
    Right,
    /// <summary>The up arrow.</summary>
    Up,
    /// <summary>The down arrow.</summary>
    Down,
    /// <summary>Home.</summary>
    Home,
    /// <summary>End.</summary>
    End,
    /// <summary>The left Shift.</summary>
    LeftShift,
    /// <summary>The right Shift.</summary>
    RightShift,
    /// <summary>The left Control.</summary>
    LeftControl,
    /// <summary>The right Control.</summary>
    RightControl,
    /// <summary>The function key F1.</summary>
    F1,
    /// <summary>The function key F2.</summary>
    F2,
    /// <summary>The function key F3.</summary>
    F3,
    /// <summary>The function key F4.</summary>
    F4,
    /// <summary>The function key F5.</summary>
    F5,
    /// <summary>The function key F12.</summary>
    F12,
    /// <summary>Plus on the numeric keypad.</summary>
    KeypadPlus,
    /// <summary>Minus on the numeric keypad.</summary>
    KeypadMinus,
    /// <summary>0 on the numeric keypad.</summary>
    Keypad0,
    /// <summary>1 on the numeric keypad.</summary>
    Keypad1,
    /// <summary>2 on the numeric keypad.</summary>
    Keypad2,
    /// <summary>3 on the numeric keypad.</summary>
    Keypad3,
}
