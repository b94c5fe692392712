using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Social;

// The sample friends: players who have no account here, so their state is fixed. One is online on the player's own
// build with a record of three wins, three losses and a draw (a friend by the chat app); one was last seen thirty
// hours ago; one plays an older build, so it cannot be challenged.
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
}
