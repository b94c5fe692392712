using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The toast where the system has none: it keeps every text it was asked to show.</summary>
[StandIn("SystemToast", "the device's own toast messages; none exists on the desktop")]
public sealed class RecordingToastService : IToastService
{
    private readonly List<string> _shown = [];

    /// <summary>Every text shown, in order.</summary>
    public IReadOnlyList<string> Shown => _shown;

    /// <inheritdoc />
    public void ShowAlert(string text) => _shown.Add(text ?? string.Empty);
}
