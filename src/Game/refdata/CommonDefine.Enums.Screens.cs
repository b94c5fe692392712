namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>The phases of the phase machine, registered under these keys at start-up; None means no phase.</summary>
    public enum Phase
    {
        None = -1,
        Initialize = 0,
        GolfTitle = 1,
        GolfMain = 2,
        GolfReady = 3,
        Golf = 4,
        GolfShootout = 5,
        GolfResult = 6,
        TutorialReady = 7,
        Tutorial = 8,
        ReplayReady = 9,
        Replay = 10,
        ReplayShootout = 11,
        ReplayResult = 12,
        ShootoutChallengeReady = 13,
        ShootoutChallenge = 14,
        ArenaReady = 15,
        Arena = 16,
        ArenaReplayReady = 17,
        ArenaReplay = 18,
    }

    /// <summary>State of the lobby scene and its cameras (which objects and camera the lobby shows).</summary>
    public enum GameStateTypes
    {
        None = 0,
        InGameReady = 1,
        InGameStartRound = 2,
        InGame = 3,
        InGameSpin = 4,
        MainHome = 5,
        MainManage = 6,
        Equipment = 7,
        Costume = 8,
        Shop = 9,
        ChallengeEquipment = 10,
        Rank = 11,
        Clan = 12,
    }

    /// <summary>Tabs and screens of the lobby's main screen.</summary>
    public enum MainStateTypes
    {
        Home = 0,
        Rank = 1,
        Equip = 2,
        Shop = 3,
        Costume = 4,
        Manage = 5,
        Clan = 6,
        Max = 7,
        SelectStage = 8,
        Replay = 9,
        Challenge = 10,
        GoldenChallenge = 11,
        Kingdom = 12,
        Arena = 13,
    }

    /// <summary>Tabs of the clubhouse-and-caddie management screen.</summary>
    public enum ManageTypes
    {
        ClubHouse = 0,
        Caddie = 1,
        Max = 2,
    }

    /// <summary>Tabs of the social screen.</summary>
    public enum SocialTypes
    {
        Club = 0,
        Friends = 1,
        Max = 2,
    }

    /// <summary>Tabs of the friends screen.</summary>
    public enum SocialFriendTabTypes
    {
        Friends = 0,
        Suggested = 1,
        Invites = 2,
        GiftBox = 3,
        Max = 4,
    }

    /// <summary>Page of the mode-and-stage selection screen.</summary>
    public enum PanelSelectStageType
    {
        SelectMode = 0,
        SelectStage = 1,
    }

    /// <summary>Shortcut buttons of the mode selection screen to the competitive modes.</summary>
    public enum StageSelectShortCutType
    {
        None = 0,
        ShootOutChallenge = 1,
        Tournament = 2,
        GoldenChallenge = 3,
        KingDom = 4,
        Arena = 5,
        All = 6,
    }

    /// <summary>Side of the mode selection screen on which a shortcut sits.</summary>
    public enum StageSelectShortCutRocationType
    {
        None = 0,
        Left = 1,
        Rigth = 2,
    }

    /// <summary>Tabs of the kingdom popup.</summary>
    public enum KingdomTabType
    {
        None = -1,
        KingdomPass = 0,
        RankTop = 1,
    }

    /// <summary>Tabs of the sponsor popup.</summary>
    public enum SponsorTapType
    {
        None = -1,
        System = 0,
        Ship = 1,
        Max = 2,
    }

    /// <summary>Tabs of the sponsorship screen.</summary>
    public enum SponsorShipTapType
    {
        None = -1,
        Equip = 0,
        Compose = 1,
    }

    /// <summary>Tabs of the sponsorship item list.</summary>
    public enum SponsorShipItemListTapType
    {
        None = -1,
        Badge = 0,
        Fame = 1,
        Cheer = 2,
    }

    /// <summary>Tab of the in-match equipment popup (ball or club).</summary>
    public enum PanelPopupSelectEquipTapType
    {
        None = -1,
        Ball = 0,
        Club = 1,
        Max = 2,
    }

    /// <summary>Kinds of the costume-shop tabs (the tabType of the costume-shop tab table).</summary>
    public enum CostumeShopTabType
    {
        None = 0,
        RandomBox = 1,
        CostumeDailyDeal = 2,
        EmoteSubscribe = 3,
        Max = 4,
    }

    /// <summary>Costume-screen menus that can carry a sticker.</summary>
    public enum CostumStickerMenuTypes
    {
        None = 0,
        Costume = 1,
        Emote = 2,
        Character = 3,
        Cap = 4,
        Accessory = 5,
        Top = 6,
        Gloves = 7,
        Bottom = 8,
        Shoes = 9,
        Set = 10,
    }

    /// <summary>Pages of the tournament popup.</summary>
    public enum PanelPopupTournamentTypes
    {
        None = 0,
        SelectLevel = 1,
        Main = 2,
        Result = 3,
    }

    /// <summary>Button of the tournament qualifying-result screen.</summary>
    public enum TournamentQualifyResultBtnType
    {
        None = 0,
        TournamentMain = 1,
        GetReward = 2,
        Max = 3,
    }

    /// <summary>Pages of the tournament rules.</summary>
    public enum TournamentRulesTypes
    {
        None = 0,
        Rounds = 1,
        Scoring = 2,
        Prizes = 3,
        TieBreaks = 4,
        DonGiveUp = 5,
    }

    /// <summary>Ranking popups of the main screen.</summary>
    public enum MainPopuptypes
    {
        None = 0,
        CoinRanking = 1,
        WeeklyRanking = 2,
    }

    /// <summary>Steps of the small notice banners (intro and outro animation).</summary>
    public enum PopupNotiStep
    {
        None = 0,
        Intro = 1,
        Outtro = 2,
    }
}
