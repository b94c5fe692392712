using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using static GolfGame.Game.Assets.Bundles.AssetbundleInfos;

namespace GolfGame.Game.Assets.Web;

// Bundle pictures: each answers with its built-in default while the picture loads or when it cannot be had.
public static partial class ResourceManager
{
    /// <summary>A club icon, large or small ("_s"); the default follows the club type and answers alone for an empty name.</summary>
    public static void GetClubIcon(string? name, EClubType type, bool isLarge, ResourceCallback? callback)
    {
        string baseName = type switch
        {
            EClubType.Wood => "defaultWood",
            EClubType.LongIron => "defaultIronLong",
            EClubType.ShortIron => "defaultIronShort",
            EClubType.Wedge => "defaultPitchWedge",
            EClubType.RoughIron => "defaultIronMid",
            EClubType.SandWedge => "defaultSandWedge",
            EClubType.Putter => "defaultPutter",
            _ => "defaultDriver",
        };
        // The small suffix alone would name a bundle asset ("_s") and start a load that can only fail.
        string icon = string.IsNullOrEmpty(name) ? string.Empty : CommonDefine.GetClubIconName(name, isLarge);
        AssetBundleLoad(icon, GolfAssetEnum.ClubIcon, callback, false,
            Join("DefaultObject/Equip/Club", CommonDefine.GetClubIconName(baseName, isLarge)));
    }

    /// <summary>A tee model; no default.</summary>
    public static void GetPartsTee(string? name, ResourceCallback? callback) => AssetBundleLoad(name, GolfAssetEnum.Tee, callback, false, null);

