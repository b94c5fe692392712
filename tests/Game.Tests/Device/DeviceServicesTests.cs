/*
 * Tests the static helpers through which screens reach the device: links, installed apps,
 * vibration, permissions and the toast. The constructor installs a DeviceServices with a recording
 * vibration and scripted permissions, and a test that needs other services sets them again.
 * Vibration calls and permission requests are compared with what the doubles recorded. Permission
 * answers go by name to the manager's object, and the tests let frames pass before they check the
 * callbacks.
 */
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Device;

// The small device services as the screens call them: links, the installed-app check, the vibration option and its
// effects, permission answers through the engine message to the manager's object, and the system toast.
public sealed class DeviceServicesTests : PanelScene
{
    private readonly OfflineVibration m_Vibration = new();
    private readonly ScriptedPermissions m_Permissions = new();

    public DeviceServicesTests() =>
        Host.Services.Set(new DeviceServices(SettingsFolder) { Vibration = m_Vibration, Permissions = m_Permissions });

    /// <summary>
    /// An empty text is dropped silently, while a relative one is dropped with a log line, so a
    /// wrong link can be traced.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("help/page", null, true)]
    [InlineData("https://example.org/help", "https://example.org/help", false)]
    public void OpenURL_OpensOnlyAnAbsoluteAddress_AndLogsAnyOtherText(string url, string? opened, bool logged)
    {
        var lines = new List<string>();
        // The sink listens only during this call, so lines logged elsewhere cannot satisfy the
        // check.
        using (Log.Capture(new ListSink(lines)))
            ApplicationUtil.OpenURL(url);

        Assert.Equal(opened is null ? [] : [opened], Urls.Opened.Select(u => u.AbsoluteUri));
        Assert.Equal(logged, lines.Exists(l => l.Contains("not an absolute address", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("com.example.social", true, 1)]
    [InlineData("com.example.other", false, 1)]
    public void IsAppInstalled_AnswersFalseForAnEmptyName_WithoutAskingTheDevice(string? name, bool installed, int asked)
    {
        var apps = new OfflineInstalledApps(["com.example.social"]);
        GameServices.Get<LobbyPlatformServices>().InstalledApps = apps;

        Assert.Equal(installed, AppUtility.IsAppInstalled(name));
        // The count of queries tells a refusal made beforehand from a device that answered no:
        // both give false, but only the second one asks.
        Assert.Equal(asked, apps.Queries.Count);
    }

    [Fact]
    public void FixedAnswers_LanguageIsEnglish_InsetsAreNone()
    {
        Assert.Equal("English", AppUtility.GetSystemLanguage());
        Assert.Equal(System.Numerics.Vector4.Zero, AppUtility.GetEdgeInsets());
    }

    public static TheoryData<string, string> Effects => new()
    {
        { nameof(VibratorManager.PlaySelect), "pulse 33" },
        { nameof(VibratorManager.PlayImpactLight), "pulse 300" },
        { nameof(VibratorManager.PlayImpactMedium), "pulse 600" },
        { nameof(VibratorManager.PlayImpactHeavy), "pulse 900" },
        { nameof(VibratorManager.PlayNotificationSuccess), "pattern 150,50,150,50 repeat -1" },
        { nameof(VibratorManager.PlayNotificationWarning), "pattern 300,50,300,50 repeat -1" },
        { nameof(VibratorManager.PlayNotificationError), "pattern 450,50,450,50 repeat -1" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffect_VibratesWithNothingStored_AndWithTheOptionOn_ButNotWithItOff(string effect, string expected)
    {
        // Effects are found by name and invoked without a target or arguments, so each has to stay
        // a public static method without parameters.
        var play = typeof(VibratorManager).GetMethod(effect)!;

        play.Invoke(null, null);
        VibratorManager.SetVibration(true);
        play.Invoke(null, null);
        VibratorManager.SetVibration(false);
        play.Invoke(null, null);

        // Three plays leave two calls: a setting never stored counts as on, and the play after
        // switching off adds none.
        Assert.Equal([expected, expected], m_Vibration.Calls.Select(c => c.ToString()));
        // The fallback of -1 tells a stored 0 from a missing setting.
        Assert.Equal(0, Host.Settings.GetInt(VibratorManager.VIBRATION_KEY, -1));
        Assert.False(VibratorManager.CanVibration());
    }

    /// <summary>
    /// The manager holds one pair of callbacks, not a queue, so the second request overwrites the
    /// first pair and neither of its callbacks ever runs.
    /// </summary>
    [Fact]
    public void ASecondRequest_BeforeTheAnswer_ReplacesTheCallbacks_AndTheAnswerRunsOnlyTheNewerPairOnce()
    {
        var runs = new List<string>();
        PermissionManager.RequestPremission(PermissionManager.AndroidPermission.CAMERA, () => runs.Add("first permit"), () => runs.Add("first refuse"));
        PermissionManager.ShowDialogPremission(PermissionManager.AndroidPermission.RECORD_AUDIO, "For the voice chat", 1500, () => runs.Add("second permit"), () => runs.Add("second refuse"));

        m_Permissions.Answer(PermissionManager.ReceiverName, permit: true);
        // The first answer used up the pair, so this refusal finds nothing to call.
        m_Permissions.Answer(PermissionManager.ReceiverName, permit: false);
        Tick(2);

        Assert.Equal(["second permit"], runs);
        // Both requests still reached the device. The plain one carries no dialog text and a 0 in
        // the last place.
        Assert.Equal(
            [new PermissionRequest("android.permission.CAMERA", PermissionManager.ReceiverName, null, 0),
             new PermissionRequest("android.permission.RECORD_AUDIO", PermissionManager.ReceiverName, "For the voice chat", 1500)],
            m_Permissions.Requests);
    }

    [Fact]
    public void AnAnswer_WithNothingPending_DoesNothing()
    {
        // Reading Instance first makes sure there is a manager for the answer to reach.
        var manager = PermissionManager.Instance;
        m_Permissions.Answer(PermissionManager.ReceiverName, permit: false);
        Tick(2);

        Assert.Null(manager.permitCallBack);
        Assert.Null(manager.notPermitCallBack);
    }

    [Fact]
    public void TheDesktop_GrantsOnALaterFrame()
    {
        Host.Services.Set(new DeviceServices(SettingsFolder) { Permissions = new OfflinePermissions() });
        int granted = 0;
        // The refusal callback may be null. The grant does not arrive within this call, so a
        // caller must not expect it on the next line.
        PermissionManager.RequestPremission(PermissionManager.AndroidPermission.CAMERA, () => granted++, null);
        Assert.Equal(0, granted);

        Tick(3);

        Assert.Equal(1, granted);
    }

    [Fact]
    public void ShowAlert_ShowsTheTextInTheGeneralToast()
    {
        // The toast is drawn by a popup template, so the templates and the toast service both have
        // to be in place before the alert.
        GameTemplates.Register(Host);
        Host.Services.Set(new StartupPlatformServices { Toast = new GameToastService() });

        AlertManager.ShowAlert("Shot saved to favourites");
        // Gives the popup time to finish coming in, which IsIn reports.
        Tick(30);

        var popup = TemplateManager.panelPopupClanMsgNoti!;
        Assert.True(popup.IsIn);
        Assert.Equal("Shot saved to favourites", popup.labelMsg!.Text);
    }

    /// <summary>
    /// Writes into the caller's own list, so the lines can still be read after the capture has
    /// ended.
    /// </summary>
    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(in LogEntry entry) => lines.Add(entry.Line);
    }
}
