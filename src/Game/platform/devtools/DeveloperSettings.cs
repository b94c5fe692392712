using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>
/// The developer switch on one host: when on, the debug tool, the frame-rate window, the command and map popups and
/// the title's server-group popup are there; when off, none of them is.
/// </summary>
public sealed class DeveloperSettings
{
    /// <summary>The developer tools are on.</summary>
    public bool IsOn { get; set; }

    /// <summary>The settings of <paramref name="host"/>.</summary>
    public static DeveloperSettings Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new DeveloperSettings());
    }

    /// <summary>The settings of the current flow's host.</summary>
    public static DeveloperSettings Current => GameServices.Get<DeveloperSettings>();
}
