/*
 * Drives the GCMManager singleton against a scripted messaging service and checks which token it
 * holds and which one reaches the settings. The constructor installs the script in the device
 * services, a test prepares the settings or the script's answer, and Start then creates the
 * manager and runs its first frames. Later tokens arrive as service events or through a GcmPlugin
 * on the manager's own scene object. The script's call counters show how far the start-up sequence
 * went.
 */
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.Game.Tests.UI.Panels;

namespace GolfGame.Game.Tests.Device;

// The cloud-messaging token: fetched once on a first start, kept across starts, replaced by the service's event,
// never replaced by an empty token from any source.
public sealed class GCMManagerTests : PanelScene
{
    private readonly ScriptedCloudMessaging m_Messaging = new() { Token = "token-A" };

    /// <summary>
    /// The service has to be in place before Start first touches GCMManager.Instance, or the
    /// start-up calls would not be counted on this object.
    /// </summary>
    public GCMManagerTests() => Host.Services.Set(new DeviceServices(SettingsFolder) { CloudMessaging = m_Messaging });

    /// <summary>
    /// Stored settings and the scripted answer must be set before this call, because the start-up
    /// sequence reads them within these five frames.
    /// </summary>
    private GCMManager Start()
    {
        var manager = GCMManager.Instance;
        Tick(5);
        return manager;
    }

    [Fact]
    public void AFirstStart_WithoutAToken_DeletesOnce_AndStoresTheNewOne()
    {
        var manager = Start();

        Assert.Equal("token-A", manager.SaveRegisterId);
        Assert.Equal("token-A", Host.Settings.GetString(GCMManager.SaveRegisterIdKey));
        // The counters read check, delete, request: a start without a stored token goes through
        // each step exactly once.
        Assert.Equal((1, 1, 1), (m_Messaging.CheckCount, m_Messaging.DeleteCount, m_Messaging.GetTokenCount));
        Assert.Equal(GCMManager.ObjectName, manager.SceneObject.Name);
    }

    [Fact]
    public void AStart_WithAStoredToken_AsksNothing_AndALaterTokenEventReplacesIt()
    {
        Host.Settings.SetString(GCMManager.SaveRegisterIdKey, "stored");

        var manager = Start();
        Assert.Equal("stored", manager.SaveRegisterId);
        Assert.Equal((0, 0, 0), (m_Messaging.CheckCount, m_Messaging.DeleteCount, m_Messaging.GetTokenCount));

        m_Messaging.RaiseTokenReceived("token-B");
        Tick(2);
        Assert.Equal("token-B", manager.SaveRegisterId);
    }

    [Theory]
    [InlineData("token event")]
    [InlineData("token request")]
    [InlineData("registration message")]
    public void AnEmptyToken_FromAnySource_LeavesTheStoredOneAsItWas(string source)
    {
        // The request case needs an empty store, because a stored token keeps the start from
        // asking at all. The other two cases need a stored token to see it survive.
        if (source != "token request")
            Host.Settings.SetString(GCMManager.SaveRegisterIdKey, "stored");
        m_Messaging.Token = string.Empty;
        var manager = Start();

        // The token request case has no branch here, since Start has already fetched the empty
        // token.
        switch (source)
        {
            case "token event": m_Messaging.RaiseTokenReceived(string.Empty); break;
            case "registration message":
                var plugin = manager.SceneObject.AddComponent<GcmPlugin>();
                plugin.NotiRegID(string.Empty);
                break;
        }
        Tick(2);

        Assert.Equal(source == "token request" ? string.Empty : "stored", manager.SaveRegisterId);
        // HasKey tells a key that was never written from one written with an empty text.
        Assert.Equal(source != "token request", Host.Settings.HasKey(GCMManager.SaveRegisterIdKey));
    }

    [Fact]
    public void TheOldPluginsRegistrationMessage_StoresItsId()
    {
        var manager = Start();
        manager.SceneObject.AddComponent<GcmPlugin>().NotiRegID("old-plugin-id");

        Assert.Equal("old-plugin-id", manager.SaveRegisterId);
    }

    [Fact]
    public void AFailedDependencyCheck_LogsIt_AsksNoToken_AndStoresNothing()
    {
        m_Messaging.Status = CloudMessagingStatus.UnavailableMissing;
        var lines = new List<string>();
        GCMManager manager;
        // The capture covers only the start, so the line searched for below must come from the
        // start-up sequence itself.
        using (Log.Capture(new ListSink(lines)))
            manager = Start();

        Assert.Equal(string.Empty, manager.SaveRegisterId);
        // The check ran and stopped the sequence, so the old token is not deleted and no new one
        // is requested.
        Assert.Equal((1, 0, 0), (m_Messaging.CheckCount, m_Messaging.DeleteCount, m_Messaging.GetTokenCount));
        Assert.Contains(lines, l => l.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", StringComparison.Ordinal));
    }

    [Fact]
    public void ACloudMessage_IsOnlyLogged()
    {
        var manager = Start();
        var lines = new List<string>();
        using (Log.Capture(new ListSink(lines)))
        {
            m_Messaging.RaiseMessageReceived(new CloudMessage("sender-1", "message-9"));
            Tick(2);
        }

        Assert.Contains(lines, l => l.Contains("!!!!!!!!!!!! From: sender-1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("!!!!!!!!!!!! Message ID: message-9", StringComparison.Ordinal));
        Assert.Equal("token-A", manager.SaveRegisterId);
    }

    [Fact]
    public void TheDesktopToken_IsOnePerSettingsFolder()
    {
        using var other = new TestSupport.TempFolder("golf-other");

        // Two separate instances over one folder agree, so the token depends on the folder and not
        // on the instance.
        Assert.Equal(new OfflineCloudMessaging(SettingsFolder).Token, new OfflineCloudMessaging(SettingsFolder).Token);
        Assert.NotEqual(new OfflineCloudMessaging(SettingsFolder).Token, new OfflineCloudMessaging(other.Path).Token);
    }

    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(in LogEntry entry) => lines.Add(entry.Line);
    }
}
