using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>One loaded bundle: the version it came at, why it stays loaded, and its objects prepared with script data.</summary>
/// <remarks>Main thread only.</remarks>
public class AssetbundleData
{
    /// <summary>The loaded bundle.</summary>
    public IAssetBundle? bundle;

    /// <summary>The version it was downloaded at.</summary>
    public int version;

    /// <summary>Why it stays loaded (save-flag bits); grows with every request that reads from it.</summary>
    public int saveFlag;

    /// <summary>Asset name to prepared clone, or to none when the asset carries no script data; absent until the bundle is made ready for parsing.</summary>
    public Dictionary<string, SceneObject?>? dicScriptedObject;

    /// <summary>True while the bundle is there and open.</summary>
    public bool IsAlive => bundle is { IsUnloaded: false };

    /// <summary>Makes the bundle ready for script parsing.</summary>
    public void ReadyToParseScript() => dicScriptedObject ??= new Dictionary<string, SceneObject?>(StringComparer.Ordinal);

    /// <summary>
    /// The asset <paramref name="res_name"/> as a <typeparamref name="T"/>, adding <paramref name="save_flag"/> to the
    /// record; with <paramref name="get_cloned"/> a scene object comes from the prepared clones (none when it was not
    /// prepared yet), or from the bundle when it carries no script data.
    /// </summary>
    public T? GetAsset<T>(string res_name, int save_flag, bool get_cloned) where T : class
    {
        if (!IsAlive)
            return null;
        saveFlag |= save_flag;
        if (get_cloned && typeof(T) == typeof(SceneObject))
        {
            if (dicScriptedObject is null || !dicScriptedObject.TryGetValue(res_name, out var prepared))
                return null;
            if (prepared is not null)
                return prepared as T;
        }
        return bundle!.Load<T>(res_name);
    }

    /// <summary>
    /// The object to hand out for <paramref name="origin_asset"/>: the asset itself, or once per name a clone of it
    /// that its script data was applied to, kept under <paramref name="parent"/>.
    /// </summary>
    /// <exception cref="FormatException">The script data is malformed; the clone is gone and nothing is recorded.</exception>
    public object? CheckParsingScript(string res_name, object? origin_asset, Transform? parent)
    {
        if (dicScriptedObject is null || origin_asset is not SceneObject asset)
            return origin_asset;
        if (dicScriptedObject.TryGetValue(res_name, out var prepared))
            return prepared ?? (object)asset;

        asset.SetActive(false);
        var clone = asset.Clone();
        bool applied;
        try
        {
            applied = AssetIOUtil.CheckScriptData(null, clone);
        }
        catch
        {
            clone.DestroyImmediate();
            throw;
        }
        if (!applied)
        {
            dicScriptedObject[res_name] = null;
            clone.DestroyImmediate();
            return asset;
        }
        clone.Name = asset.Name;
        if (parent is not null)
            clone.Transform.SetParent(parent, keepWorld: false);
        dicScriptedObject[res_name] = clone;
        return clone;
    }

    /// <summary>Destroys the prepared clones and unloads the bundle with everything taken from it.</summary>
    public void Clear()
    {
        if (!IsAlive)
            return;
        if (dicScriptedObject is not null)
        {
            foreach (var clone in dicScriptedObject.Values)
            {
                if (clone is { IsDestroyed: false })
                    clone.DestroyImmediate();
            }
            dicScriptedObject.Clear();
        }
        bundle!.Unload(true);
    }
}
