/*
 * Checks a table that maps paths to factories, keeps one prototype per path and makes copies of
 * it. The constructor registers the popup factory, and a counter in that factory shows how often a
 * prototype is really built. Prototypes must stay asleep and outside searches and scenes, while
 * copies wake like ordinary objects. The Filler script records its callbacks, which tells the two
 * apart.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Tests.Core;

public class TemplateTableTests
{
    private const string PopupPath = "UI/PanelPopupCommon";

    private readonly EngineHost _host = new();
    private int _builds;

    public TemplateTableTests() => _host.Templates.Register(PopupPath, BuildPopup);

    [Fact]
    public void Load_TwiceAndAcrossASceneLoad_BuildsThePrototypeOnce()
    {
        var first = _host.Templates.Load(PopupPath);
        // A scene load destroys ordinary objects, so the prototype has to live outside the scene
        // being replaced.
        _host.Scenes.Load("Next", _ => { });
        var second = _host.Templates.Load(PopupPath);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void Load_Prototype_NeverWakesAndIsOutsideEveryFind()
    {
        var prototype = _host.Templates.Load(PopupPath)!;
        _host.Tick(0.1f);

        // The prototype keeps its own active flag, which its copies take over, while being
        // inactive in the hierarchy keeps its scripts from waking.
        Assert.True(prototype.ActiveSelf);
        Assert.False(prototype.ActiveInHierarchy);
        Assert.False(prototype.GetComponent<Filler>()!.HasWoken);
        Assert.Equal(0, _host.ScriptCount);
        Assert.Empty(_host.FindAll<Filler>(includeInactive: true));
        Assert.Null(_host.FindObject("popup"));
        Assert.DoesNotContain(_host.Scenes.Loaded, s => s.GetRootObjects().Any(o => o.Name is "popup" or "Templates"));
    }

    [Fact]
    public void Instantiate_ActiveTemplate_CopyWakesInsideTheCallThenTheCallerDeactivatesIt()
    {
        var parent = new SceneObject(_host, "uiRoot");

        var copy = _host.Templates.Instantiate(PopupPath, parent.Transform)!;
        var filler = copy.Transform.Find("body")!.GetComponent<Filler>()!;
        var rootFiller = copy.GetComponent<Filler>()!;

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // No tick has run yet, so both callbacks happened inside the call. Callers can rely on the
        // copy being set up, and may then switch it off, which adds just a disable.
        Assert.Equal(["wake", "enable"], rootFiller.Calls);
        Assert.Equal("filled", filler.Text);
        copy.SetActive(false);
        Assert.Equal(["wake", "enable", "disable"], rootFiller.Calls);
        // Even with inactive objects included, the first match is the copy, since the prototype is
        // hidden from searches.
        Assert.Same(copy, _host.FindAll<Filler>(includeInactive: true)[0].SceneObject);
        Assert.NotSame(_host.Templates.Load(PopupPath), copy);
    }

    /// <summary>
    /// An inactive root passes its flag on to the copy, whose scripts then do not wake until
    /// someone activates it.
    /// </summary>
    [Fact]
    public void Instantiate_TemplateRootAuthoredInactive_CopyStaysAsleep()
    {
        _host.Templates.Register("UI/Hidden", host =>
        {
            var root = BuildPopup(host);
            root.SetActive(false);
            return root;
        });

        var copy = _host.Templates.Instantiate("UI/Hidden")!;

        Assert.False(copy.ActiveSelf);
        Assert.False(copy.GetComponent<Filler>()!.HasWoken);
    }

    [Fact]
    public void LoadAndInstantiate_MissingPath_LogOneErrorLineAndAnswerNull()
    {
        using var log = TestLogSink.Start().Expect("UI/PanelNowhere");

        Assert.Null(_host.Templates.Load("UI/PanelNowhere"));
        Assert.Null(_host.Templates.Instantiate("UI/PanelNowhere"));

        // Two calls for the same missing path leave one line, so code that asks again and again
        // does not flood the log.
        Assert.Equal(1, log.CountContaining("[Templates] No template at \"UI/PanelNowhere\""));
    }

    [Fact]
    public void Register_AgainAfterALoad_DropsTheOldPrototypeAndBuildsFromTheNewFactory()
    {
        var old = _host.Templates.Load(PopupPath)!;

        _host.Templates.Register(PopupPath, host => new SceneObject(host, "popup2"));

        // Registering again replaces the factory and destroys the cached prototype, so a reference
        // held from an earlier load is dead afterwards.
        Assert.True(old.IsDestroyed);
        Assert.Equal("popup2", _host.Templates.Load(PopupPath)!.Name);
    }

    [Fact]
    public void Load_DestroyedPrototype_IsBuiltAgain()
    {
        // A destroyed prototype must not be handed out from the cache; the next load runs the
        // factory again, making two builds.
        _host.Templates.Load(PopupPath)!.DestroyImmediate();

        var again = _host.Templates.Load(PopupPath);

        Assert.False(again!.IsDestroyed);
        Assert.Equal(2, _builds);
    }

    /// <summary>
    /// A prototype must be a root. The factory's result is checked when it is loaded, so the bad
    /// registration itself passes.
    /// </summary>
    [Fact]
    public void Load_FactoryReturnsAChild_Throws()
    {
        var parent = new SceneObject(_host, "parent");
        _host.Templates.Register("UI/Bad", host =>
        {
            var child = new SceneObject(host, "child");
            child.Transform.SetParent(parent.Transform);
            return child;
        });

        Assert.Throws<InvalidOperationException>(() => _host.Templates.Load("UI/Bad"));
    }

    /// <summary>
    /// Builds a root and a child with a script on each, so that tests can see whether copying and
    /// waking reach below the root.
    /// </summary>
    private SceneObject BuildPopup(EngineHost host)
    {
        _builds++;
        var root = new SceneObject(host, "popup");
        root.AddComponent<Filler>();
        var body = new SceneObject(host, "body");
        body.Transform.SetParent(root.Transform, keepWorld: false);
        body.AddComponent<Filler>();
        return root;
    }

    private sealed class Filler : ScriptComponent
    {
        /// <summary>
        /// Stays empty until the wake, so a filled text on a copy proves that its script ran.
        /// </summary>
        public string Text = "";

        public List<string> Calls { get; } = new();

        protected override void Wake()
        {
            Calls.Add("wake");
            Text = "filled";
        }

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDisable() => Calls.Add("disable");
    }
}
