using System.Globalization;
using System.Numerics;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Crawl;

/// <summary>
/// Taps its way through the screens of one client, breadth-first from where it stands: every control a player can
/// reach on a screen is tapped in turn, the screen that opens is checked, and the back key (or, where it does not lead
/// back, a fresh start) returns to the screen the tap was made on. Bounded by a cap on screens and taps, in a fixed
/// order (controls by place on the screen), so that two runs over one server state make the same map.
/// </summary>
internal sealed class ScreenCrawler
{
    // Frames a screen must stay the same, with no request's blocker up, to count as settled.
    private const int SettledFrames = 30;

    // The most frames a screen is given to settle: an animated screen that never rests is checked as it stands then.
    private const int SettleLimit = 600;

    private const int BackPresses = 4;

    // The most popups that open by themselves after sign-in, closed one by one.
    private const int OpeningPopups = 6;

    private readonly Func<Task<(StartupClient Client, ScriptedInputSource Input)>> m_Start;
    private StartupClient m_Client = null!;
    private ScriptedInputSource m_Input = null!;
    private readonly List<CrawledScreen> m_Screens = [];
    private readonly HashSet<string> m_Known = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Tapped = new(StringComparer.Ordinal);
    private readonly List<string> m_Trace = [];
    private int m_Taps;
    private int m_Starts;

    /// <param name="start">Starts a client and brings it to the crawl's first screen.</param>
    public ScreenCrawler(Func<Task<(StartupClient Client, ScriptedInputSource Input)>> start) => m_Start = start;

    /// <summary>The most screens and popups mapped.</summary>
    public int MaxScreens { get; init; } = 40;

    /// <summary>The most taps made.</summary>
    public int MaxTaps { get; init; } = 150;

    /// <summary>The deepest a screen lies, in taps from the first.</summary>
    public int MaxDepth { get; init; } = 4;

    /// <summary>Controls never tapped (by a part of their path): ones that leave the lobby for a match or the store.</summary>
    public IReadOnlyList<string> Avoid { get; init; } = [];

    /// <summary>
    /// What leads from the bare lobby to the crawl's first screen (a tab, a popup opened as its Part opens it), run
    /// after every start; none crawls from the lobby itself.
    /// </summary>
    public Func<StartupClient, ScriptedInputSource, Task>? Entry { get; init; }

    /// <summary>Whether what opens by itself after a start is mapped and closed by the back key before the crawl.</summary>
    public bool CloseOpeningPopups { get; init; } = true;

    /// <summary>The screens mapped, in the order reached.</summary>
    public IReadOnlyList<CrawledScreen> Screens => m_Screens;

    /// <summary>The fresh starts made to come back to a screen the back key did not lead to.</summary>
    public int Restarts => m_Starts;

    /// <summary>The taps made.</summary>
    public int Taps => m_Taps;

    /// <summary>Each tap with the screen it was made on and the one it led to, and each screen the crawl could not reach again.</summary>
    public IReadOnlyList<string> Trace => m_Trace;

    /// <summary>The client in use (a fresh start replaces it).</summary>
    public StartupClient Client => m_Client;

    /// <summary>Maps the screens from the first one on.</summary>
    public async Task RunAsync(string source)
    {
        m_Client?.Dispose();
        (m_Client, m_Input) = await m_Start();
        await SettleAsync();
        // What opens by itself after sign-in (offers, notices) is mapped first, then closed: the crawl starts from
        // the bare lobby, which every fresh start comes back to.
        var opening = new List<string>();
        for (int i = 0; CloseOpeningPopups && i < OpeningPopups && HasPopup(); i++)
        {
            Record(State(), source, [.. opening]);
            opening.Add("back");
            await PressBackAsync();
        }
        await EnterAsync();
        string first = State();
        var queue = new Queue<(string Screen, List<string> Path)>();
        Record(first, source, []);
        queue.Enqueue((first, []));
        while (queue.Count > 0 && m_Taps < MaxTaps)
        {
            var (screen, path) = queue.Dequeue();
            if (path.Count >= MaxDepth)
                continue;
            if (!await ReachAsync(screen, path))
            {
                m_Trace.Add($"[Lost] {screen} by {string.Join(" > ", path)}");
                continue;
            }
            foreach (string control in Controls())
            {
                if (m_Taps >= MaxTaps || m_Screens.Count >= MaxScreens)
                    break;
                // The bars that stay over every screen (the top bar, the tabs) lead where they led the first time:
                // a control is tapped from the first screen it is met on, and the budget goes to the ones not met yet.
                if (!m_Tapped.Add(control))
                    continue;
                if (!await ReachAsync(screen, path) || FindControl(control) is not { } target)
                {
                    m_Trace.Add($"[Missed] {control} on {screen}");
                    continue;
                }
                await TapAsync(target);
                string reached = State();
                m_Trace.Add($"[Tap] {control} on {screen} -> {(reached == screen ? "the same screen" : reached)}");
                if (reached == screen)
                    continue;
                var route = new List<string>(path) { control };
                if (Record(reached, source, route))
                    queue.Enqueue((reached, route));
                await BackAsync(screen);
            }
        }
    }

