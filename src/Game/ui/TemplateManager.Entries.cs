using System.Numerics;
using GolfGame.Game.Chests;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.News;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Quests;
using GolfGame.Game.Results;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Splash;

namespace GolfGame.Game.UI;

// The entries: a property per screen, "UI/" and its capitalised name as path unless the table says otherwise.
public partial class TemplateManager
{
    /// <summary>Where the opponent-turn shield sits, in front of the match screen.</summary>
    public static readonly Vector3 RivalTouchDefencePosition = new(0f, 0f, -200f);

    /// <summary>Every entry's template path with the screen type its root carries.</summary>
    public static readonly IReadOnlyList<(string Path, Type Type)> EntryTemplates =
    [
        ("UI/PanelPopupNotice", typeof(PanelPopupNotice)),
        ("UI/PanelPopupCommon", typeof(PanelPopupCommon)),
        ("UI/PanelSelectStage", typeof(PanelSelectStage)),
        ("UI/PanelMain", typeof(PanelMain)),
        ("UI/PanelMainLeft", typeof(PanelMainLeft)),
        ("UI/PanelMainTop", typeof(PanelMainTop)),
        ("UI/PanelEquip", typeof(PanelEquip)),
        ("UI/PanelCostume", typeof(PanelCostume)),
        ("UI/PanelPopupQuestSystem", typeof(PanelPopupQuestSystem)),
        ("UI/PanelPopupBuyQuestPassTier", typeof(PanelPopupBuyQuestPassTier)),
        ("UI/PanelPopupBuyQuestTierIncrease", typeof(PanelPopupBuyQuestTierIncrease)),
        ("UI/PanelPopupSelectBall", typeof(PanelPopupSelectBall)),
        ("UI/PanelPopupEquipLvUp", typeof(PanelPopupEquipLvUp)),
        ("UI/PanelPopupPackInfo", typeof(PanelPopupPackInfo)),
        ("UI/PanelPopupReduceOpenTime", typeof(PanelPopupReduceOpenTime)),
        ("UI/PanelPopupQuestPassOffer", typeof(PanelPopupQuestPassOffer)),
        ("UI/PanelPopupPremiumPassUnlock", typeof(PanelPopupPremiumPassUnlock)),
        ("UI/PanelPopupKingdomPassOffer", typeof(Modes.PanelPopupKingdomPassOffer)),
        ("UI/PanelPopupCareerPath", typeof(PanelPopupCareerPath)),
        ("UI/PanelPopupReward", typeof(PanelPopupReward)),
        ("UI/PanelPopupClubPointReward", typeof(PanelPopupClubPointReward)),
        ("UI/PanelPopupInfo", typeof(PanelPopupInfo)),
        ("UI/PanelShop", typeof(PanelShop)),
        ("UI/PanelPopupShopEquipInfo", typeof(PanelPopupShopEquipInfo)),
        ("UI/PanelPopupShopBallInfo", typeof(PanelPopupShopBallInfo)),
        ("UI/PanelPopupOffer", typeof(PanelPopupOffer)),
        ("UI/PanelPopupProfile", typeof(PanelPopupProfile)),
        ("UI/PanelPopupSoftPurchase", typeof(PanelPopupSoftPurchase)),
        ("UI/PanelPopupCommonClaim", typeof(PanelPopupCommonClaim)),
        ("UI/PanelPopupCommonBallInfo", typeof(PanelPopupCommonBallInfo)),
        ("UI/PanelPopupCommonCostumeInfo", typeof(PanelPopupCommonCostumeInfo)),
        ("UI/PanelPopupCommonEquipInfo", typeof(PanelPopupCommonEquipInfo)),
        ("UI/PanelPopupCommonPackInfo", typeof(PanelPopupCommonPackInfo)),
        ("UI/PanelPopupCommonManage", typeof(PanelPopupCommonManage)),
        ("UI/PanelPopupReplay", typeof(PanelPopupReplay)),
        ("UI/PanelPopupSplash", typeof(PanelPopupSplash)),
        ("UI/PanelPopupSponsor", typeof(PanelPopupSponsor)),
        ("UI/PanelPopupDormantNotice", typeof(PanelPopupDormantNotice)),
        ("UI/PanelInGameUIRightHanded", typeof(PanelInGameUI)),
        ("UI/PanelInGameUILeftHanded", typeof(PanelInGameUI)),
        ("UI/PanelEmoticonRightHanded", typeof(PanelEmoticon)),
        ("UI/PanelEmoticonLeftHanded", typeof(PanelEmoticon)),
        ("UI/PanelPauseRightHanded", typeof(PanelPopupGolfPause)),
        ("UI/PanelPauseLeftHanded", typeof(PanelPopupGolfPause)),
        ("UI/PanelPopupSelectBallClubRightHanded", typeof(PanelPopupSelectBallClubHanded)),
        ("UI/PanelPopupSelectBallClubLeftHanded", typeof(PanelPopupSelectBallClubHanded)),
        ("UI/PanelPopupBallSpinRightHanded", typeof(PanelPopupBallSpin)),
        ("UI/PanelPopupBallSpinLeftHanded", typeof(PanelPopupBallSpin)),
        ("UI/PanelRivalTouchDefence", typeof(PanelRivalTouchDefence)),
        ("UI/PanelPopupBuyCommon", typeof(PanelPopupCommonBuy)),
        ("UI/PanelResult", typeof(PanelGolfResult)),
        ("UI/PanelMatchingDraw", typeof(PanelGolfResultDraw)),
        ("UI/PanelPopupSettings", typeof(PanelPopupOption)),
        ("UI/PanelMainRight", typeof(PanelMainRight)),
        ("UI/PanelPopupAccountSync", typeof(PanelPopupAccountSync)),
        ("UI/PanelPopupLoginAccount", typeof(PanelPopupLoginAccount)),
        ("UI/PanelPopupGDPROption", typeof(PanelPopupGDPROption)),
        ("UI/PanelPopupAccountWithdraw", typeof(PanelPopupAccountWithdraw)),
        ("UI/PanelMatching", typeof(PanelMatching)),
        ("UI/PanelPopupClanMsgNoti", typeof(PanelPopupClanMsgNoti)),
        ("UI/PanelArena", typeof(PanelArena)),
        ("UI/PanelPopupArenaRefill", typeof(PanelPopupArenaRefill)),
        ("UI/PanelPopupArenaResult", typeof(PanelPopupArenaResult)),
        ("UI/PanelPopupPlayerLvUp", typeof(PanelPopupPlayerLvUp)),
        .. RequestReplyEntryTemplates,
        ("UI/PanelPopupNews", typeof(PanelPopupNews)),
        ("UI/PanelPopupChangeName", typeof(PanelPopupChangeName)),
        ("UI/PanelManage", typeof(PanelManage)),
        ("UI/PanelMatchingReplay", typeof(PanelMatchingReplay)),
    ];

