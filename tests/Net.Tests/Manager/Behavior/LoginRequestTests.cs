/*
 * Drives the manager's login calls against a recording client and inspects the request each leaves
 * in Client.Sent. The fixture builds a fresh manager for each test but does not initialise it, so
 * a test that expects a request to go out must call Initialize first. Values come from three
 * places: the call's arguments, what Initialize stored, and the manager's current
 * ChangeServerType.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Net.Tests.Catalogue;
using GolfGame.Net.Tests.Manager.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Behavior;

/// <summary>The four login layouts: which message each sends and where each field comes from.</summary>
public class LoginRequestTests : ManagerFixture
{
    private static readonly Dictionary<int, int> s_AbTests = new() { [1000] = 1, [1003] = 2 };

    [Fact]
    public void Login_v4_FillsEveryFieldFromItsArgumentsAndTheManager()
    {
        Initialize(EStoreType.IOS);
        Manager.ChangeServerType = EChangeServerType.ClanMatch;

        Manager.Login_v4(s_AbTests, "push", 77, "key", EPlatform.Guest, "pid", "tag", "token", "ko", "name", "model", "hash", true, false, true);

        var request = Assert.IsType<C2GSProtocolData.CLoginReq_v4>(Assert.Single(Client.Sent));
        Assert.Equal(C2GSProtocol.LoginReq_v4, request.ProtocolID);
        // Same, not Equal: the request holds the caller's own map, so changing that map before the
        // request is serialised would change what is sent.
        Assert.Same(s_AbTests, request.LoginInfo!.ABTestKeys);
        // StoreType and BuildVersion are not login arguments. Initialize supplied the store and
        // passed a null version, so the version text expected here is the manager's own default.
        StructuralAssert.Equal(new CLoginInfo_v4
        {
            PID = 77, AccessKey = "key", StoreType = EStoreType.IOS, BuildVersion = "1.01.01.000091", PushID = "push",
            ChangeServerType = EChangeServerType.ClanMatch, ShareInvitationTag = "tag", ShareInvitationToken = "token",
            PlatformType = EPlatform.Guest, PlatformID = "pid", LanguageCode = "ko", DeviceName = "name", DeviceModel = "model",
            AppHashKey = "hash", ABTestKeys = s_AbTests, IsGDPRUnderAge = true, AllowNightPush = false, IsGooglePC = true,
        }, request.LoginInfo);
        // Sending a login leaves the kind set, so a repeated login still carries it.
        Assert.Equal(EChangeServerType.ClanMatch, Manager.ChangeServerType);
    }

    [Fact]
    public void Logins_OfEachLayout_SendTheirOwnMessageAndRecord()
    {
        Initialize();

        Manager.Login("push", 1, "key", EPlatform.Guest, "", null, null, "en", "name", "model", "hash");
        Manager.Login_v2(s_AbTests, "push", 1, "key", EPlatform.Guest, "", null, null, "en", "name", "model", "hash");
        Manager.Login_v3(s_AbTests, "push", 1, "key", EPlatform.Guest, "", null, null, "en", "name", "model", "hash", true, true);
        Manager.Login_v4(s_AbTests, "push", 1, "key", EPlatform.Guest, "", null, null, "en", "name", "model", "hash", true, true, true);

        Assert.Equal([C2GSProtocol.LoginReq, C2GSProtocol.LoginReq_v2, C2GSProtocol.LoginReq_v3, C2GSProtocol.LoginReq_v4],
            Client.Sent.Select(x => x.ProtocolID));
        // The four request types are read through reflection by field name. LoginInfo must stay a
        // public field: GetField returns null for a property, and this line would then throw.
        var infos = Client.Sent.Select(x => x.GetType().GetField("LoginInfo")!.GetValue(x)!.GetType());
        Assert.Equal([typeof(CLoginInfo), typeof(CLoginInfo_v2), typeof(CLoginInfo_v3), typeof(CLoginInfo_v4)], infos);
        Assert.All(Client.Sent, x => Assert.True(x.IsEncrypt && !x.IsCompress));
    }

    [Fact]
    public void Login_v4_WithAbsentTextsAndAnEmptyMap_SendsThemAsTheyAre()
    {
        Initialize();

        Manager.Login_v4([], null, 0, null, EPlatform.Guest, null, null, null, null, null, null, null, false, false, false);

        var info = ((C2GSProtocolData.CLoginReq_v4)Assert.Single(Client.Sent)).LoginInfo!;
        Assert.Empty(info.ABTestKeys!);
        // Null texts must stay null and not become empty strings.
        Assert.All(new[] { info.AccessKey, info.PushID, info.PlatformID, info.DeviceName, info.AppHashKey }, Assert.Null);
    }

    [Fact]
    public void Login_v4_BeforeInitialize_FailsToTheCallerAndSendsNothing()
    {
        // Initialize is left out on purpose. The failure has to surface as an exception from the
        // call itself.
        Assert.Throws<InvalidOperationException>(() =>
            Manager.Login_v4([], null, 0, null, EPlatform.Guest, "", null, null, "en", null, null, null, false, false, false));

        Assert.Empty(Client.Sent);
    }
}
