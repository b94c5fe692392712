using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The stand-in for the device's on-screen keyboard: how much of the screen it covers, and the one keyboard open at a
/// time. A desktop has no such keyboard, so both heights are 0 unless a test sets them, and an open keyboard takes the
/// window's typed text (Enter is done, Escape cancels).
/// </summary>
/// <remarks>Main thread of the host only.</remarks>
[StandIn("SystemScreenKeyboard", "the device's own on-screen keyboard; none exists on the desktop")]
public sealed class ScreenKeyboard
{
    /// <summary>The keyboard of <paramref name="host"/>, made on first use.</summary>
    public static ScreenKeyboard Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new ScreenKeyboard());
    }

    /// <summary>Pixels of the screen the keyboard covers; 0 while it is hidden.</summary>
    public int Height { get; set; }

    /// <summary>Pixels of the text-input strip shown above the keyboard; 0 when there is none.</summary>
    public int InputHeight { get; set; }

    /// <summary>The keyboard open now; null when none is.</summary>
    public ScreenKeyboardHandle? Current { get; private set; }

    /// <summary>True while a keyboard is shown.</summary>
    public bool Visible => Current is { Status: ScreenKeyboardStatus.Visible };

    /// <summary>Opens a keyboard on <paramref name="host"/> holding <paramref name="text"/>; one open before is hidden.</summary>
    public ScreenKeyboardHandle Open(EngineHost host, string? text)
    {
        ArgumentNullException.ThrowIfNull(host);
        Current?.Hide();
        Current = new ScreenKeyboardHandle(host, this, text ?? string.Empty);
        if (!_follower.IsAlive())
        {
            _follower = new SceneObject(host, nameof(ScreenKeyboard)).AddComponent<ScreenKeyboardFollower>();
            _follower.Keyboard = this;
        }

        return Current;
    }

    private ScreenKeyboardFollower? _follower;

    internal void Closed(ScreenKeyboardHandle handle)
    {
        if (Current == handle)
            Current = null;
    }
}
