namespace GolfGame.Engine.Assets;

/// <summary>Fixed names of the bundle file format.</summary>
public static class BundleFormat
{
    /// <summary>The zip entry that lists a bundle's assets and scenes.</summary>
    public const string ManifestEntryName = "manifest.json";

    /// <summary>
    /// The extension of stored object templates: a template or atlas asset may be asked for by its name with this
    /// extension as well as without.
    /// </summary>
    public const string TemplateExtension = ".template";

    /// <summary>The extension of bundle files in the cache.</summary>
    public const string CacheFileExtension = ".bundle";
}
