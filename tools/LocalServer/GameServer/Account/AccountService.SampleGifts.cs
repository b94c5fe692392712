using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The sample account's gift inbox, stored once: coins, a chest, epic club points, an emote subscription, a
// weekly-league reward whose comment names the division and the rank, and gold bars that expire a short while after
// the first sign-in.
public sealed partial class AccountService
{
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

    /// <summary>The weekly-league gift's comment: division and rank, separated by ":".</summary>
    public const string SAMPLE_LEAGUE_COMMENT = "Gold:3";

    private void _SeedSampleGifts(long pid)
    {
        lock (m_Lock)
        {
            m_Login.Accounts.SeedGifts(pid,
            [
                new StoredGift(0, (int)EGiftType.System, (int)EItemType.Coin, 0, SAMPLE_GIFT_COIN),
                new StoredGift(0, (int)EGiftType.RetryingChestReward, (int)EItemType.Chest, SAMPLE_GIFT_CHEST, 1),
                new StoredGift(0, (int)EGiftType.ClubPointReward, (int)EItemType.EpicClubPoint, 0, SAMPLE_GIFT_CLUB_POINTS),
                new StoredGift(0, (int)EGiftType.EventReward, (int)EItemType.CostumeSubscribe, SAMPLE_GIFT_EMOTE, 1, "Emote"),
                new StoredGift(0, (int)EGiftType.WeeklyLeagueRanking, (int)EItemType.Coin, 0, 1200, SAMPLE_LEAGUE_COMMENT),
                // Last, so that the rows above it keep their places when it runs out.
                new StoredGift(0, (int)EGiftType.System, (int)EItemType.Cash, 0, 50, "", _Now().AddSeconds(SAMPLE_GIFT_EXPIRY_SECONDS)),
            ]);
        }
    }
}
