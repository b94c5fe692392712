using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.Social;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// What the lobby asks of its neighbours (the friends, the gift inbox, the costume screen) while those grow
/// elsewhere: each call is appended to one log, and each answer is a value a test may set. Every seam
/// names the real type it waits for. One per host.
/// </summary>
public sealed partial class LobbyServices
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static LobbyServices Instance => GameServices.Get<LobbyServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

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

    /// <summary>Forgets the logged calls.</summary>
    public void ClearCalls() => m_calls.Clear();

    /// <summary>The minute-log notice.</summary>
    public void SendClientMinuteLogReq(int minute)
    {
        Record($"SendClientMinuteLogReq({minute})");
        Account.GolfNetworkManager.Instance.SendClientMinuteLogReq();
    }

    /// <summary>The caddie manager of this host.</summary>
    public static CaddieManager Caddies => CaddieManager.Instance;

    private void Record(string call) => m_calls.Add(call);
}
