using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Gifts;

// The sample account's gift inbox, stored once: coins, a chest, epic club points, an emote subscription, a
// weekly-league reward whose comment names the division and the rank, and gold bars that expire a short while after
// the first sign-in. Two clan mails wait unread beside them.
public sealed partial class GiftService
{
    /// <summary>The clan mails the sample account is told at sign-in.</summary>
    public const int SAMPLE_CLAN_MAILS = 2;

    /// <summary>The coins of the sample account's first gift.</summary>
    public const long SAMPLE_GIFT_COIN = 500;

    /// <summary>The chest its chest gift holds.</summary>
    public const int SAMPLE_GIFT_CHEST = 1;

    /// <summary>The epic club points of its club-point gift.</summary>
    public const long SAMPLE_GIFT_CLUB_POINTS = 5;

    /// <summary>The emote subscription it is given: the pick of one costume.</summary>
    public const int SAMPLE_GIFT_EMOTE = 3;

    /// <summary>Seconds after the first sign-in at which its gold-bar gift expires.</summary>
    public const int SAMPLE_GIFT_EXPIRY_SECONDS = 90;

    /// <summary>
    /// How long after the first sign-in the gold-bar gift expires: <see cref="SAMPLE_GIFT_EXPIRY_SECONDS"/> unless a run
    /// asks for another (a window run, whose pace is the machine's, sets one longer than the run).
    /// </summary>
    public TimeSpan SampleGiftExpiry { get; set; } = TimeSpan.FromSeconds(SAMPLE_GIFT_EXPIRY_SECONDS);

    /// <summary>The weekly-league gift's comment: division and rank, separated by ":".</summary>
    public const string SAMPLE_LEAGUE_COMMENT = "Gold:3";

    public void SeedSampleGifts(long pid)
    {
        using (_Locked(pid))
        {
            Store.Gifts.SeedGifts(pid,
            [
                new StoredGift(0, (int)EGiftType.System, (int)EItemType.Coin, 0, SAMPLE_GIFT_COIN),
                new StoredGift(0, (int)EGiftType.RetryingChestReward, (int)EItemType.Chest, SAMPLE_GIFT_CHEST, 1),
                new StoredGift(0, (int)EGiftType.ClubPointReward, (int)EItemType.EpicClubPoint, 0, SAMPLE_GIFT_CLUB_POINTS),
                new StoredGift(0, (int)EGiftType.EventReward, (int)EItemType.CostumeSubscribe, SAMPLE_GIFT_EMOTE, 1, "Emote"),
                new StoredGift(0, (int)EGiftType.WeeklyLeagueRanking, (int)EItemType.Coin, 0, 1200, SAMPLE_LEAGUE_COMMENT),
                // Last, so that the rows above it keep their places when it runs out.
                new StoredGift(0, (int)EGiftType.System, (int)EItemType.Cash, 0, 50, "", _Now() + SampleGiftExpiry),
            ]);
        }
    }

    // The mails expire days after the sign-in that tells them, so that they always read as live.
    public GS2CProtocolData.CNotifyClanMailInfos SampleClanMails()
    {
        var now = _Now();
        return new GS2CProtocolData.CNotifyClanMailInfos
        {
            DeletedClanMailExpirationTime = [],
            ClanMailInfos =
            [
                new CClanMailInfo { ClanID = 1, Name = "Fairway Friends", MailType = EClanMailType.Leader, SenderPID = 9001, SenderName = "CaptainPar", Title = "Weekend league", Message = "Play three matches this weekend for the clan chest.", ExpirationTime = now.AddDays(5) },
                new CClanMailInfo { ClanID = 1, Name = "Fairway Friends", MailType = EClanMailType.System, ChangeMemberType = EClanChangeMemberType.AcceptJoin, SenderPID = 0, SenderName = "Clan", Title = "Welcome", Message = "Say hello in the clan chat.", ExpirationTime = now.AddDays(3) },
            ],
        };
    }
}