    /// <summary>The "UI/PanelPopupNotice" entry.</summary>
    public static PanelPopupNotice? panelPopupNotice => Entry<PanelPopupNotice>("UI/PanelPopupNotice");

    /// <summary>The "UI/PanelPopupCommon" entry.</summary>
    public static PanelPopupCommon? panelPopupCommon => Entry<PanelPopupCommon>("UI/PanelPopupCommon");

    /// <summary>The "UI/PanelSelectStage" entry.</summary>
    public static PanelSelectStage? panelSelectStage => Entry<PanelSelectStage>("UI/PanelSelectStage");

    /// <summary>The "UI/PanelMain" entry.</summary>
    public static PanelMain? panelMain => Entry<PanelMain>("UI/PanelMain");

    /// <summary>The "UI/PanelMainLeft" entry.</summary>
    public static PanelMainLeft? panelMainLeft => Entry<PanelMainLeft>("UI/PanelMainLeft");

    /// <summary>The "UI/PanelMainTop" entry.</summary>
    public static PanelMainTop? panelMainTop => Entry<PanelMainTop>("UI/PanelMainTop");

    /// <summary>The "UI/PanelEquip" entry.</summary>
    public static PanelEquip? panelEquip => Entry<PanelEquip>("UI/PanelEquip");

    /// <summary>The "UI/PanelCostume" entry.</summary>
    public static PanelCostume? panelCostume => Entry<PanelCostume>("UI/PanelCostume");

    /// <summary>The "UI/PanelPopupQuestSystem" entry.</summary>
    public static PanelPopupQuestSystem? panelPopupQuestSystem => Entry<PanelPopupQuestSystem>("UI/PanelPopupQuestSystem");

    /// <summary>The "UI/PanelPopupBuyQuestPassTier" entry.</summary>
    public static PanelPopupBuyQuestPassTier? panelPopupBuyQuestPassTier => Entry<PanelPopupBuyQuestPassTier>("UI/PanelPopupBuyQuestPassTier");

