using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// Loads kingdom division icons and photo frames into a picture; a delivery lands only when it is the one last asked
/// for that picture, so a slow load never overwrites a newer one, and a default shown while loading gives way to the
/// real picture when it arrives.
/// </summary>
public static class KingdomPictures
{
    private static readonly Dictionary<UITexture, string> s_pending = new(ReferenceEqualityComparer.Instance);

    /// <summary>Loads the division icon <paramref name="iconID"/> into <paramref name="target"/>; nothing without either.</summary>
    public static void DivisionIcon(UITexture? target, string? iconID) => _Load(target, iconID, ResourceManager.GetKingdomDivisionIcon);

    /// <summary>Loads the photo frame <paramref name="frameID"/> into <paramref name="target"/>; nothing without either.</summary>
    /// <remarks>A frame's place stands clear until its picture lands, so that no default covers the photo under it.</remarks>
    public static void Frame(UITexture? target, string? frameID) => _Load(target, frameID, ResourceManager.GetProfileFrame, isFrame: true);

    /// <summary>
    /// The full asset name of the season-reward photo frame of the kingdom division a player finished last season in;
    /// null for no division (0 or out of range) or one without a row.
    /// </summary>
    public static string? FrameAssetOf(int previousDivisionID)
    {
        if (previousDivisionID is <= 0 or > byte.MaxValue
            || CReferenceManager.Instance.FindRefKingdomDivision((byte)previousDivisionID) is not { SeasonRewardPhotoFrame: var frame })
            return null;
        return AssetManager.Instance_noneCreate?.GetFullAssetNameFromLookup(frame) ?? frame ?? string.Empty;
    }

    private static void _Load(UITexture? target, string? id, Action<string?, AssetbundleInfos.ResourceCallback?> load, bool isFrame = false)
    {
        if (target is null || string.IsNullOrEmpty(id))
            return;
        string name = AssetManager.Instance.GetFullAssetNameFromLookup(id);
        s_pending[target] = name;
        load(name, (isDefault, delivered, _, image) =>
        {
            if (!s_pending.TryGetValue(target, out var wanted) || wanted != delivered)
                return;
            // A load still under way answers with the default picture first and with the real one once it lands:
            // the picture stays asked for until then.
            if (!isDefault)
                s_pending.Remove(target);
            if (image is not TextureRef texture || (isFrame && isDefault))
                return;
            target.MainTexture = texture;
            if (isFrame)
                target.Color = Color.White;
        });
    }
}
