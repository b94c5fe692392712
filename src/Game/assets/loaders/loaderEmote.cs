using GolfGame.Engine.Animation;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Loads the four clips of an emote for one golfer: the body emote, the face emote that fits the golfer's face, and
/// the loop after each. Only the most recent request is answered.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class loaderEmote : loaderBase
{
    /// <summary>The body clip is missing.</summary>
    public const int FLAG_MOTION = 256;

    /// <summary>The face clip is missing.</summary>
    public const int FLAG_FACE = 512;

    /// <summary>The body loop clip is missing.</summary>
    public const int FLAG_MOTION_LOOP = 1024;

    /// <summary>The face loop clip is missing.</summary>
    public const int FLAG_FACE_LOOP = 2048;

    private const string LoopSuffix = "_Loop";

    /// <summary>An emote answer: default flag (always false), the emote item id, body, face, body loop and face loop clips.</summary>
    public delegate void delegateEmoteCallback(bool is_default, int id, AnimationClip? clipMotion, AnimationClip? clipFaceMotion, AnimationClip? a, AnimationClip? b);

    /// <summary>The one answer callback.</summary>
    public delegateEmoteCallback? m_callback;

    /// <summary>The pending emotes, in request order.</summary>
    public readonly List<loadDataEmote> m_listLoadingData = new();

    /// <summary>The emote wanted now, or none.</summary>
    public loadDataEmote? m_target;

    /// <summary>Clips that have arrived and are still needed, by name.</summary>
    public readonly Dictionary<string, AnimationClip> m_dicLoaded = new(StringComparer.Ordinal);

    private readonly AssetbundleInfos.ResourceCallback m_onClip;

    /// <summary>A loader with nothing pending.</summary>
    public loaderEmote() => m_onClip = OnClipLoaded;

    /// <summary>
    /// The four clip names of emote <paramref name="emote_asset_id"/> for face <paramref name="face_asset_id"/>: the face
    /// clips live in the emote's bundle, named after the face and the last "_" part of the emote's id.
    /// </summary>
    public static loadDataEmote GetPartsName(string emote_asset_id, string face_asset_id)
    {
        ArgumentNullException.ThrowIfNull(emote_asset_id);
        ArgumentNullException.ThrowIfNull(face_asset_id);
        string suffix = emote_asset_id[(emote_asset_id.LastIndexOf('_') + 1)..];
        string body = emote_asset_id + AssetIOUtil.SEPERATOR_ONEPIECE + emote_asset_id;
        string face = emote_asset_id + AssetIOUtil.SEPERATOR_ONEPIECE + face_asset_id + "_EMT" + suffix;
        return new loadDataEmote
        {
            target_emoteasset = emote_asset_id, target_faceasset = face_asset_id,
            assetname_emote = body, assetname_faceemote = face,
            assetname_emote_loop = body + LoopSuffix, assetname_faceemote_loop = face + LoopSuffix,
        };
    }

    /// <summary>Requests the emote of <paramref name="emote_item"/> for <paramref name="face_item"/>'s face; a missing item answers at once with no clips.</summary>
    public void GetEmote(delegateEmoteCallback? callback, CostumeEquipment? emote_item, CharacterEquipment? face_item)
    {
        if (emote_item is null || face_item is null)
        {
            if (emote_item is not null)
                callback?.Invoke(false, emote_item.ItemID, null, null, null, null);
            return;
        }

        m_callback = callback;
        var wanted = GetPartsName(emote_item.GetAssetID(), face_item.GetAssetID());
        wanted.id = emote_item.ItemID;
        if (m_target is not null && m_target.id == wanted.id && m_target.assetname_faceemote == wanted.assetname_faceemote)
            return;
        if (m_listLoadingData.Find(e => e.id == wanted.id && e.assetname_faceemote == wanted.assetname_faceemote) is { } pending)
        {
            m_target = pending;
            return;
        }

        m_listLoadingData.Add(wanted);
        m_target = wanted;
        foreach (var (name, bit) in wanted.Clips)
        {
            if (!m_dicLoaded.ContainsKey(name))
                wanted.state |= bit;
        }
        if (wanted.state == 0)
        {
            CheckLoadEnd();
            return;
        }
        foreach (var (name, bit) in wanted.Clips)
        {
            // A clip that arrived inside an earlier request of this loop has cleared its bit already.
            if ((wanted.state & bit) != 0)
                Resources.AssetBundleLoad(name, GolfAssetEnum.Emote, m_onClip, false, string.Empty);
        }
    }

    /// <inheritdoc />
    public override bool IsLoadComplete() => m_callback is null || m_target is null;

    /// <summary>Adds the four clip names, each once.</summary>
    public static void GetDetailAssetsToLoad(List<string> list_target, string emote_asset_id, string face_asset_id)
    {
        ArgumentNullException.ThrowIfNull(list_target);
        foreach (var (name, _) in GetPartsName(emote_asset_id, face_asset_id).Clips)
            AddOnce(list_target, name);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        m_dicLoaded.Clear();
        m_target = null;
        m_callback = null;
        m_listLoadingData.Clear();
    }

    private void OnClipLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        if (obj is AnimationClip clip)
            m_dicLoaded.TryAdd(name, clip);
        foreach (var emote in m_listLoadingData)
        {
            foreach (var (clipName, bit) in emote.Clips)
            {
                if (clipName == name)
                    emote.state &= ~bit;
            }
        }
        CheckLoadEnd();
    }

    private void CheckLoadEnd()
    {
        while (m_listLoadingData.Find(e => e.state == 0) is { } done)
        {
            if (ReferenceEquals(done, m_target))
            {
                m_target = null;
                m_callback?.Invoke(false, done.id, Clip(done.assetname_emote), Clip(done.assetname_faceemote),
                    Clip(done.assetname_emote_loop), Clip(done.assetname_faceemote_loop));
                foreach (var (name, _) in done.Clips)
                    m_dicLoaded.Remove(name);
            }
            m_listLoadingData.Remove(done);
        }
    }

    private AnimationClip? Clip(string name) => m_dicLoaded.GetValueOrDefault(name);
}
