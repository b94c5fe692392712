using GolfGame.Engine.Animation;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>
/// The asset manager's record of one bundle being loaded: the resources to load from it, in request order, and the
/// callbacks waiting for each of them.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ProcessData
{
    /// <summary>One waiting callback.</summary>
    public sealed class CallbackData
    {
        /// <summary>The callback, of its list's callback type.</summary>
        public Delegate callback = null!;

        /// <summary>The resource it waits for.</summary>
        public string res_name = string.Empty;

        /// <summary>The name reported to the callback.</summary>
        public string file_name = string.Empty;
    }

    /// <summary>Load the bundle's resources in the background.</summary>
    public bool useAsyncLoad;

    /// <summary>The bundle.</summary>
    public string bundleName = string.Empty;

    /// <summary>The base bundle of an "@" bundle, or empty.</summary>
    public string sourceBundleName = string.Empty;

    /// <summary>The opened bundle, or none.</summary>
    public IAssetBundle? assetBundle;

    /// <summary>The (resource name, kind) pairs to load, in request order; the kind is none for a scene.</summary>
    public List<(string Name, Type? Kind)> listResNames = [];

#pragma warning disable CS1591 // One list per callback type, each made on first use.
    public List<CallbackData>? listCallbackImages;
    public List<CallbackData>? listCallbackSceneObjects;
    public List<CallbackData>? listCallbackSounds;
    public List<CallbackData>? listCallbackAnis;
    public List<CallbackData>? listCallbackScene;
    public List<CallbackData>? listCallbackAtlas;
    public List<CallbackData>? listCallbackText;
    public List<CallbackData>? listCallbackMaterial;
#pragma warning restore CS1591

    /// <summary>A new record with empty lists.</summary>
    public static ProcessData GetEmpty(string asset_name, string source_asset_name, bool use_async_load) =>
        new() { bundleName = asset_name, sourceBundleName = source_asset_name ?? string.Empty, useAsyncLoad = use_async_load };

    /// <summary>The resource kind a callback type waits for; none for a scene.</summary>
    public static Type? KindOf(Type callbackType) =>
        callbackType == typeof(AssetManager.delegateImageLoading) ? typeof(TextureRef)
        : callbackType == typeof(AssetManager.delegateSceneObjectLoading) ? typeof(SceneObject)
        : callbackType == typeof(AssetManager.delegateSoundLoading) ? typeof(AudioClip)
        : callbackType == typeof(AssetManager.delegateAniLoading) ? typeof(AnimationClip)
        : callbackType == typeof(AssetManager.delegateAtlasLoading) ? typeof(UIAtlas)
        : callbackType == typeof(AssetManager.delegateTextLoading) ? typeof(TextResource)
        : callbackType == typeof(AssetManager.delegateMaterialLoading) ? typeof(Material)
        : callbackType == typeof(AssetManager.delegateSceneLoading) ? null
        : throw new ArgumentException($"{callbackType.Name} is not an asset callback type.", nameof(callbackType));

    /// <summary>
    /// Lists the resource (a scene is listed again on every call) and registers the callback once per equal callback
    /// and resource name; a null callback only lists the resource.
    /// </summary>
    public void AddCallback<T>(T? callback, string res_name, string file_name) where T : Delegate
    {
        Type? kind = KindOf(typeof(T));
        if (kind is null || !listResNames.Contains((res_name, kind)))
            listResNames.Add((res_name, kind));
        if (callback is null)
            return;
        ref List<CallbackData>? list = ref ListOf(typeof(T));
        list ??= [];
        foreach (var entry in list)
        {
            if (entry.res_name == res_name && entry.callback.Equals(callback))
                return;
        }
        list.Add(new CallbackData { callback = callback, res_name = res_name, file_name = file_name });
    }

    /// <summary>Removes every registration of an equal callback for <paramref name="res_name"/>.</summary>
    public void CancelCallback<T>(T? callback, string res_name) where T : Delegate
    {
        if (callback is null)
            return;
        ListOf(typeof(T))?.RemoveAll(entry => entry.res_name == res_name && entry.callback.Equals(callback));
    }

    /// <summary>True while any callback is registered.</summary>
    public bool IsExistDelegate() =>
        Any(listCallbackImages) || Any(listCallbackSceneObjects) || Any(listCallbackSounds) || Any(listCallbackAnis)
        || Any(listCallbackScene) || Any(listCallbackAtlas) || Any(listCallbackText) || Any(listCallbackMaterial);

    /// <summary>Stores the opened bundle.</summary>
    public void SetData(IAssetBundle? bundle) => assetBundle = bundle;

    /// <summary>Closes the bundle's container, keeping what was already taken from it, and forgets it.</summary>
    public void ClearBundle()
    {
        if (assetBundle is { IsUnloaded: false } bundle)
            bundle.Unload(false);
        assetBundle = null;
    }

    /// <summary>
    /// Delivers one loaded resource: every callback waiting for it is called once, with the asset when it is of the
    /// callback's kind and none otherwise; every scene callback is called whatever name it waits for.
    /// </summary>
    public void Execute(string res_name, object? asset) => Execute(res_name, asset, all: true, null);

    /// <summary>
    /// Delivers one loaded resource of one kind: only the callbacks of that kind waiting for it are called (scene
    /// callbacks for a scene, none kind), so a name asked for as two kinds is answered once per kind with its own asset.
    /// </summary>
    public void Execute(string res_name, object? asset, Type? kind) => Execute(res_name, asset, all: false, kind);

    private void Execute(string res_name, object? asset, bool all, Type? kind)
    {
        // The due entries leave their lists before any is called, so a callback that asks for or withdraws the same
        // name edits the lists safely and is never called twice.
        foreach (var entry in Take(all || kind == typeof(AnimationClip) ? listCallbackAnis : null, res_name))
            ((AssetManager.delegateAniLoading)entry.callback)(entry.file_name, asset as AnimationClip);
        foreach (var entry in Take(all || kind == typeof(SceneObject) ? listCallbackSceneObjects : null, res_name))
            ((AssetManager.delegateSceneObjectLoading)entry.callback)(false, entry.file_name, asset as SceneObject);
        foreach (var entry in Take(all || kind == typeof(TextureRef) ? listCallbackImages : null, res_name))
            ((AssetManager.delegateImageLoading)entry.callback)(false, entry.file_name, asset as TextureRef);
        foreach (var entry in Take(all || kind == typeof(AudioClip) ? listCallbackSounds : null, res_name))
            ((AssetManager.delegateSoundLoading)entry.callback)(entry.file_name, asset as AudioClip);
        foreach (var entry in Take(all || kind is null ? listCallbackScene : null, null))
            ((AssetManager.delegateSceneLoading)entry.callback)(entry.file_name);
        // An atlas waiter always hears back: with the atlas of the object, or with none.
        foreach (var entry in Take(all || kind == typeof(UIAtlas) ? listCallbackAtlas : null, res_name))
            ((AssetManager.delegateAtlasLoading)entry.callback)((asset as SceneObject)?.GetComponent<UIAtlas>());
        foreach (var entry in Take(all || kind == typeof(TextResource) ? listCallbackText : null, res_name))
            ((AssetManager.delegateTextLoading)entry.callback)(asset switch { TextResource text => text.Text, string text => text, _ => null });
        foreach (var entry in Take(all || kind == typeof(Material) ? listCallbackMaterial : null, res_name))
            ((AssetManager.delegateMaterialLoading)entry.callback)(false, entry.file_name, asset as Material);
    }

    /// <summary>Answers every listed resource with none, so that no waiting callback is left unanswered.</summary>
    public void ExecuteAllWithNone()
    {
        foreach (var (name, _) in listResNames.ToArray())
            Execute(name, null);
    }

    private static bool Any(List<CallbackData>? list) => list is { Count: > 0 };

    private static List<CallbackData> Take(List<CallbackData>? list, string? res_name)
    {
        if (list is null || list.Count == 0)
            return [];
        var due = res_name is null ? [.. list] : list.FindAll(entry => entry.res_name == res_name);
        if (res_name is null)
            list.Clear();
        else
            list.RemoveAll(entry => entry.res_name == res_name);
        return due;
    }

    private ref List<CallbackData>? ListOf(Type callbackType)
    {
        if (callbackType == typeof(AssetManager.delegateImageLoading))
            return ref listCallbackImages;
        if (callbackType == typeof(AssetManager.delegateSceneObjectLoading))
            return ref listCallbackSceneObjects;
        if (callbackType == typeof(AssetManager.delegateSoundLoading))
            return ref listCallbackSounds;
        if (callbackType == typeof(AssetManager.delegateAniLoading))
            return ref listCallbackAnis;
        if (callbackType == typeof(AssetManager.delegateSceneLoading))
            return ref listCallbackScene;
        if (callbackType == typeof(AssetManager.delegateAtlasLoading))
            return ref listCallbackAtlas;
        if (callbackType == typeof(AssetManager.delegateTextLoading))
            return ref listCallbackText;
        if (callbackType == typeof(AssetManager.delegateMaterialLoading))
            return ref listCallbackMaterial;
        throw new ArgumentException($"{callbackType.Name} is not an asset callback type.", nameof(callbackType));
    }
}
