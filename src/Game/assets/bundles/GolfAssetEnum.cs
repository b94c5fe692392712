using Galloran.Shared;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>The game's asset categories, numbered 0 to 41 in creation order.</summary>
public class GolfAssetEnum : AssetDefines.AssetObjectEnum
{
    /// <summary>The number the next member takes.</summary>
    public static int AssetIndexValue;

    /// <summary>Category Cap.</summary>
    public static readonly GolfAssetEnum Cap = new(AssetIndexValue++);

    /// <summary>Category Glasses.</summary>
    public static readonly GolfAssetEnum Glasses = new(AssetIndexValue++);

    /// <summary>Category UpperBody.</summary>
    public static readonly GolfAssetEnum UpperBody = new(AssetIndexValue++);

    /// <summary>Category LowerBody.</summary>
    public static readonly GolfAssetEnum LowerBody = new(AssetIndexValue++);

    /// <summary>Category Glove.</summary>
    public static readonly GolfAssetEnum Glove = new(AssetIndexValue++);

    /// <summary>Category Shoes.</summary>
    public static readonly GolfAssetEnum Shoes = new(AssetIndexValue++);

    /// <summary>Category Face.</summary>
    public static readonly GolfAssetEnum Face = new(AssetIndexValue++);

    /// <summary>Category Hair.</summary>
    public static readonly GolfAssetEnum Hair = new(AssetIndexValue++);

    /// <summary>Category Emote.</summary>
    public static readonly GolfAssetEnum Emote = new(AssetIndexValue++);

    /// <summary>Category CostumeMaterial.</summary>
    public static readonly GolfAssetEnum CostumeMaterial = new(AssetIndexValue++);

    /// <summary>Category CostumeAccMaterial.</summary>
    public static readonly GolfAssetEnum CostumeAccMaterial = new(AssetIndexValue++);

    /// <summary>Category CostumeIcon.</summary>
    public static readonly GolfAssetEnum CostumeIcon = new(AssetIndexValue++);

    /// <summary>Category ClubIcon.</summary>
    public static readonly GolfAssetEnum ClubIcon = new(AssetIndexValue++);

    /// <summary>Category Club.</summary>
    public static readonly GolfAssetEnum Club = new(AssetIndexValue++);

    /// <summary>Category ClubMaterial.</summary>
    public static readonly GolfAssetEnum ClubMaterial = new(AssetIndexValue++);

    /// <summary>Category BallIcon.</summary>
    public static readonly GolfAssetEnum BallIcon = new(AssetIndexValue++);

    /// <summary>Category BallMaterial.</summary>
    public static readonly GolfAssetEnum BallMaterial = new(AssetIndexValue++);

    /// <summary>Category ClubhouseIcon.</summary>
    public static readonly GolfAssetEnum ClubhouseIcon = new(AssetIndexValue++);

    /// <summary>Category Clubhouse.</summary>
    public static readonly GolfAssetEnum Clubhouse = new(AssetIndexValue++);

    /// <summary>Category ClubhouseMaterial.</summary>
    public static readonly GolfAssetEnum ClubhouseMaterial = new(AssetIndexValue++);

    /// <summary>Category CaddieIcon.</summary>
    public static readonly GolfAssetEnum CaddieIcon = new(AssetIndexValue++);

    /// <summary>Category Caddie.</summary>
    public static readonly GolfAssetEnum Caddie = new(AssetIndexValue++);

    /// <summary>Category CaddieMaterial.</summary>
    public static readonly GolfAssetEnum CaddieMaterial = new(AssetIndexValue++);

    /// <summary>Category Tee.</summary>
    public static readonly GolfAssetEnum Tee = new(AssetIndexValue++);

    /// <summary>Category Map.</summary>
    public static readonly GolfAssetEnum Map = new(AssetIndexValue++);

    /// <summary>Category MapObjs.</summary>
    public static readonly GolfAssetEnum MapObjs = new(AssetIndexValue++);

    /// <summary>Category MapObjMat.</summary>
    public static readonly GolfAssetEnum MapObjMat = new(AssetIndexValue++);

    /// <summary>Category MapTex.</summary>
    public static readonly GolfAssetEnum MapTex = new(AssetIndexValue++);

    /// <summary>Category StageImage.</summary>
    public static readonly GolfAssetEnum StageImage = new(AssetIndexValue++);

    /// <summary>Category MapAmbSetting.</summary>
    public static readonly GolfAssetEnum MapAmbSetting = new(AssetIndexValue++);

    /// <summary>Category MapAmbientSnd.</summary>
    public static readonly GolfAssetEnum MapAmbientSnd = new(AssetIndexValue++);

    /// <summary>Category CardPackIcon.</summary>
    public static readonly GolfAssetEnum CardPackIcon = new(AssetIndexValue++);

    /// <summary>Category ShopCurrency.</summary>
    public static readonly GolfAssetEnum ShopCurrency = new(AssetIndexValue++);

    /// <summary>Category ShopSpecialOffer.</summary>
    public static readonly GolfAssetEnum ShopSpecialOffer = new(AssetIndexValue++);

    /// <summary>Category ShopSalesBanner.</summary>
    public static readonly GolfAssetEnum ShopSalesBanner = new(AssetIndexValue++);

    /// <summary>Category DivisionIcon.</summary>
    public static readonly GolfAssetEnum DivisionIcon = new(AssetIndexValue++);

    /// <summary>Category SkillIcon.</summary>
    public static readonly GolfAssetEnum SkillIcon = new(AssetIndexValue++);

    /// <summary>Category SponsorShipIcon.</summary>
    public static readonly GolfAssetEnum SponsorShipIcon = new(AssetIndexValue++);

    /// <summary>Category SponsorShipEtc.</summary>
    public static readonly GolfAssetEnum SponsorShipEtc = new(AssetIndexValue++);

    /// <summary>Category SponsorSystemEmblemLogo.</summary>
    public static readonly GolfAssetEnum SponsorSystemEmblemLogo = new(AssetIndexValue++);

    /// <summary>Category KingdomDivisionIcon.</summary>
    public static readonly GolfAssetEnum KingdomDivisionIcon = new(AssetIndexValue++);

    /// <summary>Category ProfileFrame.</summary>
    public static readonly GolfAssetEnum ProfileFrame = new(AssetIndexValue++);

    /// <summary>A category of the game.</summary>
    public GolfAssetEnum(int value)
        : base(value)
    {
    }

    /// <summary>The category of a costume part; <see cref="AssetDefines.AssetObjectEnum.None"/> for any part without one.</summary>
    public static AssetDefines.AssetObjectEnum GetAssetEnumType(ECostumePart type) => type switch
    {
        ECostumePart.Cap => Cap,
        ECostumePart.Accessories => Glasses,
        ECostumePart.Top => UpperBody,
        ECostumePart.Pants => LowerBody,
        ECostumePart.Gloves => Glove,
        ECostumePart.Shoes => Shoes,
        ECostumePart.Emote => Emote,
        _ => None,
    };
}
