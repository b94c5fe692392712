/*
 * Checks that panels are made from registered templates when an entry is read, handed out again on
 * later reads, and rebuilt once destroyed. Reads go through TemplateManager's entries or
 * Registry.Read, while Utility.InstantiatePanel is the direct way to place a copy under a chosen
 * parent. The scene, registry, popup manager and the Tick and Click helpers come from PanelScene.
 * The failure cases pair a null answer with a count of log lines, so repeated reads must stay
 * quiet as well as harmless.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>The registry: one object per entry, the paths that differ from the rule, handed variants, rebuilding and missing templates.</summary>
public sealed class TemplateRegistryTests : PanelScene
{
    [Fact]
    public void Entry_ReadTwice_IsOneInactiveObjectUnderTheUIRoot()
    {
        var first = TemplateManager.panelMain!;
        var second = TemplateManager.panelMain;

        Assert.Same(first, second);
        Assert.False(first.IsActive);
        Assert.Same(Registry.m_tfParent, first.Transform.Parent);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        // The panel is inactive, so the search must include inactive objects; a single hit shows
        // that the second read made no second copy.
        Assert.Single(Host.FindAll<PanelMain>(includeInactive: true));
        // This entry departs from the zero position checked above: it sits at a depth of -200.
        Assert.Equal(new Vector3(0f, 0f, -200f), TemplateManager.panelRivalTouchDefence!.Transform.LocalPosition);
    }

    [Fact]
    public void EveryEntry_IsMadeFromItsTemplate_RootedOnItsType()
    {
        // Walks the whole entry table, so a new entry is covered as soon as it is listed; the path
        // doubles as the failure message.
        foreach (var (path, type) in TemplateManager.EntryTemplates)
        {
            Assert.True(Host.Templates.IsRegistered(path), path);
            Assert.NotNull(Host.Templates.Load(path)!.GetComponent(type));
        }
    }

    /// <summary>
    /// Pins pairs that cannot be worked out from the type name, such as PanelPopupSettings holding
    /// a PanelPopupOption, beside pairs where the two names agree.
    /// </summary>
    [Theory]
    [InlineData("UI/PanelPopupSettings", typeof(PanelPopupOption))]
    [InlineData("UI/PanelResult", typeof(PanelGolfResult))]
    [InlineData("UI/PanelMatchingDraw", typeof(PanelGolfResultDraw))]
    [InlineData("UI/PanelPopupCommon", typeof(PanelPopupCommon))]
    [InlineData("UI/PanelMainLeft", typeof(PanelMainLeft))]
    public void Entry_LoadsItsPath(string path, Type type) =>
        Assert.Contains((path, type), TemplateManager.EntryTemplates);

    [Fact]
    public void HandedEntry_FollowsTheSetting_AndKeepsBothVariants()
    {
        var account = GolfAccountManager.Instance;
        account.IsRightHanded = true;
        var right = TemplateManager.panelInGameUI!;
        // The setting is consulted on every read, not just the first. Switching right, left, right
        // must give back the first object, which needs both variants cached under their own paths.
        account.IsRightHanded = false;
        var left = TemplateManager.panelInGameUI!;
        account.IsRightHanded = true;

        Assert.NotSame(right, left);
        Assert.Same(right, TemplateManager.panelInGameUI);
        Assert.Same(right, Registry.FindCached("UI/PanelInGameUIRightHanded"));
        Assert.Same(left, Registry.FindCached("UI/PanelInGameUILeftHanded"));
    }

    [Fact]
    public void SplashEntry_OpenedAsPopup_ATapThroughTheHitPathStartsThePreparedReplaysPhase()
    {
        var splash = TemplateManager.panelPopupSplash!;
        var starts = new List<CommonDefine.Phase>();
        PhaseManager.Instance.PhaseChanged += (_, to) => starts.Add(to);
        Manager.PlayPopup(splash, false, UIPopupLevel.Bottom);
        Tick();

        Click(splash.SceneObject);

        Assert.Equal([CommonDefine.Phase.Replay], starts);
        Assert.Same(splash, TemplateManager.panelPopupSplash);
    }

    [Fact]
    public void DestroyedPanel_IsMadeAgainOnTheNextRead()
    {
        var first = TemplateManager.panelShop!;
        // Destroys at once, so the read below meets a panel that is already gone and has to
        // replace it.
        first.SceneObject.DestroyImmediate();

        var second = TemplateManager.panelShop;

        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void MissingTemplate_AnswersNull_WithOneLogLine()
    {
        using var log = TestLogSink.Start().Expect("UI/NoSuchPanel");

        Assert.Null(Registry.Read<PanelMain>("UI/NoSuchPanel"));
        Assert.Null(Registry.Read<PanelMain>("UI/NoSuchPanel"));
        Assert.Null(Utility.InstantiatePanel("UI/NoSuchPanel", null, Vector3.Zero));

        // Three failed requests through two routes leave one line, so the report is made per path
        // and not per call.
        Assert.Equal(1, log.CountContaining("UI/NoSuchPanel"));
    }

    [Fact]
    public void TemplateWithoutTheEntrysType_AnswersNull_LeavesNoCopy_AndLogsOnce()
    {
        using var log = TestLogSink.Start().Expect("UI/Wrong");
        // A bare object loads but carries no PanelMain, so the failure comes after a copy exists,
        // unlike a path with no template.
        Host.Templates.Register("UI/Wrong", h => new SceneObject(h, "Wrong"));

        Assert.Null(Registry.Read<PanelMain>("UI/Wrong"));
        Assert.Null(Registry.Read<PanelMain>("UI/Wrong"));
        // Gives a deferred destroy of the rejected copy a frame to finish before the scene is
        // searched.
        Tick();

        Assert.DoesNotContain(Host.FindAll<Transform>(includeInactive: true), t => t.SceneObject.Name == "Wrong");
        Assert.Equal(1, log.CountContaining("UI/Wrong"));
    }

    [Fact]
    public void InstantiatePanel_PlacesAnInactiveCopy_WhoseScriptsHaveWoken()
    {
        var parent = new SceneObject(Host, "Parent").Transform;
        var copy = Utility.InstantiatePanel("UI/PanelPopupCommon", parent, new Vector3(5f, 6f, 0f))!;

        Assert.Same(parent, copy.Transform.Parent);
        Assert.Equal(new Vector3(5f, 6f, 0f), copy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.False(copy.ActiveSelf);
        // Although the copy is inactive, its scripts have woken, so callers can use what waking
        // sets up before they show it.
        Assert.True(copy.GetComponent<PanelPopupCommon>()!.HasWoken);
    }

    [Fact]
    public void EditmodeCreateSceneObject_NamesTheObjectAfterTheName()
    {
        var component = Utility.EditmodeCreateSceneObject<PanelMain>("Thing");

        Assert.Equal("Editmode_Thing", component.SceneObject.Name);
        Assert.True(component.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Manager_MadeWhenNoneExists_IsTheEditmodeObject()
    {
        Assert.Equal("Editmode_UIPopupPanelManager", Manager.SceneObject.Name);
        Assert.Same(Manager, UIPopupPanelManager.Instance);
    }
}
