using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.Social;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>
/// What the profile asks of the clans and the friends list while those grow elsewhere: values a test or the replies
/// set. One per host.
/// </summary>
public sealed class ProfileServices
{
    /// <summary>This host's services.</summary>
    public static ProfileServices Instance => GameServices.Get<ProfileServices>();

    /// <summary>The signed-in player's clan member record (<c>ClanManager.ClanMynfo</c>); null outside a clan.</summary>
    public CClanMemberInfo_V2? ClanMyInfo => ClanManager.Instance.ClanMynfo;

    /// <summary>Whether <paramref name="pid"/> is on the friend list.</summary>
    public bool IsFriend(long pid) => FriendManager.Instance.GetFriendInfo(pid) is not null;

    /// <summary>The top-100 effect of a previous clan-league rank: ranks 1 to 100.</summary>
    public static bool IsTop100RankEffValid(int rank) => rank is >= 1 and <= 100;
}
