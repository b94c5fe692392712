namespace GolfGame.Game.Platform;

/// <summary>One stored invitation of a share link.</summary>
public sealed class CDeepLinkData
{
    /// <summary>The invitation tag.</summary>
    public string tag = string.Empty;

    /// <summary>The invitation token.</summary>
    public string token = string.Empty;
}