    /// <summary>
    /// Starts a client, closes what opens by itself after sign-in, taps the controls of <paramref name="route"/> in
    /// turn and gives what the check finds on the screen it ends on; null when a control of the route is not there.
    /// </summary>
    public async Task<IReadOnlyList<UIScreenFinding>?> WalkAsync(IReadOnlyList<string> route)
    {
        await RestartAsync();
        foreach (string control in route)
        {
            if (FindControl(control) is not { } target)
                return null;
            await TapAsync(target);
        }
        string screen = Signature();
        return GameScreenCheck.Run(m_Client.Host, screen);
    }

    /// <summary>The map as lines: each screen, how it was reached and its findings.</summary>
    public static string Map(IEnumerable<CrawledScreen> screens)
    {
        var text = new StringBuilder();
        foreach (var screen in screens)
        {
            text.Append("[Screen] ").Append(screen.Name).Append(" from ").Append(screen.Source);
            text.Append(screen.Route.Count == 0 ? " at start" : " by " + string.Join(" > ", screen.Route)).Append('\n');
            foreach (var finding in screen.Findings)
                text.Append(finding).Append('\n');
        }
        return text.ToString();
    }

    private bool Record(string screen, string source, List<string> route)
    {
        if (!m_Known.Add(screen) || m_Screens.Count >= MaxScreens)
            return false;
        m_Screens.Add(new CrawledScreen(screen, source, route, GameScreenCheck.Run(m_Client.Host, screen)));
        return true;
    }

    // Back on SCREEN: there already, or back there by the back key, or by a fresh start and the route again.
    private async Task<bool> ReachAsync(string screen, List<string> route)
    {
        if (State() == screen)
            return true;
        if (await BackAsync(screen))
            return true;
        await RestartAsync();
        // A route may pass what a fresh start no longer shows (a first visit's help, closed by the route's first tap):
        // a control not there is passed by, and the screen reached is what counts.
        foreach (string control in route)
        {
            if (State() == screen)
                return true;
            if (FindControl(control) is { } target)
                await TapAsync(target);
        }
        return State() == screen;
    }

    private async Task<bool> BackAsync(string screen)
    {
        for (int i = 0; i < BackPresses && State() != screen; i++)
            await PressBackAsync();
        return State() == screen;
    }

    private async Task PressBackAsync()
    {
        m_Input.HoldKey(Key.Escape);
        m_Client.Frame();
        m_Input.ReleaseKey(Key.Escape);
        await SettleAsync();
    }

    private async Task RestartAsync()
    {
        m_Client?.Dispose();
        (m_Client, m_Input) = await m_Start();
        m_Starts++;
        await SettleAsync();
        for (int i = 0; CloseOpeningPopups && i < OpeningPopups && HasPopup(); i++)
            await PressBackAsync();
        await EnterAsync();
    }

    private async Task EnterAsync()
    {
        if (Entry is null)
            return;
        await Entry(m_Client, m_Input);
        await SettleAsync();
    }

    private bool HasPopup()
    {
        m_Client.Host.Activate();
        return StartupClient.Popups.OpenPopups.Any(p => p.IsAlive() && p.IsActive);
    }

    private async Task TapAsync(BoxColliderUI target)
    {
        m_Taps++;
        m_Client.Host.Activate();
        var camera = TemplateManager.Instance.UI2DCamera!;
        var at = Center(camera, target);
        m_Input.MoveTo(at.X, at.Y).Press();
        m_Client.Frame();
        m_Input.Release();
        m_Client.Frame();
        await SettleAsync();
    }