    /// <summary>A ball icon.</summary>
    public static void GetGolfBallIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.BallIcon, callback, false, "DefaultObject/Equip/Ball/Default_Ball");

    /// <summary>A face icon; an empty or "-" name answers the gender's default at once.</summary>
    public static void GetFaceIcon(string? name, EGender gender, ResourceCallback? callback)
    {
        string? fallback = gender switch
        {
            EGender.Male => Join("DefaultObject/Costume", "default_M_Face"),
            EGender.Female => Join("DefaultObject/Costume", "default_F_Face"),
            _ => null,
        };
        CostumeIcon(name, fallback, callback);
    }

    /// <summary>A costume icon; an empty or "-" name answers the part's default at once.</summary>
    public static void GetCostumeIcon(string? name, ECostumePart part, ResourceCallback? callback)
    {
        string? icon = part switch
        {
            ECostumePart.Cap => "defaultHat",
            ECostumePart.Accessories => "defaultAcce",
            ECostumePart.Top => "defaultShirt",
            ECostumePart.Pants => "defaultPants",
            ECostumePart.Gloves => "defaultGlove",
            ECostumePart.Shoes => "defaultShoes",
            ECostumePart.Emote => "defaultEmote",
            _ => null,
        };
        CostumeIcon(name, icon is null ? null : Join("DefaultObject/Costume", icon), callback);
    }

    /// <summary>A costume set icon.</summary>
    public static void GetSetItemIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.CostumeIcon, callback, false, Join("DefaultObject/Costume", "defaultSet"));

    /// <summary>An emote animation; no default.</summary>
    public static void GetPlayerEmote(string? name, ResourceCallback? callback) => AssetBundleLoad(name, GolfAssetEnum.Emote, callback, false, null);

    /// <summary>A clubhouse icon.</summary>
    public static void GetClubhouseIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.ClubhouseIcon, callback, false, Join("DefaultObject/Manage", "defaultClubhouse"));

    /// <summary>A caddie icon.</summary>
    public static void GetCaddieIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.CaddieIcon, callback, false, Join("DefaultObject/Manage", "defaultCaddie"));

    /// <summary>A card pack icon.</summary>
    public static void GetCardPackIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.CardPackIcon, callback, false, "DefaultObject/CardPack/DefaultCardPack");

    /// <summary>A stage picture, found through the lookup table as "Tex_" + name; an empty name answers the default at once.</summary>
    public static void GetStageImage(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(string.IsNullOrEmpty(name) ? string.Empty : AssetManager.Instance.GetFullAssetNameFromLookup("Tex_" + name),
            GolfAssetEnum.StageImage, callback, false, "DefaultObject/Stage/Bg_Stage");

    /// <summary>A stage logo, found through the lookup table.</summary>
    public static void GetStageLogoImage(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(string.IsNullOrEmpty(name) ? string.Empty : AssetManager.Instance.GetFullAssetNameFromLookup(name),
            GolfAssetEnum.StageImage, callback, false, "DefaultObject/Stage/Tex_Default_Logo");

    /// <summary>A division icon.</summary>
    public static void GetDivisionIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.DivisionIcon, callback, false, "DefaultObject/DivisionIcon/DivisionIcon_01");

    /// <summary>A skill icon.</summary>
    public static void GetSkillIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.SkillIcon, callback, false, "DefaultObject/Skill/SkillIcon_01");

    /// <summary>A sponsorship badge.</summary>
    public static void GetSponsorShipIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.SponsorShipIcon, callback, false, "DefaultObject/SponsorShip/Default_Badge_Normal_1");

    /// <summary>A sponsorship picture.</summary>
    public static void GetSponsorShipEtc(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.SponsorShipEtc, callback, false, "DefaultObject/SponsorShip/Default_Sponsorship");

    /// <summary>A sponsor logo.</summary>
    public static void GetSponsorSystemEmblemLogo(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.SponsorSystemEmblemLogo, callback, false, "DefaultObject/Sponsor/SponsorLogoDefault");

    /// <summary>A kingdom division icon.</summary>
    public static void GetKingdomDivisionIcon(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.KingdomDivisionIcon, callback, false, "DefaultObject/Kingdom/Default_KingdomDiv");

    /// <summary>A profile frame; no default.</summary>
    public static void GetProfileFrame(string? name, ResourceCallback? callback) => AssetBundleLoad(name, GolfAssetEnum.ProfileFrame, callback, false, null);

    /// <summary>A currency picture for the coin, cash, credit and flag costs; other cost types never call back.</summary>
    public static void GetShopCurrency(string? name, ECostType type, ResourceCallback? callback)
    {
        string? fallback = type switch
        {
            ECostType.Coin => "DefaultObject/Currency/Coin",
            ECostType.Cash => "DefaultObject/Currency/Cash",
            ECostType.Credit => "DefaultObject/Currency/Credit",
            ECostType.Flag => "DefaultObject/Currency/Flag",
            _ => null,
        };
        if (fallback is not null)
            AssetBundleLoad(name, GolfAssetEnum.ShopCurrency, callback, false, fallback);
    }

    /// <summary>The random-ball currency picture.</summary>
    public static void GetRandomBallIcon(ResourceCallback? callback) =>
        AssetBundleLoad("Currency^GolfBall", GolfAssetEnum.ShopCurrency, callback, false, "DefaultObject/Currency/Golfball");

    /// <summary>A special-offer picture.</summary>
    public static void GetShopSpecialOffer(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.ShopSpecialOffer, callback, false, "DefaultObject/SpecialOffer/DefaultUnlockOffer");

    /// <summary>A quest-pass offer picture with the caller's default.</summary>
    public static void GetShopQuestPassOffer(string? name, string? defaultPath, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.ShopSpecialOffer, callback, false, defaultPath);

    /// <summary>A sales banner.</summary>
    public static void GetShopSalesBanner(string? name, ResourceCallback? callback) =>
        AssetBundleLoad(name, GolfAssetEnum.ShopSalesBanner, callback, false, "DefaultObject/Banner/DefaultBanner");

    /// <summary>A costume-shop emote banner; no default.</summary>
    public static void GetCostumeShopEmote(string? name, ResourceCallback? callback) => AssetBundleLoad(name, GolfAssetEnum.ShopSalesBanner, callback, false, null);

    /// <summary>An event notice picture; no default.</summary>
    public static void GetEventNotiImage(string? name, ResourceCallback? callback) => AssetBundleLoad(name, GolfAssetEnum.ShopSalesBanner, callback, false, null);

    private static void CostumeIcon(string? name, string? fallback, ResourceCallback? callback)
    {
        if (CommonDefine.IsNullString(name))
        {
            if (callback is not null && fallback is not null)
                callback(true, name ?? string.Empty, GolfAssetEnum.CostumeIcon, Load(fallback, true));
            return;
        }
        AssetBundleLoad(name, GolfAssetEnum.CostumeIcon, callback, false, fallback);
    }

    private static string Join(string folder, string name) => folder + "/" + name;
}