    /// <summary>The "UI/PanelPopupBuyQuestTierIncrease" entry.</summary>
    public static PanelPopupBuyQuestTierIncrease? panelPopupBuyQuestTierIncrease => Entry<PanelPopupBuyQuestTierIncrease>("UI/PanelPopupBuyQuestTierIncrease");

    /// <summary>The "UI/PanelPopupSelectBall" entry.</summary>
    public static PanelPopupSelectBall? panelPopupSelectBall => Entry<PanelPopupSelectBall>("UI/PanelPopupSelectBall");

    /// <summary>The "UI/PanelPopupEquipLvUp" entry.</summary>
    public static PanelPopupEquipLvUp? panelPopupEquipLvUp => Entry<PanelPopupEquipLvUp>("UI/PanelPopupEquipLvUp");

    /// <summary>The "UI/PanelPopupPackInfo" entry.</summary>
    public static PanelPopupPackInfo? panelPopupPackInfo => Entry<PanelPopupPackInfo>("UI/PanelPopupPackInfo");

    /// <summary>The "UI/PanelPopupRandomBoxInfo" entry.</summary>
    public static PanelPopupRandomBoxInfo? panelPopupRandomBoxInfo => Entry<PanelPopupRandomBoxInfo>("UI/PanelPopupRandomBoxInfo");

    /// <summary>The "UI/PanelPopupQuestPassOffer" entry.</summary>
    public static PanelPopupQuestPassOffer? panelPopupQuestPassOffer => Entry<PanelPopupQuestPassOffer>("UI/PanelPopupQuestPassOffer");

    /// <summary>The "UI/PanelPopupPremiumPassUnlock" entry.</summary>
    public static PanelPopupPremiumPassUnlock? panelPopupPremiumPassUnlock => Entry<PanelPopupPremiumPassUnlock>("UI/PanelPopupPremiumPassUnlock");

    /// <summary>The "UI/PanelPopupKingdomPassOffer" entry.</summary>
    public static Modes.PanelPopupKingdomPassOffer? panelPopupKingdomPassOffer => Entry<Modes.PanelPopupKingdomPassOffer>("UI/PanelPopupKingdomPassOffer");

    /// <summary>The "UI/PanelPopupReduceOpenTime" entry.</summary>
    public static PanelPopupReduceOpenTime? panelPopupReduceOpenTime => Entry<PanelPopupReduceOpenTime>("UI/PanelPopupReduceOpenTime");

    /// <summary>The "UI/PanelPopupCareerPath" entry.</summary>
    public static PanelPopupCareerPath? panelPopupCareerPath => Entry<PanelPopupCareerPath>("UI/PanelPopupCareerPath");

    /// <summary>The "UI/PanelPopupReward" entry.</summary>
    public static PanelPopupReward? panelPopupReward => Entry<PanelPopupReward>("UI/PanelPopupReward");

    /// <summary>The "UI/PanelPopupClubPointReward" entry.</summary>
    public static PanelPopupClubPointReward? panelPopupClubPointReward => Entry<PanelPopupClubPointReward>("UI/PanelPopupClubPointReward");

    /// <summary>The "UI/PanelPopupInfo" entry.</summary>
    public static PanelPopupInfo? panelPopupInfo => Entry<PanelPopupInfo>("UI/PanelPopupInfo");

    /// <summary>The "UI/PanelShop" entry.</summary>
    public static PanelShop? panelShop => Entry<PanelShop>("UI/PanelShop");

    /// <summary>The "UI/PanelPopupShopEquipInfo" entry.</summary>
    public static PanelPopupShopEquipInfo? panelPopupShopEquipInfo => Entry<PanelPopupShopEquipInfo>("UI/PanelPopupShopEquipInfo");

    /// <summary>The "UI/PanelPopupShopBallInfo" entry.</summary>
    public static PanelPopupShopBallInfo? panelPopupShopBallInfo => Entry<PanelPopupShopBallInfo>("UI/PanelPopupShopBallInfo");

    /// <summary>The "UI/PanelPopupOffer" entry.</summary>
    public static PanelPopupOffer? panelPopupOffer => Entry<PanelPopupOffer>("UI/PanelPopupOffer");

    /// <summary>The "UI/PanelPopupProfile" entry.</summary>
    public static PanelPopupProfile? panelPopupProfile => Entry<PanelPopupProfile>("UI/PanelPopupProfile");