    private async Task SettleAsync()
    {
        string last = string.Empty;
        int same = 0;
        for (int frame = 0; frame < SettleLimit && same < SettledFrames; frame++)
        {
            m_Client.Frame();
            string now = Signature();
            same = now == last && !StartupClient.Popups.IsInputDefence ? same + 1 : 0;
            last = now;
            if (frame % 8 == 0)
                await Task.Delay(1);
        }
    }

    // The controls a player can tap now: each one the pointer meets first at its centre, by place (rows top down).
    private List<string> Controls()
    {
        m_Client.Host.Activate();
        var camera = TemplateManager.Instance.UI2DCamera!;
        var found = new List<(float Y, float X, string Path)>();
        foreach (var collider in m_Client.Host.FindAll<BoxColliderUI>())
        {
            if (!collider.Enabled || !collider.SceneObject.ActiveInHierarchy)
                continue;
            // The point is in the window's pixels, whose width may pass the design screen's: the whole window counts.
            var at = Center(camera, collider);
            if (at.X < 0f || at.Y < 0f || at.X > camera.ScreenSize.X || at.Y > camera.ScreenSize.Y)
                continue;
            if (!UIHitTest.Raycast(camera, at, out var hit) || hit.Collider != collider)
                continue;
            string path = PathOf(collider.Transform, camera.Transform);
            if (Avoid.Any(a => path.Contains(a, StringComparison.Ordinal)))
                continue;
            found.Add((MathF.Round(at.Y / 8f), at.X, path));
        }
        return found.OrderBy(c => c.Y).ThenBy(c => c.X).Select(c => c.Path).Distinct().ToList();
    }

    private BoxColliderUI? FindControl(string path)
    {
        m_Client.Host.Activate();
        var camera = TemplateManager.Instance.UI2DCamera!;
        foreach (var collider in m_Client.Host.FindAll<BoxColliderUI>())
        {
            if (collider.Enabled && collider.SceneObject.ActiveInHierarchy && PathOf(collider.Transform, camera.Transform) == path)
                return collider;
        }
        return null;
    }

    private static Vector2 Center(UI2DCamera camera, BoxColliderUI collider) =>
        camera.WorldToScreenPoint(collider.Transform.TransformPoint(collider.Center));

    private static string PathOf(Transform transform, Transform top)
    {
        var names = new List<string>();
        for (var t = transform; t is not null && t != top; t = t.Parent)
            names.Add(t.SceneObject.Name + (t.Parent is { } parent ? Twin(parent, t) : string.Empty));
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Twin(Transform parent, Transform child)
    {
        int before = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling == child)
                break;
            if (sibling.SceneObject.Name == child.SceneObject.Name)
                before++;
        }
        return before == 0 ? string.Empty : "#" + (before + 1).ToString(CultureInfo.InvariantCulture);
    }

    // A state of a screen is the screen and the controls it offers: a tab or a page of a screen that changes what
    // can be tapped is mapped, checked and crawled as a state of its own.
    private string State()
    {
        string screen = Signature();
        uint hash = 2166136261;
        foreach (string control in Controls())
        {
            foreach (char c in control)
                hash = (hash ^ c) * 16777619;
            hash = (hash ^ '\n') * 16777619;
        }
        return screen + "~" + hash.ToString("x8", CultureInfo.InvariantCulture);
    }

    // A screen is its phase, the lobby's tab, the screens shown under the UI camera and the popups open.
    private string Signature()
    {
        // The client is made in a start's own flow: its host is made current again in this one.
        m_Client.Host.Activate();
        var text = new StringBuilder(StartupClient.PhaseManager?.CurrentPhase.ToString() ?? "None");
        if (StartupClient.PhaseManager?.CurrentPhase == Game.RefData.CommonDefine.Phase.GolfMain)
            text.Append("-Tab").Append(PanelMainLeft.MainStateType);
        if (TemplateManager.Instance_noneCreate?.UI2DCamera is { } camera)
        {
            foreach (var child in camera.Transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<UIPanel>() is not null)
                    text.Append('|').Append(child.SceneObject.Name);
            }
        }
        foreach (var popup in StartupClient.Popups.OpenPopups)
        {
            if (popup.IsAlive() && popup.IsActive)
                text.Append("|+").Append(popup.GetType().Name);
        }
        return text.ToString();
    }
}

/// <summary>One screen or popup the crawler reached: its name, the run it was reached in, the taps that led there and what the check found.</summary>
internal sealed record CrawledScreen(string Name, string Source, IReadOnlyList<string> Route, IReadOnlyList<UIScreenFinding> Findings);
