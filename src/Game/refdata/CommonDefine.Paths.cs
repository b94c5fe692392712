namespace GolfGame.Game.RefData;

// Paths of resources built into the application: loaded directly, or the fallback when a downloaded asset is missing.
public static partial class CommonDefine
{
    /// <summary>Default profile picture.</summary>
    public const string DefaultProfilePath = "DefaultObject/UI/DefaultProfile";

    /// <summary>Profile picture of the tutorial opponent.</summary>
    public const string DefaultProfileTutorialPath = "DefaultObject/UI/DefaultProfileTutorial";

    /// <summary>Country flag when no flag applies.</summary>
    public const string DefaultFlagPath = "Flag/DefaultFlag";

    /// <summary>Folder of the golfer models and their animations.</summary>
    public const string CharacterPath = "Character";

    /// <summary>Ball model.</summary>
    public const string GolfBallFilePath = "Equipment/GolfBall";

    /// <summary>Standard material.</summary>
    public const string MaterialFilePath = "Material/Standard";

    /// <summary>Simple standard material.</summary>
    public const string SimpleMaterialFilePath = "Material/SimpleStandard";

    /// <summary>Material of a hidden player.</summary>
    public const string HiddenPlayerMaterialFilePath = "Material/HiddenPlayer";

    /// <summary>Fallback face, costume and set-item icons.</summary>
    public const string DefaultCostumePath = "DefaultObject/Costume";

    /// <summary>Fallback clubhouse and caddie icons.</summary>
    public const string DefaultManagePath = "DefaultObject/Manage";

    /// <summary>Fallback ball icon.</summary>
    public const string DefaultBallIconPath = "DefaultObject/Equip/Ball/Default_Ball";

    /// <summary>Default ball material.</summary>
    public const string DefaultBallMatPath = "DefaultObject/Material/defaultBall";

    /// <summary>Fallback club icons.</summary>
    public const string DefaultClubIconPath = "DefaultObject/Equip/Club";

    /// <summary>Fallback stage picture.</summary>
    public const string DefaultStageImageFilePath = "DefaultObject/Stage/Bg_Stage";

    /// <summary>Fallback stage logo.</summary>
    public const string DefaultStageLogoImageFilePath = "DefaultObject/Stage/Tex_Default_Logo";

    /// <summary>Fallback card-pack icon.</summary>
    public const string DefaultCardPackIconPath = "DefaultObject/CardPack/DefaultCardPack";

    /// <summary>Fallback ranking-division icon.</summary>
    public const string DefaultDivisionIconPath = "DefaultObject/DivisionIcon/DivisionIcon_01";

    /// <summary>Fallback clan-division icon.</summary>
    public const string DefaultClanDivisionIconPath = "Clan/Clan_Division01";

    /// <summary>Fallback skill icon.</summary>
    public const string DefaultSkillIconPath = "DefaultObject/Skill/SkillIcon_01";

    /// <summary>Fallback sponsorship badge.</summary>
    public const string DefaultSponsorShipIconPath = "DefaultObject/SponsorShip/Default_Badge_Normal_1";

    /// <summary>Fallback sponsorship picture.</summary>
    public const string DefaultSponsorShipEtcPath = "DefaultObject/SponsorShip/Default_Sponsorship";

    /// <summary>Fallback sponsor emblem.</summary>
    public const string DefaultSponsorSystemEmblemLogo = "DefaultObject/Sponsor/SponsorLogoDefault";

    /// <summary>Icon of a random club reward.</summary>
    public const string RandomRewardClubPath = "DefaultObject/RandomBoxReward/Icon_Club";

    /// <summary>Icon of a random ball reward.</summary>
    public const string RandomRewardBallPath = "DefaultObject/RandomBoxReward/Icon_Ball";

    /// <summary>Icon of a random character reward.</summary>
    public const string RandomRewardCharacerPath = "DefaultObject/RandomBoxReward/Icon_Character";

    /// <summary>Icon of a random costume reward.</summary>
    public const string RandomRewardCostumePath = "DefaultObject/RandomBoxReward/Icon_Costume";

    /// <summary>Reflection material of the clubhouse.</summary>
    public const string ClubHouseReflectionPath = "Manage/HDR";

    /// <summary>Folder of the currency icons (joined with the icon name).</summary>
    public const string CurrencyPath = "DefaultObject/Currency";

    /// <summary>No reader.</summary>
    public const string CurrencyCoinPath = "DefaultObject/Currency/Coin";

    /// <summary>No reader.</summary>
    public const string CurrencyCashPath = "DefaultObject/Currency/Cash";

    /// <summary>No reader.</summary>
    public const string CurrencyCreditPath = "DefaultObject/Currency/Credit";

    /// <summary>No reader.</summary>
    public const string CurrencyFlagPath = "DefaultObject/Currency/Flag";

    /// <summary>Built-in fallback of the random-ball icon.</summary>
    public const string RandomGolfBallPath = "DefaultObject/Currency/Golfball";

    /// <summary>Asset name of the random-ball icon (bundle "Currency", asset "GolfBall").</summary>
    public const string RandomGolfBallName = "Currency^GolfBall";

    /// <summary>Fallback shop and lobby banner.</summary>
    public const string DefaultBannerPath = "DefaultObject/Banner/DefaultBanner";

    /// <summary>Fallback special-offer picture.</summary>
    public const string DefaultSpecialOfferPath = "DefaultObject/SpecialOffer/DefaultUnlockOffer";

    /// <summary>Fallback quest-pass header picture.</summary>
    public const string DefaultQuestPassTopPath = "DefaultObject/QuestPass/QuestPassTop";

    /// <summary>Fallback premium-pass offer picture.</summary>
    public const string DefaultQuestPassOfferPath = "DefaultObject/QuestPass/PremiumPass";

    /// <summary>Fallback premium-pass popup picture.</summary>
    public const string DefaultQuestPassPopupOfferPath = "DefaultObject/QuestPass/PremiumPassPopup";

    /// <summary>Cover picture of the coin-rush ranking.</summary>
    public const string RankingBG_CoinRush_PATH = "BG/CoverImage_CoinRush";

    /// <summary>Cover picture of the weekly-league ranking.</summary>
    public const string RankingBG_WeeklyLeague_PATH = "BG/CoverImage_WeeklyLeague";

    /// <summary>Cover picture of the other rankings.</summary>
    public const string RankingBG_Common_PATH = "BG/CoverImage_Common_Rank";

    /// <summary>Logo of the shoot-out challenge stage.</summary>
    public const string ChallengeStageLogoImagePath = "DefaultObject/Stage/Tex_SOC_Logo";

    /// <summary>Emblem of the golden challenge.</summary>
    public const string GoldenChallengeStageLogoImagePath = "DefaultObject/Stage/GoldenChallengeEmblem";

    /// <summary>Fallback kingdom-division icon.</summary>
    public const string DefaultKingdomDivisionIconPath = "DefaultObject/Kingdom/Default_KingdomDiv";

    /// <summary>No reader.</summary>
    public const string DefaultProfileFramePath = "DefaultObject/Kingdom/Default_KingdomFrame";

    /// <summary>Icon of a kingdom life reward.</summary>
    public const string KingDomLifeImagePath = "KingDomLives/KingDomLives";

    /// <summary>Folder of the clan division and clan medal pictures (joined with the asset name).</summary>
    public const string ClanLeagueEmblemPath = "Clan";
}
