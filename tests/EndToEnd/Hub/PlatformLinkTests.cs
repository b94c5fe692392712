/*
 * Runs real hub clients through linking a social account, with a scripted sign-in in place of the
 * social network. Each test first has LinkOnFirstAsync tie SocialId to the first client's account;
 * a second client on the same server then signs in as a new guest and sends the same check, which
 * now meets an account that already has an owner. The tests differ in how that meeting ends:
 * switch, keep, or an answer forced on the server. HubHarness.Account follows the active client,
 * so what it returns depends on which harness was activated last.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Hub;

// The social link against the local server: a guest links a social account, and another device's guest that signs in
// with the same account either keeps its own or switches to the owner.
public class PlatformLinkTests
{
    /// <summary>
    /// Shared by both clients on purpose: the second check runs into the first client's account
    /// because the id is the same.
    /// </summary>
    private const string SocialId = "100200300";

    /// <summary>
    /// Acts on the active client's account, so that client must be active first. The user is signed
    /// in before the services are put in place, and callers do this before sending the check.
    /// </summary>
    private static ScriptedSocialSignIn SignInSocial(string id)
    {
        var social = new ScriptedSocialSignIn { User = new PlatformUser(id, "Player", "Pat", "Putter") };
        social.SignInSilently();
        HubHarness.Account.DetailServices = new AccountDetailServices { Platform = new PlatformServices { Social = social } };
        return social;
    }

    /// <summary>
    /// Needed before a test asks for a localized word to type. The terms go into the given client's
    /// own localization source, so importing them for one client does not serve the other.
    /// </summary>
    private static void ImportTerms(HubHarness client)
    {
        string terms = File.ReadAllText(Path.Combine(HubServer.RefDataFolder, "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(client.Host).MainSource, terms);
    }

    // As the title's game-server state does: these groups have no notices of their own yet, so they count as arrived.
    private static async Task LoginAsync(HubHarness client)
    {
        // Activation comes first because the Instance lookups below reach the active client's
        // managers; otherwise the flags could land on the other client.
        client.Activate();
        GolfGame.Game.Shop.ShopManager.Instance.m_isInitNormalOffer = true;
        GolfGame.Game.Quests.MultiEventManager.Instance.m_isEventInfo = true;
        GolfGame.Game.Shop.LuckyBoxManager.Instance.m_isLuckyBoxInfo = true;
        await client.LoginAsync();
        await client.PumpUntilAsync(() => HubHarness.Account.IsLoggedIn, "signed in");
    }

    /// <summary>
    /// Returns the owner's PID, read before the link is made. It waits for the id on the account
    /// and then for the friends notice at the server, so the first client's linking traffic is over
    /// before a second client starts.
    /// </summary>
    private static async Task<long> LinkOnFirstAsync(HubHarness first)
    {
        await LoginAsync(first);
        long owner = HubHarness.Account.PID;
        SignInSocial(SocialId);
        FacebookManager.Instance.SendCheckInterlockFacebookPlayerInfo();
        await first.PumpUntilAsync(() => HubHarness.Account.GetPlatformID(EPlatform.Facebook) == SocialId, "the link");
        await first.PumpUntilAsync(() => first.Server.Hooks.RequestsOf<C2GSProtocolData.CNotifyFacebookFriendInfos>().Count == 1, "the friends sent");
        Assert.Null(first.Hub.OnCheckInterlockPlayerCallback);
        return owner;
    }

    /// <summary>
    /// The whole switch: the guest's PID differs from the owner's, the popup offers the owner's
    /// account, and after the typed word the second client's PID becomes the owner's.
    /// </summary>
    [Fact]
    public async Task Guest_LinksSocial_ThenAnotherDevicesGuest_TypesTheWord_AndSwitchesToTheOwner()
    {
        await using var first = await HubHarness.StartAsync();
        long owner = await LinkOnFirstAsync(first);

        await using var second = await HubHarness.StartAsync(sharedServer: first.Server);
        second.Activate();
        ImportTerms(second);
        await LoginAsync(second);
        long guest = HubHarness.Account.PID;
        Assert.NotEqual(owner, guest);
        SignInSocial(SocialId);
        FacebookManager.Instance.SendCheckInterlockFacebookPlayerInfo();
        var sync = TemplateManager.panelPopupAccountSync!;
        await second.PumpUntilAsync(() => sync.IsActive, "the sync choice");
        Assert.Equal(owner, sync.otherInfoPID);
        Assert.Equal(PanelPopupAccountSync.AccountSyncType.NonWithdraw, sync.currentSyncType);

        sync.OnClickFunction(sync.btnSelectedOtherNonwithdraw!);
        // Typed in lower case, so a term containing capitals must still be accepted.
        sync.m_input!.Value = LocalizeUtility.Localize(PanelPopupAccountSync.ConfirmTerm).ToLowerInvariant();
        sync.OnClickFunction(sync.m_btnConfirm!);
        await second.PumpUntilAsync(() => HubHarness.Account.PID == owner, "the switch to the owner");

        Assert.NotEmpty(HubHarness.Account.AccessKey);
        Assert.Equal(owner, first.Server.Service.FindPlayer(owner)!.PID);
        Assert.Empty(first.Failures);
        Assert.Empty(second.Failures);
    }

    [Fact]
    public async Task AnotherDevicesGuest_KeepsItsAccount_NothingIsLinkedOrSwitched()
    {
        await using var first = await HubHarness.StartAsync();
        await LinkOnFirstAsync(first);

        await using var second = await HubHarness.StartAsync(sharedServer: first.Server);
        await LoginAsync(second);
        long guest = HubHarness.Account.PID;
        // Counted after the first client's link, so the baseline already holds that request; an
        // equal count later means the second client sent none.
        int links = first.Server.Hooks.RequestsOf<C2GSProtocolData.CInterlockPlatformReq>().Count;
        SignInSocial(SocialId);
        FacebookManager.Instance.SendCheckInterlockFacebookPlayerInfo();
        var sync = TemplateManager.panelPopupAccountSync!;
        await second.PumpUntilAsync(() => sync.IsActive, "the sync choice");

        sync.OnClickFunction(sync.m_btnCurrentInfoSave!);
        // Nothing is expected to happen, so there is no condition to wait for; the extra frames
        // give an unwanted request or switch time to appear.
        await second.PumpFramesAsync(20);

        Assert.Equal(guest, HubHarness.Account.PID);
        Assert.Equal(links, first.Server.Hooks.RequestsOf<C2GSProtocolData.CInterlockPlatformReq>().Count);
        Assert.False(FacebookManager.Instance.IsLoggedIn);
    }

    [Theory]
    // code the server is made to answer | what the client shows
    [InlineData(EErrorCode.REGIST_WITHDRAW_PLAYER, "sync-withdraw")]
    [InlineData(EErrorCode.DORMANCY_PLAYER, "dormant")]
    [InlineData(EErrorCode.PLATFORM_ALREADY_INTERLOCKED_PLATFROM, "notice:LoginError_DiffAccount")]
    [InlineData(EErrorCode.INVALID, "notice:ErrorCode")]
    public async Task CheckReply_ByCode_FromTheServer(EErrorCode code, string shown)
    {
        await using var first = await HubHarness.StartAsync();
        await LinkOnFirstAsync(first);
        await using var second = await HubHarness.StartAsync(sharedServer: first.Server);
        await LoginAsync(second);
        SignInSocial(SocialId);
        // Armed after the second login and tied to the check's request id, just before the check
        // is sent.
        first.Server.Service.FailNext(C2GSProtocol.CheckInterlockedPlatformPlayerReq, code);

        FacebookManager.Instance.SendCheckInterlockFacebookPlayerInfo();

        var sync = TemplateManager.panelPopupAccountSync!;
        var dormant = TemplateManager.panelPopupDormantNotice!;
        // Any of the three outcomes ends the wait, so a wrong one fails at the comparison below,
        // with its name, instead of as a timeout.
        await second.PumpUntilAsync(() => sync.IsActive || dormant.IsActive || HubHarness.Popups.LastNotice is not null, "the check's answer");
        // Plain "sync" matches no row, so a sync popup of another type fails the test.
        string actual = sync.IsActive ? (sync.currentSyncType == PanelPopupAccountSync.AccountSyncType.Withdraw ? "sync-withdraw" : "sync")
            : dormant.IsActive ? "dormant"
            : "notice:" + HubHarness.Popups.LastNotice!.Type;
        Assert.Equal(shown, actual);
        if (sync.IsActive)
            Assert.True(sync.isAbortActive);
    }
}
