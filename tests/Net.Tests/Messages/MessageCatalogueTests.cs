/*
 * Compares the message ids and classes that reflection finds with the hand-written lists and
 * counts in MessageCatalogue. The id checks run once per Side and treat a direction as a whole;
 * the class checks run once per nested message class and look at its attribute, name and a fresh
 * instance. The two facts cover the id-only list and the placing of error codes. Nothing here
 * changes shared state, so the order of the tests does not matter, but a new message needs its
 * Side counts, range and flag lists updated with it.
 */
using System.Reflection;
using Galloran.Protocol;
using GolfGame.Net.Tests.Catalogue;
using VORN.Engine.NetworkCommon;
using static GolfGame.Net.Tests.Messages.MessageCatalogue;

namespace GolfGame.Net.Tests.Messages;

/// <summary>The shape of the whole message catalogue: ids, names, flags and classes, checked by reflection.</summary>
public class MessageCatalogueTests
{
    [Theory]
    [MemberData(nameof(SideData), MemberType = typeof(MessageCatalogue))]
    public void IdConstants_OfEachDirection_AscendUniquelyThroughTheirRangeLeavingOnlyTheKnownGaps(Side side)
    {
        var ids = Constants(side.Definer).Select(c => c.Id).ToList();

        Assert.Equal(side.Names, ids.Count);
        Assert.Equal(ids.Order(), ids);
        // Sorted order alone would let two equal neighbours through, so uniqueness is checked
        // apart.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The client range 10000 to 10190 holds 191 ids, less 3 gaps gives 188; the server range
        // holds 320, less 5 gives 315.
        var expected = Enumerable.Range(side.First, side.Last - side.First + 1).Except(side.Gaps);
        Assert.Equal(expected, ids);
    }

    [Theory]
    [MemberData(nameof(SideData), MemberType = typeof(MessageCatalogue))]
    public void MessageClasses_OfEachDirection_CoverEveryIdButTheIdOnlyOnesExactlyOnce(Side side)
    {
        var classIds = Classes(side.Holder).Select(t => (int)Declaration(t)!.ProtocolID).ToList();
        var constantIds = Constants(side.Definer).Select(c => c.Id).ToHashSet();

        Assert.Equal(side.Classes, classIds.Count);
        Assert.Equal(classIds.Count, classIds.Distinct().Count());
        Assert.All(classIds, id => Assert.Contains(id, constantIds));
        // IdOnly holds client ids only, so the client's 188 constants less 11 leave 177 classes,
        // while for the server nothing is taken away.
        Assert.Equal(constantIds.Except(IdOnly).Order(), classIds.Order());
    }

    [Fact]
    public void IdOnlyMessages_AllAreClientIds()
    {
        var clientIds = Constants(typeof(C2GSProtocol)).Select(c => c.Id).ToHashSet();

        // Assert.Subset takes the superset first.
        Assert.Subset(clientIds, IdOnly);
    }

    [Theory]
    [MemberData(nameof(ClassData), MemberType = typeof(MessageCatalogue))]
    public void MessageClass_Declaration_MatchesItsIdConstantNameAndFlagLists(Type type)
    {
        var declaration = Declaration(type);
        Assert.NotNull(declaration);
        var definer = type.DeclaringType == typeof(C2GSProtocolData) ? typeof(C2GSProtocol) : typeof(GS2CProtocol);
        int id = (int)declaration.ProtocolID;
        // Single throws when no constant, or more than one, has the declared id.
        var constant = Constants(definer).Single(c => c.Id == id).Name;

        Assert.StartsWith("C", type.Name, StringComparison.Ordinal);
        // Without an entry in Renamed, the name less its leading "C" must be the constant:
        // CWithdrawReq pairs with WithdrawReq.
        Assert.Equal(Renamed.TryGetValue(type, out var renamed) ? renamed : type.Name[1..], constant);
        Assert.Equal(Encrypted.Contains(id), declaration.IsEncrypt);
        Assert.Equal(Compressed.Contains(id), declaration.IsCompress);
    }

    [Theory]
    [MemberData(nameof(ClassData), MemberType = typeof(MessageCatalogue))]
    public void MessageClass_New_IsARecordWithOnlyPublicFieldsAllAbsent(Type type)
    {
        Assert.True(type.IsSealed && typeof(CProtocolData).IsAssignableFrom(type), $"{type.Name} is a sealed message record");
        Assert.Empty(type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));

        var record = (IProtocolData)Activator.CreateInstance(type)!;

        Assert.Equal(Declaration(type)!.ProtocolID, record.ProtocolID);
        foreach (var field in RecordFixture.WireFields(type))
        {
            // A plain value type must hold its default; a nullable or reference field must be
            // null, which is how a field counts as absent.
            var empty = field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) is null
                ? Activator.CreateInstance(field.FieldType)
                : null;
            Assert.True(Equals(empty, field.GetValue(record)), $"{type.Name}.{field.Name} starts with a value");
        }
    }

    [Fact]
    public void ReplyError_EveryAckButTheListedOnes_BeginsWithItsErrorCode()
    {
        // Acks that carry no error code although their names would call for one.
        string[] without =
        [
            "CSearchTournamentPrevRoundRankingRecordAck", "CSearchTournamentPrevRoundRankingRecordAck_V2",
            "CSearchTournamentPrevRoundRankingRecordAck_V3", "CSearchTournamentPrevRoundRankingRecordAck_V4", "CCheckCountryCodeAck",
        ];
        // Server messages that carry an error code although their names do not mark them as acks.
        string[] pushes =
        [
            "CNotifyEndMatchInfo", "CNotifyWaitingReEntryMatchInfo", "CNotifyAcceptShareInvitationResultInfo",
            "CNotifyCanceledFriendMatchInfo", "CNotifyDeclinedFriendMatchInfo", "CNotifyEndTournamentMatchInfo",
            "CNotifyArenaPlayTurnResultInfo",
        ];

        foreach (var type in AllClasses)
        {
            var fields = RecordFixture.WireFields(type).ToList();
            bool server = type.DeclaringType == typeof(GS2CProtocolData);
            // Client classes are expected to have no error code at all, and the check below fails
            // on an unexpected one as well as on a missing one.
            bool expected = server && ((IsAck(type.Name) && !without.Contains(type.Name)) || pushes.Contains(type.Name));
            Assert.True(expected == fields.Any(f => f.FieldType == typeof(Galloran.Shared.EErrorCode)), $"{type.Name}: error code expected {expected}");
            if (expected)
                Assert.True(fields[0] is { Name: "ErrorCode" }, $"{type.Name}: the error code comes first");
        }
    }

    /// <summary>
    /// Versioned names count too: "Ack_V2" to "Ack_V4" and "Ack_Old" match, but "Ack_V5" would not
    /// until the pattern is widened.
    /// </summary>
    private static bool IsAck(string name) =>
        name.EndsWith("Ack", StringComparison.Ordinal) || System.Text.RegularExpressions.Regex.IsMatch(name, "Ack(_V[2-4]|_Old)$");
}