    /// <summary>The "UI/PanelPopupSoftPurchase" entry.</summary>
    public static PanelPopupSoftPurchase? panelPopupSoftPurchase => Entry<PanelPopupSoftPurchase>("UI/PanelPopupSoftPurchase");

    /// <summary>The "UI/PanelPopupCommonClaim" entry.</summary>
    public static PanelPopupCommonClaim? panelPopupCommonClaim => Entry<PanelPopupCommonClaim>("UI/PanelPopupCommonClaim");

    /// <summary>The "UI/PanelPopupCommonBallInfo" entry.</summary>
    public static PanelPopupCommonBallInfo? panelPopupCommonBallInfo => Entry<PanelPopupCommonBallInfo>("UI/PanelPopupCommonBallInfo");

    /// <summary>The "UI/PanelPopupCommonCostumeInfo" entry.</summary>
    public static PanelPopupCommonCostumeInfo? panelPopupCommonCostumeInfo => Entry<PanelPopupCommonCostumeInfo>("UI/PanelPopupCommonCostumeInfo");

    /// <summary>The "UI/PanelPopupCommonEquipInfo" entry.</summary>
    public static PanelPopupCommonEquipInfo? panelPopupCommonEquipInfo => Entry<PanelPopupCommonEquipInfo>("UI/PanelPopupCommonEquipInfo");

    /// <summary>The "UI/PanelPopupCommonPackInfo" entry.</summary>
    public static PanelPopupCommonPackInfo? panelPopupCommonPackInfo => Entry<PanelPopupCommonPackInfo>("UI/PanelPopupCommonPackInfo");

    /// <summary>The "UI/PanelPopupCommonManage" entry.</summary>
    public static PanelPopupCommonManage? panelPopupCommonManage => Entry<PanelPopupCommonManage>("UI/PanelPopupCommonManage");

    /// <summary>The "UI/PanelPopupReplay" entry.</summary>
    public static PanelPopupReplay? panelPopupReplay => Entry<PanelPopupReplay>("UI/PanelPopupReplay");

    /// <summary>The "UI/PanelPopupSplash" entry.</summary>
    public static PanelPopupSplash? panelPopupSplash => Entry<PanelPopupSplash>("UI/PanelPopupSplash");

    /// <summary>The "UI/PanelPopupSponsor" entry.</summary>
    public static PanelPopupSponsor? panelPopupSponsor => Entry<PanelPopupSponsor>("UI/PanelPopupSponsor");

    /// <summary>The "UI/PanelPopupDormantNotice" entry.</summary>
    public static PanelPopupDormantNotice? panelPopupDormantNotice => Entry<PanelPopupDormantNotice>("UI/PanelPopupDormantNotice");

    /// <summary>The PanelInGameUI entry of the player's hand ("UI/PanelInGameUIRightHanded" or "UI/PanelInGameUILeftHanded").</summary>
    public static PanelInGameUI? panelInGameUI => Handed<PanelInGameUI>("UI/PanelInGameUIRightHanded", "UI/PanelInGameUILeftHanded");

    /// <summary>The PanelEmoticon entry of the player's hand ("UI/PanelEmoticonRightHanded" or "UI/PanelEmoticonLeftHanded").</summary>
    public static PanelEmoticon? panelEmoticon => Handed<PanelEmoticon>("UI/PanelEmoticonRightHanded", "UI/PanelEmoticonLeftHanded");

    /// <summary>The PanelPopupGolfPause entry of the player's hand ("UI/PanelPauseRightHanded" or "UI/PanelPauseLeftHanded").</summary>
    public static PanelPopupGolfPause? panelPause => Handed<PanelPopupGolfPause>("UI/PanelPauseRightHanded", "UI/PanelPauseLeftHanded");

    /// <summary>The PanelPopupSelectBallClubHanded entry of the player's hand ("UI/PanelPopupSelectBallClubRightHanded" or "UI/PanelPopupSelectBallClubLeftHanded").</summary>
    public static PanelPopupSelectBallClubHanded? panelPopupSelectBallClubHanded => Handed<PanelPopupSelectBallClubHanded>("UI/PanelPopupSelectBallClubRightHanded", "UI/PanelPopupSelectBallClubLeftHanded");

    /// <summary>The PanelPopupBallSpin entry of the player's hand ("UI/PanelPopupBallSpinRightHanded" or "UI/PanelPopupBallSpinLeftHanded").</summary>
    public static PanelPopupBallSpin? panelPopupBallSpin => Handed<PanelPopupBallSpin>("UI/PanelPopupBallSpinRightHanded", "UI/PanelPopupBallSpinLeftHanded");

