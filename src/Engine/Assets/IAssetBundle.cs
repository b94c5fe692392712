using GolfGame.Engine.Core;

namespace GolfGame.Engine.Assets;

/// <summary>
/// One opened asset bundle: named entries (textures, sounds, texts, materials, object templates, animation clips,
/// atlas templates) and, for a scene bundle, the paths of the scenes it holds.
/// </summary>
/// <remarks>Main thread of the owning host only. Two loads of one name give the same shared object.</remarks>
public interface IAssetBundle
{
    /// <summary>The bundle's file name, lower case.</summary>
    string Name { get; }

    /// <summary>True when the bundle holds scenes rather than loose assets.</summary>
    bool HoldsScenes { get; }

    /// <summary>The scenes of a scene bundle, as paths; empty otherwise.</summary>
    IReadOnlyList<string> ScenePaths { get; }

    /// <summary>The names of the loose assets, in the bundle's order.</summary>
    IReadOnlyList<string> AssetNames { get; }

    /// <summary>True once <see cref="Unload"/> has run.</summary>
    bool IsUnloaded { get; }

    /// <summary>The asset named <paramref name="name"/> as a <typeparamref name="T"/> now, or null when there is none of that kind.</summary>
    T? Load<T>(string name) where T : class;

    /// <summary>Starts loading <paramref name="name"/>; the operation is done on a later frame, never the one it was asked on.</summary>
    IAssetLoad<T> LoadLater<T>(string name) where T : class;

    /// <summary>Closes the bundle. With <paramref name="destroyTakenObjects"/> the objects already taken from it are destroyed too.</summary>
    void Unload(bool destroyTakenObjects);
}

/// <summary>A background load of one asset of a bundle.</summary>
public interface IAssetLoad<out T> : IAsyncOperation where T : class
{
    /// <summary>The asset once done; null when the bundle has none of that name and kind.</summary>
    T? Asset { get; }
}
