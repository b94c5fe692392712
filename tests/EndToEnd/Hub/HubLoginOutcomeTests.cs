/*
 * Drives a real client hub against a local server and checks what each kind of login reply leads
 * to: a notice, a signed-in or wiped account, the dormant popup, or a login on another server.
 * Each test queues one prepared CLoginAck with ForceNextLogin, starts the login, and pumps frames
 * until a state change shows that the reply was handled. The reply has to be queued before the
 * send, because the server uses it for the next login it receives. Results are read from the
 * client state that HubHarness and the managers expose.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Hub;

public class HubLoginOutcomeTests
{
    /// <summary>
    /// Blocked accounts show the sentence itself under type None, while the other refusals pass an
    /// "Error_" key under type ErrorCode. The literal "Error_22" also pins the number of
    /// EXPAIRED_DORMANCY_PLAYER; the last row follows its enum value instead.
    /// </summary>
    public static TheoryData<EErrorCode, NoticeType, string> NoticeOutcomes => new()
    {
        { EErrorCode.BLOCKED_IP, NoticeType.None, "Your account is blocked." },
        { EErrorCode.BLOCKED_PLAYER, NoticeType.None, "Your account is blocked." },
        { EErrorCode.EXPAIRED_DORMANCY_PLAYER, NoticeType.ErrorCode, "Error_22" },
        { EErrorCode.NOT_EXIST_PLAYER_INFO, NoticeType.ErrorCode, "Error_" + (int)EErrorCode.NOT_EXIST_PLAYER_INFO },
    };

    [Theory]
    [MemberData(nameof(NoticeOutcomes))]
    public async Task LoginReply_Refused_ShowsItsNoticeAtTop(EErrorCode code, NoticeType type, string term)
    {
        await using var hub = await HubHarness.StartAsync(pid: 42, accessKey: "stored-key");
        // The blocked rows expect this sentence as the notice's term, so the text must be in the
        // localization source before the reply arrives.
        CsvImport.Import(LocalizationManager.Of(hub.Host).MainSource, "Key,English (en)\nBlock_Desc_Reason1,Your account is blocked.\n");
        hub.Server.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = code, BlockReason = EBlockReason.Abuser });

        hub.Hub.SendConnect(hub.Server.Host.GameServerUri);
        await hub.PumpUntilAsync(() => HubHarness.Popups.LastNotice is not null, "login notice");

        var notice = HubHarness.Popups.LastNotice!;
        Assert.Equal(type, notice.Type);
        Assert.Equal(term, notice.Term);
        Assert.Equal(UIPopupLevel.Top, notice.Level);
        Assert.NotNull(notice.OkAction);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS)]
    [InlineData(EErrorCode.REGIST_WITHDRAW_PLAYER)]
    public async Task LoginReply_SuccessOrRegisteredWithdrawal_SignsIn(EErrorCode code)
    {
        await using var hub = await HubHarness.StartAsync(pid: 42, accessKey: "stored-key");
        hub.Server.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = code, PID = 4242, AccessKey = "new-key", CountryCode = "US" });

        hub.Hub.SendConnect(hub.Server.Host.GameServerUri);
        // PID 4242 differs from the stored 42, so it can only come from the reply. The reply holds
        // no coins, so a positive balance shows that the pushes after it were applied too.
        await hub.PumpUntilAsync(() => HubHarness.Account.PID == 4242 && HubHarness.Account.Coin > 0, "sign-in and pushes");

        Assert.Null(HubHarness.Popups.LastNotice);
    }

    [Fact]
    public async Task LoginReply_WithdrewPlayer_WipesTheStoredAccount()
    {
        await using var hub = await HubHarness.StartAsync(pid: 42, accessKey: "stored-key");
        hub.Server.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.WITHDREW_PLAYER });

        hub.Hub.SendConnect(hub.Server.Host.GameServerUri);
        // The harness starts with PID 42, so zero is reached only by the wipe.
        await hub.PumpUntilAsync(() => HubHarness.Account.PID == 0, "account wiped");

        Assert.Equal(string.Empty, HubHarness.Account.AccessKey);
        Assert.Null(HubHarness.Popups.LastNotice);
    }

    [Fact]
    public async Task LoginReply_Dormant_OpensTheDormantPopupWithThePlayer()
    {
        await using var hub = await HubHarness.StartAsync(pid: 42, accessKey: "stored-key");
        hub.Server.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.DORMANCY_PLAYER, PID = 42 });

        hub.Hub.SendConnect(hub.Server.Host.GameServerUri);
        await hub.PumpUntilAsync(() => TemplateManager.panelPopupDormantNotice!.IsActive, "dormant popup");

        Assert.Equal(42, TemplateManager.panelPopupDormantNotice!.PID);
        Assert.Contains(TemplateManager.panelPopupDormantNotice, HubHarness.Popups.OpenPopups);
    }

    [Fact]
    public async Task LoginReply_ProgressingMatchElsewhere_LogsInAgainOnTheNewServerWithoutNotice()
    {
        await using var hub = await HubHarness.StartAsync();
        using var otherData = new TempFolder();
        await using var other = await HubServer.StartAsync(otherData.Path);
        await hub.LoginAsync();
        long pid = HubHarness.Account.PID;
        hub.Server.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck
        {
            ErrorCode = EErrorCode.MATCH_EXIST_PROGRESSING_MATCH,
            ChangeServerURL = other.Host.GameServerUri.ToString(),
        });
        // Queued before SendLogin because the client moves on by itself once the first server's
        // reply arrives.
        other.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = pid, AccessKey = "k", CountryCode = "US" });

        hub.Hub.SendLogin();
        // The login count only proves that the request arrived; the cleared flag shows that the
        // client finished the change, so the notice check below is not made too early.
        await hub.PumpUntilAsync(() => other.Service.Logins.Count == 1 && !hub.Hub.m_isChangeServer, "login on the new server");

        // A move ordered by a login reply carries no match kind, unlike the match move in the next
        // test.
        Assert.Equal(EChangeServerType.None, other.Service.Logins.Single().ChangeServerType);
        Assert.Null(HubHarness.Popups.LastNotice);
    }

    [Fact]
    public async Task MatchMove_ToAnotherServer_LogsInThereWithTheMatchKind()
    {
        await using var hub = await HubHarness.StartAsync();
        using var otherData = new TempFolder();
        await using var other = await HubServer.StartAsync(otherData.Path);
        await hub.LoginAsync();
        other.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = HubHarness.Account.PID, AccessKey = "k", CountryCode = "US" });

        // The server pushes this without a join request from the client, so the move depends on
        // the message alone.
        hub.Server.Game.Sessions.Single().Send(new GS2CProtocolData.CJoinMatchAck { ChangeServerType = EChangeServerType.NormalMatch, ChangeServerURL = other.Host.GameServerUri.ToString() });
        await hub.PumpUntilAsync(() => other.Service.Logins.Count == 1, "login on the match server");
        // The client's kind returns to None after the login, so the assertion reads the kind from
        // the login the server recorded.
        await hub.PumpUntilAsync(() => CNetworkManager.Instance.ChangeServerType == EChangeServerType.None, "login reply");

        Assert.Equal(EChangeServerType.NormalMatch, other.Service.Logins.Single().ChangeServerType);
        Assert.Null(HubHarness.Popups.LastNotice);
    }
}
