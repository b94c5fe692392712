using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The stand-in for the device's share sheet: a desktop has none, so it records each text handed to it, for a test
/// (or a log) to see.
/// </summary>
/// <remarks>Main thread of the host only.</remarks>
[StandIn("SystemShareSheet", "the device's own share sheet; none exists on the desktop")]
public sealed class ShareSheet
{
    private readonly List<(string Subject, string Text)> _shared = new();

    /// <summary>The share sheet of <paramref name="host"/>, made on first use.</summary>
    public static ShareSheet Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new ShareSheet());
    }

    /// <summary>Everything shared, in order.</summary>
    public IReadOnlyList<(string Subject, string Text)> Shared => _shared;

    /// <summary>Offers <paramref name="text"/> to other programs under <paramref name="subject"/>.</summary>
    public void Share(string subject, string text)
    {
        ArgumentNullException.ThrowIfNull(subject);
        ArgumentNullException.ThrowIfNull(text);
        _shared.Add((subject, text));
    }
}
