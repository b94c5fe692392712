/*
 * Starts real game roots on throwaway hosts and checks what a root owns, what its start sets up
 * and what its disposal ends. Each test gets its host from NewHost, passes it to GameRoot.Start
 * and disposes the root itself or through a using. Static entry points such as
 * GolfAccountManager.Instance answer for one root at a time, so the test with two roots activates
 * one before reading them. Settings live under a temp folder that goes away with the test class.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.UI;
using GolfGame.Net.Diagnostics;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Root;

public sealed class GameRootTests : IDisposable
{
    private readonly TempFolder m_Folder = new("golf-root");

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void Start_TwoHosts_BuildTwoClientsWithTheGameLayersNamed()
    {
        using var first = GameRoot.Start(NewHost("a"), new GameRootOptions { ResourceServerCheckURL = "https://127.0.0.1/a" });
        using var second = GameRoot.Start(NewHost("b"));

        Assert.Equal(8, Layers.NameToLayer(CommonDefine.Layer_Ball));
        Assert.Equal(Layers.Gui, Layers.NameToLayer(CommonDefine.Layer_GUI));
        Assert.NotSame(first.Hub, second.Hub);
        Assert.NotSame(first.Network, second.Network);
        Assert.NotSame(first.Data, second.Data);
        Assert.NotSame(first.Account, second.Account);
        // Both roots are alive here, so Activate decides which one the statics read below belong
        // to. The second was started without options and reports the default address.
        first.Activate();
        Assert.Same(first.Account, GolfAccountManager.Instance);
        Assert.Equal("https://127.0.0.1/a", GolfNetworkManager.ResourceServerCheckURL);
        second.Activate();
        Assert.Equal("https://127.0.0.1/CheckClient.aspx", GolfNetworkManager.ResourceServerCheckURL);
    }

    [Fact]
    public void Start_NetworkLibraryLines_ReachTheEngineLogMasked()
    {
        using var lines = TestLogSink.Start();
        using var root = GameRoot.Start(NewHost("c"));
        // The secret is registered before the warning is logged, because the masking checked below
        // needs to know the text.
        NetLog.RegisterSecret("secret-token-1");

        NetLog.Warning("Net", "resend with secret-token-1");

        var line = Assert.Single(lines.Entries, e => e.Tag == "Net");
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.DoesNotContain("secret-token-1", line.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void Dispose_QuitsTheHostAndDestroysTheHub()
    {
        var root = GameRoot.Start(NewHost("d"), new GameRootOptions { StartScene = h => new SceneObject(h, "title") });
        // The hub is taken before Dispose so its end can still be checked afterwards.
        var hub = root.Hub;

        root.Dispose();

        Assert.True(root.Host.IsQuitting);
        Assert.False(hub.IsAlive());
    }

    [Fact]
    public void Start_BuiltInTerms_GiveTheScreensTheirTextsBeforeAnyDownload_AMissingFileIsLogged()
    {
        // File.WriteAllText does not create folders, so the temp folder must exist first.
        Directory.CreateDirectory(m_Folder.Path);
        string terms = Path.Combine(m_Folder.Path, "terms.csv");
        File.WriteAllText(terms, "Key,English (en)\nNoticeType_ForceUpdateTitle,Update required\n");
        using var root = GameRoot.Start(NewHost("e"), new GameRootOptions { BuiltInTermsFile = terms });

        Assert.Equal("Update required", LocalizeUtility.Localize("NoticeType_ForceUpdateTitle"));
        using var lines = TestLogSink.Start().Expect("none.csv");
        Assert.False(GameRoot.ImportBuiltInTerms(root.Host, Path.Combine(m_Folder.Path, "none.csv")));
        Assert.Equal(1, lines.CountContaining("none.csv"));
    }

    [Fact]
    public void Start_LoadersFindTheBuiltInMaterialsTheyCopy()
    {
        using var root = GameRoot.Start(NewHost("f"));

        // A material that was not found gives a null name and fails the comparison, not a null
        // reference error.
        Assert.Equal(
            ["Standard", "SimpleStandard", "defaultBall"],
            new[] { ResourceManager.GetStandardMaterial(), ResourceManager.GetSimpleStandardMaterial(), ResourceManager.GetDefaultBallMaterial() }.Select(m => m?.Name));
    }

    /// <summary>
    /// Each name gets its own settings folder, so two hosts in one test do not share settings.
    /// </summary>
    private EngineHost NewHost(string name) => new(new EngineHostOptions { SettingsFolder = Path.Combine(m_Folder.Path, name) });
}
