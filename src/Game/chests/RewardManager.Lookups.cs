using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using static GolfGame.Game.Assets.Bundles.AssetbundleInfos;

namespace GolfGame.Game.Chests;

// What a screen shows of an item type and id: its name, icon asset id, description, grade and gender, and the icon
// itself. Stateless over the reference rows; pictures come from the resource loaders.
public partial class RewardManager
{
    private const string ShootOutLogoPath = "DefaultObject/Stage/Tex_SOC_Logo";
    private const string KingdomLivesPath = "KingDomLives/KingDomLives";

    /// <summary>
    /// Fills the presentation of an item. Gender 0, grade 1 and an empty description unless the item's row says
    /// otherwise; <paramref name="name"/> and <paramref name="assetID"/> keep what the caller passed when the type
    /// sets none or its row is missing.
    /// </summary>
    public void FillRewardItemInfo(EItemType type, int rewardID, ref string name, ref string assetID, out string desc, out int grade, out byte gender)
    {
        desc = string.Empty;
        grade = 1;
        gender = 0;
        var rows = DataManager.Instance.RefManager;
        string member = type.ToString();
        switch (type)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.ClubPoint or EItemType.PlayerExp or EItemType.SponsorLevelUpExp
                or EItemType.Arenaheart or EItemType.Flag or EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint
                or EItemType.MasterClubPoint or EItemType.KingdomLife:
                (name, assetID) = (member, member);
                break;
            case EItemType.Club when rows.FindRefClub(rewardID) is { } club:
                (name, assetID, grade) = (club.name ?? string.Empty, AssetManager.Instance.GetFullAssetNameFromLookup(club.assetIconID), club.rarity);
                break;
            case EItemType.Ball when rows.FindRefBall(rewardID) is { } ball:
                (name, assetID, grade) = (ball.name ?? string.Empty, AssetManager.Instance.GetFullAssetNameFromLookup(ball.assetIconID), ball.grade);
                break;
            case EItemType.Character when rows.FindRefCharacter(rewardID) is { } character:
                (name, assetID, desc, grade, gender) = (character.name ?? string.Empty, character.assetIconID ?? string.Empty, character.desc ?? string.Empty, character.rarity, character.gender);
                break;
            case EItemType.Costume when rows.FindRefCostume(rewardID) is { } costume:
                (name, assetID, desc, grade, gender) = (costume.name ?? string.Empty, costume.assetIconID ?? string.Empty, costume.desc ?? string.Empty, costume.rarity, costume.gender);
                break;
            case EItemType.ClubHouse when rows.FindRefClubhouse(rewardID) is { } clubhouse:
                (name, assetID, desc) = (clubhouse.name ?? string.Empty, clubhouse.assetIconID ?? string.Empty, clubhouse.desc ?? string.Empty);
                break;
            case EItemType.Caddie when rows.FindRefCaddie(rewardID) is { } caddie:
                (name, assetID, desc) = (caddie.name ?? string.Empty, caddie.assetIconID ?? string.Empty, caddie.desc ?? string.Empty);
                break;
            case EItemType.Chest or EItemType.VariationChest when DataManager.Instance.GetChestRef(type, rewardID) is { } chest:
                (name, assetID, desc) = (chest.chestName ?? string.Empty, chest.chestIconID ?? string.Empty, chest.chestDescription ?? string.Empty);
                break;
            case EItemType.ShootOutChallengePaidChance:
                (name, assetID) = ("Challenge_recovery_chances", member);
                break;
            case EItemType.CostumeSubscribe when rows.FindRefEmoteSubscribe(rewardID) is { } subscribe:
                (name, assetID) = ("ItemType_EmoteSubscribe", subscribe.assetID ?? string.Empty);
                break;
            case EItemType.Sponsorship when rewardID is >= short.MinValue and <= short.MaxValue && rows.FindRefSponsorShip((short)rewardID) is { } sponsorship:
                assetID = sponsorship.AssetID ?? string.Empty;
                break;
        }
    }

    /// <summary>Fills the presentation of an item, its name and asset id empty unless the type sets them.</summary>
    public void GetRewardItemInfo(EItemType type, int rewardID, out string name, out string assetID, out string desc, out int grade, out byte gender)
    {
        name = string.Empty;
        assetID = string.Empty;
        FillRewardItemInfo(type, rewardID, ref name, ref assetID, out desc, out grade, out gender);
    }

    /// <summary>The display name (a term or a row's text) of an item.</summary>
    public string GetRewardItemName(EItemType type, int rewardID)
    {
        GetRewardItemInfo(type, rewardID, out string name, out _, out _, out _, out _);
        return name;
    }

    /// <summary>The icon asset id of an item; empty when it has none.</summary>
    public string GetRewardAssetID(EItemType type, int rewardID)
    {
        GetRewardItemInfo(type, rewardID, out _, out string assetID, out _, out _, out _);
        return assetID;
    }

    /// <summary>The grade of an item; 1 when its kind has none.</summary>
    public int GetRewardGrade(EItemType type, int rewardID)
    {
        GetRewardItemInfo(type, rewardID, out _, out _, out _, out int grade, out _);
        return grade;
    }

    /// <summary>Loads the icon of an item whose asset id is <paramref name="_name"/>; an empty id or a kind without a picture never calls back.</summary>
    public void GetRewardIcon(EItemType type, int rewardID, string? _name, ResourceCallback? callback, bool isLarge) =>
        _LoadIcon(type, rewardID, _name, callback, isLarge, currencyType: 0, hasCurrencyType: false);

    /// <summary>
    /// As <see cref="GetRewardIcon(EItemType, int, string?, ResourceCallback?, bool)"/> with a currency display type:
    /// type 2 gives a currency its large picture whatever <paramref name="isLarge"/> says.
    /// </summary>
    public void GetRewardIcon(EItemType type, int rewardID, string? _name, ResourceCallback? callback, bool isLarge, int currencyType) =>
        _LoadIcon(type, rewardID, _name, callback, isLarge, currencyType, hasCurrencyType: true);

    /// <summary>For screens that take only a picture: the loaded texture with the asset name it answered under.</summary>
    public void GetRewardIcon(EItemType type, int rewardID, string? _name, Action<string, TextureRef>? onTexture, bool isLarge) =>
        GetRewardIcon(type, rewardID, _name, onTexture is null ? null : (_, name, _, obj) =>
        {
            if (obj is TextureRef texture)
                onTexture(name, texture);
        }, isLarge);

    /// <summary>Loads the default picture of an item's kind, for when no asset id is known; kinds without one never call back.</summary>
    public void GetDefaultRewardIcon(EItemType type, int rewardID, ResourceCallback? callback, bool isLarge)
    {
        var rows = DataManager.Instance.RefManager;
        string member = type.ToString();
        switch (type)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                _Currency(CommonDefine.GetCurrencyIconName(member, isLarge), string.Empty, callback);
                break;
            case EItemType.Club:
                ResourceManager.GetClubIcon(string.Empty, rows.FindRefClub(rewardID) is { } club ? (EClubType)club.type : EClubType.Driver, isLarge, callback);
                break;
            case EItemType.Ball:
                ResourceManager.GetGolfBallIcon(string.Empty, callback);
                break;
            case EItemType.Character:
                ResourceManager.GetFaceIcon(string.Empty, rows.FindRefCharacter(rewardID) is { } character ? (EGender)character.gender : EGender.Male, callback);
                break;
            case EItemType.Costume:
                ResourceManager.GetCostumeIcon(string.Empty, rows.FindRefCostume(rewardID) is { } costume ? (ECostumePart)costume.costumePart : ECostumePart.Top, callback);
                break;
            case EItemType.ClubHouse:
                ResourceManager.GetClubhouseIcon(string.Empty, callback);
                break;
            case EItemType.Caddie:
                ResourceManager.GetCaddieIcon(string.Empty, callback);
                break;
            case EItemType.Chest or EItemType.VariationChest:
                ResourceManager.GetCardPackIcon(string.Empty, callback);
                break;
            case EItemType.ClubPoint or EItemType.PlayerExp:
                _Currency(member, string.Empty, callback);
                break;
            case EItemType.ShootOutChallengePaidChance:
                _BuiltIn(ShootOutLogoPath, string.Empty, callback);
                break;
            case EItemType.Arenaheart or EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint:
                _Currency(_FixedCurrencyName(type), member, callback);
                break;
            case EItemType.KingdomLife:
                _BuiltIn(KingdomLivesPath, member, callback);
                break;
        }
    }

    private static void _LoadIcon(EItemType type, int rewardID, string? _name, ResourceCallback? callback, bool isLarge, int currencyType, bool hasCurrencyType)
    {
        if (string.IsNullOrEmpty(_name))
            return;
        var rows = DataManager.Instance.RefManager;
        switch (type)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                string icon = CommonDefine.GetCurrencyIconName(_name, isLarge || (hasCurrencyType && currencyType == 2));
                _Currency(icon, icon, callback);
                break;
            case EItemType.Club when rows.FindRefClub(rewardID) is { } club:
                ResourceManager.GetClubIcon(AssetManager.Instance.GetFullAssetNameFromLookup(_name), (EClubType)club.type, isLarge, callback);
                break;
            case EItemType.Ball:
                ResourceManager.GetGolfBallIcon(AssetManager.Instance.GetFullAssetNameFromLookup(_name), callback);
                break;
            case EItemType.Character when rows.FindRefCharacter(rewardID) is { } character:
                ResourceManager.GetFaceIcon(_name, (EGender)character.gender, callback);
                break;
            case EItemType.Costume when rows.FindRefCostume(rewardID) is { } costume:
                ResourceManager.GetCostumeIcon(_name, (ECostumePart)costume.costumePart, callback);
                break;
            case EItemType.ClubHouse:
                ResourceManager.GetClubhouseIcon(_name, callback);
                break;
            case EItemType.Caddie:
                ResourceManager.GetCaddieIcon(_name, callback);
                break;
            case EItemType.Chest or EItemType.VariationChest:
                ResourceManager.GetCardPackIcon(_name, callback);
                break;
            case EItemType.ClubPoint or EItemType.PlayerExp or EItemType.SponsorLevelUpExp:
                _Currency(_name, _name, callback);
                break;
            case EItemType.ShootOutChallengePaidChance:
                _BuiltIn(ShootOutLogoPath, _name, callback);
                break;
            // The currency-type form loads these as the plain form does: its callers wait for a picture of every item they show.
            case EItemType.CostumeSubscribe:
                ResourceManager.GetCostumeShopEmote(_name, callback);
                break;
            case EItemType.Sponsorship:
                ResourceManager.GetSponsorShipIcon(_name, callback);
                break;
            case EItemType.Arenaheart or EItemType.Flag or EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint:
                _Currency(_FixedCurrencyName(type), _name, callback);
                break;
            case EItemType.KingdomLife:
                _BuiltIn(KingdomLivesPath, _name, callback);
                break;
        }
    }

    private static string _FixedCurrencyName(EItemType type) => type switch
    {
        EItemType.Arenaheart => "ArenaHeartIcon",
        EItemType.Flag => "Flag",
        EItemType.RareClubPoint => "ClubPick_1",
        EItemType.EpicClubPoint => "ClubPick_2",
        EItemType.LegendaryClubPoint => "ClubPick_3",
        _ => "ClubPick_4",
    };

    // A built-in currency picture, answered at once as final under the given asset name.
    private static void _Currency(string picture, string answeredAs, ResourceCallback? callback) =>
        callback?.Invoke(false, answeredAs, AssetDefines.AssetObjectEnum.None, ResourceManager.GetCurrencyIcon(picture));

    private static void _BuiltIn(string path, string answeredAs, ResourceCallback? callback) =>
        callback?.Invoke(false, answeredAs, AssetDefines.AssetObjectEnum.None, ResourceManager.Load(path, true));
}
