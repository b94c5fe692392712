using System.Reflection;
using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Messages;

/// <summary>
/// The game catalogue as the code declares it, found by reflection, and the lists it is checked against: the
/// encrypted, compressed, id-only and renamed messages, written out by hand.
/// </summary>
public static class MessageCatalogue
{
    /// <summary>One direction: its definer, its holder of message classes, and its id range and gaps.</summary>
    public sealed record Side(Type Definer, Type Holder, int First, int Last, int[] Gaps, int Names, int Classes)
    {
        public override string ToString() => Definer.Name;
    }

    public static readonly Side Client = new(typeof(C2GSProtocol), typeof(C2GSProtocolData), 10000, 10190, [10141, 10146, 10147], 188, 177);

    public static readonly Side Server = new(typeof(GS2CProtocol), typeof(GS2CProtocolData), 20000, 20319, [20194, 20223, 20242, 20243, 20244], 315, 315);

    public static IEnumerable<object[]> SideData => [[Client], [Server]];

    public static readonly HashSet<int> Encrypted =
    [
        10000, 10008, 10009, 10045, 10046, 10080, 10117, 10128, 10170, 10177, 10178, 10188, 10190,
        20000, 20007, 20014, 20015, 20075, 20183,
    ];

    // Twenty-four classes: the one client class, then the server ones.
    public static readonly HashSet<int> Compressed =
    [
        10047,
        20007, 20060, 20137, 20138, 20157, 20158, 20188, 20190, 20191, 20192, 20193, 20195, 20196, 20197, 20198,
        20224, 20225, 20226, 20227, 20278, 20279, 20280, 20281,
    ];

    public static readonly HashSet<int> IdOnly = [10002, 10012, 10031, 10035, 10044, 10054, 10071, 10078, 10079, 10081, 10085];

    /// <summary>The six classes not named "C" plus their id constant.</summary>
    public static readonly Dictionary<Type, string> Renamed = new()
    {
        [typeof(C2GSProtocolData.CReserveVictoryChesteUnlockReq)] = nameof(C2GSProtocol.ReserveVictoryChestUnlockReq),
        [typeof(C2GSProtocolData.CTournamentRoundsHistoryReq)] = nameof(C2GSProtocol.TournamentRoundInfoReq),
        [typeof(C2GSProtocolData.CLineFriendInvitation)] = nameof(C2GSProtocol.LineFriendInvitationReq),
        [typeof(GS2CProtocolData.CInterlockedPlatformLogoutAck)] = nameof(GS2CProtocol.InterlockedPlatformLogOutAck),
        [typeof(GS2CProtocolData.CReserveVictoryChesteUnlockAck)] = nameof(GS2CProtocol.ReserveVictoryChestUnlockAck),
        [typeof(GS2CProtocolData.CNotifyNewsInfoOld)] = nameof(GS2CProtocol.NotifyNewsInfo_Old),
    };

    /// <summary>The id constants of a definer in declaration order.</summary>
    public static IReadOnlyList<(string Name, int Id)> Constants(Type definer) => definer
        .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        .Where(f => f.IsLiteral && f.FieldType == typeof(EProtocolID))
        .Select(f => (f.Name, (int)(EProtocolID)f.GetRawConstantValue()!))
        .ToList();

    /// <summary>Every nested class of a holder.</summary>
    public static IReadOnlyList<Type> Classes(Type holder) => holder.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic);

    public static IReadOnlyList<Type> AllClasses { get; } = [.. Classes(Client.Holder), .. Classes(Server.Holder)];

    public static IEnumerable<object[]> ClassData => AllClasses.Select(t => new object[] { t });

    public static ProtocolDataAttribute? Declaration(Type type) => type.GetCustomAttribute<ProtocolDataAttribute>(inherit: false);
}
