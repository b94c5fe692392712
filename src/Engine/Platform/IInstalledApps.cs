namespace GolfGame.Engine.Platform;

/// <summary>The device's answer to whether another application is installed.</summary>
/// <remarks>Main thread only.</remarks>
public interface IInstalledApps
{
    /// <summary>True when the application with the package name <paramref name="packageName"/> is installed; false for an empty name.</summary>
    bool IsAppInstalled(string? packageName);
}