    /// <summary>The "UI/PanelRivalTouchDefence" entry.</summary>
    public static PanelRivalTouchDefence? panelRivalTouchDefence => Entry<PanelRivalTouchDefence>("UI/PanelRivalTouchDefence", RivalTouchDefencePosition);

    /// <summary>The "UI/PanelPopupBuyCommon" entry.</summary>
    public static PanelPopupCommonBuy? panelPopupCommonBuy => Entry<PanelPopupCommonBuy>("UI/PanelPopupBuyCommon");

    /// <summary>The "UI/PanelResult" entry.</summary>
    public static PanelGolfResult? panelGolfResult => Entry<PanelGolfResult>("UI/PanelResult");

    /// <summary>The "UI/PanelMatchingDraw" entry.</summary>
    public static PanelGolfResultDraw? panelGolfResultDraw => Entry<PanelGolfResultDraw>("UI/PanelMatchingDraw");

    /// <summary>The "UI/PanelPopupSettings" entry.</summary>
    public static PanelPopupOption? panelPopupOption => Entry<PanelPopupOption>("UI/PanelPopupSettings");

    /// <summary>The "UI/PanelMainRight" entry.</summary>
    public static PanelMainRight? panelMainRight => Entry<PanelMainRight>("UI/PanelMainRight");

    /// <summary>The "UI/PanelPopupAccountSync" entry.</summary>
    public static PanelPopupAccountSync? panelPopupAccountSync => Entry<PanelPopupAccountSync>("UI/PanelPopupAccountSync");

    /// <summary>The "UI/PanelPopupLoginAccount" entry.</summary>
    public static PanelPopupLoginAccount? panelPopupLoginAccount => Entry<PanelPopupLoginAccount>("UI/PanelPopupLoginAccount");

    /// <summary>The "UI/PanelPopupGDPROption" entry.</summary>
    public static PanelPopupGDPROption? panelPopupGDPROption => Entry<PanelPopupGDPROption>("UI/PanelPopupGDPROption");

    /// <summary>The "UI/PanelPopupAccountWithdraw" entry.</summary>
    public static PanelPopupAccountWithdraw? panelPopupAccountWithdraw => Entry<PanelPopupAccountWithdraw>("UI/PanelPopupAccountWithdraw");

    /// <summary>The "UI/PanelMatching" entry.</summary>
    public static PanelMatching? panelMatching => Entry<PanelMatching>("UI/PanelMatching");

    /// <summary>The "UI/PanelPopupClanMsgNoti" entry.</summary>
    public static PanelPopupClanMsgNoti? panelPopupClanMsgNoti => Entry<PanelPopupClanMsgNoti>("UI/PanelPopupClanMsgNoti");

    /// <summary>The "UI/PanelArena" entry.</summary>
    public static PanelArena? panelArena => Entry<PanelArena>("UI/PanelArena");

    /// <summary>The "UI/PanelPopupArenaRefill" entry.</summary>
    public static PanelPopupArenaRefill? panelPopupArenaRefill => Entry<PanelPopupArenaRefill>("UI/PanelPopupArenaRefill");

    /// <summary>The "UI/PanelPopupArenaResult" entry.</summary>
    public static PanelPopupArenaResult? panelPopupArenaResult => Entry<PanelPopupArenaResult>("UI/PanelPopupArenaResult");

    /// <summary>The "UI/PanelPopupPlayerLvUp" entry.</summary>
    public static PanelPopupPlayerLvUp? panelPopupPlayerLvUp => Entry<PanelPopupPlayerLvUp>("UI/PanelPopupPlayerLvUp");
    /// <summary>The "UI/PanelPopupNews" entry.</summary>
    public static PanelPopupNews? panelPopupNews => Entry<PanelPopupNews>("UI/PanelPopupNews");

    /// <summary>The "UI/PanelPopupChangeName" entry.</summary>
    public static PanelPopupChangeName? panelPopupChangeName => Entry<PanelPopupChangeName>("UI/PanelPopupChangeName");

    /// <summary>The "UI/PanelManage" entry; no control opens it.</summary>
    public static PanelManage? panelManage => Entry<PanelManage>("UI/PanelManage");

    /// <summary>The "UI/PanelMatchingReplay" entry: the replay matching screen.</summary>
    public static PanelMatchingReplay? panelMatchingReplay => Entry<PanelMatchingReplay>("UI/PanelMatchingReplay");
}
