using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using static GolfGame.Game.Assets.Bundles.AssetbundleInfos;

namespace GolfGame.Game.Assets.Web;

// Pictures, objects and materials that ship with the program: loaded at once, cached.
public static partial class ResourceManager
{
    /// <summary>A country flag when flags are shown, else the default flag; the default flag too when the country has none.</summary>
    public static TextureRef? GetFlag(string? flag)
    {
        string path = CommonDefine.IsFlagEnable ? CommonDefine.FlagPath(flag) : CommonDefine.DefaultFlagPath;
        if (Load(path, true) is TextureRef own)
            return own;
        var fallback = Load(CommonDefine.DefaultFlagPath, true) as TextureRef;
        if (fallback is not null)
            State.m_FallbackPicturePaths.Add(fallback.Path);
        return fallback;
    }

    /// <summary>A built-in character object.</summary>
    public static SceneObject? GetCharacter(string? name) => Load("Character/" + name, true) as SceneObject;

    /// <summary>A built-in character animation controller.</summary>
    public static AnimatorController? GetCharacterAni(string? name) => Load("Character/" + name, true) as AnimatorController;

    /// <summary>The built-in ball object.</summary>
    public static SceneObject? GetGolfBallObject() => Load("Equipment/GolfBall", true) as SceneObject;

    /// <summary>The standard material.</summary>
    public static Material? GetStandardMaterial() => Load("Material/Standard", true) as Material;

    /// <summary>The simple standard material.</summary>
    public static Material? GetSimpleStandardMaterial() => Load("Material/SimpleStandard", true) as Material;

    /// <summary>The default ball material.</summary>
    public static Material? GetDefaultBallMaterial() => Load("DefaultObject/Material/defaultBall", true) as Material;

    /// <summary>The material of a hidden player.</summary>
    public static Material? GetHiddenPlayerMaterial() => Load("Material/HiddenPlayer", true) as Material;

    /// <summary>A clubhouse reflection picture.</summary>
    public static TextureRef? GetClubhouseReflectionMap(string? name) => Load("Manage/HDR/" + name, true) as TextureRef;

    /// <summary>
    /// The built-in picture of an emoticon by its sprite name ("Emoticon/" + name); none when there is none, said once
    /// per name in the log.
    /// </summary>
    public static TextureRef? GetEmoticonIcon(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (Load(EmoticonFolder + name, true) is TextureRef picture)
            return picture;
        if (State.m_FallbackNames.Add(EmoticonFolder + name))
            Log.Info(LogTag, $"Fallback: \"{name}\" has no picture; showing its name");
        return null;
    }

    /// <summary>The built-in folder of the emoticons' pictures.</summary>
    public const string EmoticonFolder = "Emoticon/";

    /// <summary>A built-in currency icon.</summary>
    public static TextureRef? GetCurrencyIcon(string? name) => Load("DefaultObject/Currency/" + name, true) as TextureRef;

    /// <summary>The cover picture of a ranking.</summary>
    public static TextureRef? GetRankingBG(ERankingType type) => Load(type switch
    {
        ERankingType.WeeklyLeague => "BG/CoverImage_WeeklyLeague",
        ERankingType.CoinRush => "BG/CoverImage_CoinRush",
        _ => "BG/CoverImage_Common_Rank",
    }, true) as TextureRef;

    /// <summary>A clan division icon; the first division's when the name is empty or has none.</summary>
    public static TextureRef? GetClanDivisionIcon(string? name) =>
        (string.IsNullOrEmpty(name) ? null : Load("Clan/" + name, true) as TextureRef) ?? Load("Clan/Clan_Division01", true) as TextureRef;

    /// <summary>The medal of a clan crown row; none when there is no such row.</summary>
    public static TextureRef? GetClanMedalIcon(int id) =>
        DataManager.Instance.RefManager.FindRefClanCrown(id) is { } row ? Load("Clan/" + row.CrownAssetID, true) as TextureRef : null;

    /// <summary>The built-in icon of a random reward's item type, answered at once as final.</summary>
    public static void GetRandomCommonItemIcon(EItemType itemtype, ResourceCallback? callback)
    {
        string? path = itemtype switch
        {
            EItemType.Club => "DefaultObject/RandomBoxReward/Icon_Club",
            EItemType.Ball => "DefaultObject/RandomBoxReward/Icon_Ball",
            EItemType.Character => "DefaultObject/RandomBoxReward/Icon_Character",
            EItemType.Costume => "DefaultObject/RandomBoxReward/Icon_Costume",
            _ => null,
        };
        callback?.Invoke(false, path ?? string.Empty, AssetDefines.AssetObjectEnum.None, path is null ? null : Load(path, true));
    }

    /// <summary>
    /// Whether a model part needs no stand-in: true when the asset is its own default; otherwise
    /// <paramref name="default_asset"/> names the default and the answer is whether it is on the device.
    /// </summary>
    public static bool GetAssetDefaultID(out string default_asset, AssetDefines.AssetObjectEnum type, string? asset_name, int flag, int[]? detail_data)
    {
        var data = DataManager.Instance;
        int Detail(int index) => detail_data is not null && index < detail_data.Length ? detail_data[index] : 0;
        string defaultName;
        if (type == GolfAssetEnum.Club || type == GolfAssetEnum.ClubMaterial)
            defaultName = data.GetDefaultClubParts((EClubType)Detail(0), flag);
        else if (type == GolfAssetEnum.Cap || type == GolfAssetEnum.Glasses || type == GolfAssetEnum.CostumeAccMaterial)
            defaultName = asset_name ?? string.Empty;
        else if (type == GolfAssetEnum.CostumeMaterial || type == GolfAssetEnum.Emote || type == GolfAssetEnum.UpperBody
            || type == GolfAssetEnum.LowerBody || type == GolfAssetEnum.Glove || type == GolfAssetEnum.Shoes)
            defaultName = data.GetDefaultCostumeParts((EGender)Detail(0), (ECostumePart)Detail(1), flag);
        else if (type == GolfAssetEnum.Face)
            defaultName = data.GetDefaultFaceParts((EGender)Detail(0));
        else if (type == GolfAssetEnum.Hair)
            defaultName = data.GetDefaultHairParts((EGender)Detail(0));
        else
            defaultName = string.Empty;
        defaultName ??= string.Empty;
        if ((asset_name ?? string.Empty) == defaultName)
        {
            default_asset = string.Empty;
            return true;
        }
        default_asset = defaultName;
        return AssetManager.Instance.IsLoadFromLocal(defaultName);
    }
}
