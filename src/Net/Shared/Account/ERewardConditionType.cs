namespace Galloran.Shared;

// Member names double as localization terms and asset names, so their spelling is the server's.
/// <summary>The reward condition type values the game server and the client share.</summary>
public enum ERewardConditionType
{
    None = 0,
    FirstAppReview = 1,
    FirstFacebookLike = 2,
    FirstFacebookLogin = 3,
    ReturnPush = 4,
    TerrainEffrect = 5,
    FirstLineLogin = 6,
    JoinFacebookFriend = 7,
    LineFriendInvitation = 8,
    LineAccumulateFriendInvitation = 9,
    ReturnUser = 10,
}
