using System.Reflection;
using Galloran.Protocol;
using GolfGame.Net.Tests.Messages;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Api;

/// <summary>
/// The names the network manager gives the event and relay of each server message: the naming rules and, written out
/// by hand, the names that depart from them.
/// </summary>
public static class ServerMessageNames
{
    /// <summary>The one server message with neither event nor relay.</summary>
    public static readonly Type Unrelayed = typeof(GS2CProtocolData.CNotifyMoneyInfo_V2);

    public static readonly Dictionary<int, string> EventExceptions = new()
    {
        [20014] = "NotifyMatchSwingInfoOldEvent",
        [20033] = "NotifyConsumedBallInMatchInfoEvnet",
        [20036] = "ChangeClubHouseEvent",
        [20056] = "CompleteReEntryMatchAckEvent_Old",
        [20064] = "NotifySuggestedFriendInfosOldEvent",
        [20076] = "InviteOpponentPlayerInMatchEvent",
        [20084] = "NotifyDeclineFriendMatchInfoEvent",
        [20104] = "CompleteTutorialEvent",
        [20105] = "NotifyTutorialEvent",
        [20156] = "NotifyNewsInfo_OldEvent",
    };

    public static readonly Dictionary<int, string> RelayExceptions = new()
    {
        [20033] = "_OnNotifyComsumedBallInMatchInfo",
        [20055] = "_OnNotifyReEntryMatchInfo",
        [20064] = "_OnNotifySuggestedFriendInfos",
        [20085] = "_OnNotifyEmoticionInfo",
        [20126] = "_OnParticipateTournamentAck",
        [20129] = "_OnNotifyPrevRankingSeasonResultInfo",
        [20138] = "_OnCSearchHackingPlayersAck",
        [20155] = "_OnInviteClanAck",
        [20160] = "_OnSendClanMailAck",
        [20161] = "_OnNotifyClanChatInfos",
        [20168] = "_OnCNotifyClanPlayerGiftCountInfos",
        [20230] = "_OnRefreshLineFriendInvitationAckEvent",
        [20231] = "_OnNotifyCostumeSubscribeInfo",
        [20234] = "_OnNotifyCostumeDailyDealManagingInfoEvent",
        [20252] = "_OnNotifyVideoAdsInfo",
    };

    /// <summary>Every server message class that has an event and a relay.</summary>
    public static IReadOnlyList<Type> Relayed { get; } =
        MessageCatalogue.Classes(typeof(GS2CProtocolData)).Where(t => t != Unrelayed).OrderBy(Id).ToList();

    public static IEnumerable<object[]> RelayedData => Relayed.Select(t => new object[] { t });

    public static int Id(Type type) => (int)MessageCatalogue.Declaration(type)!.ProtocolID;

    public static string IdName(Type type) =>
        MessageCatalogue.Constants(typeof(GS2CProtocol)).Single(c => c.Id == Id(type)).Name;

    public static string EventName(Type type) => EventExceptions.GetValueOrDefault(Id(type), type.Name[1..] + "Event");

    public static string RelayName(Type type) => RelayExceptions.GetValueOrDefault(Id(type), "_On" + IdName(type));

    /// <summary>The event property a message's name rule gives; fails when the manager has none of that name.</summary>
    public static PropertyInfo EventOf(Type type) =>
        typeof(CNetworkManager).GetProperty(EventName(type)) ?? throw new Xunit.Sdk.XunitException($"No event {EventName(type)}");

    /// <summary>A handler for the event of <paramref name="type"/> that adds each record to <paramref name="sink"/> (or ignores it).</summary>
    public static Delegate Recorder(Type type, List<object?>? sink) =>
        (Delegate)typeof(ServerMessageNames).GetMethod(nameof(_Recorder), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, [sink])!;

    private static Action<T?> _Recorder<T>(List<object?>? sink) where T : class, IProtocolData => x => sink?.Add(x);
}
