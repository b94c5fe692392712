namespace GolfGame.Engine.Input;

/// <summary>
/// One step of text entry as the window received it: typed characters, or an editing key (Backspace, Delete, Enter,
/// Escape, Left, Right) pressed between them. A text field applies a frame's steps in order, so a slow frame loses
/// none of them.
/// </summary>
/// <param name="Text">The characters typed; empty for an editing key.</param>
/// <param name="Key">The editing key pressed; <see cref="Input.Key.None"/> for typed characters.</param>
public readonly record struct TextInputEvent(string Text, Key Key)
{
    /// <summary>The editing keys that take part in text entry.</summary>
    public static readonly IReadOnlySet<Key> EditingKeys = new HashSet<Key> { Key.Backspace, Key.Delete, Key.Enter, Key.Escape, Key.Left, Key.Right };

    /// <summary>Typed characters.</summary>
    public static TextInputEvent Typed(string text) => new(text ?? string.Empty, Key.None);

    /// <summary>An editing key.</summary>
    public static TextInputEvent Pressed(Key key) => new(string.Empty, key);
}
