namespace GolfGame.Engine.Assets;

/// <summary>One loose asset of a bundle.</summary>
public sealed class BundleAssetEntry
{
    /// <summary>The asset's name, as loads ask for it.</summary>
    public string Name { get; init; } = string.Empty;

    /// <summary>What the entry holds.</summary>
    public BundleAssetKind Kind { get; init; }

    /// <summary>The zip entry holding it.</summary>
    public string File { get; init; } = string.Empty;
}
