using GolfGame.Engine.Core;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The stand-in for the device's on-screen keyboard: how much of the screen it covers. A desktop has none, so both
/// heights are 0 unless a test sets them.
/// </summary>
/// <remarks>Main thread of the host only.</remarks>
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
}
