using GolfGame.Engine.Core;
using GolfGame.Engine.Input;

namespace GolfGame.Engine.UI;

/// <summary>
/// Reports the keyboard to the object it sits on while it is enabled: the text typed in the frame and the editing
/// keys pressed. Input fields add it while they have focus.
/// </summary>
/// <remarks>Raised in the frame's update, on the main thread.</remarks>
public sealed class UIKeyboardEvents : ScriptComponent
{
    private static readonly Key[] EditingKeys = [Key.Enter, Key.Backspace, Key.Left, Key.Right];

    /// <summary>The text typed in this frame, when there was any.</summary>
    public event Action<string>? TextTyped;

    /// <summary>An editing key (Enter, Backspace, Left, Right) went down in this frame.</summary>
    public event Action<Key>? KeyDown;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Host.Input;
        if (input.TypedText.Length > 0)
            TextTyped?.Invoke(input.TypedText);
        foreach (var key in EditingKeys)
        {
            if (input.GetKeyDown(key))
                KeyDown?.Invoke(key);
        }
    }
}
