using System.ComponentModel;
using System.Diagnostics;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Core;

/// <summary>The desktop's URL opener: hands web addresses to the system browser.</summary>
/// <remarks>
/// Addresses may come from the server or from content, so only http and https are opened, and the address reaches
/// the opener program as one argument, never through a shell; any other scheme is refused with a log line. The
/// address itself is never logged: it may carry a token.
/// </remarks>
public sealed class SystemUrlOpener : IUrlOpener
{
    private const string LogTag = "Url";

    private readonly Action<ProcessStartInfo> _start;

    /// <summary>Creates the opener that starts the platform's browser launcher.</summary>
    public SystemUrlOpener()
        : this(static info => Process.Start(info)?.Dispose())
    {
    }

    internal SystemUrlOpener(Action<ProcessStartInfo> start) => _start = start;

    /// <inheritdoc />
    public void Open(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning(LogTag, $"refused to open a \"{url.Scheme}\" address");
            return;
        }

        try
        {
            _start(StartInfo(url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning(LogTag, $"no browser could be started: {e.GetType().Name}");
        }
    }

    internal static ProcessStartInfo StartInfo(Uri url)
    {
        if (OperatingSystem.IsWindows())
        {
            // The scheme was checked, so the shell can only hand the address to the browser.
            return new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url.AbsoluteUri);
        return info;
    }
}
