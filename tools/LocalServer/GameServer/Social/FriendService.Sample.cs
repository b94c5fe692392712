using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Social;

// The sample friends: players who have no account here, so their state is fixed. One is online on the player's own
// build with a record of three wins, three losses and a draw (a friend by the chat app); one was last seen thirty
// hours ago; one plays an older build, so it cannot be challenged. The social lists start with two gifts (the first
// friend's to collect, the second's cooling for two more hours), an invitation from a team and two suggestions, one
// of them a computer player.
public sealed partial class FriendService
{
    /// <summary>The first sample friend's id; the others follow it.</summary>
    public const long SAMPLE_FRIEND_PID = 800000101;

    /// <summary>The build the third sample friend plays, one the sample compatibility table does not pair with the client's.</summary>
    public const string SAMPLE_OLD_BUILD = "1.1.0.0";

    private static readonly (long PID, string Nickname, int Trophy, EFriendType Type, EFriendState State, int HoursAgo, bool IsOldBuild, int Win, int Lose, int Draw)[] s_SampleFriends =
    [
        (SAMPLE_FRIEND_PID, "Birdie Ann", 420, EFriendType.Line, EFriendState.InMenu, 0, false, 3, 3, 1),
        (SAMPLE_FRIEND_PID + 1, "Bogey Bob", 260, EFriendType.Line, EFriendState.Logout, 30, false, 0, 0, 0),
        (SAMPLE_FRIEND_PID + 2, "Old Tom", 150, EFriendType.Game, EFriendState.InMenu, 0, true, 1, 0, 0),
    ];

    private static IEnumerable<StoredFriendship> _SampleFriendships() =>
        s_SampleFriends.Select(f => new StoredFriendship(f.PID, (int)f.Type, f.Win, f.Lose, f.Draw));

    // The sample friend's record as the owner sees it now; null for anyone else.
    private CFriendInfo_V4? _SampleRecord(long owner, long pid)
    {
        foreach (var f in s_SampleFriends)
        {
            if (f.PID != pid)
                continue;
            return new CFriendInfo_V4
            {
                PID = f.PID,
                Nickname = f.Nickname,
                Trophy = f.Trophy,
                FriendType = f.Type,
                FriendState = f.State,
                LastLoginTime = Now().AddHours(-f.HoursAgo),
                BuildVersion = f.IsOldBuild ? SAMPLE_OLD_BUILD : _BuildOf(owner),
            };
        }
        return null;
    }

    /// <summary>The sample player who invites from a team.</summary>
    public const long SAMPLE_INVITER_PID = SAMPLE_FRIEND_PID + 20;

    /// <summary>The sample's real suggested player.</summary>
    public const long SAMPLE_SUGGESTED_PID = SAMPLE_FRIEND_PID + 21;

    /// <summary>The sample's computer player suggested by nickname.</summary>
    public const string SAMPLE_AI_NICKNAME = "Robo Rory";

    /// <summary>The inviting team's name.</summary>
    public const string SAMPLE_TEAM_NAME = "Sand Wedges";

    private static readonly Dictionary<long, string> s_SampleNames = new()
    {
        [SAMPLE_INVITER_PID] = "Chip Charlie",
        [SAMPLE_SUGGESTED_PID] = "Eagle Eve",
    };

    private static string? _SampleNameOf(long pid)
    {
        if (s_SampleNames.TryGetValue(pid, out string? name))
            return name;
        foreach (var f in s_SampleFriends)
        {
            if (f.PID == pid)
                return f.Nickname;
        }
        return null;
    }

    private void _SeedSampleSocial(long pid, DateTime now)
    {
        int itemType = (int)_ItemTypeOf(Social.GiftType);
        m_Accounts.Social.AddFriendGift(new StoredFriendGift(pid, SAMPLE_FRIEND_PID, (int)EFriendGiftType.Normal, itemType, Social.GiftAmount, now.AddMinutes(-30)));
        m_Accounts.Social.AddFriendGift(new StoredFriendGift(pid, SAMPLE_FRIEND_PID + 1, (int)EFriendGiftType.Normal, itemType, Social.GiftAmount, now.AddHours(-3)));
        m_Accounts.Social.SetRecvCooldown(pid, SAMPLE_FRIEND_PID + 1, now.AddHours(2));
        m_Accounts.Social.AddInvitation(new StoredInvitation(pid, SAMPLE_INVITER_PID, (int)EFriendInvitationType.Team, SAMPLE_TEAM_NAME, s_SampleNames[SAMPLE_INVITER_PID], 330,
            now.AddHours(-5), now + InvitationLifetime));
        m_Accounts.Social.StoreSuggestion(new StoredSuggestion(pid, SAMPLE_SUGGESTED_PID, s_SampleNames[SAMPLE_SUGGESTED_PID], false, 280, now.AddHours(-2), now + SuggestionLifetime));
        m_Accounts.Social.StoreSuggestion(new StoredSuggestion(pid, 0, SAMPLE_AI_NICKNAME, true, 200, now.AddHours(-30), now + SuggestionLifetime));
    }
}
