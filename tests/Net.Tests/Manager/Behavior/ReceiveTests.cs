/*
 * Feeds frames to the manager through the recording client and checks which event or failure comes
 * out. A record given to Client.Receive is framed, turned into bytes and parsed back before the
 * manager's receive handler sees it, while bad frames are handed over as raw bytes. Failures
 * arrive through the manager's ExceptionHandler, which the fixture collects in Exceptions.
 * Everything runs synchronously, so results are asserted right after the call.
 */
using System.Runtime.Serialization;
using System.Security.Cryptography;
using Galloran.Protocol;
using GolfGame.Net.Tests.Catalogue;
using GolfGame.Net.Tests.Manager.Api;
using GolfGame.Net.Tests.Manager.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Behavior;

/// <summary>From a received frame to its event: decoding, the relay of the id, and what happens to bad frames.</summary>
public class ReceiveTests : ManagerFixture
{
    [Theory]
    [MemberData(nameof(ServerMessageNames.RelayedData), MemberType = typeof(ServerMessageNames))]
    public void Frame_OfEachServerMessage_RaisesItsOwnEventWithTheDecodedRecord(Type type)
    {
        var record = (IProtocolData)new RecordFixture().Filled(type);
        var received = new List<object?>();
        // Each relayed event gets a recorder, but just the one for the type under test is given
        // the list. The single entry asserted below therefore came through that type's own event.
        foreach (var other in ServerMessageNames.Relayed)
            ServerMessageNames.EventOf(other).SetValue(Manager, ServerMessageNames.Recorder(other, other == type ? received : null));

        Client.Receive(record);

        StructuralAssert.Equal(record, Assert.Single(received), type.Name);
    }

    [Fact]
    public void Event_SetTwice_OnlyTheSecondHandlerRuns()
    {
        var calls = new List<string>();
        // The event is a plain delegate property, so the second assignment replaces the first
        // handler instead of adding to it.
        Manager.NotifyMoneyInfoEvent = _ => calls.Add("first");
        Manager.NotifyMoneyInfoEvent = x => calls.Add($"second {x!.Coin}");

        Client.Receive(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 5 });

        Assert.Equal(["second 5"], calls);
    }

    [Fact]
    public void Frame_OfAMessageWithoutEventHandler_IsDroppedWithoutReport()
    {
        Client.Receive(new GS2CProtocolData.CNotifyRejectInfo());

        Assert.Empty(Exceptions);
    }

    /// <summary>
    /// Each row holds a label, the wire bytes, the exact exception type and the start of its
    /// message. The compressed row inflates to one byte more than the cap, the smallest size that
    /// must be refused.
    /// </summary>
    public static TheoryData<string, byte[], Type, string> BadFrames => new()
    {
        // 20268 has a class but no relay.
        { "message without relay", _Wire(GS2CProtocol.NotifyMoneyInfo_V2, 0, [0, 1, 0, 0, 0, 0, 0, 0, 0]), typeof(InvalidOperationException), "Invalid Protocol : 20268" },
        { "id outside the catalogue", _Wire((EProtocolID)20194, 0, [0]), typeof(InvalidOperationException), "Invalid Protocol : 20194" },
        // A list count far past the body.
        { "body that does not decode", _Wire(GS2CProtocol.NotifyStageRecordInfos, 0, [0, .. new byte[16], 0xFF, 0xFF, 0xFF, 0x7F]), typeof(SerializationException), "Failed to deserialize: CNotifyStageRecordInfos." },
        { "encrypted body that does not decipher", _Wire(GS2CProtocol.LoginAck, CMessage.EOption.Encrypt, [1, 2, 3]), typeof(CryptographicException), "Failed to Decrypt Data: msg=" },
        { "compressed body that inflates past the cap", _Wire(GS2CProtocol.NotifyMoneyInfo, CMessage.EOption.Compress, CCompressor.Compress(new byte[CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE + 1])), typeof(InvalidDataException), $"Inflated data exceeds {CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE} bytes" },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void BadFrame_IsReportedAndTheNextFrameIsHandled(string name, byte[] wire, Type type, string message)
    {
        var coins = new List<long>();
        Manager.NotifyMoneyInfoEvent = x => coins.Add(x!.Coin);

        // The good frame after the bad one shows that a failure does not stop later frames: one
        // report and one coin value of 9 are expected.
        Client.Receive(wire);
        Client.Receive(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 9 });

        var failure = Assert.Single(Exceptions);
        // Compares the exact type, so a subclass of the expected exception also fails. The label
        // tells which row broke.
        Assert.True(failure.GetType() == type, $"{name}: {failure}");
        Assert.StartsWith(message, failure.Message);
        Assert.Equal([9L], coins);
    }

    [Fact]
    public void Frame_WhoseHandlerFails_IsReportedWrappedWithTheStackAndTheNextFrameIsHandled()
    {
        int calls = 0;
        Manager.NotifyMoneyInfoEvent = _ =>
        {
            // Fails on the first frame alone, so the second call proves the handler is still
            // attached.
            if (++calls == 1)
                throw new InvalidDataException("bad money");
        };

        Client.Receive(new GS2CProtocolData.CNotifyMoneyInfo());
        Client.Receive(new GS2CProtocolData.CNotifyMoneyInfo());

        var failure = Assert.Single(Exceptions);
        Assert.StartsWith("An occurred exception: bad money\r\n", failure.Message);
        // The stack names the lambda after the method that encloses it, so finding this test's
        // name shows that the handler's own stack is in the message.
        Assert.Contains(nameof(Frame_WhoseHandlerFails_IsReportedWrappedWithTheStackAndTheNextFrameIsHandled), failure.Message);
        Assert.IsType<InvalidDataException>(failure.InnerException);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Frame_Absent_IsReported()
    {
        // Calls the handler directly because both Receive overloads build a message and so cannot
        // pass null.
        Client.RecvMessageHandler!(null!);

        Assert.Equal("message is null", Assert.Single(Exceptions).Message);
    }

    /// <summary>
    /// Builds a frame by hand: 8 leading bytes, the id in 4, the option in 1, the body length in 4,
    /// then the body. The header is thus 17 bytes, and a 3-byte body gives a frame of 20. The body
    /// goes in as given, so the option can claim an encryption or compression that the bytes do not
    /// bear out.
    /// </summary>
    private static byte[] _Wire(EProtocolID id, CMessage.EOption option, byte[] body) =>
        [1, 0, 0, 0, 0, 0, 0, 0, .. BitConverter.GetBytes((int)id), (byte)option, .. BitConverter.GetBytes(body.Length), .. body];
}
