using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Assets.Bundles;

// Each request answers at once from a loaded bundle; otherwise it registers its callback and queues the bundle.
public partial class AssetManager
{
    /// <summary>A picture: from the loaded set at once, else the category's default first, then the background load.</summary>
    public void GetImage(string img_name, delegateImageLoading? callback, int save_type, AssetDefines.AssetObjectEnum type, bool load_first, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<TextureRef>(img_name, save_type, false) is { } tex)
        {
            callback?.Invoke(false, img_name, tex);
            return;
        }
        if (callback is not null && type != AssetDefines.AssetObjectEnum.None)
            callback(true, img_name, GetDefaultImage(type));
        AddToDownload(callback, img_name, save_type, true, load_first, false, callback_progress);
    }

    /// <summary>A picture, loaded at once or in the background when its bundle arrives.</summary>
    public void LoadImage(string img_name, int save_type, delegateImageLoading? callback, bool load_first, bool use_async_load, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<TextureRef>(img_name, save_type, false) is { } tex)
        {
            callback?.Invoke(false, img_name, tex);
            return;
        }
        AddToDownload(callback, img_name, save_type, use_async_load, load_first, false, callback_progress);
    }

    /// <summary>A scene object: from the loaded set at once (the prepared clone with script parsing), else the default first, then the background load.</summary>
    public void GetSceneObject(string name, delegateSceneObjectLoading? callback, int save_type, AssetDefines.AssetObjectEnum type, bool parse_attached_script, bool load_first, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<SceneObject>(name, save_type, parse_attached_script) is { } obj)
        {
            callback?.Invoke(false, name, obj);
            return;
        }
        if (callback is not null && type != AssetDefines.AssetObjectEnum.None)
            callback(true, name, GetDefaultObject(type));
        AddToDownload(callback, name, save_type, true, load_first, parse_attached_script, callback_progress);
    }

    /// <summary>A scene object, loaded at once or in the background when its bundle arrives.</summary>
    public void LoadSceneObject(string name, int save_type, delegateSceneObjectLoading? callback, bool parse_attached_script, bool load_first, bool use_async_load, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<SceneObject>(name, save_type, parse_attached_script) is { } obj)
        {
            callback?.Invoke(false, name, obj);
            return;
        }
        AddToDownload(callback, name, save_type, use_async_load, load_first, parse_attached_script, callback_progress);
    }

    /// <summary>A sound clip, loaded at once when its bundle arrives.</summary>
    public void LoadSound(string name, int save_type, delegateSoundLoading? callback, bool load_first, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<AudioClip>(name, save_type, false) is { } clip)
        {
            callback?.Invoke(name, clip);
            return;
        }
        AddToDownload(callback, name, save_type, false, load_first, false, callback_progress);
    }

    /// <summary>An animation clip, loaded at once when its bundle arrives.</summary>
    public void LoadAni(string name, int save_type, delegateAniLoading? callback, bool load_first, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<AnimationClip>(name, save_type, false) is { } clip)
        {
            callback?.Invoke(name, clip);
            return;
        }
        AddToDownload(callback, name, save_type, false, load_first, false, callback_progress);
    }

    /// <summary>The toolkit atlas carried by a stored template object.</summary>
    public void LoadAtlas(string img_name, int save_type, delegateAtlasLoading? callback, bool load_first, bool use_async_load, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<SceneObject>(img_name + ObjectTemplateExtension, save_type, false) is { } holder)
        {
            callback?.Invoke(holder.GetComponent<UIAtlas>());
            return;
        }
        AddToDownload(callback, img_name, save_type, use_async_load, load_first, false, callback_progress);
    }

    /// <summary>The scene of a scene bundle, loaded additively; never answered from the loaded set.</summary>
    public void LoadScene(string img_name, int save_type, delegateSceneLoading? callback, bool use_async_load, bool load_first, bool parse_attached_script, Action<string, float>? callback_progress = null) =>
        AddToDownload(callback, img_name, save_type, use_async_load, load_first, parse_attached_script, callback_progress);

    /// <summary>The text of a text asset.</summary>
    public void LoadScriptInfo(string name, int save_type, delegateTextLoading? callback, bool use_async_load, bool load_first, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<TextResource>(name, save_type, false) is { } text)
        {
            callback?.Invoke(text.Text);
            return;
        }
        AddToDownload(callback, name, save_type, use_async_load, load_first, false, callback_progress);
    }

    /// <summary>A material.</summary>
    public void LoadMaterial(string img_name, int save_type, delegateMaterialLoading? callback, bool load_first, bool use_async_load, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<Material>(img_name, save_type, false) is { } material)
        {
            callback?.Invoke(false, img_name, material);
            return;
        }
        AddToDownload(callback, img_name, save_type, use_async_load, load_first, false, callback_progress);
    }
}
