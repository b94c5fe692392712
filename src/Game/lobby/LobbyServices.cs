using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.Social;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// What the lobby asks of its neighbours (the friends, the gift inbox, the clan mail, the caddies), in one place.
/// One per host.
/// </summary>
public sealed partial class LobbyServices
{
    /// <summary>This host's services.</summary>
    public static LobbyServices Instance => GameServices.Get<LobbyServices>();

    /// <summary>Friend gifts that may be collected now.</summary>
    public int FriendGiftCount => FriendManager.Instance.GetFriendActiveRecvGiftBox();

    /// <summary>Unread clan mails, as the clan manager counts them.</summary>
    public int NewMailCount
    {
        get => Clan.ClanManager.Instance.GetNewMailCount();
        set => Clan.ClanManager.Instance.UpdateNewMailCount(value);
    }

    /// <summary>Gifts the reward inbox will list: an expired one is not counted.</summary>
    public int GiftCount => RewardManager.Instance.GetShownGiftCount();

    /// <summary>The minute-log notice.</summary>
    public void SendClientMinuteLogReq(int minute) => Account.GolfNetworkManager.Instance.SendClientMinuteLogReq();

    /// <summary>The caddie manager of this host.</summary>
    public static CaddieManager Caddies => CaddieManager.Instance;
}
