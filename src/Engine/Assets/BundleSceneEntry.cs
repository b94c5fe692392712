namespace GolfGame.Engine.Assets;

/// <summary>One scene of a scene bundle.</summary>
public sealed class BundleSceneEntry
{
    /// <summary>The scene's path; its file name without extension names the scene.</summary>
    public string Path { get; init; } = string.Empty;

    /// <summary>The zip entry holding its hierarchy.</summary>
    public string File { get; init; } = string.Empty;
}
