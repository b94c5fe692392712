namespace GolfGame.Game.Assets.Bundles;

/// <summary>Why a bundle is wanted, as bits: kept for good, kept for the match, or only to be on the disk.</summary>
public static class SaveFlag
{
    /// <summary>No bit.</summary>
    public const int None = 0;

    /// <summary>Kept loaded until the manager is cleared or the bundle falls out of use.</summary>
    public const int Global = 1;

    /// <summary>Kept loaded until the match assets are released.</summary>
    public const int Ingame = 2;

    /// <summary>Only wanted in the disk cache.</summary>
    public const int Caching = 4;
}
