namespace GolfGame.Engine.Assets;

/// <summary>The engine's bundle service of one host: its cache and its fetches.</summary>
public interface IBundleSystem
{
    /// <summary>The host's bundle cache.</summary>
    IBundleCache Cache { get; }

    /// <summary>Scenes of the open scene bundles.</summary>
    IBundleScenes Scenes { get; }

    /// <summary>Starts fetching the bundle at <paramref name="url"/> at version <paramref name="hash"/>; <paramref name="crc"/> 0 skips the checksum.</summary>
    IBundleRequest Fetch(string url, UInt128 hash, uint crc);
}
