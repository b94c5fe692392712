/*
 * Sorts asset categories by the kind of asset-manager load they need. LoadAssetData and
 * AssetBundleCancelReserve both switch on the result, so a reservation is withdrawn with the same
 * delegate type and completion handler that started it.
 */
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Web;

public static partial class ResourceManager
{
    private enum Loader
    {
        /// <summary>
        /// Has no case in either switch, so nothing is started or cancelled for it.
        /// </summary>
        None,
        SceneObject,
        Image,
        Ani,
        Sound,
        Scene,
        Material,
    }

    /// <summary>
    /// Checked before a request record is made: a record without a load would keep its callbacks
    /// waiting for an answer that no load brings.
    /// </summary>
    private static bool HasLoader(AssetDefines.AssetObjectEnum type) => LoaderOf(type) != Loader.None;

    // Which asset-manager load serves a category.
    private static Loader LoaderOf(AssetDefines.AssetObjectEnum type)
    {
        if (type == GolfAssetEnum.Cap || type == GolfAssetEnum.Glasses || type == GolfAssetEnum.UpperBody || type == GolfAssetEnum.LowerBody
            || type == GolfAssetEnum.Glove || type == GolfAssetEnum.Shoes || type == GolfAssetEnum.Face || type == GolfAssetEnum.Hair
            || type == GolfAssetEnum.Club || type == GolfAssetEnum.Caddie || type == GolfAssetEnum.Clubhouse || type == GolfAssetEnum.Tee
            || type == GolfAssetEnum.MapAmbSetting || type == GolfAssetEnum.MapObjs)
            return Loader.SceneObject;
        // Costume, club, ball, caddie and clubhouse materials load through GetImage too; only
        // MapObjMat takes the Material loader.
        if (type == GolfAssetEnum.CostumeMaterial || type == GolfAssetEnum.CostumeAccMaterial || type == GolfAssetEnum.CostumeIcon
            || type == GolfAssetEnum.ClubIcon || type == GolfAssetEnum.ClubMaterial || type == GolfAssetEnum.BallIcon
            || type == GolfAssetEnum.BallMaterial || type == GolfAssetEnum.CaddieMaterial || type == GolfAssetEnum.ClubhouseMaterial
            || type == GolfAssetEnum.CaddieIcon || type == GolfAssetEnum.ClubhouseIcon || type == GolfAssetEnum.StageImage
            || type == GolfAssetEnum.CardPackIcon || type == GolfAssetEnum.DivisionIcon || type == GolfAssetEnum.ShopCurrency
            || type == GolfAssetEnum.ShopSpecialOffer || type == GolfAssetEnum.ShopSalesBanner || type == GolfAssetEnum.SkillIcon
            || type == GolfAssetEnum.SponsorShipIcon || type == GolfAssetEnum.SponsorShipEtc || type == GolfAssetEnum.SponsorSystemEmblemLogo
            || type == GolfAssetEnum.KingdomDivisionIcon || type == GolfAssetEnum.ProfileFrame || type == GolfAssetEnum.MapTex)
            return Loader.Image;
        if (type == GolfAssetEnum.Emote)
            return Loader.Ani;
        if (type == GolfAssetEnum.MapAmbientSnd)
            return Loader.Sound;
        // A scene completes with a null object, so an ordinary Map record without a default is
        // dropped then, and the next request loads again.
        if (type == GolfAssetEnum.Map)
            return Loader.Scene;
        if (type == GolfAssetEnum.MapObjMat)
            return Loader.Material;
        // A category missing above gets its default as the final answer at once.
        return Loader.None;
    }
}
