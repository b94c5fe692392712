using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Start;

/// <summary>What the victory chests give the start pushes.</summary>
internal interface IStartChests
{
    /// <summary>Grants a draw left held; called under the player's lock before the inventory is read. The opening granted, none when no draw was held.</summary>
    CChestRewardInfo? GrantLeftOpening(long pid);

    /// <summary>Seeds the sample account's chests once.</summary>
    void SeedSampleChests(long pid);

    /// <summary>The push of the chests stored for <paramref name="pid"/>.</summary>
    GS2CProtocolData.CNotifyVictoryChestInfos StoredChestNotice(long pid);
}

/// <summary>What the shop gives the start pushes.</summary>
internal interface IStartShop
{
    /// <summary>Sends the offers running for <paramref name="pid"/>.</summary>
    void SendOffers(GameSession session, long pid);

    /// <summary>Seeds the sample account's characters once.</summary>
    void SeedSampleCharacters(long pid);

    /// <summary>The daily-deal slots <paramref name="pid"/>'s trophies have opened.</summary>
    int OpenedDealSlots(long pid);
}

/// <summary>What the sponsors give the start pushes.</summary>
internal interface IStartSponsors
{
    /// <summary>The push of <paramref name="pid"/>'s sponsor contract.</summary>
    GS2CProtocolData.CNotifySponsorInfo SponsorNotice(long pid);

    /// <summary>Sends <paramref name="pid"/>'s sponsorship items.</summary>
    void SendSponsorships(GameSession session, long pid);
}

/// <summary>What the costume shop gives the start pushes.</summary>
internal interface IStartCostumeShop
{
    /// <summary>Sends the costume deal and subscriptions of <paramref name="pid"/>.</summary>
    void SendAtSignIn(GameSession session, long pid);
}

/// <summary>What the locker room gives the start pushes.</summary>
internal interface IStartLocker
{
    /// <summary>The clubhouses <paramref name="pid"/> owns, with the one worn.</summary>
    List<CClubHouseInfo> ClubhouseInfos(long pid);

    /// <summary>The caddies <paramref name="pid"/> owns, with the one in use.</summary>
    List<CCaddieInfo> CaddieInfos(long pid);

    /// <summary>Seeds the sample account's wardrobe once.</summary>
    void SeedSampleWardrobe(long pid);

    /// <summary>Seeds a starting account's first character once.</summary>
    void SeedStartCharacter(long pid);
}

/// <summary>What the tutorial and settings give the start pushes.</summary>
internal interface IStartPolicies
{
    /// <summary>The login asks for the re-agreement to updated terms until the player agrees.</summary>
    bool AskReagree { get; }

    /// <summary>The push of <paramref name="player"/>'s push-notice settings.</summary>
    GS2CProtocolData.CNotifyPushPolicyInfo PushPolicyNotice(PlayerState player);

    /// <summary>The push of <paramref name="player"/>'s privacy answers.</summary>
    GS2CProtocolData.CNotifyGDPRInfo PrivacyNotice(PlayerState player);
}

/// <summary>What the platform links give the start pushes.</summary>
internal interface IStartLinks
{
    /// <summary>The sample account's linked platforms.</summary>
    GS2CProtocolData.CNotifyInterlockedPlatformInfos SamplePlatformInfos(long pid);

    /// <summary>The platforms linked to <paramref name="pid"/>.</summary>
    GS2CProtocolData.CNotifyInterlockedPlatformInfos PlatformInfos(long pid);
}

/// <summary>What the gift inboxes give the start pushes.</summary>
internal interface IStartGifts
{
    /// <summary>Seeds the sample account's gifts once.</summary>
    void SeedSampleGifts(long pid);

    /// <summary>Sends the gifts stored for <paramref name="pid"/>.</summary>
    void SendStoredGifts(GameSession session, long pid);

    /// <summary>The sample clan mails.</summary>
    GS2CProtocolData.CNotifyClanMailInfos SampleClanMails();
}

/// <summary>What the career path gives the start pushes.</summary>
internal interface IStartCareer
{
    /// <summary>The career steps <paramref name="pid"/>'s trophies have reached.</summary>
    List<CCareerPathInfo> CareerPathOf(long pid);

    /// <summary>The sample account's career steps.</summary>
    List<CCareerPathInfo> SampleCareerPath(long pid);
}

/// <summary>The features whose pushes the start pushes send, each through what it gives them.</summary>
internal sealed record StartPushSources(
    IStartChests Chests,
    IStartShop Shop,
    IStartSponsors Sponsors,
    IStartCostumeShop CostumeShop,
    IStartLocker Locker,
    IStartPolicies Policies,
    IStartLinks Links,
    IStartGifts Gifts,
    IStartCareer Career);
