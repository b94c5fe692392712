namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>Kind of build (BuildType).</summary>
    public enum BuildPlatformType
    {
        AOS_Mobile = 0,
        AOS_GooglePlayGamesPC = 1,
        IOS_Mobile = 2,
    }

    /// <summary>Kind of a deep link: game-friend invitation or clan invitation.</summary>
    public enum DeepLinkModeType
    {
        None = 0,
        GameFriend = 1,
        ClanInvite = 2,
        Max = 3,
    }

    /// <summary>Choice of the account-sync popups between the current account and the other account.</summary>
    public enum OverWriteLoginTypes
    {
        None = 0,
        Current = 1,
        Other = 2,
    }

    /// <summary>Link categories of the terms-and-links table (GetServicePageURL).</summary>
    public enum ServicePageURLType
    {
        None = 0,
        TermOfUse = 1,
        PrivacyPolicy = 2,
        PrivacyPolicyGDPR = 3,
        Support = 4,
        MapInfo = 5,
        ServicePolicy = 6,
        TermOfUse_txt = 7,
        PrivacyPolicy_txt = 8,
        NightPushAgree_txt = 9,
    }

    /// <summary>Source of a resource.</summary>
    public enum ResourceTypes
    {
        Download = 0,
        Caching = 1,
        Resouce = 2,
        ResouceUseDownload = 3,
    }
}
