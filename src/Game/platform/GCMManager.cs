using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Cloud messaging.</summary>
public class GCMManager : Singleton<GCMManager>
{
    /// <summary>The stored registration id; empty when none.</summary>
    public string SaveRegisterId { get; set; } = string.Empty;
}
