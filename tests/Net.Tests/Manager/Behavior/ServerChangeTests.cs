/*
 * Checks when a reply makes the manager leave its server for another, and what ChangeServerType
 * holds at each step. A login reply sets the kind to None before its event, whereas a match reply
 * raises its event first, then records the kind, closes and connects. The recording client raises
 * the leave event inside an immediate Close, so the shared log shows the kind as it stood at that
 * moment. Most assertions compare that log whole, which also proves that nothing else happened.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Net.Tests.Manager.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Behavior;

/// <summary>The replies that move the client to another game server, and the change-server kind the next login carries.</summary>
public class ServerChangeTests : ManagerFixture
{
    private const string NewServer = "ws://127.0.0.1:7301/game";

    [Fact]
    public void LoginAck_Success_ResetsTheKindRaisesTheEventAndStaysConnected()
    {
        // Starts from a kind other than None so that the reset shows. The handler logs the kind it
        // sees, which proves the reset comes before the event.
        Manager.ChangeServerType = EChangeServerType.FriendMatch;
        Manager.LoginAckEvent = ack => Client.Log.Add($"LoginAck {ack!.PID} {Manager.ChangeServerType}");

        // The reply carries a usable address as well, so it is the success code that keeps the
        // connection in place.
        Client.Receive(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = 42, ChangeServerURL = NewServer });

        Assert.Equal(["LoginAck 42 None"], Client.Log);
        Assert.Equal(EChangeServerType.None, Manager.ChangeServerType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoginAck_ProgressingMatch_ClosesAtOnceThenConnectsWithKindNone(bool hasHandler)
    {
        Manager.ChangeServerType = EChangeServerType.NormalMatch;
        // Without a handler the move must still happen, as it does not depend on anyone listening
        // to the event.
        if (hasHandler)
            Manager.LoginAckEvent = _ => Client.Log.Add($"LoginAck {Manager.ChangeServerType}");

        Client.Receive(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.MATCH_EXIST_PROGRESSING_MATCH, ChangeServerURL = NewServer });

        string[] moves = ["Close True", "Leave None", $"Connect {NewServer}"];
        Assert.Equal(hasHandler ? ["LoginAck None", .. moves] : moves, Client.Log);
    }

    /// <summary>
    /// One address is absent and the other has no scheme, so it is not an absolute URI.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("gs7/ws")]
    public void LoginAck_ProgressingMatchWithUnusableAddress_ReportsAndMakesNoConnection(string? address)
    {
        Client.Receive(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.MATCH_EXIST_PROGRESSING_MATCH, ChangeServerURL = address });

        // A null address prints as nothing, so that message ends after the dash. There is no Close
        // entry: a bad address leaves the present connection open.
        Assert.Equal([$"Exception An occurred exception: Invalid ChangeServerURL - {address}"], Client.Log);
        Assert.Equal(EChangeServerType.None, Manager.ChangeServerType);
    }

    /// <summary>The three match replies that carry an address: a record maker and the kind each records.</summary>
    public static TheoryData<string, EChangeServerType> MatchMoves => new()
    {
        { nameof(GS2CProtocolData.CJoinMatchAck), EChangeServerType.NormalMatch },
        { nameof(GS2CProtocolData.CAcceptFriendMatchAck), EChangeServerType.FriendMatch },
        { nameof(GS2CProtocolData.CAcceptClanMatchAck), EChangeServerType.ClanMatch },
    };

    [Theory]
    [MemberData(nameof(MatchMoves))]
    public void MatchReply_SuccessWithAddress_RaisesTheEventThenRecordsTheKindAndMoves(string reply, EChangeServerType kind)
    {
        _HandleAll(reply);

        Client.Receive(_MatchReply(reply, EErrorCode.SUCCESS, NewServer));

        // The event still sees None while the leave handler sees the new kind, so the kind is
        // recorded between the two. Recording it after Close would make the leave look like a real
        // disconnection.
        Assert.Equal([$"{reply} None", "Close True", $"Leave {kind}", $"Connect {NewServer}"], Client.Log);
        Assert.Equal(kind, Manager.ChangeServerType);
    }

    /// <summary>
    /// Gives nine rows, three for each reply: success with a null address, success with an empty
    /// one, and a failure that does carry an address.
    /// </summary>
    public static TheoryData<string, EErrorCode, string?> NoMoves()
    {
        var data = new TheoryData<string, EErrorCode, string?>();
        foreach (string reply in new[] { nameof(GS2CProtocolData.CJoinMatchAck), nameof(GS2CProtocolData.CAcceptFriendMatchAck), nameof(GS2CProtocolData.CAcceptClanMatchAck) })
        {
            data.Add(reply, EErrorCode.SUCCESS, null);
            data.Add(reply, EErrorCode.SUCCESS, "");
            data.Add(reply, EErrorCode.MATCH_NOT_EXIST_STAGE, NewServer);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NoMoves))]
    public void MatchReply_FailureOrNoAddress_RaisesTheEventOnly(string reply, EErrorCode errorCode, string? address)
    {
        _HandleAll(reply);

        Client.Receive(_MatchReply(reply, errorCode, address));

        Assert.Equal([$"{reply} None"], Client.Log);
        Assert.Equal(EChangeServerType.None, Manager.ChangeServerType);
    }

    [Theory]
    [MemberData(nameof(MatchMoves))]
    public void MatchReply_WithoutBody_RaisesTheEventWithNoRecordAndDoesNotMove(string reply, EChangeServerType kind)
    {
        // MatchMoves supplies two columns, so the method must accept the kind even though it plays
        // no part here.
        _ = kind;
        var record = _MatchReply(reply, EErrorCode.SUCCESS, NewServer);
        // The starting text tells an event raised with null apart from one that was not raised at
        // all.
        object? received = "not raised";
        _Handle(reply, x => received = x);

        // A bare 17-byte header with option 0 and body length 0. The record built above lends its
        // protocol id and nothing else.
        Client.Receive([0, 0, 0, 0, 0, 0, 0, 0, .. BitConverter.GetBytes((int)record.ProtocolID), 0, 0, 0, 0, 0]);

        Assert.Null(received);
        Assert.Empty(Client.Log);
    }

    [Fact]
    public void MatchReply_HandlerFails_ReportsItAndDoesNotMove()
    {
        // The event runs before the kind is recorded, so an exception here stops the move with the
        // kind still None.
        Manager.JoinMatchAckEvent = _ => throw new InvalidOperationException("handler broke");

        Client.Receive(_MatchReply(nameof(GS2CProtocolData.CJoinMatchAck), EErrorCode.SUCCESS, NewServer));

        var failure = Assert.Single(Exceptions);
        Assert.StartsWith("An occurred exception: handler broke\r\n", failure.Message);
        Assert.Contains(nameof(MatchReply_HandlerFails_ReportsItAndDoesNotMove), failure.Message);
        Assert.Equal(EChangeServerType.None, Manager.ChangeServerType);
        Assert.DoesNotContain(Client.Log, line => line.StartsWith("Connect", StringComparison.Ordinal));
    }

    [Fact]
    public void Login_v4_AfterAMatchMove_CarriesTheKindUntilTheNextLoginAck()
    {
        Initialize();
        Client.Receive(_MatchReply(nameof(GS2CProtocolData.CJoinMatchAck), EErrorCode.SUCCESS, NewServer));

        // Two logins in a row show that sending does not use up the kind; the reply between the
        // second and third clears it.
        _Login();
        _Login();
        Client.Receive(new GS2CProtocolData.CLoginAck());
        _Login();

        var kinds = Client.Sent.Cast<C2GSProtocolData.CLoginReq_v4>().Select(x => x.LoginInfo!.ChangeServerType);
        Assert.Equal([EChangeServerType.NormalMatch, EChangeServerType.NormalMatch, EChangeServerType.None], kinds);
    }

    private void _Login() =>
        Manager.Login_v4([], null, 7, "key", EPlatform.Guest, "", null, null, "en", "desk", "pc", "hash", false, false, false);

    /// <summary>
    /// The text is built when the event fires, so it captures the kind at that moment and not at
    /// registration.
    /// </summary>
    private void _HandleAll(string reply) => _Handle(reply, _ => Client.Log.Add($"{reply} {Manager.ChangeServerType}"));

    /// <summary>
    /// Each reply has its own event type, so a small lambda adapts the shared handler to it. A name
    /// not listed falls through to the clan event, matching the default in _MatchReply; a new reply
    /// needs a case in both.
    /// </summary>
    private void _Handle(string reply, Action<object?> handler)
    {
        switch (reply)
        {
            case nameof(GS2CProtocolData.CJoinMatchAck):
                Manager.JoinMatchAckEvent = x => handler(x);
                break;
            case nameof(GS2CProtocolData.CAcceptFriendMatchAck):
                Manager.AcceptFriendMatchAckEvent = x => handler(x);
                break;
            default:
                Manager.AcceptClanMatchAckEvent = x => handler(x);
                break;
        }
    }

    /// <summary>
    /// Internal because the address regression tests build their replies with it too. The join
    /// reply alone is given a kind in its record; for the other two the expected kind has to follow
    /// from the type of reply.
    /// </summary>
    internal static CProtocolData _MatchReply(string reply, EErrorCode errorCode, string? address) => reply switch
    {
        nameof(GS2CProtocolData.CJoinMatchAck) => new GS2CProtocolData.CJoinMatchAck
        {
            ErrorCode = errorCode,
            ChangeServerType = EChangeServerType.NormalMatch,
            ChangeServerURL = address,
        },
        nameof(GS2CProtocolData.CAcceptFriendMatchAck) => new GS2CProtocolData.CAcceptFriendMatchAck { ErrorCode = errorCode, ChangeServerURL = address },
        _ => new GS2CProtocolData.CAcceptClanMatchAck { ErrorCode = errorCode, ChangeServerURL = address },
    };
}
