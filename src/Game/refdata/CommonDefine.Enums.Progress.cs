namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>State of a victory-chest slot.</summary>
    public enum ChestOpenType
    {
        None = 0,
        Lock = 1,
        Unlocking = 2,
        Unlock = 3,
        Queue = 4,
    }

    /// <summary>State of a career-path step.</summary>
    public enum CareerPathStateTypes
    {
        Lock = 0,
        Collectable = 1,
        Collected = 2,
    }

    /// <summary>State of a daily gift.</summary>
    public enum DailyGiftStateType
    {
        Lock = 0,
        Collectable = 1,
        Collected = 2,
        TimeCheck = 3,
    }

    /// <summary>State of a quest.</summary>
    public enum QuestStateTypes
    {
        None = 0,
        CollectAble = 1,
        Collected = 2,
    }

    /// <summary>Kinds of quests; the values are 0, 100, 1000 and 10000.</summary>
    public enum QuestTypes
    {
        TimeQuest = 0,
        NormalQuest = 100,
        PremiumQuest = 1000,
        CompleteQuest = 10000,
    }

    /// <summary>What a quest counts; ShotQuestStart and ShotQuestEnd are no categories of their own but mark the range 8 to 23 of shot quests.</summary>
    public enum QuestCategoryTypes
    {
        None = 0,
        HitShot = 1,
        PlayRounds = 2,
        PlayShootouts = 3,
        Winner = 4,
        WinShootouts = 5,
        UnderPar = 6,
        Eagle = 7,
        PowerShot = 8,
        UseSpecialBalls = 9,
        UseDrivers = 10,
        UseLongIrons = 11,
        UseShortIrons = 12,
        UseWedges = 13,
        UseRoughIrons = 14,
        UseSandWedges = 15,
        UsePutters = 16,
        UseCommonClub = 17,
        UseRareClub = 18,
        UseEpicClub = 19,
        UseLegendaryClub = 20,
        UseSkillsClub = 21,
        UseClubswithSpin = 22,
        UseSpin = 23,
        OpenChests = 24,
        GetClubs = 25,
        GetCharacters = 26,
        Getostumes = 27,
        Teammates = 28,
        ShotQuestStart = 8,
        ShotQuestEnd = 23,
    }

    /// <summary>Special slots of the quest-pass screen.</summary>
    public enum QuestPassSlotTypes
    {
        None = 0,
        Shortcut = 1,
        BuyTier = 2,
    }

    /// <summary>Special slots of the kingdom-pass screen.</summary>
    public enum KingdomPassSlotTypes
    {
        None = 0,
        Shortcut = 1,
        BuyTier = 2,
    }

    /// <summary>Conditions of one-time rewards (the conditionType of the reward table).</summary>
    public enum RewardConditionTypes
    {
        None = 0,
        AppReveiw = 1,
        FanPageLike = 2,
        FacebookLogin = 3,
        ReturnPush = 4,
        TerrainTutorial = 5,
        LineLogin = 6,
        FacebookFriendJoin = 7,
        LineFriendInvite = 8,
        LineFriendAccumulateInvite = 9,
    }

    /// <summary>Origin of the consent popup for rewarded video ads: the settings popup or a video-ad popup.</summary>
    public enum GDPRRewardPopupType
    {
        None = 0,
        SettingPopup = 1,
        VedioAdPopup = 2,
    }
}
